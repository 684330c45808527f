/*
 * Runs the revive decision as one reusable dialog that is built hidden and holds at most one offer
 * at a time. Show takes an offer and starts its clock, Tick counts that clock down, and both keys
 * and the timeout meet in Resolve. An accepted or declined offer closes the dialog, while an
 * acceptance that fails leaves it open with a message and the clock still running. The offer
 * itself decides whether it can be accepted; the panel only asks it and displays the wallet's
 * balance.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The choice after the boat sinks: revive on the spot for emeralds, or go back to base. Left alone, it declines.</summary>
public sealed class RevivePanel
{
    private const float UrgentSeconds = 3f;

    private static readonly Color Backdrop = new(0.25f, 0f, 0f, 0.75f);

    private readonly Widget _root;
    private readonly Label _timerText;
    private readonly Label _balanceText;
    private readonly Label _feedbackText;
    private readonly Button _accept;
    /// <summary>
    /// Null while the dialog is closed. Show sets it and Close clears it, together with the root's
    /// visibility.
    /// </summary>
    private ReviveOffer? _offer;
    private float _timeLeft;
    /// <summary>
    /// The balance last written to the label, or null before the first refresh, so that even a
    /// balance of 0 gets written once.
    /// </summary>
    private int? _balanceShown;

    private RevivePanel(Widget canvas)
    {
        var frame = NavyWindow.CreateDialog(
            canvas, "RevivePanel", GameLanguage.Get("boat.destroyed", "Лодка уничтожена"), new Vector2(1100f, 620f), null, Backdrop);
        var body = frame.Body;

        _timerText = NavyTheme.Display(body, "Timer", 96f, out var timerPlate);
        timerPlate.Pin(Align.TopLeft, 0f, 0f, 220f, 180f);
        NavyTheme.Label(body, "TimerCaption", NavyTheme.Body, 23f, NavyTheme.Dim, Align.Center).Pin(Align.TopLeft, 0f, -186f, 220f, 70f)
            .Text = GameLanguage.Get("return.to.base.in", "До возврата на базу");

        BesideTimer(NavyTheme.Title(body, GameLanguage.Get("second.chance", "Вторая жизнь")), 6f, 56f);
        BesideTimer(NavyTheme.Label(body, "Subtitle", NavyTheme.Body, 32f, NavyTheme.Dim, Align.TopLeft), 70f, 110f)
            .Text = GameLanguage.Get("revive.here.at.full.health.and", "Полное здоровье на месте. Груз сохранится.\nНа базу — без груза.");
        _balanceText = BesideTimer(NavyTheme.Label(body, "Balance", NavyTheme.Mono, 30f, NavyTheme.Lamp), 185f, 48f);
        _feedbackText = BesideTimer(NavyTheme.Label(body, "Feedback", NavyTheme.Body, 26f, NavyTheme.Danger, Align.TopLeft), 235f, 64f);

        var keys = NavyWindow.KeyRow(body);
        NavyWindow.Key(keys, "DeclineButton", NavyTheme.KeyStyle.Red, GameLanguage.Get("return.to.base", "На базу"), 320f, 30f)
            .OnClick(() => Resolve(accepted: false));
        var revive = GameLanguage.Get("revive", "Возродиться");
        _accept = NavyWindow.Key(keys, "AcceptButton", NavyTheme.KeyStyle.Amber, revive, 400f, 30f, UiCurrency.Emeralds.Icon)
            .OnClick(() => Resolve(accepted: true));
        // The root is hidden only after its contents are built; from here on, Show and Close
        // switch its visibility.
        _root = frame.Root.Hidden();
    }

    public bool IsOpen => _root.Shown;

    public static RevivePanel Create(Widget canvas) => new(canvas);

    /// <summary>Claims an offer and shows it. One that was still waiting is declined.</summary>
    public void Show(ReviveOffer? offer)
    {
        // The offer already on display is ignored too, so announcing it twice does not restart its
        // countdown.
        if (offer is null || offer.IsResolved || offer == _offer)
            return;

        // Must come before the new offer is stored, since the field still holds the earlier one.
        // Without it that offer would be dropped with no answer.
        _offer?.Decline();
        _offer = offer;
        _timeLeft = offer.DecisionSeconds;
        // Marks the offer as taken up by this panel, which is separate from its being resolved:
        // the player has yet to choose.
        offer.Handled = true;

        _feedbackText.Text = "";
        NavyTheme.SetCaption(_accept, GameLanguage.Get("revive.2", "Возродиться  ") + offer.EmeraldCost);
        RefreshBalance();
        RefreshTimer();
        _root.Shown = true;
        _root.BringToFront();
    }

    public void Tick(float realDt)
    {
        if (_offer is null)
            return;

        // The offer can be settled outside this panel. The dialog then just closes, without
        // declining or accepting it again.
        if (_offer.IsResolved)
        {
            Close();
            return;
        }

        RefreshBalance();
        // A negative step counts as zero, so the time left can only shrink. Reaching exactly 0
        // already declines.
        _timeLeft -= MathF.Max(0f, realDt);
        if (_timeLeft <= 0f)
            Resolve(accepted: false);
        else
            RefreshTimer();
    }

    private static Label BesideTimer(Label label, float top, float height) => label.Pin(Align.TopLeft, 256f, -top, 740f, height);

    private static string InEmeralds(int amount) => $"{amount} {GameLanguage.Emeralds(amount)}";

    private void Resolve(bool accepted)
    {
        // Lets an offer be answered once: a key press with no offer, or with one resolved in the
        // meantime, does nothing.
        if (_offer is not { IsResolved: false } offer)
            return;

        if (!accepted)
        {
            // The panel lets go of the offer before declining it, so code that runs in response to
            // Decline finds the dialog closed, and a new offer shown from there is not closed
            // again by this call.
            Close();
            offer.Decline();
        }
        else if (offer.TryAccept())
        {
            Close();
        }
        else
        {
            // The balance goes first because RefreshBalance may clear the feedback line; the
            // message written after it stays until a refresh finds the offer affordable or another
            // offer is shown.
            RefreshBalance();
            _feedbackText.Text = GameLanguage.Get("you.need", "Для возрождения нужно ") + InEmeralds(offer.EmeraldCost)
                + GameLanguage.Get("to.revive.you.can.return.to", ". Можно вернуться на базу.");
        }
    }

    private void Close()
    {
        _offer = null;
        _root.Shown = false;
    }

    private void RefreshBalance()
    {
        // A missing wallet counts as 0 emeralds.
        var balance = PlayerWallet.Instance?.Emeralds ?? 0;
        if (balance != _balanceShown)
            _balanceText.Text = GameLanguage.Get("balance.2", "В наличии: ") + InEmeralds(balance);
        _balanceShown = balance;

        // Runs on every refresh, not only when the balance changes, so the refusal message
        // disappears as soon as the offer reports that it can be accepted.
        if (_offer is { CanAccept: true })
            _feedbackText.Text = "";
    }

    private void RefreshTimer()
    {
        // Rounds up and never goes below 0: 3.2 seconds left reads as 4 in the normal colour,
        // while 3.0 reads as 3 and is already in the danger colour.
        _timerText.SetNumber(Math.Max(0, Maths.Ceiling(_timeLeft)));
        _timerText.Color = _timeLeft <= UrgentSeconds ? NavyTheme.Danger : NavyTheme.Lamp;
    }
}
