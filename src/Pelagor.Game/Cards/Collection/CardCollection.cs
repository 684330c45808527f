using System.Text.Json.Serialization;

namespace Pelagor.Cards;

/// <summary>
/// The player's stored cards: copies owned, slots filled and slots open. An equipped copy still counts in its stack.
/// A refused operation answers false and changes nothing.
/// </summary>
public sealed partial class CardCollection
{
    public const int CategoryCount = 4;
    private const int CurrentVersion = 1;
    private const int CopiesPerMerge = 3;

    public int version = CurrentVersion;

    // Required, so that a record of another shape is kept as it is rather than read as an empty one and saved over.
    [JsonRequired] public List<Stack> stacks = [];
    [JsonRequired] public List<Slot> slots = [];

    /// <summary>Open slots by category.</summary>
    [JsonRequired] public int[] unlocked = new int[CategoryCount];

    internal bool IsSupported => version == CurrentVersion;

    public static CardCollection Create(CardConfig config) =>
        new() { unlocked = [.. Enumerable.Repeat(StartingSlots(config), CategoryCount)] };

    public static bool IsCategory(CardCategory category) => category is >= CardCategory.Gun and <= CardCategory.Ship;

    public int Unlocked(CardCategory category) => IsCategory(category) ? unlocked[(int)category] : 0;

    public bool Unlock(CardCategory category, int limit)
    {
        if (!IsCategory(category) || Unlocked(category) >= limit)
            return false;

        unlocked[(int)category]++;
        return true;
    }

    public Stack? Find(string id, CardGrade grade)
    {
        foreach (var stack in stacks)
        {
            if (stack.id == id && stack.grade == grade)
                return stack;
        }

        return null;
    }

    public int Count(string id, CardGrade grade) => Find(id, grade)?.count ?? 0;

    /// <summary>The copies that are not in a slot.</summary>
    public int FreeCount(string id, CardGrade grade) => Count(id, grade) - (Equipped(id)?.grade == grade ? 1 : 0);

    public bool Grant(string id, CardGrade grade, int count)
    {
        if (string.IsNullOrEmpty(id) || !CardDefinition.IsGrade(grade) || count <= 0 || count > int.MaxValue - Count(id, grade))
            return false;

        Add(id, grade, count);
        return true;
    }

    /// <summary>The card must have the next grade: a copy of a grade it lacks would make the whole save invalid.</summary>
    public bool CanMerge(string id, CardGrade grade, CardConfig config) =>
        CardDefinition.IsGrade(grade)
        && config.ById(id)?.Supports(grade + 1) == true
        && Count(id, grade) >= CopiesPerMerge
        && Count(id, grade + 1) < int.MaxValue;

    public bool IsDuplicateDiamondMerge(string id, CardGrade grade, CardConfig config) =>
        grade == CardGrade.Gold && Count(id, CardGrade.Diamond) > 0 && CanMerge(id, grade, config);

    public bool Merge(string id, CardGrade grade, CardConfig config)
    {
        if (!CanMerge(id, grade, config))
            return false;

        SpendOnMerge(id, grade);
        Add(id, grade + 1, 1);
        return true;
    }

    /// <summary>Takes the three Gold copies and adds no second Diamond; the caller pays for them instead.</summary>
    public bool MergeIntoOwnedDiamond(string id, CardGrade grade, CardConfig config)
    {
        if (!IsDuplicateDiamondMerge(id, grade, config))
            return false;

        SpendOnMerge(id, grade);
        return true;
    }

    private static int StartingSlots(CardConfig config) => Maths.Clamp(config.startingSlotsPerCategory, 0, config.slotsPerCategory);

    private void SpendOnMerge(string id, CardGrade grade)
    {
        Add(id, grade, -CopiesPerMerge);
        if (Equipped(id) is { } slot && slot.grade == grade)
            slot.grade++;
    }

    private void Add(string id, CardGrade grade, int count)
    {
        if (Find(id, grade) is not { } stack)
            stacks.Add(stack = new Stack { id = id, grade = grade });

        stack.count += count;
        if (stack.count == 0)
            stacks.Remove(stack);
    }

    /// <summary>The copies owned of one card at one grade.</summary>
    public sealed class Stack
    {
        public string id = "";
        public CardGrade grade;
        public int count;
    }

    /// <summary>An occupied slot.</summary>
    public sealed class Slot
    {
        public CardCategory category;
        public int index;
        public string cardId = "";
        public CardGrade grade;
    }
}
