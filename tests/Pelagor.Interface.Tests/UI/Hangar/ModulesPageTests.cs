/*
 * Covers the card page: installing, merging, replacing and removing cards, buying slots, and the
 * flight animation between strip and slot. The constructor opens the page after the fixture has
 * opened the hangar, so a test begins with three Bronze amplifiers, 115 emeralds and one unlocked,
 * empty gun slot. Plates are addressed by card id and grade, which means that a merge changes the
 * name to look for. Further cards are granted straight into the inventory, and the first test
 * follows an installed card out to the damage of a real shot.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.UI.Hangar;

public sealed class ModulesPageTests : HangarFixture
{
    private const string Amplifier = "Card_amplifier_Bronze";

    public ModulesPageTests() => Game.Click("Nav_Buffs");

    [Fact]
    public void A_card_flies_to_its_slot_merges_to_Silver_and_hits_harder_in_the_next_dive()
    {
        // The starting point is taken before the click, while the plate is still at rest. The
        // picture must set off within 10 pixels of it, be inside the slot 0.19 s later, and make
        // the slot swell on landing.
        var (start, slot) = (Game.Find(Amplifier).ScreenCenter, Game.Find("Slot_0"));
        Game.Click(Amplifier);
        Assert.InRange(Vector2.Distance(start, Game.Find("InstallingModule").ScreenCenter), 0f, 10f);
        Game.Run(0.19f);
        Assert.True(slot.ScreenBounds.Contains(Game.Find("InstallingModule").ScreenCenter));
        Assert.True(Peak(() => slot.Scale, frames: 40) > 1.03f);
        Assert.False(Game.IsShown("InstallingModule"));

        // The merge uses up the three Bronze copies from the starter kit, so the Bronze plate
        // disappears and the slot carries on with the single Silver card.
        Game.Click(Amplifier + "/Merge");
        Assert.Equal("Silver", Game.TextOf("Slot_0/Grade"));
        Assert.True(Game.IsShown("Card_amplifier_Silver/Equipped"));
        Assert.False(Game.IsShown(Amplifier));

        CloseHangar();
        Assert.Equal(14, DamageOfFirstShot());
    }

    [Fact]
    public void A_second_card_wobbles_until_a_slot_is_bought_for_it()
    {
        CardInventory.GrantReward("fire_rate", CardGrade.Bronze, 1);
        Game.Click(Amplifier);
        var plate = Game.Find("Card_fire_rate_Bronze");
        Game.Click(plate);
        // The order of the two measurements matters: the tilt is sampled in the first 4 frames and
        // the red alarm over the next 30, after which both must be back at exactly zero.
        Assert.True(Peak(() => MathF.Abs(plate.Rotation), frames: 4) > 1f);
        Assert.True(Peak(() => Game.Find<Image>("Card_fire_rate_Bronze/Alarm").Color.A, frames: 30) > 0.2f);
        Assert.Equal((0f, 0f), (plate.Rotation, Game.Find<Image>("Card_fire_rate_Bronze/Alarm").Color.A));
        Assert.Null(CardInventory.Equipped("fire_rate"));

        Assert.Equal("Unlocks after slot 2", Game.TextOf("Slot_2/Hint"));
        Game.ClickText("Unlock · 100");
        // 115 − 100 leaves 15 emeralds, which is why the 300 slot further down opens the offer
        // instead of being bought.
        Assert.Equal((15, "SLOT UNLOCKED"), (Wallet.Emeralds, Toast));
        Game.Click("Card_fire_rate_Bronze");
        Assert.Equal(1, CardInventory.Equipped("fire_rate")?.index);

        Game.Click("Slot_0");
        Assert.Equal("Empty slot", Game.TextOf("Slot_0/Hint"));
        Game.Click("Slot_2/Buy");
        Assert.Equal("Price: 300 · You have: 15", Game.TextOf("PurchaseOffer/Balance"));
    }

    [Fact]
    public void The_strip_lists_the_best_grades_first_and_another_grade_takes_over_the_slot()
    {
        CardInventory.GrantReward("fire_rate", CardGrade.Silver, 1);
        CardInventory.GrantReward("amplifier", CardGrade.Gold, 1);
        // Grade decides the order before the card does: the Gold and Silver plates come ahead of
        // the Bronze amplifier, although it is the same card as the first one.
        Assert.Equal(
            ["Card_amplifier_Gold", "Card_fire_rate_Silver", Amplifier, "Card_shotgun_Bronze"],
            ScrollViewAt("Strip").Content.Owner.Children.Take(4).Select(card => card.Name));

        // Only one slot is unlocked here, so the Bronze amplifier can go in only by taking the
        // place of the Gold one.
        Game.Click("Card_amplifier_Gold");
        Game.Click(Amplifier);
        Assert.Equal("Bronze", Game.TextOf("Slot_0/Grade"));
    }

    [Fact]
    public void A_card_at_its_top_grade_is_not_offered_a_merge()
    {
        // Lowering the amplifier's limit to Silver puts three copies at a top grade below Diamond.
        // Its Bronze copies are still under the limit and keep their merge key.
        Card("amplifier").maximumGrade = CardGrade.Silver;
        CardInventory.GrantReward("amplifier", CardGrade.Silver, 3);
        CardInventory.GrantReward("fire_rate", CardGrade.Diamond, 3);

        Assert.Equal(("×3", "×3"), (Game.TextOf("Card_amplifier_Silver/Count"), Game.TextOf("Card_fire_rate_Diamond/Count")));
        Assert.False(Game.IsShown("Card_amplifier_Silver/Merge") || Game.IsShown("Card_fire_rate_Diamond/Merge"));
        Assert.True(Game.IsShown(Amplifier + "/Merge"));
    }

    /// <summary>
    /// The three ways to break off a flight are another tab, another page and closing the hangar;
    /// each must clear the overlay that holds the flying picture.
    /// </summary>
    [Theory]
    [InlineData("Tabs/Tab_1")]
    [InlineData("Nav_Boat")]
    [InlineData("BaseMenu/Header/Close")]
    public void A_flight_that_is_interrupted_leaves_no_picture(string key)
    {
        Game.Click(Amplifier);
        Game.Click(key);
        Game.Step();
        Assert.Empty(Hangar.Context.Overlay.Owner.Children);
    }

    [Fact]
    public void The_card_popup_replaces_merges_and_removes()
    {
        CardInventory.GrantReward("fire_rate", CardGrade.Bronze, 1);
        Game.Click("Card_fire_rate_Bronze");
        var popup = new BuffPopup(Hangar.Context);
        // The same popup object is shown again for different cards. Replacing closes it, while
        // merging leaves it open with fresh counts, so Remove can be pressed without another Show.
        popup.Show(Card("shotgun"), CardGrade.Bronze);
        Assert.False(Game.ButtonAt("Primary").Interactable);

        popup.Show(Card("amplifier"), CardGrade.Bronze);
        Game.ClickText("Replace…");
        Game.Click("Choice_0");
        Assert.Equal(("INSTALLED: AMPLIFIER", false), (Toast, popup.IsOpen));

        popup.Show(Card("amplifier"), CardGrade.Bronze);
        Game.Click("BuffPopup/Merge");
        Assert.Equal(("AMPLIFIER: SILVER GRADE", "Owned: 1 · Spare: 0"), (Toast, Game.TextOf("BuffPopup/Count")));
        Game.ClickText("Remove");
        Assert.Null(CardInventory.InSlot(CardCategory.Gun, 0));
    }

    /// <summary>
    /// Returns the health a dummy loses to the first hit. The dummy stands 3 units along X from the
    /// boat, the side that holding L fires at in the twin-stick scheme, and the run stops as soon
    /// as its health drops, before later shots can add to the difference. The hangar has to be
    /// closed beforehand.
    /// </summary>
    private int DamageOfFirstShot()
    {
        var place = Places.Start.XY0 + new Vector3(10f, 0f, 0f);
        Game.MoveBoat(place);
        var dummy = Lagoon.AddDummy(place + new Vector3(3f, 0f, 0f));
        ControlSettings.Set(ControlScheme.TwinStick);
        Game.Hold(Key.L);
        Game.RunUntil(() => dummy.Current < dummy.Max);
        return dummy.Max - dummy.Current;
    }
}
