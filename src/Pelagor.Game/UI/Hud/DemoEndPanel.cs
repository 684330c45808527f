/*
 * Builds a dialog once, hidden, and shows it on request while holding the game clock. Show and
 * Close work as a pair: the first pauses the clock in this panel's name, the second releases that
 * pause. The window itself and the continue key both end in Close, so the clock is released
 * whichever way the player leaves. Whether the panel is open is read from the root widget and not
 * stored separately.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>Thanks the player after a boss falls. It pauses the game and locks nothing.</summary>
public sealed class DemoEndPanel
{
    /// <summary>The game's review page. While it is empty, the dialog has no key for it.</summary>
    private const string ReviewUrl = "";

    private readonly Widget _root;

    private DemoEndPanel(Widget canvas)
    {
        // Close is handed over before _root is set. That works because it reads _root only when
        // called, so it must not run during construction.
        var frame = NavyWindow.CreateDialog(
            canvas, "DemoEndPanel", GameLanguage.Get("boss.defeated", "Босс повержен"), new Vector2(1140f, 600f), Close);
        var body = frame.Body;

        NavyTheme.Title(body, GameLanguage.Get("end.of.the.demo", "Конец пробной версии")).AlongTop(0f, 56f);
        NavyTheme.Label(body, "Message", NavyTheme.Body, 32f, NavyTheme.Fg, Align.TopLeft).AlongTop(72f, 170f).Text = GameLanguage.Get(
            "thanks.for.playing.the.demo.if", "Спасибо, что сыграл! Это была пробная версия игры. Если понравилось — оставь отзыв.");
        NavyTheme.Label(body, "Hint", NavyTheme.Body, 28f, NavyTheme.Dim, Align.TopLeft).AlongTop(180f, 250f).Text = GameLanguage.Get(
            "you.can.keep.diving.hunting.and", "Море никуда не делось — можно плавать дальше, охотиться и улучшать лодку.");

        var keys = NavyWindow.KeyRow(body);
        if (!string.IsNullOrEmpty(ReviewUrl))
        {
            NavyWindow.Key(keys, "ReviewButton", NavyTheme.KeyStyle.Steel, GameLanguage.Get("leave.a.review", "Оставить отзыв"), 340f)
                .OnClick(OpenReview);
        }

        NavyWindow.Key(keys, "ContinueButton", NavyTheme.KeyStyle.Amber, GameLanguage.Get("keep.diving", "Плыть дальше"), 380f, 30f)
            .OnClick(Close);
        _root = frame.Root.Hidden();
    }

    public bool IsOpen => _root.Shown;

    public static DemoEndPanel Create(Widget canvas) => new(canvas);

    public void Show()
    {
        // A repeated call while open does nothing, so the clock is not paused a second time for
        // the single Resume in Close.
        if (IsOpen)
            return;

        _root.Shown = true;
        _root.BringToFront();
        // The panel itself identifies the pause; Close must pass the same object to lift it.
        Clock.Pause(this);
    }

    public void Close()
    {
        _root.Shown = false;
        Clock.Resume(this);
        // Puts the game back at normal speed whatever the scale was before, so a slowdown in force
        // when the dialog opened does not outlast it.
        Clock.Scale = 1f;
    }

    /// <summary>
    /// Does nothing if the host has supplied no way to open a page. The dialog stays open and the
    /// game paused.
    /// </summary>
    private static void OpenReview() => Host.OpenUrl?.Invoke(ReviewUrl);
}
