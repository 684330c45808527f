using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.MiniGames;

// How a run ends: the one continue, giving up, and the results.
public sealed partial class MiniGameHost
{
    private const int ContinueLives = 1;
    private const float ContinueInvulnerability = 2.5f;

    private bool _continueUsed;
    private Widget? _offer;

    /// <summary>The place that the open dialog leaves for the warning that progress is not saved.</summary>
    private Widget? _dialogPlace;

    /// <summary>Gives up the run, for no reward.</summary>
    public void Abandon() => ShowResults(RunEnding.Abandoned);

    /// <summary>The run's HUD is hidden while the offer is open, as under the results, so that the dialog's edge cuts none of it.</summary>
    private void OfferContinue(MiniGame game)
    {
        SetPhase(Phase.Offer);
        _input.Owner.Active = false;
        _hud.Shown = false;

        var frame = NavyWindow.CreateDialog(_safe, "ContinueOffer", game.Title, new Vector2(900f, 440f), null);
        (_offer, _dialogPlace) = (frame.Root, frame.UnsavedPlace);
        NavyTheme.Label(frame.Body, "Text", NavyTheme.Body, 32f, NavyTheme.Fg, Align.Center).Inset(0f, 116f, 0f, 0f).Text =
            GameLanguage.Get("minigame.wrecked", "Лодка разбита!\nПродолжить с того же места с одним сердцем?");

        var keys = NavyTheme.Row(NavyWindow.KeyRow(frame.Body), 20f);
        NavyWindow.Key(keys, "Continue", NavyTheme.KeyStyle.Amber, GameLanguage.Get("minigame.continue", "Продолжить (реклама)"), 420f)
            .OnClick(() => AdService.ShowRewarded("minigame_continue", Continue));
        NavyWindow.Key(keys, "Finish", NavyTheme.KeyStyle.Steel, GameLanguage.Get("minigame.finish", "Завершить"), 300f)
            .OnClick(() => ShowResults(RunEnding.Failed));
    }

    private void CloseOffer()
    {
        _offer?.Destroy();
        (_offer, _dialogPlace) = (null, null);
    }

    private void Continue()
    {
        if (CurrentPhase != Phase.Offer || Game is null)
            return;

        _continueUsed = true;
        CloseOffer();
        Game.Continue(ContinueLives, ContinueInvulnerability);
        _hud.Shown = true;
        _input.Owner.Active = true;
        SetPhase(Phase.Playing);
        Announce(GameLanguage.Get("minigame.resumed", "ПРОДОЛЖАЕМ!"));
    }

    private void ShowResults(RunEnding ending)
    {
        if (CurrentPhase == Phase.Results || Game is null)
            return;

        SetPhase(Phase.Results);
        PrototypeAnalytics.FinishMiniGame(ending switch
        {
            RunEnding.Won => "win",
            RunEnding.Failed => "lose",
            _ => "leave",
        });
        CloseOffer();
        _hud.Shown = false;
        _input.Owner.Active = false;
        _dialogPlace = MiniGameResults.Show(_safe, _kind, Game, ending, Retry, LeaveStage);
    }

    private void Retry()
    {
        LeaveStage();
        Launch(_kind);
    }
}
