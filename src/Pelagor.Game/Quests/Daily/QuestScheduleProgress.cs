namespace Pelagor.Quests;

/// <summary>One of the day's hunts.</summary>
public sealed class DailyQuestEntry
{
    public string id = "";
    public int progress;
    public bool rewarded;
    public bool rerolled;

    public bool IsFinished(QuestScheduleConfig config) => progress >= config.Daily(id)!.target;
}

/// <summary>The stored record of the day's quests.</summary>
public sealed class QuestScheduleProgress
{
    public const int SlotCount = 3;

    /// <summary>Each slot is drawn once and may be rerolled once.</summary>
    public const int MostDrawsPerDay = SlotCount * 2;

    private const int CurrentVersion = 1;

    public int version = CurrentVersion;

    /// <summary>See <see cref="QuestScheduleConfig.Day"/>. Day 0, 1 January 1970, is a day like any other: no slots means no day.</summary>
    public int day;

    public List<DailyQuestEntry> daily = [];

    /// <summary>Every rule drawn today, so that none comes twice.</summary>
    public List<string> usedToday = [];

    public bool IsValid(QuestScheduleConfig config) =>
        version == CurrentVersion
        && day >= QuestScheduleConfig.FirstDay && day <= QuestScheduleConfig.LastDay
        && usedToday is { Count: >= SlotCount and <= MostDrawsPerDay }
        && usedToday.All(id => config.Daily(id) is not null)
        && usedToday.Distinct().Count() == usedToday.Count
        && daily is { Count: SlotCount }
        && daily.All(entry => IsSound(entry, config))
        && daily.DistinctBy(entry => entry.id).Count() == SlotCount;

    /// <summary>Draws new quests if that day is a later one, and says whether it did.</summary>
    public bool EnsureDay(int today, QuestScheduleConfig config, Dice random)
    {
        if (IsUpToDate(today))
            return false;

        day = today;
        daily.Clear();
        usedToday.Clear();
        for (var slot = 0; slot < SlotCount; slot++)
            daily.Add(new DailyQuestEntry { id = Pick(config, random) });
        return true;
    }

    /// <summary>Draws the id of a rule that has not come up today.</summary>
    public string Pick(QuestScheduleConfig config, Dice random)
    {
        var id = random.Pick(Array.FindAll(config.dailyPool, rule => !usedToday.Contains(rule.id))).id;
        usedToday.Add(id);
        return id;
    }

    public bool CanReroll(int slot, QuestScheduleConfig config) =>
        Slot(slot) is { rerolled: false, rewarded: false } entry && !entry.IsFinished(config);

    /// <summary>Replaces a slot's quest, unless the day or the quest is no longer the one the player asked about.</summary>
    public bool Reroll(int slot, int expectedDay, string expectedId, QuestScheduleConfig config, Dice random)
    {
        if (day != expectedDay || !CanReroll(slot, config) || daily[slot].id != expectedId)
            return false;

        daily[slot] = new DailyQuestEntry { id = Pick(config, random), rerolled = true };
        return true;
    }

    /// <summary>A clock that was set back keeps the later day.</summary>
    internal bool IsUpToDate(int today) => daily.Count > 0 && day >= today;

    internal DailyQuestEntry? Slot(int slot) => slot >= 0 && slot < daily.Count ? daily[slot] : null;

    private bool IsSound(DailyQuestEntry? entry, QuestScheduleConfig config) =>
        entry is { progress: >= 0 }
        && usedToday.Contains(entry.id)
        && entry.progress <= config.Daily(entry.id)!.target
        && (!entry.rewarded || entry.IsFinished(config));
}
