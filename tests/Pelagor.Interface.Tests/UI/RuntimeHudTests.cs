/*
 * Checks the HUD as a whole: boat status, moving gold to the bank, text fitting, the safe area,
 * the end of the demo and clean-up. Tests change health, wallet or the clock, or raise events, and
 * then read widgets by name. Clock.Scale is shared with the HUD, which pauses and unpauses through
 * it, so several tests set it and check what the HUD leaves behind.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.UI;

public sealed class RuntimeHudTests : HudFixture
{
    [Fact]
    public void TheStatusPanelFollowsHealthAndGoesWithTheBoat()
    {
        var health = Boat.Owner.Require<Health>();
        health.TakeDamage(75);
        Assert.Equal(("25 / 100", 0.25f), (Game.TextOf("HpText"), Game.Find("HpBar/Fill").AnchorMax.X));
        Assert.False(Hud.IsUiObscured());

        health.TakeDamage(500);
        Game.Step();
        Assert.False(Game.IsShown("PlayerStatus"));
        Assert.True(Hud.IsUiObscured());
    }

    [Fact]
    public void OnDockingSixCoinsCarryTheHoldToTheBank()
    {
        Wallet.AddGoldUpTo(200);
        Assert.Equal(NavyTheme.Danger, ColorOf("Cargo"));
        Assert.Equal((0f, false), (Game.Find("Resources").Alpha, Game.IsShown("BaseMenuButton")));

        var station = new SceneObject("Base");
        station.Add(new SphereCollider { Radius = 3f });
        station.Add<BaseStation>();
        Game.RunUntil(() => BaseStation.PlayerAtBase);
        // Early in the flight the labels still show the old amounts, and no coin has appeared.
        Game.Run(0.2f);
        Assert.Equal(("200/200", "0", 0), (Game.TextOf("Cargo"), Game.TextOf("Bank"), CoinHeights().Count));
        Assert.Equal(NavyTheme.Amber, ColorOf("Cargo"));

        Game.Run(0.27f);
        // About 0.47 s after docking roughly half of the 200 has landed, and all six coins are in
        // the air at different heights between the two labels.
        Assert.InRange(int.Parse(Game.TextOf("Bank")), 80, 120);
        Assert.Equal(6, CoinHeights().Distinct().Count());
        Assert.All(CoinHeights(), y => Assert.InRange(y, Game.Find("Cargo").ScreenCenter.Y, Game.Find("Bank").ScreenCenter.Y));

        Game.Run(0.25f);
        Assert.Equal(("0/200", "200", 0), (Game.TextOf("Cargo"), Game.TextOf("Bank"), CoinHeights().Count));
        Assert.Equal((1f, true), (Game.Find("Resources").Alpha, Game.IsShown("BaseMenuButton")));
    }

    [Fact]
    public void BankingDuringAFlightAddsToWhatIsStillInTheAir()
    {
        var transfer = new CargoTransferPresentation();
        transfer.Begin(300, 0f);
        // By now half of the 300 has landed, so the 150 left and the new 50 make the 200 still in
        // the air at 0.7 s.
        transfer.Begin(50, 0.4751f);

        Assert.Equal(200, transfer.Remaining(0.7f));
        Assert.Equal(0, transfer.Remaining(1.2f));
    }

    [Fact]
    public void AQuestTitleThatWrapsDoesNotPushItsCountOut()
    {
        Game.SitOutNotices();
        var text = Game.Find<Label>("QuestText");
        text.Text = "► Убить: акула-резак и её многочисленная родня — Восточный разлом\n10/25";

        Assert.False(text.IsCut);
        // The text has to shrink to fit, but not below a readable size.
        Assert.InRange(text.FittedFontSize, 18f, 27f);
    }

    [Fact]
    public void TheHudKeepsInsideTheSafeArea()
    {
        Display.Resize(1920, 1080, new Rect(88f, 0f, 1744f, 1080f));
        Game.SitOutNotices();

        // The left inset of 88 plus the panel's own margin of 24.
        Assert.Equal(88f + 24f, Game.Find("TrackedQuestPanel").ScreenBounds.Left, 0.01f);
    }

    [Fact]
    public void TheDemoEndsSoonAfterABossFallsButNeverOverAnotherPause()
    {
        GameEvents.RaiseBossDefeated(new BossController());
        Game.Run(1f);
        // Another pause must hold the countdown: 1 s has passed, the 5 s below do not count, and
        // 1.5 s remain once the clock runs.
        Clock.Scale = 0f;
        Game.Run(5f);
        Assert.False(Game.IsShown("DemoEndPanel"));

        Clock.Scale = 1f;
        Assert.Equal(1.5f, Game.RunUntil(() => Game.IsShown("DemoEndPanel")), 0.05f);
        Assert.Equal(0f, Clock.Scale);

        Game.Click("ContinueButton");
        // Long enough to show that the panel does not come back by itself.
        Game.Run(3f);
        Assert.Equal((1f, false), (Clock.Scale, Hud.IsUiObscured()));
    }

    [Fact]
    public void ADestroyedHudUnpausesAndClaimsNoMoreOffers()
    {
        var offer = new ReviveOffer(5f, 1, null, null);
        Clock.Scale = 0f;
        Hud.Owner.Destroy();
        // The step lets the destruction take effect before the offer is raised; with no HUD left,
        // the offer must stay unclaimed.
        Game.Step();
        GameEvents.RaiseReviveOffered(offer);

        Assert.Equal((1f, false), (Clock.Scale, offer.Handled));
    }

    /// <summary>
    /// Hidden coins are skipped, so an empty list means that none is in flight.
    /// </summary>
    private List<float> CoinHeights() =>
        [.. Enumerable.Range(0, 6).Select(i => "TransferCoin_" + i).Where(Game.IsShown).Select(name => Game.Find(name).ScreenCenter.Y)];
}
