/*
 * Shows what is known of the selected checkpoint and offers to travel there. BuildReport makes the
 * widgets once, and RefreshInfo refills them from _selected, with ReportLines composing the body
 * and TravelTo deciding the key's caption and state. Quest counts, boss timers and the boat's
 * whereabouts are read anew at each refresh, so nothing here has to be told when they change.
 * Sizes set while building are partly replaced by FitToWindow, which places the text and the keys
 * for the window's shape.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Quests;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The report on the selected sector, and the key that travels there.
public sealed partial class MapWindow
{
    private Widget _info = null!;

    /// <summary>Holds the report's title and keys, and spans the text too unless that stands beside it.</summary>
    private Widget _infoColumn = null!;

    private Widget _keys = null!;
    private Label _infoTitle = null!;
    private Label _infoLevel = null!;
    private Image _infoLevelBack = null!;
    private Label _infoBody = null!;
    private Button _clearMarkerButton = null!;
    private Button _travelButton = null!;

    /// <summary>
    /// The lines are joined with line breaks by RefreshInfo, so the empty one makes a blank row.
    /// Without a quest manager the whole quest section is left out.
    /// </summary>
    private static IEnumerable<string> ReportLines(Checkpoint checkpoint)
    {
        yield return checkpoint.Visited
            ? GameLanguage.Get("fast.travel.available", "Открыта для перемещения")
            : GameLanguage.Get("unexplored.2", "Ещё не исследована");
        yield return GameLanguage.Format("difficulty", "Сложность ×{0:0.#}", checkpoint.Multiplier);
        yield return "";
        if (QuestManager.Instance is { } quests)
        {
            yield return GameLanguage.Format("quests.complete", "Задания (выполнено: {0}):", quests.CompletedFor(checkpoint).Count);
            var (open, lit) = (quests.OpenFor(checkpoint), NavyTheme.Lamp.ToHex());
            if (open.Count == 0)
                yield return GameLanguage.Get("no.active.quests", "Активных заданий нет");
            foreach (var quest in open)
                yield return $"•  {quest.DisplayTitle}  <color={lit}>{quests.GetCount(quest)}/{quest.targetAmount}</color>";
        }

        // The leading break sets the boss apart from the quests with a blank row.
        if (BossState(checkpoint) is { } boss)
            yield return "\n" + boss;
    }

    /// <summary>
    /// The order of the cases matters: a boss that is present wins over any return time, and an
    /// awake one over a waiting one. For an absent boss, 26 h 5 min 40 s reads as 26 h and 5 min,
    /// since total hours do not wrap at a day. Under a minute, or past due, it is about to return.
    /// With neither boss nor return time there is no line at all.
    /// </summary>
    private static string? BossState(Checkpoint checkpoint) => (checkpoint.Boss, UntilBossReturns(checkpoint)) switch
    {
        ({ IsActivated: true }, _) => GameLanguage.Get("the.boss.is.awake.watch.out", "Босс пробуждён — берегись!"),
        (not null, _) => GameLanguage.Get("the.boss.awaits.in.its.area", "Босс ждёт в своей зоне"),
        (_, { TotalMinutes: >= 1 } left) => GameLanguage.Format(
            "boss.defeated.returns.in.h.min", "Босс повержен, вернётся через {0} ч {1} мин", (int)left.TotalHours, left.Minutes),
        (_, not null) => GameLanguage.Get("boss.defeated.returning.soon", "Босс повержен, вот-вот вернётся"),
        _ => null,
    };

    /// <summary>Never more than the boss's period, though a clock that cannot be right holds it back.</summary>
    private static TimeSpan? UntilBossReturns(Checkpoint checkpoint) =>
        (checkpoint.BossReturnsUtc - Clock.UtcNow, CheckpointManager.Instance?.BossTemplate) is ({ } left, { } template)
            ? TimeSpan.FromTicks(Math.Min(left.Ticks, TimeSpan.FromHours(template.Definition.respawnHours).Ticks))
            : checkpoint.BossReturnsUtc - Clock.UtcNow;

    /// <summary>
    /// The first obstacle found gives the caption, from the most lasting to the most passing. The
    /// check for the boat's own base comes before the one for being at a base at all, because a
    /// boat there would pass the latter and be offered a trip to where it already is.
    /// </summary>
    private static (string Caption, bool Allowed) TravelTo(Checkpoint checkpoint)
    {
        if (!checkpoint.Visited)
            return (GameLanguage.Get("checkpoint.locked", "КТ не открыта"), false);
        if (checkpoint == CheckpointManager.Instance?.CurrentBaseCheckpoint())
            return (GameLanguage.Get("boat.is.here", "Лодка здесь"), false);
        if (!BaseStation.PlayerAtBase)
            return (GameLanguage.Get("fast.travel.starts.at.base", "Перемещение — только с базы"), false);

        return checkpoint.Named
            ? (GameLanguage.Format("travel.to", "Переместиться: {0}", checkpoint.LocalizedName), true)
            : (GameLanguage.Get("travel.to.base", "Переместиться на базу"), true);
    }

    private void BuildReport()
    {
        _info = NavyTheme.Panel(_body, "Info", "Navy_Plate");
        _infoColumn = _info.Add("Column");
        _infoTitle = NavyTheme.Label(_infoColumn, "InfoTitle", NavyTheme.Head, 36f, NavyTheme.Amber).AlongTop(20f, 82f, 26f, 170f);
        _infoLevel = NavyTheme.Display(_infoColumn, "Difficulty", 28f, out _infoLevelBack);
        _infoLevelBack.Pin(Align.TopRight, -ReportMargin, -24f, 130f, 56f);
        // A child of the panel and not of the column, so that the layout can set the text beside
        // the title and keys or between them.
        _infoBody = NavyTheme.Label(_info, "InfoBody", NavyTheme.Body, 28f, NavyTheme.Fg, Align.TopLeft).ShrinkTo(16f);
        _infoBody.LineSpacing = 1.05f;

        _keys = _infoColumn.Add("Keys").AlongBottom(ReportMargin, 228f, ReportMargin, ReportMargin);
        _clearMarkerButton = NavyWindow
            .Key(_keys, "ClearMarkerButton", NavyTheme.KeyStyle.Steel, GameLanguage.Get("clear.marker", "Убрать метку"), 0f)
            .OnClick(OnClearMarkerClicked);
        _travelButton = NavyWindow.Key(_keys, "TravelButton", NavyTheme.KeyStyle.Amber, GameLanguage.Get("travel", "Переместиться"), 0f)
            .OnClick(OnTravelClicked);
    }

    private void OnTravelClicked()
    {
        // The manager has the last word, as the key's state may be as old as the last refresh. The
        // window closes only if the trip was made, and otherwise stays open with its selection.
        if (CheckpointManager.Instance?.TryFastTravel(_selected) == true)
            Close();
    }

    private void RefreshInfo()
    {
        // Visibility is set on the parent of the button's widget, not on the button itself. The
        // difficulty and the travel key make sense only for a selected checkpoint; the early
        // return below leaves their old contents hidden.
        _infoLevelBack.Shown = _travelButton.Widget.Parent!.Shown = _selected is not null;
        if (_selected is null)
        {
            _infoTitle.Text = GameLanguage.Get("select.checkpoint", "ВЫБЕРИ КТ");
            _infoBody.Text = GameLanguage.Get("tap.a.checkpoint.to.view.area", "Тап по точке на карте — сведения о секторе.");
            return;
        }

        _infoTitle.Text = NameOf(_selected).ToUpperInvariant();
        // Written with the game language's own decimal mark and at most one decimal: 1.5 gives
        // ×1.5 or ×1,5, and 2 gives ×2.
        _infoLevel.Text = string.Create(GameLanguage.Culture, $"×{_selected.Multiplier:0.#}");
        _infoBody.Text = string.Join('\n', ReportLines(_selected));
        RefreshTravelButton(_selected);
    }

    private void RefreshTravelButton(Checkpoint checkpoint)
    {
        var (caption, allowed) = TravelTo(checkpoint);
        NavyTheme.SetCaption(_travelButton, caption);
        _travelButton.Interactable = allowed;
    }
}
