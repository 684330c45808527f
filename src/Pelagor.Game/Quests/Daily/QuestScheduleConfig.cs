using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Quests;

/// <summary>One hunt that a day can draw.</summary>
public sealed class DailyQuestRule
{
    /// <summary>Stored in saves: a record that names an id no longer in the pool is invalid.</summary>
    public string id = "";

    /// <summary>For the author's eyes; the player sees <see cref="DisplayTitle"/>.</summary>
    public string title = "";

    public MobDefinition? mob;
    public int target;

    public string DisplayTitle => QuestDefinition.HuntTitle(mob, target);

    internal bool IsValid() => !string.IsNullOrWhiteSpace(id) && !string.IsNullOrWhiteSpace(title) && mob is not null && target > 0;
}

/// <summary>The gift that waits in the hangar on the first visit.</summary>
public sealed class StarterKit
{
    public int gold = 200;
    public int emeralds = 110;
    public string cardId = "amplifier";
    public CardGrade cardGrade = CardGrade.Bronze;
    public int cardCount = 3;

    internal bool IsValid() =>
        gold >= 0 && emeralds >= 0 && cardCount >= 0 && (cardCount == 0 || CardConfig.Instance?.ById(cardId)?.Supports(cardGrade) == true);
}

/// <summary>The pool of daily quests, their pay, the hour at which a day begins, and the starter kit.</summary>
public sealed class QuestScheduleConfig : Asset
{
    public const string ResourcePath = "QuestSchedule_Main";

    public StarterKit? starterKit = new();
    public DailyQuestRule[] dailyPool = [];
    public int dailyGold = 50;
    public int dailyEmeralds = 5;

    /// <summary>A day begins at midnight in the time zone this many hours ahead of UTC.</summary>
    public int resetUtcOffsetHours = 3;

    /// <summary>Lets the quest menu offer a test reroll when no ad is ready.</summary>
    public bool developmentAdPreview = true;

    public static QuestScheduleConfig? Instance => Resources.Load<QuestScheduleConfig>(ResourcePath);

    /// <summary>The days that the calendar holds in any time zone, numbered as <see cref="Day"/> numbers them.</summary>
    public static readonly int FirstDay = Day(DateTimeOffset.MinValue, 0), LastDay = Day(DateTimeOffset.MaxValue, 0);

    /// <summary>Whole days since 1970 in a time zone; a day before 1970 is negative, and 1 January 1970 is day 0.</summary>
    public static int Day(DateTimeOffset utcNow, int offsetHours)
    {
        var ticks = utcNow.Plus(TimeSpan.FromHours(offsetHours)).UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks;
        var days = ticks / TimeSpan.TicksPerDay;
        return (int)(ticks % TimeSpan.TicksPerDay < 0 ? days - 1 : days);
    }

    /// <summary>The moment at which a day begins, or the calendar's first or last moment for a day off its edges.</summary>
    public static DateTimeOffset DayStart(int day, int offsetHours)
    {
        var days = TimeSpan.FromDays(Math.Clamp(day, FirstDay - 1, LastDay + 1));
        return DateTimeOffset.UnixEpoch.Plus(days).Plus(TimeSpan.FromHours(-offsetHours));
    }

    /// <summary>
    /// The moment at which the day after this one begins, or null where that lies off the calendar, so that no countdown stands at
    /// zero waiting for a day that cannot come.
    /// </summary>
    public static DateTimeOffset? NextDayStart(int day, int offsetHours)
    {
        var ticks = DateTimeOffset.UnixEpoch.UtcTicks + (day + 1L) * TimeSpan.TicksPerDay - offsetHours * TimeSpan.TicksPerHour;
        return ticks >= DateTimeOffset.MinValue.UtcTicks && ticks <= DateTimeOffset.MaxValue.UtcTicks
            ? new DateTimeOffset(ticks, TimeSpan.Zero)
            : null;
    }

    public DailyQuestRule? Daily(string? id)
    {
        foreach (var rule in dailyPool)
        {
            if (rule?.id == id)
                return rule;
        }

        return null;
    }

    public bool IsValid() =>
        dailyGold >= 0
        && dailyEmeralds >= 0
        && resetUtcOffsetHours is >= -12 and <= 14
        && starterKit?.IsValid() == true
        && dailyPool is { Length: >= QuestScheduleProgress.MostDrawsPerDay }
        && dailyPool.All(rule => rule?.IsValid() == true)
        && dailyPool.DistinctBy(rule => rule.id).Count() == dailyPool.Length
        && dailyPool.DistinctBy(rule => rule.mob).Count() == dailyPool.Length;
}
