/*
 * Builds one panel per mini-game and fills it with the player's results. BuildPage calls BuildGame
 * for each game, which stores the label of the best result and the highlight frame of each grade
 * in two dictionaries. Refresh walks those dictionaries and reads MiniGameGrading, so it changes
 * only texts and frames and builds nothing. Play closes the hangar window and hands the game to
 * MiniGameHost.
 */
using Pelagor.Balance;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

/// <summary>The Mini-games page: each game with its ladder of grades, the best one so far, and a key that starts it.</summary>
public sealed class MiniGamesPage : HangarPage
{
    // A ladder reaches this share of its panel's height and this many units more; the poster has the rest.
    private const float LadderShare = 0.22f;
    private const float LadderExtra = 150f;

    private readonly Dictionary<MiniGameKind, Label> _best = [];

    /// <summary>The frames of each game's grade plates.</summary>
    private readonly Dictionary<(MiniGameKind Kind, MiniGameGrade Grade), Image> _ladder = [];

    public override void Refresh()
    {
        // A negative best means the game has no grade yet; zero and up is cast to a grade and
        // named.
        foreach (var (kind, label) in _best)
        {
            label.Text = MiniGameGrading.BestOf(kind) is >= 0 and var best
                ? GameLanguage.Get("best", "ЛУЧШЕЕ: ") + (MiniGameGrade)best
                : GameLanguage.Get("unplayed", "НЕ ПРОЙДЕНО");
        }

        // The best result is compared with each grade as a number, so at most one frame per game
        // is lit.
        foreach (var ((kind, grade), frame) in _ladder)
            frame.Shown = (int)grade == MiniGameGrading.BestOf(kind);
    }

    protected override void BuildPage(Widget page)
    {
        Head(page, GameLanguage.Get("minigames", "Мини-игры"), out _);
        var body = EqualColumns(Body(page), 26f);
        // A game shows up, and is refreshed, only through a BuildGame call here.
        BuildGame(body, MiniGameKind.Runner, GameLanguage.Get("tunnels", "Тоннели"));
        BuildGame(body, MiniGameKind.Shooter, GameLanguage.Get("reef.defense", "Оборона"));
    }

    private static string ThresholdText(MiniGameGrade grade)
    {
        var balance = BalanceConfig.Instance;
        // The lowest grade has no threshold of its own. C falls into the default arm with B, so
        // with gradeB at 0.5 B reads "from" that value and C reads "below" the same one.
        var lead = grade == MiniGameGrade.C ? GameLanguage.Get("below", "ниже ") : GameLanguage.Get("from", "от ");
        return lead + MiniGameGrading.Percent(grade switch
        {
            MiniGameGrade.S => balance.gradeS,
            MiniGameGrade.A => balance.gradeA,
            _ => balance.gradeB,
        });
    }

    private static Image BuildGradePlate(Widget ladder, MiniGameGrade grade)
    {
        var plate = Panel(ladder, "Grade_" + grade, "Navy_Plate");
        Label(plate, "Letter", NavyTheme.Head, 60f, MiniGameGrading.ColorOf(grade), Align.Center, grade.ToString())
            .Band(0.45f, 1f, top: 6f);
        Label(plate, "From", NavyTheme.Body, 22f, Dim, Align.Center, ThresholdText(grade)).Band(0.3f, 0.5f);

        // The grade's number is the index into the reward table. A missing or short table gives
        // the default pay instead of an exception.
        var pay = BalanceConfig.Instance.miniGameRewards?.ElementAtOrDefault((int)grade) ?? default;
        var reward = Row(plate.Add("Reward").Band(0f, 0.3f, 6f, bottom: 8f), 4f);
        Picture(reward, "Gem", UiCurrency.Emeralds.Icon).Sized(28f, 28f);
        Label(reward, "Amount", BodyBold, 24f, Fg, Align.Left, $"{pay.min}–{pay.max}").Wraps = false;
        return plate;
    }

    /// <summary>The game's scene, cropped about its subject on the right, with the page's icon in the corner.</summary>
    private static void BuildPoster(Widget well, MiniGameKind kind)
    {
        var scene = Cover(well, "Scene", NavyTheme.Scene("Stage_" + kind));
        scene.Pivot = new Vector2(0.72f, 0.5f);
        scene.Parent!.Fill(8f);
        Picture(well, "Icon", Icon("Nav_MiniGames")).Pin(Align.TopLeft, 20f, -18f, 100f, 100f);
    }

    private void BuildGame(Widget body, MiniGameKind kind, string title)
    {
        var panel = Panel(body, "Game_" + kind, "Navy_Panel");
        Title(panel, title, 44f).AlongTop(36f, 110f, 40f, 260f);
        _best[kind] = NavyTheme.Display(panel, "Best", 26f, out var bestPlate);
        bestPlate.Pin(Align.TopRight, -36f, -44f, 210f, 58f);
        // The poster starts 14 units above the ladder's top. In a panel 900 high the share ends at
        // 198, the ladder's top is at 348 and the poster's bottom edge at 362.
        BuildPoster(Panel(panel, "Poster", "Navy_Inset").Band(LadderShare, 1f, 34f, LadderExtra + 14f, top: 116f), kind);

        var ladder = EqualColumns(panel.Add("Ladder").Band(0f, LadderShare, 34f, bottom: 138f, top: -LadderExtra), 12f);
        // Plates are added from the highest grade value down. Only the highlight is stored, since
        // nothing else on a plate changes later.
        foreach (var grade in Enum.GetValues<MiniGameGrade>().OrderDescending())
            _ladder[(kind, grade)] = Highlight(BuildGradePlate(ladder, grade), 2f);

        var holder = panel.Add("PlayHolder").AlongBottom(30f, 122f, 34f, 34f);
        Key(holder, "Play", KeyStyle.Green, GameLanguage.Get("play", "Играть"), 34f).OnClick(() => Play(kind));
    }

    private void Play(MiniGameKind kind)
    {
        // Checked before closing, so that without a host the window stays open.
        if (MiniGameHost.Instance is not { } host)
            return;

        Ctx.Close();
        host.Launch(kind);
    }
}
