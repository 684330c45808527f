namespace Pelagor.Cards;

public sealed partial class CardCollection
{
    /// <summary>Brings a loaded record up to date and checks it. Nothing is repaired: one fault makes the whole record invalid.</summary>
    public bool IsValid(CardConfig config)
    {
        // Saves from before the Ship row have three rows.
        if (unlocked is { Length: CategoryCount - 1 })
            unlocked = [.. unlocked, StartingSlots(config)];

        return IsSupported
            && unlocked is { Length: CategoryCount } && unlocked.All(open => open >= 0 && open <= config.slotsPerCategory)
            && stacks is not null && stacks.All(stack => IsSound(stack, config))
            && slots is not null && slots.All(slot => IsSound(slot, config))
            && AreDistinct(stacks, stack => (stack.id, stack.grade))
            && AreDistinct(slots, slot => (slot.category, slot.index))
            && AreDistinct(slots, slot => slot.cardId);
    }

    private static bool AreDistinct<T, TKey>(List<T> items, Func<T, TKey> key) => items.DistinctBy(key).Count() == items.Count;

    private static bool IsSound(Stack? stack, CardConfig config) =>
        stack is { count: > 0 } && config.ById(stack.id)?.Supports(stack.grade) == true;

    private bool IsSound(Slot? slot, CardConfig config) =>
        slot is { index: >= 0 }
        && slot.index < Unlocked(slot.category)
        && Count(slot.cardId, slot.grade) > 0
        && config.ById(slot.cardId)?.category == slot.category;
}
