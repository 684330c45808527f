using Pelagor.Quests;

namespace Pelagor.UI;

// The notices in the middle of the screen: which goal they announce, and how they share the room with the other plates.
public sealed partial class RuntimeHud
{
    private const float PlateGap = 10f;

    private NavyNotifications _notifications = null!;
    private QuestArrivalPresentation _questArrival = null!;
    private bool _trackedPresentationDirty;

    /// <summary>The key tells a new goal from the one before: the same daily on another day is new.</summary>
    private (string? Key, string? Title) TrackedGoal()
    {
        if (_firstSwims is { Tracked: QuestJournal.TrackLesson, CurrentLesson: { } lesson })
            return ("lesson:" + lesson.objective, lesson.DisplayTitle);

        if (QuestJournal.Instance is { Available: true, SelectedDailyIndex: >= 0 and var slot } journal)
        {
            var id = journal.State.daily[slot].id;
            return ($"daily:{journal.State.day}:{id}", journal.Config.Daily(id)!.DisplayTitle);
        }

        return QuestManager.Instance?.Tracked is { } quest ? ("sector:" + quest.Name, quest.DisplayTitle) : (null, null);
    }

    private void UpdateNotices(float realDt)
    {
        if (_trackedPresentationDirty)
        {
            _trackedPresentationDirty = false;
            var (key, title) = TrackedGoal();
            _notifications.SelectGoal(key, title);
        }

        _notifications.Tick(realDt, IsUiObscured(), _questArrival);
        StackPlates();
    }

    /// <summary>The banner gives way to the boss bar, and the hazard's plate to the banner and the card.</summary>
    private void StackPlates()
    {
        var banner = _notifications.Banner;
        banner.Position = Vector2.Zero;
        if (_bossBar.Shown)
            banner.Position = Vector2.UnitY * MathF.Min(0f, _bossBar.BoundsIn(_canvas).Bottom - PlateGap - banner.BoundsIn(_canvas).Top);

        var top = _canvas.Rect.Top - HazardNoticeTop;
        if (banner.Shown)
            top = MathF.Min(top, banner.BoundsIn(_canvas).Bottom - PlateGap);
        else if (_questArrival.Card.Shown)
            top = MathF.Max(top, QuestArrivalPresentation.CardSize.Y / 2f + PlateGap + _hazardNotice.Height);
        _hazardNotice.Position = Vector2.UnitY * (top - _canvas.Rect.Top);
    }
}
