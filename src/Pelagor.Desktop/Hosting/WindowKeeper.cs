using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>
/// Opens the window as the player left it, switches it between fullscreen and the window it was when the game asks, and keeps how
/// it is in the window's record once it has settled: a drag or a switch passes through many places and sizes, none worth a write.
/// The place is always the window's own inside, as the system reports it; the frame round it is the window manager's.
/// </summary>
internal sealed unsafe class WindowKeeper(string? folder)
{
    /// <summary>How long the window must stay as it is before it counts as left so, in nanoseconds.</summary>
    private const ulong Settling = 500_000_000;

    /// <summary>
    /// How long a window put somewhere must stay elsewhere before it is put there again, in nanoseconds: a window manager takes a
    /// few steps to place a window, and some read the place asked for as their frame's.
    /// </summary>
    private const ulong Placing = 150_000_000;

    private const int PlacingTries = 3;

    private const SDL_WindowFlags Fullscreen = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
    private const SDL_WindowFlags Maximised = SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
    private const SDL_WindowFlags Away = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private GameWindow? _window;

    // What the record on disk says; null when there is none worth keeping.
    private WindowState? _written;

    // The window's place when last seen neither maximised nor fullscreen, which it takes again on leaving them.
    private ScreenRect _normal;

    // Whether it was maximised when last seen out of fullscreen, which it is again on leaving fullscreen.
    private bool _maximised;

    // Whether the window manager has been asked to maximise the window given back from fullscreen, and has not yet.
    private bool _awaitingMaximised;

    private bool _opensFullscreen;

    // Fullscreen made by the host itself, where no window manager would make it: the window covers its display.
    private bool _ownFullscreen;

    // Where the window was last put in a window, until it has settled there.
    private ScreenRect? _placing;
    private int _tries;

    // Whether the window was put somewhere during this call.
    private bool _put;

    private (ScreenRect Window, SDL_WindowFlags Flags) _seen;
    private ulong _seenAt;

    /// <summary>Where and how the window opens, on the displays of today, with the window manager's frame round it.</summary>
    public WindowState Place(IReadOnlyList<ScreenRect> displays, WindowFrame frame)
    {
        _written = folder is null ? null : WindowRecord.Read(folder);
        var state = _written is { } left
            ? WindowPlacement.Restore(left, displays, frame)
            : new WindowState(WindowPlacement.First(displays, frame), Maximised: false, Fullscreen: false);
        _normal = state.Window;
        _maximised = state.Maximised;
        _opensFullscreen = state.Fullscreen;
        if (!state.Maximised && !state.Fullscreen)
            Expect(state.Window);
        return state;
    }

    public void Follow(GameWindow window)
    {
        _window = window;
        if (_opensFullscreen && !window.HasSystemFullscreen)
            OwnFullscreen(true);
    }

    /// <summary>After the window's events: tells the game whether it is fullscreen, and keeps a state that has settled.</summary>
    /// <param name="displaysChanged">Whether a display came, went or changed since the last call.</param>
    public void Follow(bool displaysChanged)
    {
        if (_window is null || _window.IsGone)
            return;

        _put = false;
        if (displaysChanged)
            FitOntoTheDisplays();

        var seen = See();
        var now = SDL_GetTicksNS();
        var still = seen == _seen ? now - _seenAt : 0;
        var fullscreen = IsFullscreen(seen);
        if (fullscreen != WindowMode.IsFullscreen)
        {
            WindowMode.Report(fullscreen);
            Log.Info(fullscreen
                ? $"The window is fullscreen{(_ownFullscreen ? ", covering its display with no window manager to ask" : "")}."
                : $"The window is in a window again at {_normal.Width}x{_normal.Height} at {_normal.X},{_normal.Y}.");
            if (!fullscreen)
                GiveBackTheWindow();
        }
        else if (!fullscreen)
        {
            FollowMaximised(seen, still >= Settling);
        }

        // What the window was asked to do just now is not yet to be seen.
        if (still == 0 || _put)
        {
            _seen = _put ? default : seen;
            _seenAt = now;
            return;
        }

        if (still >= Placing)
            PutInPlace(seen, still >= Settling);
        if (still >= Settling && _placing is null)
            Keep(seen);
    }

    /// <summary>Switches fullscreen as the game asked, on the window's own display, at that display's own resolution.</summary>
    public void Apply(bool? fullscreen)
    {
        if (_window is null || _window.IsGone || fullscreen is not { } wanted)
            return;

        Log.Info(wanted ? "F11 or Alt+Enter: the window goes fullscreen." : "F11 or Alt+Enter: the window goes back into a window.");
        if (_ownFullscreen || !_window.HasSystemFullscreen)
        {
            OwnFullscreen(wanted);
            return;
        }

        SDL_SetWindowFullscreenMode(_window.Handle, null);
        SDL_SetWindowFullscreen(_window.Handle, wanted);
    }

    /// <summary>As the game closes: the window as it is now. A window that is gone has left its last settled state in the record.</summary>
    public void Keep()
    {
        if (_window is { IsGone: false })
            Keep(See());
    }

    private bool IsFullscreen((ScreenRect Window, SDL_WindowFlags Flags) seen) => _ownFullscreen || (seen.Flags & Fullscreen) != 0;

