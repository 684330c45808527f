using System.Diagnostics.CodeAnalysis;
using Pelagor.Core;
using Pelagor.Quests;

namespace Pelagor.Cards;

// Each action answers whether it happened; a refused one has changed nothing and cost nothing.
public static partial class CardInventory
{
    /// <summary>The collection, when it may be changed by the player: at a base, and not in the middle of a payment.</summary>
    private static CardCollection? AtBase => !_busy && BaseStation.PlayerAtBase ? Collection : null;

    public static bool Equip(CardDefinition? card, CardGrade grade, int slot)
    {
        if (AtBase is not { } collection || !collection.Equip(card, grade, slot, Config))
            return false;

        Commit(collection);
        GameEvents.RaiseTutorialAction(TutorialObjective.EquipBuff);
        return true;
    }

    public static bool Unequip(CardCategory category, int slot)
    {
        if (AtBase is not { } collection || !collection.Unequip(category, slot))
            return false;

        Commit(collection);
        return true;
    }

    public static bool Merge(string id, CardGrade grade)
    {
        if (AtBase is not { } collection)
            return false;

        var merged = collection.IsDuplicateDiamondMerge(id, grade, Config)
            ? TradeDuplicateDiamond(collection, id, grade)
            : collection.Merge(id, grade, Config);
        if (!merged)
            return false;

        Commit(collection);
        GameEvents.RaiseTutorialAction(TutorialObjective.MergeBuff);
        return true;
    }

    public static bool BuySlot(CardCategory category) =>
        AtBase is { } collection && Buy(collection, NextSlotPrice(category), () => collection.Unlock(category, Config.slotsPerCategory));

    /// <summary>True when a crate of that grade has no card left to give.</summary>
    public static bool LootboxExhausted(CardGrade grade) => LootboxPool(grade).Count == 0;

    public static bool OpenLootbox(CardGrade grade, [NotNullWhen(true)] out CardDefinition? prize)
    {
        prize = null;
        if (AtBase is not { } collection || LootboxPool(grade) is not { Count: > 0 } pool)
            return false;

        CardDefinition? drawn = null;
        Buy(collection, Config.LootboxPrice(grade), () =>
        {
            drawn = Draw(pool, Chance.Next());
            collection.Grant(drawn.id, grade, 1);
        });
        prize = drawn;
        return prize is not null;
    }

    /// <summary>Gives cards for free, wherever the boat is.</summary>
    public static bool GrantReward(string id, CardGrade grade, int count)
    {
        if (_busy || Collection is not { } collection || Config.ById(id)?.Supports(grade) != true || !collection.Grant(id, grade, count))
            return false;

        Commit(collection, flush: false);
        return true;
    }

    /// <summary>The card on which a roll from 0 to 1 falls when the pool's weights are laid end to end.</summary>
    internal static CardDefinition Draw(List<CardDefinition> pool, float roll)
    {
        var left = roll * pool.Sum(card => card.dropWeight);
        foreach (var card in pool)
        {
            left -= card.dropWeight;
            if (left <= 0f)
                return card;
        }

        return pool[^1];
    }

    private static List<CardDefinition> LootboxPool(CardGrade grade)
    {
        if (!Available)
            return [];

        // A Diamond cannot be merged further, so a Diamond crate never repeats a card.
        var mostCopies = grade == CardGrade.Diamond ? 1 : int.MaxValue;
        return [.. Config.cards.Where(card => card.Supports(grade) && card.dropWeight > 0f && Count(card.id, grade) < mostCopies)];
    }

    private static bool TradeDuplicateDiamond(CardCollection collection, string id, CardGrade grade)
    {
        if (PlayerWallet.Instance is not { } wallet || !collection.MergeIntoOwnedDiamond(id, grade, Config))
            return false;

        wallet.AddEmeralds(Config.duplicateDiamondEmeralds);
        return true;
    }

    /// <summary>Stays busy throughout, so that a listener of the wallet cannot start another change halfway.</summary>
    private static bool Buy(CardCollection collection, int price, Action deliver)
    {
        if (price < 0 || PlayerWallet.Instance is not { } wallet)
            return false;

        _busy = true;
        using var exchange = SaveScheduler.Exchange();
        try
        {
            if (!wallet.TrySpendEmeralds(price))
                return false;

            deliver();
            Commit(collection);
            return true;
        }
        finally
        {
            _busy = false;
        }
    }
}
