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

    /// <summary>
    /// Under a clock that cannot be right, the journal neither draws nor rolls over: the set that it holds goes on counting kills and
    /// paying claims, and waits for a clock that can be right to change.
    /// </summary>
    public bool ClockCanBeRight => StoredTime.CanBeRight(UtcNow().UtcDateTime);

    /// <summary>
    /// When the set held gives way to the next day's, or null when no change of day is to come: under a clock that cannot be right,
    /// or in the calendar's last hours, where the next day would begin past its end.
    /// </summary>
    public DateTimeOffset? NextReset
    {
        get
        {
            if (!Available || !ClockCanBeRight)
                return null;

            var now = UtcNow();
            var next = QuestScheduleConfig.NextDayStart(State.day, Config.resetUtcOffsetHours);

            // Past the end of the day held, yet the clock names no later one: the calendar has none left to name.
            return next is { } reset && (reset > now || QuestScheduleConfig.Day(now, Config.resetUtcOffsetHours) > State.day) ? reset : null;
        }
    }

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

    /// <summary>
    /// Whether the day held, which is later than today, was drawn by a clock that ran ahead: its start lies more than a day ahead, or
    /// today was played before and its set was kept. A clock set back by less, to a day that was never played, keeps the later day.
    /// </summary>
    private bool DrawnAhead(DateTimeOffset now, int today) =>
        StoredTime.IsAhead(QuestScheduleConfig.DayStart(State!.day, Config!.resetUtcOffsetHours).UtcDateTime, now.UtcDateTime, OneDay)
        || ReplacedSets().Exists(set => set.day == today);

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
        var wrongClock = State.daily.Count > 0 && State.day > today && DrawnAhead(now, today);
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
