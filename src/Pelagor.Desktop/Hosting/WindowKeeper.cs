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

    // Whether the window was placed by a guess at its frame, as where the window manager tells it only once the window is shown.
    private bool _frameGuessed;

    // How long to go on asking each frame for a frame that was guessed, in nanoseconds: a manager that never tells it costs no more.
    private const ulong FrameAsking = 5_000_000_000;
    private ulong _frameGuessedAt;

    // Fullscreen made by the host itself, where no window manager would make it: the window covers its display.
    private bool _ownFullscreen;

    // The window to give back once leaving fullscreen has come to rest.
    private ScreenRect? _givingBack;

    // Where the window was last put in a window, until it has settled there.
    private ScreenRect? _placing;
    private int _tries;

    // The frame last told round the window while it had one.
    private WindowFrame? _frame;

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
        _frameGuessed = frame == WindowFrame.Guess;
        _frameGuessedAt = SDL_GetTicksNS();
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
        _frameGuessed &= SDL_GetTicksNS() - _frameGuessedAt < FrameAsking;
        if (_frameGuessed && _window.X11?.Frame() is { } frame)
            PlaceByTheFrame(frame);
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

        if (still >= Placing && _givingBack is { } back)
        {
            _givingBack = null;
            if (seen.Window != back && !IsFullscreen(seen) && (seen.Flags & Maximised) == 0 && IsOutOfPlace(seen.Window))
            {
                Put(back);
                _seen = default;
                return;
            }
        }

        if (still >= Placing)
            PutInPlace(seen);
        if (still >= Settling)
        {
            _placing = null;
            Keep(seen);
        }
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
        if (_maximised && !maximised
            && ((seen.Window.Width, seen.Window.Height) != (_normal.Width, _normal.Height) || IsOutOfPlace(seen.Window)))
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

        // Put only once the window manager has given back what it would, and only if that is of no use: a window that the player
        // has moved meanwhile stays where it is.
        _givingBack = _normal;
        Expect(_normal);
        _put = true;
    }

    /// <summary>Placed by a guess at its frame, the window is placed again once the window manager tells how wide the frame is.</summary>
    private void PlaceByTheFrame(WindowFrame frame)
    {
        _frameGuessed = false;
        var displays = GameWindow.Displays();
        var placed = _written is { } left
            ? WindowPlacement.Refit(left.Window, displays, frame)
            : WindowPlacement.First(displays, frame, _normal.Width, _normal.Height);
        if (placed == _normal)
            return;

        _normal = placed;
        if (_placing is not null)
            Put(placed);
    }

    /// <summary>A window of today's displays stays on them whole when one of them shrinks or goes, and fullscreen covers its display.</summary>
    private void FitOntoTheDisplays()
    {
        if (_ownFullscreen)
            CoverTheDisplay();

        // Fullscreen or maximised, the window has no frame to measure; it is fitted as it leaves that state.
        if (IsFullscreen(See()) || _maximised)
            return;

        var fitted = Fitted(_normal);
        if (fitted != _normal)
        {
            Log.Info($"The displays changed: the window of {_normal.Width}x{_normal.Height} at {_normal.X},{_normal.Y} now fits them " +
                $"at {fitted.Width}x{fitted.Height} at {fitted.X},{fitted.Y}.");
            _normal = fitted;
            Put(fitted);
        }
    }

    /// <summary>
    /// As large as its display, or not itself whole on the displays of the moment, as a window manager may give a window back. The
    /// frame is left out: a player may well leave a title bar beyond the screen's edge.
    /// </summary>
    private bool IsOutOfPlace(ScreenRect window)
    {
        SDL_Rect display;
        return WindowPlacement.Fit(window, GameWindow.Displays(), default) != window
            || (SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window!.Handle), &display)
                && window.Width >= display.w && window.Height >= display.h);
    }

    private ScreenRect Fitted(ScreenRect window) => WindowPlacement.Refit(window, GameWindow.Displays(), Frame());

    /// <summary>
    /// The frame round the window: as the window manager says, else none where there is no manager, else a guess. A window that is
    /// fullscreen or maximised may have none for the while, so the frame last seen round it in a window counts.
    /// </summary>
    private WindowFrame Frame()
    {
        WindowFrame? told;
        if (_window!.X11 is { } x11)
        {
            told = x11.Frame();
            if (told is null && !x11.HasManager())
                return default;
        }
        else
        {
            int top, left, bottom, right;
            told = SDL_GetWindowBordersSize(_window.Handle, &top, &left, &bottom, &right) ? new WindowFrame(left, right, top, bottom) : null;
        }

        if (told is { } frame && frame != default)
            _frame = frame;
        return _frame ?? told ?? WindowFrame.Guess;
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
    /// A window put somewhere that has come to rest as far from there as its frame is wide and high is put there again: some window
    /// managers take the place asked for as their frame's. The window manager must have said how wide the frame is, and a window
    /// that the player has moved meanwhile is left where it is. SDL may not have heard of the frame yet, so the frame is moved here.
    /// </summary>
    private void PutInPlace((ScreenRect Window, SDL_WindowFlags Flags) seen)
    {
        if (_placing is not { } wanted || seen.Window == wanted || IsFullscreen(seen) || (seen.Flags & (Maximised | Away)) != 0
            || _window!.X11?.Frame() is not { } frame)
            return;

        if ((seen.Window.X - wanted.X, seen.Window.Y - wanted.Y, seen.Window.Width, seen.Window.Height)
            != (frame.Left, frame.Top, wanted.Width, wanted.Height))
            return;

        if (_tries == PlacingTries)
        {
            Log.Info($"The window manager keeps the window at {seen.Window.X},{seen.Window.Y}, not at {wanted.X},{wanted.Y}.");
            _placing = null;
            return;
        }

        _tries++;
        Log.Info($"The window came to rest at {seen.Window.X},{seen.Window.Y}, its frame where it was put: it is put at " +
            $"{wanted.X},{wanted.Y} again.");
        _window.X11!.MoveFrameTo(wanted.X - frame.Left, wanted.Y - frame.Top);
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
