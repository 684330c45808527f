using Pelagor.Cards;

namespace Pelagor.UI.Hangar;

/// <summary>What the hangar asks about the slots of the card inventory.</summary>
internal static class CardSlots
{
    public static bool IsInstalled(CardDefinition card, CardGrade grade) => CardInventory.Equipped(card.id)?.grade == grade;

    /// <summary>The first open slot with nothing in it, or −1.</summary>
    public static int FirstFree(CardCategory category) =>
        Enumerable.Range(0, CardInventory.Unlocked(category)).FirstOrDefault(index => CardInventory.InSlot(category, index) is null, -1);

    public static (CardDefinition Card, CardGrade Grade)? CardIn(CardCategory category, int index) =>
        CardInventory.InSlot(category, index) is { } slot && CardConfig.Instance?.ById(slot.cardId) is { } card ? (card, slot.grade) : null;
}
