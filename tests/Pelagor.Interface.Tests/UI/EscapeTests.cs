using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Tests.MiniGames;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.UI;

/// <summary>
/// Escape does what a click on the front-most window's close or back key does, and nothing where there is none. Each row plays the
/// same game twice, once pressing Escape and once doing what a player does instead, and the two must end the same, on screen and in
/// the save.
/// </summary>
public sealed class EscapeTests
{
    public static TheoryData<string> WindowsWithAKey => [.. Windows.Where(pair => pair.Value.Close is not null).Select(pair => pair.Key)];

    public static TheoryData<string> PlacesWithoutOne => [.. Windows.Where(pair => pair.Value.Close is null).Select(pair => pair.Key)];

    /// <summary>How to open each, and what a player does to close it; none where Escape must do nothing.</summary>
    private static Dictionary<string, (Action<Harness> Open, Action<Harness>? Close)> Windows => new()
    {
#if DEBUG
        ["test video over the quest menu, in a development build"] = (OpenTestReroll, Click("QuestDialog/Cancel")),
#endif
        ["quest menu"] = (game => game.Click("QuestMenuButton"), Click("QuestMenu/Close")),
        ["map"] = (game => game.Click("MapButton"), Click("MapWindow/Close")),
        ["hangar"] = (OpenHangar, Click("BaseMenu/Header/Close")),
        ["funding popup over the hangar"] = (OpenFunding, Click("PurchaseOffer/Cancel")),
        ["crate opening over the hangar, once its card is shown"] = (game => OpenCrate(game, untilTake: true), Click("CrateOpening/Take")),
        ["card popup over the hangar"] = (OpenCardPopup, Click("BuffPopup/Close")),
        ["ad over the quest menu"] = (OpenRerollAd, Click("AdCard/Close")),
        ["end of the demo"] = (OpenDemoEnd, Click("DemoEndPanel/Close")),
        ["results of the tunnels, left by the quit key"] = (game => OpenResults(game, MiniGameKind.Runner), Click("Results/Back")),
        ["results of the reef defence, after a wreck"] = (game => OpenResults(game, MiniGameKind.Shooter), Click("Results/Back")),
        ["debug menu"] = (game => game.Tap(Key.F1), Click("DebugWindow/Close")),
        ["debug console, which has no key and closes by its own"] = (game => game.Tap(Key.F6), game => game.Tap(Key.F6)),
        ["debug console over the debug menu"] = (game => { game.Tap(Key.F1); game.Tap(Key.F6); }, game => game.Tap(Key.F6)),
        ["the dive, with no window open"] = (_ => { }, null),
        ["the revive offer, which has no close key, over the quest menu"] = (OpenReviveOverQuests, null),
        ["crate opening over the hangar while the crate shakes"] = (game => OpenCrate(game, untilTake: false), null),
        ["a mini-game's stage"] = (OpenStage, null),
    };

    [Theory]
    [MemberData(nameof(WindowsWithAKey))]
    public void Escape_closes_the_front_window_as_its_key_does(string window)
    {
        var (open, close) = Windows[window];
        var (before, byKey) = Play(open, close!);
        var (_, byEscape) = Play(open, PressEscape);

        Assert.NotEqual(before, byKey);
        Assert.Equal(byKey, byEscape);
    }

    [Theory]
    [MemberData(nameof(PlacesWithoutOne))]
    public void Escape_does_nothing_where_no_window_has_a_key(string place)
    {
        var open = Windows[place].Open;
        var (_, untouched) = Play(open, game => game.Step());
        var (_, byEscape) = Play(open, PressEscape);

        Assert.Equal(untouched, byEscape);
    }

    [Fact]
    public void On_a_mini_games_stage_the_run_goes_on()
    {
        using var game = Launch();
        OpenStage(game);
        var host = MiniGameHost.Instance!;
        var progress = host.Game!.Progress01;

        game.Tap(Key.Escape);
        game.Run(1f);

        Assert.Equal((MiniGameHost.Phase.Playing, false), (host.CurrentPhase, host.Game!.IsOver));
        Assert.True(host.Game.Progress01 > progress);
    }

    [Fact]
    public void Typed_text_and_escape_close_the_console_alone_and_change_nothing_else()
    {
        using var game = Launch();
        game.Tap(Key.F1);
        game.Tap(Key.F6);
        game.Type("tp east");
        var place = Lagoon.Boat.Body.Position;

        game.Tap(Key.Escape);

        Assert.Equal((false, true), (DebugTools.IsCommandLineOpen, DebugMenu.IsOpen));
        Assert.Equal(place, Lagoon.Boat.Body.Position);
        game.Tap(Key.Escape);
        Assert.False(DebugTools.IsCapturingInput);
    }

