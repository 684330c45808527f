namespace Pelagor.Engine;

/// <summary>
/// Fullscreen or in a window. F11 and Alt+Enter switch between the two on every screen, before anything else hears the keys, so
/// that no text field takes that Enter for its own. The game only asks: the host switches the window after the frame and tells what
/// the window became, by the keys or by the window system's own means.
/// </summary>
public static class WindowMode
{
    /// <summary>As the host last reported.</summary>
    public static bool IsFullscreen { get; private set; }

    /// <summary>What the keys asked for that the host has not yet taken; null when nothing is asked.</summary>
    public static bool? Requested { get; private set; }

    /// <summary>Called by the host whenever the window goes fullscreen or leaves it, whoever made it do so.</summary>
    public static void Report(bool fullscreen) => IsFullscreen = fullscreen;

    /// <summary>Called by the host after a frame: the state that the keys asked for, once.</summary>
    public static bool? TakeRequest()
    {
        var requested = Requested;
        Requested = null;
        return requested;
    }

    internal static void FollowKeys()
    {
        var altEnter = Keyboard.WasPressedWithAlt(Key.Enter) || Keyboard.WasPressedWithAlt(Key.KeypadEnter);
        var f11 = Keyboard.WasPressed(Key.F11);

        // The chord's Enter, and its auto-repeats while it is held, are nobody else's.
        foreach (var enter in (ReadOnlySpan<Key>)[Key.Enter, Key.KeypadEnter])
        {
            if (Keyboard.IsHeldFromAlt(enter))
                Keyboard.Swallow(enter);
        }

        if (!altEnter && !f11)
            return;

        Keyboard.Swallow(Key.F11);

        // Two presses before the host has answered ask for the state they started from.
        Requested = !(Requested ?? IsFullscreen);
    }

    internal static void Reset()
    {
        IsFullscreen = false;
        Requested = null;
    }
}
