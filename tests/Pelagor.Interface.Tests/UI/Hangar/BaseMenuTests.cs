/*
 * Exercises the hangar shell from outside: opening, closing, toasts, page switches and the
 * hand-over to a mini-game. The fixture's constructor has already docked the boat and opened the
 * hangar, so a test starts with the starter kit in the wallet. Steps go in through clicks, raised
 * game events and simulated time, and results are read back from widget texts and from static game
 * state such as the wallet and the card inventory. A test that needs the state before the first
 * visit has to wipe the save and restart.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Tests.UI.Hangar;

public sealed class BaseMenuTests : HangarFixture
{
    [Fact]
    public void The_first_visit_hands_out_the_starter_kit_and_no_later_one_does()
    {
        // The fixture has already spent the first visit, so the save is erased and the game
        // restarted to get back to 5 emeralds and no gold. The click below then adds 200 gold, 110
        // emeralds and three Bronze amplifiers.
        Game.Save.Json = null;
        Game.KillAndRestart();
        Game.Step();
        Game.Dock();
        Assert.Equal((0, 5), (Wallet.BankedGold, Wallet.Emeralds));

        Game.Click("BaseMenuButton");
        AssertHoldsOneKit();
        ReopenHangar();
        AssertHoldsOneKit();
        Game.KillAndRestart();
        DockAndOpen();
        AssertHoldsOneKit();

        void AssertHoldsOneKit()
        {
            Assert.Equal(("200", "115"), (Game.TextOf("Header/Gold"), Game.TextOf("Header/Emeralds")));
            Assert.Equal(3, CardInventory.Count("amplifier", CardGrade.Bronze));
        }
    }

    [Fact]
    public void Leaving_the_base_closes_it_with_its_popup_and_it_opens_again_on_the_Upgrades_page()
    {
        var hud = Scene.Find<RuntimeHud>()!;
        Game.Click("Nav_Store");
        Game.Click("Crate_Diamond/Buy");
        Assert.True(Game.IsShown("PurchaseOffer") && hud.IsUiObscured());

        // The boat is moved while the offer is still open, so leaving the base has to take down
        // the popup and its hold on the screen as well as the page.
        Game.MoveBoat(BaseStation.All[0].Position + new Vector3(30f, 0f, 0f));
        Game.RunUntil(() => !BaseStation.PlayerAtBase);
        Assert.False(Hangar.IsOpen || hud.IsUiObscured() || Game.IsShown("BaseMenuButton"));

        DockAndOpen();
        Assert.True(Game.IsShown("Page_WorkshopPage"));
        Assert.False(Game.IsShown("Page_StorePage") || Game.IsShown("PurchaseOffer"));
    }

    [Fact]
    public void A_second_toast_gets_its_full_time_even_while_the_game_is_paused()
    {
        // With the game clock at zero, the toast can run out only on unscaled time. The second
        // toast appears at 2 s and must still be there at 4.5 s but gone at 4.7 s; a timer left
        // over from the first would remove it too early.
        Clock.Scale = 0f;
        Hangar.ShowToast("first");
        Game.Run(2f);
        Hangar.ShowToast("second");
        Game.Run(2.5f);
        Assert.Equal("SECOND", Toast);
        Game.Run(0.2f);
        Assert.Null(Toast);
    }

    [Fact]
    public void The_controls_key_switches_the_scheme()
    {
        Game.ClickText("Controls: Single stick");
        Assert.Equal(ControlScheme.TwinStick, ControlSettings.Current);
        Assert.Equal("CONTROLS: TWIN STICK", Game.TextOf("Controls"));
    }

    [Fact]
    public void Following_the_pointer_passes_the_three_hangar_lessons()
    {
        var journal = FirstSwimJournal.Instance!;
        Assert.False(Game.IsShown(MenuTutorial.RootName));
        // Kills are raised until the journal moves on, so the loop does not depend on how many the
        // lesson asks for.
        while (journal.CurrentLesson!.objective == TutorialObjective.KillAny)
            GameEvents.RaiseMobKilled(journal.Config!.huntFish[0], Vector3.Zero);
        GameEvents.RaiseTutorialAction(TutorialObjective.BankGold);

        Game.Click("Nav_Boat");
        Assert.False(Game.IsShown(MenuTutorial.RootName));
        // Starting on the wrong tab of the cards page forces the pointer to lead through
        // Nav_Workshop first and later back through Nav_Buffs and Tab_0.
        Game.Click("Nav_Buffs");
        Game.Click("Tabs/Tab_2");
        Hangar.ShowEmeralds();
        Assert.False(Game.IsShown(MenuTutorial.RootName));
        Game.Click("PurchaseOffer/Cancel");

        var pressed = new List<string>();
        while (Game.IsShown(MenuTutorial.RootName) && pressed.Count < 10)
        {
            // The click goes to whatever widget lies under the centre of the glow, so a pointer
            // that is misplaced or covered shows up as a wrong name. The limit of 10 ends the loop
            // if the lessons stop advancing.
            var point = Game.Find(MenuTutorial.RootName + "/Glow").ScreenCenter;
            pressed.Add(UiSystem.WidgetAt(point)!.Owner.Name);
            Game.Click(point);
            Game.Run(1f);
        }

        Assert.Equal(["Nav_Workshop", "Upgrade", "Nav_Buffs", "Tab_0", "Card_amplifier_Bronze", "Merge"], pressed);
        Assert.Equal(TutorialObjective.Treasure, journal.CurrentLesson!.objective);
    }

    [Fact]
    public void The_Mini_games_page_shows_the_ladder_and_frames_the_best_grade()
    {
        MiniGameGrading.RecordBest(MiniGameKind.Runner, MiniGameGrade.A);
        Game.Click("Nav_MiniGames");

        var ladder = TextAudit.Descendants(Game.Find("Game_Runner/Ladder")).OfType<Label>().Select(label => label.Text);
        Assert.Equal("S|From 90%|6–10|A|From 75%|4–6|B|From 50%|2–4|C|Under 50%|1–2", string.Join('|', ladder));
        Assert.Equal(("BEST: A", "NOT CLEARED"), (Game.TextOf("Game_Runner/Best"), Game.TextOf("Game_Shooter/Best")));
        Assert.Equal("Grade_A", Game.Find("Game_Runner/Highlight").Parent!.Owner.Name);
        Assert.False(Game.IsShown("Game_Shooter/Highlight"));
    }

    [Theory]
    [InlineData("Game_Runner", typeof(TunnelRunnerGame))]
    [InlineData("Game_Shooter", typeof(ReefShooterGame))]
    public void Play_closes_the_hangar_and_starts_its_game(string panel, Type game)
    {
        Game.Click("Nav_MiniGames");
        Game.Click(panel + "/Play");
        Assert.False(Hangar.IsOpen);
        Assert.IsType(game, MiniGameHost.Instance!.Game);

        // The hangar can be opened again only once the mini-game has been left.
        MiniGameHost.Instance.LeaveStage();
        Game.Run(0.5f);
        Game.Click("BaseMenuButton");
        Assert.True(Hangar.IsOpen);
    }
}
