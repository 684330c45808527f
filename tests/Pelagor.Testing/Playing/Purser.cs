using Pelagor.Cards;
using Pelagor.Progression;
using Pelagor.UI;

namespace Pelagor.Testing.Playing;

/// <summary>Does the business of a docked boat with the pointer. It buys no emerald pack and watches no video.</summary>
public sealed class Purser(Harness game)
{
    private const int KeptForRevives = 2;

    /// <summary>Levels by which the engine is kept ahead: its hold pays for the rest.</summary>
    private const int EngineLead = 2;

    private static readonly CardCategory[] Tracks = [CardCategory.Engine, CardCategory.Gun, CardCategory.Hull];

    /// <summary>In the order of the modules page's tabs.</summary>
    private static readonly CardCategory[] Shelves = [CardCategory.Gun, CardCategory.Hull, CardCategory.Engine, CardCategory.Ship];

    public int Crates { get; private set; }

    public int Merges { get; private set; }

    public int Claims { get; private set; }

    /// <summary>The lowest of the boat's three levels.</summary>
    public static int Level => Tracks.Min(CategoryProgression.Level);

    private static CardCategory LaggingTrack =>
        Tracks.MinBy(track => CategoryProgression.Level(track) - (track == CardCategory.Engine ? EngineLead : 0));

    private static bool CanSpareACrate => Lagoon.Wallet.Emeralds >= CardConfig.Instance!.LootboxPrice(CardGrade.Bronze) + KeptForRevives;

    public void ClaimRewards()
    {
        if (!QuestMenu.HasUnclaimedReward)
            return;

        game.Click("QuestMenuButton");
        for (; QuestMenu.ClaimTutorialTarget is { } reward; Claims++)
        {
            // The list is made anew whenever a count changes, so the reward is looked up again.
            game.ScrollTo(reward);
            game.Click(QuestMenu.ClaimTutorialTarget!);
        }

        game.Click("QuestMenu/Close");
    }

    /// <summary>Spends all the gold on levels and spare emeralds on bronze crates, and fits the best cards.</summary>
    public void Shop()
    {
        game.Click("BaseMenuButton");
        game.Click("Nav_Workshop");
        while (CategoryProgression.CanUpgrade(LaggingTrack))
            game.Click($"Track_{LaggingTrack}/Upgrade");

        if (CanSpareACrate)
        {
            OpenCrates();
            FitCards();
        }

        game.Click("BaseMenu/Close");
    }

    /// <summary>Best grade first; within a grade the plain bonuses, which head each category's list.</summary>
    private static IEnumerable<(CardDefinition Card, CardGrade Grade)> Owned(CardCategory category) =>
        from grade in Enum.GetValues<CardGrade>().OrderDescending()
        from card in CardConfig.Instance!.cards
        where card.category == category && CardInventory.Count(card.id, grade) > 0
        select (card, grade);

    private static string PlateOf((CardDefinition Card, CardGrade Grade) owned) => $"Card_{owned.Card.id}_{owned.Grade}";

    private void OpenCrates()
    {
        game.Click("Nav_Store");
        for (; CanSpareACrate; Crates++)
        {
            game.Click("Crate_Bronze/Buy");
            game.Run(2f);
            game.Click("Take");
        }
    }

    private void FitCards()
    {
        game.Click("Nav_Buffs");
        foreach (var (tab, category) in Shelves.Index())
        {
            game.Click("Tabs/Tab_" + tab);
            MergeAll(category);
            EquipBest(category);
        }
    }

    private void MergeAll(CardCategory category)
    {
        for (; Owned(category).Where(owned => CardInventory.CanMerge(owned.Card.id, owned.Grade)).ToList() is [var triple, ..]; Merges++)
            game.Click(game.ScrollTo(PlateOf(triple) + "/Merge"));
    }

    private void EquipBest(CardCategory category)
    {
        if (Owned(category).ToList() is not [var best, ..] || CardInventory.Equipped(best.Card.id)?.grade == best.Grade)
            return;

        if (CardInventory.InSlot(category, 0) is not null)
            game.Click("Slot_0");
        game.Click(game.ScrollTo(PlateOf(best) + "/Name"));
    }
}