    /// <summary>
    /// A window manager that maximised the window given back from fullscreen may have lost the size it had before, and give back one
    /// as large as the display when it is unmaximised: that window is put back as it was.
    /// </summary>
    private void FollowMaximised((ScreenRect Window, SDL_WindowFlags Flags) seen, bool settled)
    {
        var maximised = (seen.Flags & Maximised) != 0;
        if (_awaitingMaximised && !maximised && !settled)
            return;

        _awaitingMaximised = false;
        if (_maximised && !maximised && (seen.Window.Width, seen.Window.Height) != (_normal.Width, _normal.Height))
        {
            Log.Info($"Unmaximised, the window came back at {seen.Window.Width}x{seen.Window.Height}: it is put back as it was.");
            Put(Fitted(_normal));
        }

        _maximised = maximised;
    }

    /// <summary>
    /// Some window managers give back a window that leaves fullscreen as large as the display, or as it was on a display that has
    /// since changed: it is put back as it was, fitted onto the displays of the moment.
    /// </summary>
    private void GiveBackTheWindow()
    {
        _normal = Fitted(_normal);
        if (_maximised)
        {
            _awaitingMaximised = true;
            _put = true;
            SDL_MaximizeWindow(_window!.Handle);
            return;
        }

        Put(_normal);
    }

    /// <summary>A window of today's displays stays on them whole when one of them shrinks or goes, and fullscreen covers its display.</summary>
    private void FitOntoTheDisplays()
    {
        var fitted = Fitted(_normal);
        if (fitted != _normal)
        {
            Log.Info($"The displays changed: the window of {_normal.Width}x{_normal.Height} at {_normal.X},{_normal.Y} now fits them " +
                $"at {fitted.Width}x{fitted.Height} at {fitted.X},{fitted.Y}.");
            _normal = fitted;
            if (!IsFullscreen(See()) && !_maximised)
                Put(fitted);
        }

        if (_ownFullscreen)
            CoverTheDisplay();
    }

    private ScreenRect Fitted(ScreenRect window) => WindowPlacement.Refit(window, GameWindow.Displays(), Frame());

    /// <summary>The frame round the window: as the window manager says, else none where there is no manager, else a guess.</summary>
    private WindowFrame Frame()
    {
        if (_window!.X11 is { } x11)
            return x11.Frame() ?? (x11.HasManager() ? WindowFrame.Guess : default);

        int top, left, bottom, right;
        return SDL_GetWindowBordersSize(_window.Handle, &top, &left, &bottom, &right)
            ? new WindowFrame(left, right, top, bottom)
            : WindowFrame.Guess;
    }

    private void OwnFullscreen(bool wanted)
    {
        _ownFullscreen = wanted;
        if (wanted)
            CoverTheDisplay();
    }

    private void CoverTheDisplay()
    {
        SDL_Rect display;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window!.Handle), &display))
            return;

        _put = true;
        SDL_SetWindowSize(_window.Handle, display.w, display.h);
        SDL_SetWindowPosition(_window.Handle, display.x, display.y);
        SDL_RaiseWindow(_window.Handle);
    }

    private void Put(ScreenRect window)
    {
        Expect(window);
        _put = true;
        SDL_SetWindowSize(_window!.Handle, window.Width, window.Height);
        SDL_SetWindowPosition(_window.Handle, window.X, window.Y);
    }

    private void Expect(ScreenRect window)
    {
        _placing = window;
        _tries = 0;
    }

    /// <summary>
    /// A window put somewhere in a window that has come to rest elsewhere is put there again, once the window manager has said how
    /// wide its frame is: some place the frame where the window was asked to be.
    /// </summary>
    private void PutInPlace((ScreenRect Window, SDL_WindowFlags Flags) seen, bool settled)
    {
        if (_placing is not { } wanted || IsFullscreen(seen) || (seen.Flags & (Maximised | Away)) != 0)
            return;

        if (seen.Window == wanted)
        {
            if (settled)
                _placing = null;
            return;
        }

        if (_tries == PlacingTries)
        {
            Log.Info($"The window manager keeps the window at {seen.Window.Width}x{seen.Window.Height} at {seen.Window.X},{seen.Window.Y}, " +
                $"not at {wanted.Width}x{wanted.Height} at {wanted.X},{wanted.Y}.");
            _placing = null;
            return;
        }

        if (_window!.X11 is { } x11 && x11.Frame() is null && x11.HasManager())
            return;

        _tries++;
        Log.Info($"The window came to rest at {seen.Window.Width}x{seen.Window.Height} at {seen.Window.X},{seen.Window.Y}: it is put " +
            $"at {wanted.Width}x{wanted.Height} at {wanted.X},{wanted.Y} again.");
        SDL_SetWindowSize(_window.Handle, wanted.Width, wanted.Height);
        SDL_SetWindowPosition(_window.Handle, wanted.X, wanted.Y);
    }

    private void Keep((ScreenRect Window, SDL_WindowFlags Flags) seen)
    {
        // A minimised window is as it was before, for when it comes back.
        if (folder is null || (seen.Flags & Away) != 0)
            return;

        var fullscreen = IsFullscreen(seen);
        var maximised = fullscreen ? _maximised : (seen.Flags & Maximised) != 0 || _awaitingMaximised;
        if (!maximised && !fullscreen)
            _normal = seen.Window;

        var state = new WindowState(_normal, maximised, fullscreen);
        if (state == _written)
            return;

        WindowRecord.Write(folder, state);
        _written = state;
    }

    private (ScreenRect Window, SDL_WindowFlags Flags) See()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(_window!.Handle, &x, &y);
        SDL_GetWindowSize(_window.Handle, &width, &height);
        return (new ScreenRect(x, y, width, height), SDL_GetWindowFlags(_window.Handle) & (Fullscreen | Maximised | Away));
    }
}
