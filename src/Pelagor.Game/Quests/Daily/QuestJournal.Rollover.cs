using System.Globalization;
using Pelagor.Core;

namespace Pelagor.Quests;

// The change of day, at which finished quests that were left unclaimed are paid.
public sealed partial class QuestJournal
{
    /// <summary>Holds "gold:emeralds" until the player has been told of them, over a restart if need be.</summary>
    public const string RolloverNoticeKey = "Pelagor.Quests.RolloverNotice";

    private const float DayCheckInterval = 1f;

    private float _nextDayCheck;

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

        var today = QuestScheduleConfig.Day(UtcNow(), Config.resetUtcOffsetHours);
        if (State.IsUpToDate(today))
            return;

        // The new day waits until there is a wallet to pay into.
        var unclaimed = State.daily.Count(IsClaimable);
        if (unclaimed > 0 && PlayerWallet.Instance is null)
            return;

        ClaimAll();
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
