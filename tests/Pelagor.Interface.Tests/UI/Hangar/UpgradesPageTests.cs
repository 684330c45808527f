/*
 * Buys hull levels on the page the hangar opens with, and walks through the ways a rewarded video
 * can end: watched, skipped, unavailable, or outliving its popup. Tests start with 200 gold from
 * the starter kit, and those about videos empty the wallet first so that the upgrade key opens the
 * offer. The last test compares the look of the track before and after an interrupted animation.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.Tests.UI.Hangar;

public sealed class UpgradesPageTests : HangarFixture
{
    private const string HullKey = "Track_Hull/Upgrade";

    [Fact]
    public void Five_hull_levels_are_bought_and_the_sixth_is_paid_for_with_a_video()
    {
        // The prices follow 20 × 1.25 to the power of the levels bought, rounded down. Together
        // they take 163 of the 200 gold, so 37 is left against the next price of 61.
        foreach (var cost in (int[])[20, 25, 31, 39, 48])
        {
            var before = Wallet.BankedGold;
            Assert.Equal("UPGRADE · " + cost, Game.TextOf(HullKey));
            Assert.True(Game.IsShown("Track_Hull/Highlight"));
            Game.Click(HullKey);
            Assert.Equal(before - cost, Wallet.BankedGold);
        }

        Assert.Equal((127, "127", "LV. 6"), (Lagoon.Hull.Max, Game.TextOf("Track_Hull/Stat_0/Value"), Game.TextOf("Track_Hull/Level")));
        Assert.False(Game.IsShown("Track_Hull/Highlight"));

        Game.Click(HullKey);
        Assert.Equal("Price: 61 · You have: 37", Game.TextOf("PurchaseOffer/Balance"));
        Game.Click("PurchaseOffer/Reward");
        // The key is locked while the video runs, so one offer cannot start a second video.
        Assert.False(Game.ButtonAt("PurchaseOffer/Reward").Interactable);
        Game.Run(VideoSeconds);
        // The video adds 50 gold: 37 + 50 = 87, and the sixth level then leaves 87 − 61 = 26.
        Assert.Equal(("87", "REWARD RECEIVED"), (Game.TextOf("Header/Gold"), Toast));

        Game.Click(HullKey);
        Assert.Equal(26, Wallet.BankedGold);
    }

    [Fact]
    public void A_video_that_is_cut_short_or_cannot_start_pays_nothing()
    {
        Wallet.TrySpendBanked(Wallet.BankedGold);
        Game.Click(HullKey);
        Game.Click("PurchaseOffer/Reward");
        Game.Click("AdCard/Close");
        Game.Run(0.5f);
        Assert.Equal("AD SKIPPED: NO REWARD", Toast);
        Assert.False(Game.IsShown("PurchaseOffer"));

        // Without a provider no video starts, so the offer stays open with its key usable, unlike
        // after a skipped video, which closes it.
        RewardedAds.Provider = null;
        Game.Click(HullKey);
        Game.Click("PurchaseOffer/Reward");
        Assert.Equal("NO AD AVAILABLE RIGHT NOW", Toast);
        Assert.True(Game.ButtonAt("PurchaseOffer/Reward").Interactable);
        Assert.Equal(0, Wallet.BankedGold);

        Game.Click("PurchaseOffer/Shop");
        Assert.True(Game.IsShown("Reward_Gold"));
    }

    [Fact]
    public void A_video_that_outlives_its_popup_pays_but_leaves_the_next_popup_alone()
    {
        Wallet.TrySpendBanked(Wallet.BankedGold);
        Game.Click(HullKey);
        Game.Click("PurchaseOffer/Reward");
        // The emerald offer takes the popup's place while the video is still running. The late
        // reward must not close it, change its text or raise a toast.
        Hangar.ShowEmeralds();
        Game.Run(VideoSeconds);

        Assert.Equal("You have: 115", Game.TextOf("PurchaseOffer/Balance"));
        Assert.Null(Toast);
        // Reading the gold after a restart shows that the 50 was saved as well as added.
        Game.KillAndRestart();
        Assert.Equal(50, Wallet.BankedGold);
    }

    [Fact]
    public void A_celebration_cut_off_by_closing_the_hangar_leaves_nothing_behind()
    {
        var atRest = Pose();
        Game.Click(HullKey);
        Game.Run(0.1f);
        Assert.Equal("+5 HP", Game.TextOf("Track_Hull/Burst"));
        Assert.NotEqual(atRest, Pose());

        ReopenHangar();
        Assert.False(Game.IsShown("Track_Hull/Burst"));
        Assert.Equal(atRest, Pose());

        // Records position, scale and colour of the animated widgets, but not their text, because
        // the bought level rightly changes that. The comparison is exact, so a widget left
        // slightly off its resting state fails.
        List<(Vector2, float, Color?)> Pose() => [.. TextAudit.Descendants(Game.Find("Track_Hull"))
            .Where(widget => widget.Owner.Name is "Track_Hull" or "Glow" or "Art" or "Value")
            .Select(widget => (widget.Position, widget.Scale, (widget as Visual)?.Color))];
    }
}
