using System.Globalization;
using Pelagor.Core;

namespace Pelagor.Quests;

// The change of day, at which finished quests that were left unclaimed are paid.
public sealed partial class QuestJournal
{
    /// <summary>Holds "gold:emeralds" until the player has been told of them, over a restart if need be.</summary>
    public const string RolloverNoticeKey = "Pelagor.Quests.RolloverNotice";

    private const float DayCheckInterval = 1f;

    /// <summary>The period of the daily quests: a day stored further ahead than this was drawn by a clock that was wrong.</summary>
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    private double _nextDayCheck;

    public Func<DateTimeOffset> UtcNow { get; set; } = () => Clock.UtcNow;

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

    private static string RolloverMessage(string notice) =>
        notice.Split(':') is [var first, var second] && ReadInt(first) is { } gold && ReadInt(second) is { } emeralds
            ? GameLanguage.Format("rollover.reward", "Собрали за вас: {0} золота, {1} изумрудов", gold, emeralds)
            : notice;

    private static int? ReadInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    private void CheckDay()
    {
        if (!Available)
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
        {
            Log.Info($"The daily quests of day {State.day} lay ahead of the clock; those of day {today} are drawn in their place");
            State.daily.Clear();
        }

        State.EnsureDay(today, Config, _random);
        if (unclaimed > 0)
        {
            var (gold, emeralds) = (unclaimed * Config.dailyGold, unclaimed * Config.dailyEmeralds);
            Store.SetString(RolloverNoticeKey, string.Create(CultureInfo.InvariantCulture, $"{gold}:{emeralds}"));
        }

        Save(flush: true);
        Changed?.Invoke();
    }
}