    [Fact]
    public void Held_down_escape_closes_one_window_and_not_the_one_behind()
    {
        using var game = Launch();
        OpenFunding(game);

        game.Hold(Key.Escape);
        game.Run(1f);
        Keyboard.Report(Key.Escape, down: true);
        game.Step();

        Assert.Equal((false, true), (game.IsShown("PurchaseOffer"), Hud.Hangar.IsOpen));
    }

    private static RuntimeHud Hud => Scene.Find<RuntimeHud>()!;

    private static Harness Launch() => Harness.Shipped(new HarnessOptions { WindowSize = new Int2(1920, 1080) });

    /// <summary>Opens the place in a new game, then acts; returns what the game showed and held before the act and after it.</summary>
    private static (string Before, string After) Play(Action<Harness> open, Action<Harness> act)
    {
        using var game = Launch();
        game.Step();
        open(game);
        game.Step();
        var before = Snapshot(game);
        act(game);
        game.Run(0.5f);
        return (before, Snapshot(game));
    }

    /// <summary>Two frames, as a click takes, with the press in the second.</summary>
    private static void PressEscape(Harness game)
    {
        game.Step();
        game.Tap(Key.Escape);
    }

    private static Action<Harness> Click(string path) => game => game.Click(path);

    /// <summary>Every shown widget with its text, the boat's place, and the save.</summary>
    private static string Snapshot(Harness game)
    {
        Store.Save();
        var widgets = game.ShownWidgets.Select(widget => widget is Label label ? $"{widget.Owner}: {label.Text}" : widget.Owner.ToString());
        return string.Join('\n', [.. widgets, $"boat at {Lagoon.Boat.Body.Position}", $"clock at {Clock.Scale}", game.Save.Json]);
    }

    private static void OpenHangar(Harness game)
    {
        game.Dock();
        game.Click("BaseMenuButton");
    }

    private static void OpenFunding(Harness game)
    {
        OpenHangar(game);
        while (!game.IsShown("PurchaseOffer"))
            game.Click("Track_Gun/Upgrade");
    }

    private static void OpenCrate(Harness game, bool untilTake)
    {
        OpenHangar(game);
        game.Click("Nav_Store");
        game.Click("Crate_Bronze/Buy");
        game.Run(0.3f);
        if (untilTake)
            game.RunUntil(() => game.IsShown("CrateOpening/Take"));
    }

    private static void OpenCardPopup(Harness game)
    {
        OpenHangar(game);
        CardInventory.GrantReward("fire_rate", CardGrade.Bronze, 1);
        new BuffPopup(Hud.Hangar.Context).Show(CardConfig.Instance!.ById("fire_rate")!, CardGrade.Bronze);
    }

    private static void OpenRerollAd(Harness game)
    {
        game.Click("QuestMenuButton");
        game.Click(game.ScrollTo("Daily_1/Reroll"));
        game.Run(1f);
    }

    private static void OpenTestReroll(Harness game)
    {
        RewardedAds.Provider = null;
        game.Click("QuestMenuButton");
        game.Click(game.ScrollTo("Daily_1/Reroll"));
    }

    private static void OpenDemoEnd(Harness game)
    {
        game.Command("boss");
        game.Tap(Key.F6);
        BossController.ActiveBosses[0].Health.TakeDamage(new DamagePacket(int.MaxValue / 2, fromPlayer: true));
        game.RunUntil(() => game.IsShown("DemoEndPanel"));
    }

    private static void OpenReviveOverQuests(Harness game)
    {
        game.Click("QuestMenuButton");
        Lagoon.Hull.TakeDamage(Lagoon.Hull.Max);
        game.RunUntil(() => game.IsShown("RevivePanel"));
    }

    /// <summary>Gives up a run of the tunnels; loses one of the reef and declines to go on.</summary>
    private static void OpenResults(Harness game, MiniGameKind kind)
    {
        game.Begin(kind);
        if (kind == MiniGameKind.Runner)
        {
            game.Click("QuitHolder/Quit");
            return;
        }

        game.Wreck(kind);
        game.Click("ContinueOffer/Finish");
    }

    private static void OpenStage(Harness game)
    {
        MiniGameHost.Instance!.Launch(MiniGameKind.Runner);
        game.RunUntil(() => MiniGameHost.Instance.CurrentPhase == MiniGameHost.Phase.Playing);
    }
}
