/*
 * Builds the modal card shown in place of an ad, and a separate banner strip that has no state.
 * The constructor draws the message and, only when given a duration, adds a clock and a progress
 * bar that the owner advances through Tick. The countdown and the close key both end in Close,
 * which removes the widgets and reports the result once they are gone.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The dialog that stands where an ad would be. With a countdown it closes itself; its close key works at any time.</summary>
internal sealed class PlaceholderAdCard
{
    private readonly Widget _root;
    private readonly Action<bool> _closed;
    private readonly float _seconds;
    private readonly Label? _countdown;
    private readonly Image? _progress;
    private float _elapsed;
    /// <summary>
    /// Starts at 0, a number the countdown does not display, so the first Tick that leaves the card
    /// open writes the text.
    /// </summary>
    private int _shownSeconds;

    /// <param name="closed">Is told whether the countdown ran out.</param>
    public PlaceholderAdCard(Widget canvas, string message, float? seconds, Action<bool> closed)
    {
        _closed = closed;
        var size = new Vector2(960f, seconds is null ? 320f : 580f);
        var frame = NavyWindow.CreateDialog(canvas, "AdCard", Title, size, () => Close(watched: false));
        _root = frame.Root;
        NavyTheme.Label(frame.Body, "Message", NavyTheme.Body, 32f, NavyTheme.Fg, Align.Center, message).AlongTop(0f, 130f);
        if (seconds is null)
            return;

        _seconds = seconds.Value;
        _countdown = NavyTheme.Display(frame.Body.Add("Clock").Pin(Align.Bottom, 0f, 76f, 200f, 160f), "Countdown", 96f, out _);
        _progress = NavyWindow.Progress(frame.Body.Add("Played").AlongBottom(12f, 44f), "Progress", 0f);
        // Fills in the clock and bar before the first frame. A duration of zero or less closes the
        // card right here, so the callback then runs before the constructor returns.
        Tick(0f);
    }

    private static string Title => GameLanguage.Get("ad.placeholder", "Заглушка рекламы");

    public static Widget CreateBanner(Widget canvas)
    {
        var banner = NavyWindow.Notice(canvas, "AdBanner", new Vector2(640f, 100f), out var text).Pin(Align.Bottom, 0f, 0f, 640f, 100f);
        text.Text = Title.ToUpperInvariant();
        return banner;
    }

    public void Tick(float dt)
    {
        if (_countdown is null || _progress is null)
            return;

        _elapsed += dt;
        if (_elapsed >= _seconds)
        {
            Close(watched: true);
            return;
        }

        NavyWindow.SetProgress(_progress, _elapsed / _seconds);
        // Rounds up, so with 5 seconds in all and 4.2 elapsed the 0.8 left reads as 1. The text is
        // rewritten only when this whole number changes.
        var left = Maths.Ceiling(_seconds - _elapsed);
        if (left != _shownSeconds)
            (_shownSeconds, _countdown.Text) = (left, left.ToString(GameLanguage.Culture));
    }

    private void Close(bool watched)
    {
        _root.Destroy();
        _closed(watched);
    }
}
