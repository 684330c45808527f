/*
 * Carries out presses on cards, slots and the buy key, and answers each with motion or a toast.
 * Each handler tries the change in CardInventory first; a refused card or slot action shakes the
 * pressed plate, a successful one refreshes the context. Installing then sends a picture of the
 * card flying to its slot, and merging kicks the plate that holds the result.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

// What the page's presses do. A change of the inventory refreshes the page from inside the call, and that replaces the strip's
// cards: read a card's plate before the change, and look the new one up after it.
public sealed partial class BuffsPage
{
    private const string FlightName = "InstallingModule";
    private const float FlightSeconds = 0.22f;

    /// <summary>Installs a card, in the place of its other grade if that is installed. It never takes a card out.</summary>
    private static bool Toggle(CardDefinition card, CardGrade grade)
    {
        // A card that is already installed keeps its slot, so its grades never occupy two. With no
        // free slot the index is negative and nothing is equipped.
        var index = CardInventory.Equipped(card.id)?.index ?? CardSlots.FirstFree(card.category);
        return index >= 0 && CardInventory.Equip(card, grade, index);
    }

    private void OnCardPressed(CardDefinition card, CardGrade grade, Image plate)
    {
        if (CardSlots.IsInstalled(card, grade))
            return;

        var from = plate.CenterIn(Ctx.Overlay);
        if (!Toggle(card, grade))
        {
            ModuleCardFeedback.Reject(plate);
            return;
        }

        Ctx.Refresh();
        if (CardInventory.Equipped(card.id) is { } slot)
            Ctx.Run(FlyIntoSlot(card, grade, slot.index, from));
    }

    private IEnumerable<Wait> FlyIntoSlot(CardDefinition card, CardGrade grade, int index, Vector2 from)
    {
        var picture = NavyTheme.Picture(Ctx.Overlay, FlightName, NavyTheme.Buff(card.id)).Pin(Align.Center, 0f, 0f, 160f, 110f);
        // The flight ends early if the page turns to another category, where the slot at this
        // index shows something else.
        foreach (var age in HangarAnimator.Frames(FlightSeconds).TakeWhile(_ => StillShown()))
        {
            var eased = Maths.Smooth(age / FlightSeconds);
            // The target is measured again each frame, so the picture follows a slot that moves.
            // Halfway through the easing it is at scale 0.85, and it lands at 0.7.
            picture.Position = Vector2.Lerp(from, _slots[index].Art.CenterIn(Ctx.Overlay), eased);
            picture.Scale = 1f - 0.3f * eased;
            yield return Wait.NextFrame;
        }

        // The slot may have changed during the flight, so it is kicked only if it still holds this
        // card at this grade.
        if (StillShown() && CardSlots.CardIn(_category, index) == (card, grade))
            ModuleCardFeedback.Kick(_slots[index].Back);
        picture.Destroy();

        bool StillShown() => picture.Shown && _category == card.category;
    }

    private void OnSlotPressed(int index)
    {
        if (CardInventory.Unequip(_category, index))
            Ctx.Refresh();
        else
            ModuleCardFeedback.Reject(_slots[index].Back);
    }

    private void Merge(CardDefinition card, CardGrade grade, Image plate)
    {
        // Read before the merge, which uses up cards of this grade.
        var wasInstalled = CardSlots.IsInstalled(card, grade);
        if (!CardInventory.Merge(card.id, grade))
        {
            ModuleCardFeedback.Reject(plate);
            return;
        }

        Ctx.Refresh();
        // An installed card shows its result in its slot; otherwise the card of the next grade is
        // looked up in the strip.
        var result = wasInstalled && CardInventory.Equipped(card.id) is { } slot ? _slots[slot.index].Back : Reveal(card, grade + 1);
        if (result is not null)
            ModuleCardFeedback.Kick(result);
    }

    private void BuySlot()
    {
        var price = CardInventory.NextSlotPrice(_category);
        // A negative price means there is no slot to sell. If FundIfShort returns true, the
        // purchase stops here.
        if (price < 0 || Ctx.FundIfShort(UiCurrency.Emeralds, price))
            return;

        Ctx.Toast(CardInventory.BuySlot(_category)
            ? GameLanguage.Get("slot.unlocked", "Слот открыт")
            : GameLanguage.Get("could.not.unlock.slot", "Не удалось открыть слот"));
        Ctx.Refresh();
    }
}
