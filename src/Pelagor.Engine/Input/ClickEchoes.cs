namespace Pelagor.Engine;

/// <summary>A press or release of one button as the window system hands it over, stamped with the system's own time.</summary>
/// <param name="Position">Where, in whatever unit the host's events use.</param>
public readonly record struct ButtonEvent(ulong Nanoseconds, bool Down, Vector2 Position);

/// <summary>
/// Finds a click that the window system delivers twice. Under a window manager, X11 hands a quick click injected as remote-control
/// and automation tools inject it over once for the device that made it and again for the pointer that the device moves, with the
/// same times. A press and release that repeat the last pair, on the same spot and beginning no later than a few milliseconds after
/// its release, are that same click: no hand clicks again so soon, and a player's quickest double click leaves tens of
/// milliseconds between.
/// </summary>
public sealed class ClickEchoes
{
    public const ulong WithinNanoseconds = 5_000_000;

    private ButtonEvent? _press, _lastPress, _lastRelease;
    private bool _inEcho;

    /// <summary>Whether the host should drop the event. It is handed every press and release of its button, in order.</summary>
    public bool IsEcho(ButtonEvent button)
    {
        if (!button.Down)
        {
            if (_inEcho)
            {
                _inEcho = false;
                return true;
            }

            if (_press is { } press)
                (_lastPress, _lastRelease, _press) = (press, button, null);
            return false;
        }

        // A copy may carry the times of the pair that it repeats.
        _inEcho = _lastPress is { } lastPress && _lastRelease is { } lastRelease && button.Nanoseconds >= lastPress.Nanoseconds
            && button.Nanoseconds <= lastRelease.Nanoseconds + WithinNanoseconds
            && SameSpot(button, lastPress) && SameSpot(button, lastRelease);
        if (!_inEcho)
            (_press, _lastPress, _lastRelease) = (button, null, null);
        return _inEcho;
    }

    // Within a point, as a touchpad's place has fractions that two paths through the window system might round apart.
    private static bool SameSpot(ButtonEvent a, ButtonEvent b) => Vector2.DistanceSquared(a.Position, b.Position) < 1f;
}
