using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The window of every quest the player can act on now: claim it, track it or reroll it. Finished ones come first.</summary>
public sealed partial class QuestMenu
{
    /// <summary>Real seconds.</summary>
    private const float ClockInterval = 1f;

    /// <summary>How far above the list's lower edge the first reward is brought for a new player.</summary>
    private const float RewardClearance = 24f;

    private readonly Widget _root;
    private readonly ScrollView _scroll;
    private readonly Label _clock;
    private readonly Image _clockBack;
    private double _clockAt;
    private bool _rerollAdReady;
    private bool _refreshOwed;
    private bool _wrongClockShown;

    private QuestMenu(Widget canvas)
    {
        var frame = NavyWindow.Create(canvas, "QuestMenu", GameLanguage.Get("quests", "Задания"), 1440f, Close);
        (_root, UnsavedPlace) = (frame.Root.Hidden(), frame.UnsavedPlace);

        var top = frame.Body.Add("Top").AlongTop(0f, 96f);
        NavyTheme.Title(top, GameLanguage.Get("could.not.load.daily.quests.your", "ЗАДАНИЯ"), 34f).Inset(6f, 0f, 275f, 0f);
        _clock = NavyTheme.Display(top, "DailyClock", 26f, out _clockBack);
        _clockBack.Pin(Align.Right, 0f, 0f, 250f, 72f);

        var list = NavyTheme.Panel(frame.Body, "List", "Navy_Inset").Inset(0f, 0f, 0f, 110f);
        _scroll = ScrollMarker.MarkedView(list.Add("Rows").Inset(14f, 14f, 18f, 14f), Axis.Vertical, wheelStep: 50f);
    }

    /// <summary>The first reward that the open menu offers, for the coach mark to point at.</summary>
    public static Widget? ClaimTutorialTarget { get; private set; }

    /// <summary>Whether the menu, if opened now, would offer a reward.</summary>
    public static bool HasUnclaimedReward =>
        QuestJournal.Instance?.HasUnclaimedReward == true
        || (QuestManager.Instance is { } area && area.HasUnclaimed(area.SectorOfPlayer()));

    public bool IsOpen => _root.Shown;

    public Widget UnsavedPlace { get; }

    /// <summary>The open menu always lists the quests of the boat's sector.</summary>
    public bool ShowingSector => IsOpen;

    /// <summary>Builds the window, closed.</summary>
    public static QuestMenu Create(Widget canvas) => new(canvas);

    public static void ResetStatics() => ClaimTutorialTarget = null;

    public void Open()
    {
        _root.Shown = true;
        _root.BringToFront();
        Rebuild();
        if (!TutorialProgress.IsDone(TutorialProgress.ClaimQuestReward) && ClaimTutorialTarget is { } reward)
            ScrollIntoView(reward);
    }

    public void Close()
    {
        _root.Shown = false;
        ClaimTutorialTarget = null;
        FinishAd(success: false);
    }

    /// <summary>The dive goes on behind the window. A change waits while a key is held down, or its click would be lost.</summary>
    public void Refresh()
    {
        _refreshOwed = IsOpen;
        if (IsOpen && Pointers.Held.IsEmpty)
            Rebuild();
    }

    public void Tick()
    {
        if (!IsOpen)
            return;

        if (Clock.RealTime >= _clockAt)
        {
            _clockAt = Clock.RealTime + ClockInterval;
            _refreshOwed |= RewardedAds.IsReady(RewardedPlacement.DailyQuestReroll) != _rerollAdReady || ShowsWrongClock != _wrongClockShown;
            RefreshClock();
        }

        if (_refreshOwed)
            Refresh();
    }

    private void Rebuild()
    {
        _refreshOwed = false;
        _rerollAdReady = RewardedAds.IsReady(RewardedPlacement.DailyQuestReroll);
        ClaimTutorialTarget = null;
        _scroll.Content.DestroyChildren();

        AddAutoCollectKey();
        AddWrongClockNote();
        AddDailies(finished: true);
        AddFinishedAreaQuests();
        AddLesson();
        AddDailies(finished: false);
        AddOpenAreaQuests();

        _scroll.Content.Height = MathF.Max(_listEnd, _scroll.Viewport.Height);
        _scroll.ScrollTo(_scroll.Offset);
        RefreshClock();
    }

    private void ScrollIntoView(Widget reward)
    {
        var hidden = _scroll.Viewport.Rect.Bottom + RewardClearance - reward.BoundsIn(_scroll.Viewport).Bottom;
        var above = reward.BoundsIn(_scroll.Viewport).Top + RewardClearance - _scroll.Viewport.Rect.Top;
        _scroll.ScrollTo(_scroll.Offset + MathF.Max(0f, hidden) - MathF.Max(0f, above));
    }

    /// <summary>
    /// The time left until the dailies are drawn anew, never more than a day: a clock set back by less keeps the later day, whose
    /// end is further off. Where no change of day is to come, it shows none rather than a zero that never ends.
    /// </summary>
    private void RefreshClock()
    {
        _clockBack.Shown = QuestJournal.Instance is { Available: true };
        if (QuestJournal.Instance is not { Available: true } journal)
            return;

        if (journal.NextReset is not { } reset)
        {
            _clock.Text = "--:--:--";
            return;
        }

        var left = TimeSpan.FromTicks(Math.Clamp((reset - journal.UtcNow()).Ticks, 0, TimeSpan.TicksPerDay));
        _clock.Text = $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }
}
