/*
 * Checks the revive panel from offer to outcome. Most tests make an offer through the Offer
 * helper, which raises it as a game event for the panel to claim, and its callbacks write to
 * _outcomes so that the test can see which way it ended. The last test takes the real path
 * instead, where a death makes PlayerRespawn raise the offer.
 */
using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.UI;

public sealed class RevivePanelTests : HudFixture
{
    private readonly List<string> _outcomes = [];

    [Fact]
    public void LeftAloneItCountsDownInRealTimeAndDeclines()
    {
        // With the game clock stopped, the countdown can only be running on real time.
        Clock.Scale = 0f;
        Assert.True(Offer("a").Handled);
        Assert.Equal(("5", NavyTheme.Lamp), (Game.TextOf("Timer"), ColorOf("Timer")));

        Game.Run(2.1f);
        Assert.Equal(("3", NavyTheme.Danger), (Game.TextOf("Timer"), ColorOf("Timer")));

        // 2.1 s have gone, so 2.9 of the 5 s remain.
        Assert.Equal(2.9f, Game.RunUntil(() => !Game.IsShown("RevivePanel")), 0.05f);
        Assert.Equal(["a declined"], _outcomes);
    }

    [Fact]
    public void AReviveThatCannotBePaidSaysSoUntilTheEmeraldsArrive()
    {
        // Empties the wallet so that the offer's payment check fails; the click below must then
        // leave the offer open and record no outcome.
        Wallet.TrySpendEmeralds(Wallet.Emeralds);
        Offer("a");
        Game.Click("AcceptButton");
        Assert.Equal("You need 1 emerald to revive. You can still return to base.", Game.TextOf("Feedback"));

        Wallet.AddEmeralds(2);
        Game.Step();
        Assert.Equal(("", "You have: 2 emeralds"), (Game.TextOf("Feedback"), Game.TextOf("RevivePanel/Balance")));

        Game.Click("AcceptButton");
        Assert.Equal(["a accepted"], _outcomes);
        Assert.False(Hud.IsUiObscured());
    }

    [Fact]
    public void ASecondOfferDeclinesTheFirstAndOneResolvedElsewhereClosesThePanel()
    {
        Offer("a");
        var second = Offer("b");
        // The helper has already raised this offer. Raising it again must not decline it, and
        // Cancel must close the panel without running either callback.
        GameEvents.RaiseReviveOffered(second);
        second.Cancel();
        Game.Step();

        Assert.Equal(["a declined"], _outcomes);
        Assert.False(Game.IsShown("RevivePanel"));
    }

    [Theory]
    [InlineData("AcceptButton", 1, 30)]
    [InlineData("DeclineButton", 0, 0)]
    public void AReviveCostsOneEmeraldAndKeepsTheHoldWhileReturningLosesIt(string key, int cost, int goldLeft)
    {
        Boat.Owner.Add<PlayerRespawn>();
        Wallet.AddGoldUpTo(30);
        var (health, emeralds) = (Boat.Owner.Require<Health>(), Wallet.Emeralds);
        // Exactly the full health, so this one hit is fatal.
        health.TakeDamage(health.Max);
        Assert.Equal(("5", "REVIVE · 1"), (Game.TextOf("Timer"), Game.TextOf("AcceptButton")));

        Game.Click(key);

        // Health is full again either way; only the emerald and the 30 gold differ.
        Assert.Equal((emeralds - cost, goldLeft, health.Max), (Wallet.Emeralds, Wallet.Gold, health.Current));
        Assert.False(Hud.IsUiObscured());
    }

    private ReviveOffer Offer(string name)
    {
        // The arguments are 5 seconds, a price of 1, the accept and decline actions, and the check
        // that payment is possible.
        var offer = new ReviveOffer(
            5f, 1, () => _outcomes.Add(name + " accepted"), () => _outcomes.Add(name + " declined"), () => Wallet.Emeralds > 0);
        GameEvents.RaiseReviveOffered(offer);
        return offer;
    }
}
