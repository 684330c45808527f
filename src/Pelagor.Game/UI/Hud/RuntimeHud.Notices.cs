using Pelagor.Quests;
using Pelagor.UI.Hangar;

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

    /// <summary>The banner keeps to the boss bar, out of the fight's way, and the hazard's plate gives way to banner and card.</summary>
    private void StackPlates()
    {
        var banner = _notifications.Banner;
        banner.Position = Vector2.Zero;
        banner.Color = _bossBar.Shown ? NavyWindow.SeeThrough : Color.White;
        if (_bossBar.Shown)
        {
            PlaceBossBar();
            var bounds = banner.BoundsIn(_canvas);
            var lift = _bossBar.BoundsIn(_canvas).Bottom - PlateGap - bounds.Top;
            var clearsQuestPanel = bounds.Left > _trackedQuestPanel.BoundsIn(_canvas).Right;
            banner.Position = Vector2.UnitY * (clearsQuestPanel ? lift : MathF.Min(0f, lift));
        }

        var top = _canvas.Rect.Top - HazardNoticeTop;
        var notice = banner.Shown ? banner : _questArrival.Card;
        if (notice.Shown)
            top = MathF.Min(top, notice.BoundsIn(_canvas).Bottom - PlateGap);
        _hazardNotice.Position = Vector2.UnitY * (top - _canvas.Rect.Top);
    }
}
