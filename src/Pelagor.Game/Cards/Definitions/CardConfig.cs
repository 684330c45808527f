namespace Pelagor.Cards;

/// <summary>Every card of the game, with the rules of slots and crates. Prices are in emeralds.</summary>
public sealed class CardConfig : Asset
{
    public const string ResourcePath = "Cards_Main";
    public const float DefaultPoisonSlowCap = 0.8f;

    public CardDefinition[] cards = [];
    public int maxActiveAbilities = 3;
    public int slotsPerCategory = 3;
    public int startingSlotsPerCategory = 1;

    /// <summary>The price of opening the slot with that index.</summary>
    public int[] slotPrices = [0, 100, 300];

    /// <summary>By grade.</summary>
    public int[] lootboxPrices = [10, 30, 90, 270];

    /// <summary>The largest share of its speed that stacked poison takes from a target.</summary>
    public float poisonSlowCap = DefaultPoisonSlowCap;

    /// <summary>Paid in place of a second Diamond copy.</summary>
    public int duplicateDiamondEmeralds = 2500;

    /// <summary>Null when the record is missing, which switches the cards off.</summary>
    public static CardConfig? Instance => Resources.Load<CardConfig>(ResourcePath);

    public bool IsValid() => HasValidSlots() && HasValidPrices() && HasValidCards() && poisonSlowCap is >= 0f and < 1f;

    public CardDefinition? ById(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;

        foreach (var card in cards)
        {
            if (card?.id == id)
                return card;
        }

        return null;
    }

    /// <summary>−1 when there is no such crate.</summary>
    public int LootboxPrice(CardGrade grade) => CardDefinition.IsGrade(grade) ? PriceAt(lootboxPrices, (int)grade) : -1;

    /// <summary>−1 when there is no such slot.</summary>
    public int SlotPrice(int index) => PriceAt(slotPrices, index);

    private static int PriceAt(int[]? prices, int index) => index >= 0 && index < prices?.Length ? Math.Max(0, prices[index]) : -1;

    private bool HasValidSlots() =>
        slotsPerCategory > 0 && startingSlotsPerCategory >= 0 && startingSlotsPerCategory <= slotsPerCategory && maxActiveAbilities > 0;

    private bool HasValidPrices() =>
        slotPrices?.Length >= slotsPerCategory
        && lootboxPrices is { Length: CardDefinition.GradeCount }
        && slotPrices.Concat(lootboxPrices).All(price => price >= 0);

    private bool HasValidCards() =>
        cards is { Length: > 0 }
        && cards.All(card => card is not null && card.IsValid())
        && cards.DistinctBy(card => card.id).Count() == cards.Length
        && cards.DistinctBy(card => card.effect).Count() == cards.Length
        && Tuning.AreAboveZero(cards.Sum(card => card.dropWeight));
}
