/*
 * Ends a mini-game run by grading it, paying for a win and building the results dialog. Show is
 * the way in: the constructor takes the score lines and derives the total and the grade, and a win
 * is then rolled, recorded and paid before any widget exists. The build methods only read those
 * stored results. The amount and the reward label outlive Show, because the callback of a rewarded
 * ad pays the same amount again and rewrites the label.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.MiniGames;

/// <summary>
/// Only Won pays and shows a grade; Failed and Abandoned differ just in the verdict's texts.
/// </summary>
internal enum RunEnding
{
    Won,
    Failed,
    Abandoned,
}

/// <summary>The end of a run: grades it, pays for it if it was won, and shows both.</summary>
internal sealed class MiniGameResults
{
    /// <summary>Where the texts beside the grade's plate begin.</summary>
    private const float TextLeft = 260f;

    private const float FirstLineTop = 65f;
    private const float LinePitch = 58f;
    private const float LineHeight = 50f;

    private readonly RunEnding _ending;
    private readonly IReadOnlyList<ScoreLine> _lines;
    private readonly float _score;
    private readonly MiniGameGrade _grade;
    /// <summary>
    /// Stays 0 unless the run was won, so the test for more than 0 in BuildKeys also keeps lost
    /// runs from being doubled.
    /// </summary>
    private int _emeralds;
    private Label _rewardText = null!;

    private MiniGameResults(MiniGame game, RunEnding ending)
    {
        _ending = ending;
        _lines = game.ScoreLines();
        // The order matters: the total needs the lines, and the grade needs the total.
        _score = MiniGameGrading.Total(_lines);
        _grade = MiniGameGrading.GradeFor(_score);
    }

    private bool Won => _ending == RunEnding.Won;

    /// <returns>The place that the dialog leaves for the warning that progress is not saved.</returns>
    public static Widget Show(Widget parent, MiniGameKind kind, MiniGame game, RunEnding ending, Action retry, Action back)
    {
        var results = new MiniGameResults(game, ending);
        if (results.Won)
        {
            // The roll is random, so it is made once and kept; the payment, the label and the
            // doubling must agree on it.
            results._emeralds = MiniGameGrading.RollEmeralds(results._grade);
            // Recording only marks the save dirty, so it comes before Pay, whose flush then
            // follows both changes.
            MiniGameGrading.RecordBest(kind, results._grade);
            results.Pay();
        }

        var frame = NavyWindow.CreateDialog(parent, "Results", game.Title, new Vector2(1100f, 740f), null);
        results.BuildVerdict(frame.Body);
        results.BuildScore(frame.Body);
        results.BuildReward(frame.Body);

        // The dialog has no close key, so Escape takes the way back to the dive, as on every other window.
        EscapeKey.On(frame.Root, results.BuildKeys(frame.Body, retry, back));
        return frame.UnsavedPlace;
    }

    private static string Earned(int emeralds) => $"{GameLanguage.Get("earned", "Получено: ")}{emeralds} {GameLanguage.Emeralds(emeralds)}";

    /// <summary>
    /// Runs once for the win and once more after a watched ad, adding the same amount each time.
    /// </summary>
    private void Pay()
    {
        PlayerWallet.Instance?.AddEmeralds(_emeralds);
        SaveScheduler.FlushNow();
    }

    private void BuildVerdict(Widget body)
    {
        // A win shows a single letter, other endings a whole word on the same plate, hence the
        // smaller size.
        var grade = NavyTheme.Display(body, "Grade", Won ? 120f : 42f, out var plate);
        plate.Pin(Align.TopLeft, 0f, 0f, 230f, 200f);
        grade.Inset(18f, 0f, 18f, 0f).ShrinkTo(30f).Color = Won ? MiniGameGrading.ColorOf(_grade) : Danger;
        var heading = Label(body, "ResultHeading", Head, 34f, Amber).AlongTop(0f, 55f, TextLeft);
        (grade.Text, heading.Text) = _ending switch
        {
            RunEnding.Won => (_grade.ToString(), GameLanguage.Get("run.complete", "ЗАПЛЫВ ЗАВЕРШЁН")),
            RunEnding.Failed => (GameLanguage.Get("failed", "ПРОВАЛ"), GameLanguage.Get("try.again", "ПОПРОБУЙ ЕЩЁ РАЗ")),
            _ => (GameLanguage.Get("abandoned", "ПРЕРВАНО"), GameLanguage.Get("minigame.abandoned", "ВЫХОД ИЗ МИНИ-ИГРЫ")),
        };
    }

    private void BuildScore(Widget body)
    {
        foreach (var (i, line) in _lines.Index())
        {
            // Rows start at 65, 123 and 181, so the third ends at 231, above the total at 255; a
            // fourth would run into it.
            var top = FirstLineTop + LinePitch * i;
            Label(body, "Score_" + i, NavyTheme.Body, 27f, Fg, Align.Left, $"{line.Label}  {line.Detail}")
                .AlongTop(top, top + LineHeight, TextLeft, 140f);
            // Pin takes the distance down as a negative offset, unlike AlongTop, so the sign is
            // turned to keep the value level with its label.
            Label(body, "ScoreValue_" + i, Mono, 28f, Lamp, Align.Right, MiniGameGrading.Percent(line.Value))
                .Pin(Align.TopRight, 0f, -top, 130f, LineHeight);
        }

        // Values 1 and 0.5 with weights 3 and 2 give (3 + 1) / 5 = 0.8, shown as 80%.
        var total = GameLanguage.Get("total", "Итог: ") + MiniGameGrading.Percent(_score);
        Label(body, "Total", BodyBold, 30f, Amber, Align.Left, total).AlongTop(255f, 255f + LineHeight, TextLeft);
    }

    private void BuildReward(Widget body)
    {
        var plate = Panel(body, "Reward", "Navy_Plate").Pin(Align.Bottom, 0f, 125f, 1000f, 90f);
        var text = Won ? Earned(_emeralds) : GameLanguage.Get("no.reward.your.dive.cargo.is", "Награды нет — груз заплыва сохранён");
        _rewardText = Label(plate, "Label", BodyBold, 32f, Won ? Lamp : Dim, Align.Center, text).Fill(14f);
    }

    /// <returns>The key back to the dive.</returns>
    private Button BuildKeys(Widget body, Action retry, Action back)
    {
        var keys = Row(NavyWindow.KeyRow(body), 20f);
        // Asked once, while the dialog is built: an ad that becomes ready later adds no key.
        var canDouble = _emeralds > 0 && AdService.RewardedReady;
        var width = canDouble ? 320f : 450f;
        if (canDouble)
        {
            var key = NavyWindow.Key(keys, "Double", KeyStyle.Amber, GameLanguage.Get("minigame.double", "Удвоить (реклама)"), width);
            key.OnClick(() => OfferDouble(key));
        }

        NavyWindow.Key(keys, "Retry", canDouble ? KeyStyle.Steel : KeyStyle.Amber, GameLanguage.Get("try.again.2", "Ещё раз"), width, 30f)
            .OnClick(retry);
        return NavyWindow.Key(keys, "Back", KeyStyle.Steel, GameLanguage.Get("resume.dive", "В заплыв"), width, 30f).OnClick(back);
    }

    private void OfferDouble(Button key)
    {
        // Locked before the ad starts, so that a second click cannot ask for another; only a
        // failure unlocks it.
        key.Interactable = false;
        AdService.ShowRewarded("minigame_double", PayAgain, onFailed: () => key.Interactable = true);

        void PayAgain()
        {
            Pay();
            // The field keeps the single amount: after a roll of 40, Show paid 40, this pays 40
            // more, and the label reads 80.
            _rewardText.Text = Earned(2 * _emeralds) + " (×2)";
            key.Widget.Parent!.Shown = false;
        }
    }
}
