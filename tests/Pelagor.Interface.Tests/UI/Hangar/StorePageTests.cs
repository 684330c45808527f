/*
 * Buys crates, emerald packs and video rewards on the store page, and follows the crate-opening
 * animation by simulated time. The constructor opens the page, and the wallet starts at 115
 * emeralds. The card is in the inventory as soon as the crate is paid for, while the shake, flash
 * and reveal only present it afterwards. That is why some tests cut the animation short and then
 * look at the inventory, or at what the next opening shows.
 */
using Pelagor.Cards;
using Pelagor.Engine.UI;

namespace Pelagor.Tests.UI.Hangar;

public sealed class StorePageTests : HangarFixture
{
    /// <summary>
    /// A point beside the crate overlay's own controls, in pixels of the 1920 by 1080 window.
    /// </summary>
    private static readonly Vector2 Backdrop = new(300f, 500f);

    public StorePageTests() => Game.Click("Nav_Store");

    [Fact]
    public void A_crate_shakes_opens_and_shows_its_card_and_only_then_can_be_dismissed()
    {
        Game.Click("Crate_Silver/Buy");
        Assert.True(Peak(() => MathF.Abs(Game.Find("CrateOpening/Crate").Rotation)) > 3f);
        // A press on the backdrop during the shake must neither skip to the card nor close the
        // overlay. The same press closes it below, once the Take key is there.
        Game.Click(Backdrop);
        Assert.False(Game.IsShown("CrateOpening/Card") || Game.IsShown("Take"));

        Assert.InRange(Game.RunUntil(() => Game.IsShown("Take")), 0.9f, 1.1f);
        Assert.False(Game.IsShown("CrateOpening/Crate"));
        Assert.Equal(Assert.Single(Owned(CardGrade.Silver)).LocalizedTitle, Game.TextOf("CrateOpening/Name"));
        Assert.Equal("SILVER CRATE", Game.TextOf("CrateOpening/Title"));

        Game.Click(Backdrop);
        Assert.False(Game.IsShown("CrateOpening"));
        Assert.Equal("85", Game.TextOf("Header/Emeralds"));
    }

    [Fact]
    public void Killing_the_game_in_mid_shake_keeps_the_card_and_costs_only_the_price()
    {
        Game.Click("Crate_Gold/Buy");
        Game.Run(0.3f);
        // The prize can be read 0.3 s into the shake because the purchase has already granted it.
        // The restart must keep both halves of the deal: one Gold card and 115 − 90 = 25 emeralds.
        var prize = Assert.Single(Owned(CardGrade.Gold)).id;

        Game.KillAndRestart();
        Assert.Equal((1, 25), (CardInventory.Count(prize, CardGrade.Gold), Wallet.Emeralds));
    }

    [Fact]
    public void The_badge_tells_a_new_card_from_a_copy_and_from_a_third_one()
    {
        // With the other weights at zero, a crate can only drop fire_rate, so three purchases in a
        // row give the first, second and third copy.
        foreach (var card in CardConfig.Instance!.cards)
            card.dropWeight = card.id == "fire_rate" ? 1f : 0f;

        foreach (var badge in (string[])["NEW", "+1 COPY", "READY TO MERGE"])
        {
            Game.Click("Crate_Bronze/Buy");
            Game.Run(1.5f);
            Assert.Equal(badge, Game.TextOf("Badge"));
            Game.Click("Take");
        }

        // No other card can drop, so owning this one in Diamond is enough to exhaust the Diamond
        // crate.
        CardInventory.GrantReward("fire_rate", CardGrade.Diamond, 1);
        Assert.Equal("ALL COLLECTED", Game.TextOf("Crate_Diamond/Buy"));
        Assert.False(Game.ButtonAt("Crate_Diamond/Buy").Interactable);
    }

    [Fact]
    public void A_reveal_cut_off_by_the_hangar_closing_leaves_no_flash_over_the_next_crate()
    {
        Game.Click("Crate_Bronze/Buy");
        // At 0.9 s the flash is near its brightest, the moment when an interrupted fade would
        // leave the most behind.
        Game.Run(0.9f);
        Assert.True(Game.Find("CrateOpening/Flash").Alpha > 0.5f);

        Hangar.Close();
        Game.Click("BaseMenuButton");
        Game.Click("Nav_Store");
        Game.Click("Crate_Bronze/Buy");
        Assert.Equal(0f, Game.Find("CrateOpening/Flash").Alpha);
        Assert.False(Game.IsShown("CrateOpening/Card"));
    }

    [Fact]
    public void A_shelf_scrolls_by_drag_and_by_wheel_and_a_drag_begun_on_a_key_buys_nothing()
    {
        Game.Click("Right/Tab_1");
        var shelf = ScrollViewAt("Page_StorePage/Emeralds");
        Game.Drag("Pack_1/Buy", new Vector2(-100f, 0f));
        // The shelf may move a little less than the 100 pixels dragged, and the unchanged wallet
        // shows that the release did not count as a press on the key.
        Assert.InRange(shelf.Offset, 80f, shelf.Range);
        Assert.Equal(115, Wallet.Emeralds);

        Game.Wheel(shelf.Viewport.ScreenCenter, 10f);
        Assert.Equal(0f, shelf.Offset);
        // Scrolls to the far end to bring Pack_3 within reach; its 1000 emeralds make 1115.
        Game.Wheel(shelf.Viewport.ScreenCenter, -10f);
        Game.Click("Pack_3/Buy");
        Assert.Equal((1115, "EMERALDS ADDED: +1000"), (Wallet.Emeralds, Toast));
    }

    [Fact]
    public void A_crate_beyond_the_wallet_leads_to_the_emerald_shelf_and_its_video()
    {
        Game.Click("Crate_Diamond/Buy");
        Game.Click("PurchaseOffer/Shop");
        Game.Click("Reward_Emeralds/Claim");
        Game.Run(VideoSeconds);
        // The video pays 5 emeralds on top of 115, and the crate that led here stays unbought.
        Assert.Equal(("120", "REWARD RECEIVED"), (Game.TextOf("Header/Emeralds"), Toast));
        Assert.Empty(Owned(CardGrade.Diamond));
    }

    private static IEnumerable<CardDefinition> Owned(CardGrade grade) =>
        CardConfig.Instance!.cards.Where(card => CardInventory.Count(card.id, grade) > 0);
}
