using SDL;
using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

/// <summary>
/// Opens the window as the player left it, switches it between fullscreen and the window it was when the game asks, and keeps how
/// it is in the window's record once it has settled: a drag or a switch passes through many places and sizes, none worth a write.
/// </summary>
internal sealed unsafe class WindowKeeper(string? folder)
{
    /// <summary>How long the window must stay as it is before it counts as left so, in nanoseconds.</summary>
    private const ulong Settling = 500_000_000;

    private GameWindow? _window;

    // What the record on disk says; null when there is none worth keeping.
    private WindowState? _written;

    // The window's place when last seen neither maximised nor fullscreen, which it takes again on leaving them.
    private ScreenRect _normal;

    // Whether it was maximised when last seen out of fullscreen, which it is again on leaving fullscreen.
    private bool _maximised;

    private (ScreenRect Window, SDL_WindowFlags Flags) _seen;
    private ulong _seenAt;

    /// <summary>Where and how the window opens, on the displays of today.</summary>
    public WindowState Place(IReadOnlyList<ScreenRect> displays)
    {
        _written = folder is null ? null : WindowRecord.Read(folder);
        var state = _written is { } left
            ? WindowPlacement.Restore(left, displays)
            : new WindowState(WindowPlacement.First(displays), Maximised: false, Fullscreen: false);
        _normal = state.Window;
        _maximised = state.Maximised;
        return state;
    }

    public void Follow(GameWindow window) => _window = window;

    /// <summary>After the window's events: tells the game whether it is fullscreen, and keeps a state that has settled.</summary>
    public void Follow()
    {
        if (_window is null)
            return;

        var seen = See();
        var fullscreen = (seen.Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        if (fullscreen != WindowMode.IsFullscreen)
        {
            WindowMode.Report(fullscreen);
            Log.Info(fullscreen
                ? $"The window is fullscreen at {seen.Window.Width}x{seen.Window.Height}."
                : $"The window is in a window again at {seen.Window.Width}x{seen.Window.Height}.");
            if (!fullscreen)
                GiveBackTheWindow(seen);
        }
        else if (!fullscreen)
        {
            _maximised = (seen.Flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
        }

        var now = SDL_GetTicksNS();
        if (seen != _seen)
        {
            _seen = seen;
            _seenAt = now;
        }
        else if (now - _seenAt >= Settling)
        {
            Keep(seen);
        }
    }

    /// <summary>Switches fullscreen as the game asked, on the window's own display, at that display's own resolution.</summary>
    public void Apply(bool? fullscreen)
    {
        if (_window is null || fullscreen is not { } wanted)
            return;

        Log.Info(wanted ? "F11 or Alt+Enter: the window goes fullscreen." : "F11 or Alt+Enter: the window goes back into a window.");
        SDL_SetWindowFullscreenMode(_window.Handle, null);
        SDL_SetWindowFullscreen(_window.Handle, wanted);
    }

    /// <summary>
    /// Some window managers leave a window that comes out of fullscreen as large as the display. Any other size is the window manager's
    /// or the player's, who may have moved it already.
    /// </summary>
    private void GiveBackTheWindow((ScreenRect Window, SDL_WindowFlags Flags) seen)
    {
        if (_maximised)
        {
            SDL_MaximizeWindow(_window!.Handle);
            return;
        }

        SDL_Rect display;
        if ((seen.Flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0 || seen.Window == _normal
            || !SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window!.Handle), &display)
            || (seen.Window.Width, seen.Window.Height) != (display.w, display.h))
            return;

        SDL_SetWindowSize(_window.Handle, _normal.Width, _normal.Height);
        SDL_SetWindowPosition(_window.Handle, _normal.X, _normal.Y);
    }

    /// <summary>As the game closes: the window as it is now.</summary>
    public void Keep()
    {
        if (_window is not null)
            Keep(See());
    }

    private void Keep((ScreenRect Window, SDL_WindowFlags Flags) seen)
    {
        // A minimised window is as it was before, for when it comes back.
        if (folder is null || (seen.Flags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            return;

        var fullscreen = (seen.Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        var maximised = fullscreen ? _maximised : (seen.Flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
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
        const SDL_WindowFlags States = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        return (new ScreenRect(x, y, width, height), SDL_GetWindowFlags(_window.Handle) & States);
    }
}
