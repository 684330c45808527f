using Pelagor.Balance;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Quests;

namespace Pelagor.Testing;

/// <summary>
/// What a save holds of everything a round of the kill check can pay for or earn, and the reckoning between two of them: both
/// sides of every exchange, and nothing that neither a payment nor a kill explains. It lives beside the harness so that a test
/// reckons a round played headless exactly as the check reckons the real game's.
/// </summary>
/// <param name="LeastLoot">The emeralds that the kills in the bestiary brought at the least: a kill always pays its reward, and a
/// drop that is certain.</param>
/// <param name="MostLoot">And at the most: every drop that can fall, fell.</param>
public sealed record KillLedger(
    int Hold,
    int Bank,
    int Emeralds,
    int[] Levels,
    int BronzeCards,
    int[] Slots,
    List<string> Hulls,
    int Claimed,
    int LeastLoot,
    int MostLoot)
{
    public static readonly CardCategory[] Tracks = [CardCategory.Gun, CardCategory.Engine, CardCategory.Hull];

    private static readonly CardCategory[] Categories = Enum.GetValues<CardCategory>();

    /// <summary>What the running game has, written or not.</summary>
    public static KillLedger Now()
    {
        var wallet = Lagoon.Wallet;
        var bestiary = Bestiary.Instance!;
        var species = bestiary.Species.OfType<MobDefinition>().ToList();
        return new KillLedger(
            wallet.Gold,
            wallet.BankedGold,
            wallet.Emeralds,
            [.. Tracks.Select(CategoryProgression.Level)],
            CardConfig.Instance!.cards.Sum(card => CardInventory.Count(card.id, CardGrade.Bronze)),
            [.. Categories.Select(CardInventory.Unlocked)],
            [.. BoatSkinSystem.Instance!.Skins.Where(skin => skin?.unlock == SkinUnlock.Purchase && BoatSkinSystem.Instance.IsUnlocked(skin)).Select(skin => skin!.id)],
            QuestJournal.Instance!.State!.daily.Count(entry => entry.rewarded),
            species.Sum(one => bestiary.KillsOf(one) * (Math.Max(0, one.emeraldReward) + (one.emeraldDropChance >= 1f ? 1 : 0))),
            species.Sum(one => bestiary.KillsOf(one) * (Math.Max(0, one.emeraldReward) + (one.emeraldDropChance > 0f ? 1 : 0))));
    }

    /// <summary>Reads a save through the game itself.</summary>
    public static KillLedger Read(string json)
    {
        using var game = Harness.Shipped(new HarnessOptions { SaveJson = json, StartTime = DateTimeOffset.UtcNow });
        return Now();
    }

    /// <summary>The prices of the hulls that emeralds buy, by id, from the running game.</summary>
    public static Dictionary<string, int> HullPrices() =>
        BoatSkinSystem.Instance!.Skins.Where(skin => skin?.unlock == SkinUnlock.Purchase).ToDictionary(skin => skin!.id, skin => skin!.emeraldCost);

    /// <summary>
    /// Checks that the gold which left the hold is in the bank, that what the bank and the emeralds lost was bought, and that every
    /// emerald gained came from a pack or from a creature that the bestiary counts as killed between the two.
    /// </summary>
    /// <returns>The emerald packs bought between the two.</returns>
    /// <exception cref="InvalidOperationException">Naming what does not add up.</exception>
    public static int Reckon(KillLedger before, KillLedger after, IReadOnlyDictionary<string, int> hullPrices)
    {
        var quests = QuestScheduleConfig.Instance!;
        var claimed = after.Claimed - before.Claimed;
        var levelsCost = 0;
        foreach (var (index, _) in Tracks.Index())
        {
            for (var level = before.Levels[index]; level < after.Levels[index]; level++)
                levelsCost += CategoryProgressionConfig.Instance!.CostAt(level);
        }

        var gold = before.Hold + before.Bank - levelsCost + claimed * quests.dailyGold;
        Require(after.Hold + after.Bank == gold, $"The hold and the bank hold {after.Hold + after.Bank} gold, where {gold} were due.");

        var cards = CardConfig.Instance!;
        var spent = (after.BronzeCards - before.BronzeCards) * cards.LootboxPrice(CardGrade.Bronze)
            + after.Hulls.Except(before.Hulls).Sum(id => hullPrices[id]);
        foreach (var (index, _) in Categories.Index())
        {
            for (var open = before.Slots[index]; open < after.Slots[index]; open++)
                spent += cards.SlotPrice(open);
        }

        // A pack is far more than the few kills a round can make, so at most one share of loot leaves whole packs.
        var pack = BalanceConfig.Instance.emeraldPacks[0].emeralds;
        var gained = after.Emeralds - (before.Emeralds - spent + claimed * quests.dailyEmeralds);
        for (var loot = after.LeastLoot - before.LeastLoot; loot <= after.MostLoot - before.MostLoot; loot++)
        {
            if (gained - loot >= 0 && (gained - loot) % pack == 0)
                return (gained - loot) / pack;
        }

        throw new InvalidOperationException(
            $"The save has {after.Emeralds} emeralds, which neither packs nor the {after.LeastLoot - before.LeastLoot} to "
            + $"{after.MostLoot - before.MostLoot} that its kills could bring explain.");
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException(fault);
    }
}
