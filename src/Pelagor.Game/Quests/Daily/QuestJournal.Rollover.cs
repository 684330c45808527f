using System.Globalization;
using Pelagor.Core;

namespace Pelagor.Quests;

// The change of day, at which finished quests that were left unclaimed are paid.
public sealed partial class QuestJournal
{
    /// <summary>Holds "gold:emeralds" until the player has been told of them, over a restart if need be.</summary>
    public const string RolloverNoticeKey = "Pelagor.Quests.RolloverNotice";

    /// <summary>Holds the sets of the last days that a new day replaced, latest first, as a JSON array of records.</summary>
    public const string ReplacedKey = "Pelagor.QuestJournal.v1.Replaced";

    private const float DayCheckInterval = 1f;

    /// <summary>How many replaced sets are kept: a week's, or the one before a few wrong clocks in a row.</summary>
    private const int KeptSets = 7;

    /// <summary>The period of the daily quests: a day stored further ahead than this was drawn by a clock that was wrong.</summary>
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    private double _nextDayCheck;

    public Func<DateTimeOffset> UtcNow { get; set; } = () => Clock.UtcNow;

    /// <summary>Under a clock that cannot be right, the journal neither draws, rolls over, counts, pays nor stores.</summary>
    public bool ClockCanBeRight => StoredTime.CanBeRight(UtcNow().UtcDateTime);

    protected override void OnFrame(float dt)
    {
        if (Clock.RealTime < _nextDayCheck)
            return;

        _nextDayCheck = Clock.RealTime + DayCheckInterval;
        CheckDay();
    }

    protected override void OnLateFrame(float dt)
    {
        if (!Store.Has(RolloverNoticeKey) || !GameEvents.HasAnnouncementListeners)
            return;

        var notice = Store.GetString(RolloverNoticeKey);
        Store.Delete(RolloverNoticeKey);
        SaveScheduler.WriteNow();
        GameEvents.RaiseAnnounce(RolloverMessage(notice));
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            CheckDay();
    }

    /// <summary>
    /// The day's set takes the place of the one held, which is kept with its progress and claims: a clock that was far ahead and
    /// comes back to a day that it replaced gets that day's set back, rather than one drawn anew whose rewards would be paid again.
    /// </summary>
    private void TurnTo(int today)
    {
        var kept = ReplacedSets();
        var replaced = State!;
        State = kept.Find(set => set.day == today) ?? new QuestScheduleProgress();
        State.EnsureDay(today, Config!, _random);
        if (replaced.daily.Count > 0)
            kept.Insert(0, replaced);
        kept.RemoveAll(set => set.day == today);
        if (kept.Count > 0)
            Store.SetString(ReplacedKey, SaveJson.Write(kept.Take(KeptSets).ToList()));
        else
            Store.Delete(ReplacedKey);
    }

    /// <summary>Those that are still sound; a list that cannot be read keeps none, and is written over at the next change of day.</summary>
    private List<QuestScheduleProgress> ReplacedSets() =>
        Store.Has(ReplacedKey) && SaveJson.TryRead<List<QuestScheduleProgress?>>(Store.GetString(ReplacedKey)) is { } sets
            ? [.. sets.OfType<QuestScheduleProgress>().Where(set => set.IsValid(Config!)).DistinctBy(set => set.day)]
            : [];

    private static string RolloverMessage(string notice) =>
        notice.Split(':') is [var first, var second] && ReadInt(first) is { } gold && ReadInt(second) is { } emeralds
            ? GameLanguage.Format("rollover.reward", "Собрали за вас: {0} золота, {1} изумрудов", gold, emeralds)
            : notice;

    private static int? ReadInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    private void CheckDay()
    {
        if (!Available || !ClockCanBeRight)
            return;

        var (now, offset) = (UtcNow(), Config.resetUtcOffsetHours);
        var today = QuestScheduleConfig.Day(now, offset);
        var dayStart = QuestScheduleConfig.DayStart(State.day, offset);
        var wrongClock = State.daily.Count > 0 && StoredTime.IsAhead(dayStart.UtcDateTime, now.UtcDateTime, OneDay);
        if (State.IsUpToDate(today) && !wrongClock)
            return;

        // The new day waits until there is a wallet to pay into.
        var unclaimed = State.daily.Count(IsClaimable);
        if (unclaimed > 0 && PlayerWallet.Instance is null)
            return;

        ClaimAll();
        if (wrongClock)
            Log.Info($"The daily quests of day {State.day} lay ahead of the clock; those of day {today} take their place");

        TurnTo(today);
        if (unclaimed > 0)
        {
            var (gold, emeralds) = (unclaimed * Config.dailyGold, unclaimed * Config.dailyEmeralds);
            Store.SetString(RolloverNoticeKey, string.Create(CultureInfo.InvariantCulture, $"{gold}:{emeralds}"));
        }

        Save(flush: true);
        Changed?.Invoke();
    }
}
