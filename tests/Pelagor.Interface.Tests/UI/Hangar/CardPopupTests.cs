/*
 * Drives the card popup into its slot-replacement list and measures whether that list overlaps the
 * grade line. It builds its own harness because language and window size vary by case. Slots must
 * be bought and filled before the popup is shown, or it would have no need to ask which card to
 * replace.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.UI.Hangar;

/// <summary>The card popup asked to put a card in where every slot is taken, in the narrowest window and the longest words.</summary>
public sealed class CardPopupTests
{
    [Theory]
    [InlineData("ru", 1024, 768)]
    [InlineData("en", 2520, 1080)]
    public void The_list_of_slots_to_replace_leaves_the_whole_grade_line_in_view(string language, int width, int height)
    {
        using var game = Harness.Shipped(new HarnessOptions { Language = language, WindowSize = new Int2(width, height) });
        game.Step();
        game.Dock();
        PlayerWallet.Instance!.AddEmeralds(1000);
        game.Click("BaseMenuButton");
        game.Click("Nav_Buffs");
        // BuySlot returns false once no further slot can be bought, which ends the loop; the
        // emeralds added above pay for the purchases.
        while (CardInventory.BuySlot(CardCategory.Gun))
        {
        }

        // The amplifier is kept out of the slots because a card that is already installed would
        // not have to replace another.
        var guns = CardConfig.Instance!.cards.Where(card => card.category == CardCategory.Gun && card.id != "amplifier").ToList();
        foreach (var (slot, card) in guns.Take(CardInventory.Unlocked(CardCategory.Gun)).Index())
        {
            CardInventory.GrantReward(card.id, CardGrade.Bronze, 1);
            Assert.True(CardInventory.Equip(card, CardGrade.Bronze, slot), card.id);
        }

        var amplifier = CardConfig.Instance.ById("amplifier")!;
        CardInventory.GrantReward(amplifier.id, CardGrade.Silver, 1);
        new BuffPopup(Scene.Find<RuntimeHud>()!.Hangar.Context).Show(amplifier, CardGrade.Silver);
        game.Click("BuffPopup/Primary");

        Assert.True(game.IsShown("BuffPopup/Choice_2"), "Not every slot is offered.");
        var grade = game.Find<Label>("BuffPopup/Grade");
        // The drawn extent of the text is compared, not the label's box. Y grows upwards, so the
        // lowest point of the ink has to lie above the top of the list.
        var ink = grade.InkBounds;
        Assert.True(grade.ToScreen(ink.Min).Y > game.Find("BuffPopup/Choices").ScreenBounds.Top, "The slot list covers the grade line.");
        game.CheckText();
    }
}
