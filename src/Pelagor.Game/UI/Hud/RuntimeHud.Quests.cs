/*
 * Keeps the tracked-quest panel in step with three sources: the first-swim lessons, the daily
 * journal and the area quests. A change in the tracked source composes a new text, stores it as
 * pending and marks the goal for the notices, which announce it in UpdateNotices. ShowTrackedText
 * later copies the pending text to the panel, so what is tracked and what is displayed can differ
 * for a while.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The panel of the tracked quest in the top left corner, and the two keys under it.
public sealed partial class RuntimeHud
{
    private const float QuestPanelWidth = 430f;

    /// <summary>A title that wraps shrinks as far as this, rather than push the count out of the panel.</summary>
    private const float SmallestQuestText = 18f;

    private FirstSwimJournal _firstSwims = null!;
    private Widget _trackedQuestPanel = null!;
    private Label _trackedQuestText = null!;
    /// <summary>
    /// The newest text, whether or not the panel shows it yet. A later change overwrites it, so
    /// goals passed over in between are not displayed.
    /// </summary>
    private string? _pendingTrackedText;
    private Button _questButton = null!;
    private Button _mapButton = null!;
    /// <summary>
    /// True when neither the lessons nor the dailies supplied the last text. It decides whether
    /// area progress has to rewrite the panel.
    /// </summary>
    private bool _tracksAreaQuest;

    private static string QuestPlaceholder => GameLanguage.Get("quest.2", "Задание");

    /// <summary>
    /// The from and to values are shares of the row's width. The calls with 0.49 and 0.51 leave a
    /// gap of 0.02, which is 8.6 units in a row 430 wide.
    /// </summary>
    private static Button QuestKey(Widget keys, string name, float from, float to, string caption) =>
        NavyTheme.Key(keys.Add(name).Stretch(new(from, 0f), new(to, 1f)), "Key", NavyTheme.KeyStyle.Steel, caption, 28f);

    private static string AreaQuestText()
    {
        // Tells two empty cases apart: no manager or no quests at all, and quests that exist with
        // none tracked.
        if (QuestManager.Instance is not { Quests.Count: > 0 } manager)
            return GameLanguage.Get("no.quests", "Заданий нет");
        if (manager.Tracked is not { } quest)
            return GameLanguage.Get("all.quests.complete", "Все задания выполнены!");

        // The place is added only when the quest's owner is a named checkpoint. With a count of 3
        // and a target of 10, the second line reads 3/10.
        var place = manager.OwnerOf(quest) is { Named: true } checkpoint ? " — " + checkpoint.LocalizedName : "";
        return $"► {quest.DisplayTitle}{place}\n{manager.GetCount(quest)}/{quest.targetAmount}";
    }

    private void CreateTrackedQuestPanel()
    {
        var panel = NavyTheme.Panel(_safe, "TrackedQuestPanel", "Navy_Panel").Pin(Align.TopLeft, Inset, -Inset, QuestPanelWidth, 146f);
        NavyTheme.Label(panel, "Head", NavyTheme.Head, 22f, NavyTheme.Amber, Align.Left, GameLanguage.Get("quest", "ЗАДАНИЕ"))
            .AlongTop(14f, 50f, 24f, 24f);
        _trackedQuestText = NavyTheme.Label(panel, "QuestText", NavyTheme.Body, 28f, NavyTheme.Fg, Align.TopLeft, QuestPlaceholder)
            .Inset(24f, 14f, 24f, 52f).ShrinkTo(SmallestQuestText);
        _trackedQuestPanel = panel;

        var keys = _safe.Add("QuestKeys").Pin(Align.TopLeft, Inset, -182f, QuestPanelWidth, 72f);
        _questButton = QuestKey(keys, "QuestMenuButton", 0f, 0.49f, GameLanguage.Get("quests", "Задания"));
        _mapButton = QuestKey(keys, "MapButton", 0.51f, 1f, GameLanguage.Get("map", "Карта"));
    }

    private void FollowQuests()
    {
        // Kept in locals so that the cleanup detaches from these same instances. Either may be
        // null, and is then skipped.
        var (area, daily) = (QuestManager.Instance, QuestJournal.Instance);
        _firstSwims.Changed += OnJournalChanged;
        area?.Changed += OnAreaQuestsChanged;
        daily?.Changed += OnJournalChanged;
        _unsubscribe += () =>
        {
            _firstSwims.Changed -= OnJournalChanged;
            area?.Changed -= OnAreaQuestsChanged;
            daily?.Changed -= OnJournalChanged;
        };
        // Composes the first text, since the subscriptions report only what changes from now on.
        OnQuestsChanged();
    }

    private void OnJournalChanged()
    {
        OnQuestsChanged();
        RefreshBaseMenu();
    }

    /// <summary>Swimming raises it four times a second, which is no reason to write a lesson or a daily out again.</summary>
    private void OnAreaQuestsChanged()
    {
        if (_tracksAreaQuest)
            OnQuestsChanged();
        else
            _questMenu.Refresh();
    }

    private void OnQuestsChanged()
    {
        // The order sets the priority: a lesson's text wins over a daily's, and the area quest is
        // used only when both return null.
        var journalText = _firstSwims.HudText() ?? QuestJournal.Instance?.HudText();
        _tracksAreaQuest = journalText is null;
        _pendingTrackedText = journalText ?? AreaQuestText();
        _trackedPresentationDirty = true;
        _questMenu.Refresh();
    }

    /// <summary>The panel keeps the old goal until the new one's card has landed.</summary>
    private void ShowTrackedText()
    {
        // The placeholder is the exception to waiting: it is replaced at once, even while a goal
        // is being announced, so the panel does not start out without a real goal.
        if (_pendingTrackedText is not null && (!_notifications.QuestBusy || _trackedQuestText.Text == QuestPlaceholder))
            _trackedQuestText.Text = _pendingTrackedText;
    }
}
