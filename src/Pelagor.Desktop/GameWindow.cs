using Pelagor.Engine.UI;
using SDL;
using Pelagor.Desktop.Hosting;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pelagor.Desktop;

/// <summary>There is no display, or no OpenGL 3.3 on it. The message is one plain sentence for the player.</summary>
public sealed class GraphicsUnavailableException(string message) : Exception(message);

/// <summary>The operating system's window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Pelagor";
    public const int FirstWidth = WindowPlacement.FirstWidth;
    public const int FirstHeight = WindowPlacement.FirstHeight;

    /// <summary>Below it the interface is too small to read; where the system lets a window be smaller, the game still draws right.</summary>
    public const int LeastWidth = WindowPlacement.LeastWidth;

    public const int LeastHeight = WindowPlacement.LeastHeight;

    private const int IconSide = 128;

    private readonly SDL_GLContextState* _context;

    private GameWindow(SDL_Window* handle, SDL_GLContextState* context, X11Window? x11)
    {
        Handle = handle;
        _context = context;
        X11 = x11;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    /// <summary>What SDL does not ask of the X server for the window; null under another window system.</summary>
    internal X11Window? X11 { get; }

    /// <summary>Destroyed from outside, or its display lost: nothing more can be asked of it.</summary>
    internal bool IsGone => X11Errors.ConnectionLost || X11 is { Destroyed: true };

    public GL Gl { get; }

    /// <summary>In true pixels, which on a dense display are more than the window's points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <param name="hidden">For tools that need the context alone.</param>
    /// <param name="place">
    /// Where and how the window opens, given the usable part of each display, the main one first, and the frame that the window
    /// manager puts round it.
    /// </param>
    /// <exception cref="GraphicsUnavailableException"/>
    public static GameWindow Open(bool hidden = false, Func<IReadOnlyList<ScreenRect>, WindowFrame, WindowState>? place = null)
    {
        // Without a display SDL falls back on drivers that draw nowhere.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || (!hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new GraphicsUnavailableException($"{Title} needs a display, and none was found.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        // Shown only once it is placed, when the window manager has said how wide its frame is.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        // Elsewhere the frame is not known before the window is shown, and the window opens where it is placed.
        var shownAtOnce = !hidden && SDL_GetCurrentVideoDriver() != "x11";
        var handle = hidden ? SDL_CreateWindow(Title, 1, 1, flags)
            : shownAtOnce ? CreateShown(flags & ~SDL_WindowFlags.SDL_WINDOW_HIDDEN, place)
            : Create(flags, WindowPlacement.First(Displays(), WindowFrame.Guess));
        var context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            if (handle is not null)
                SDL_DestroyWindow(handle);

            throw new GraphicsUnavailableException($"{Title} needs OpenGL 3.3, which this computer does not offer ({reason}).");
        }

        SDL_GL_SetSwapInterval(hidden ? 0 : 1);
        var window = new GameWindow(handle, context, hidden ? null : X11Window.Of(handle));
        if (shownAtOnce)
            SDL_SetWindowMinimumSize(handle, LeastWidth, LeastHeight);
        else if (!hidden)
            window.Show(place);

        return window;
    }

    /// <summary>The usable part of each display, in the desktop's pixels, the main display first.</summary>
    public static IReadOnlyList<ScreenRect> Displays()
    {
        var main = SDL_GetPrimaryDisplay();
        var displays = new List<ScreenRect>();
        using var all = SDL_GetDisplays();
        for (var i = 0; all is not null && i < all.Count; i++)
        {
            SDL_Rect usable;
            if (SDL_GetDisplayUsableBounds(all[i], &usable) && usable is { w: > 0, h: > 0 })
                displays.Insert(all[i] == main ? 0 : displays.Count, new ScreenRect(usable.x, usable.y, usable.w, usable.h));
        }

        return displays;
    }

    private static SDL_Window* Create(SDL_WindowFlags flags, ScreenRect place)
    {
        // Alt+Tab away from the game leaves it fullscreen, behind the window in front.
        SDL_SetHint(SDL_HINT_VIDEO_MINIMIZE_ON_FOCUS_LOSS, "0");
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_WINDOW_CREATE_TITLE_STRING, Title);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_X_NUMBER, place.X);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_Y_NUMBER, place.Y);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_WIDTH_NUMBER, place.Width);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_HEIGHT_NUMBER, place.Height);
        SDL_SetNumberProperty(properties, SDL_PROP_WINDOW_CREATE_FLAGS_NUMBER, (long)flags);
        var handle = SDL_CreateWindowWithProperties(properties);
        SDL_DestroyProperties(properties);
        return handle;
    }

    /// <summary>Opens the window where and as it is placed, by a guess at its frame.</summary>
    private static SDL_Window* CreateShown(SDL_WindowFlags flags, Func<IReadOnlyList<ScreenRect>, WindowFrame, WindowState>? place)
    {
        var displays = Displays();
        var state = place?.Invoke(displays, WindowFrame.Guess)
            ?? new WindowState(WindowPlacement.First(displays, WindowFrame.Guess), false, false);
        if (state.Maximised)
            flags |= SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
        if (state.Fullscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;

        return Create(flags, state.Window);
    }

    /// <summary>
    /// Places the window by its frame, where the window manager tells it before the window is shown, and shows it. A window that goes
    /// fullscreen or maximised as it opens keeps the place and size given for when it leaves that state. Fullscreen is the system's
    /// own on the window's display, with no change of the display's mode; with no window manager to make it so, the host's own.
    /// </summary>
    private void Show(Func<IReadOnlyList<ScreenRect>, WindowFrame, WindowState>? place)
    {
        SDL_SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        // With no window manager there is no frame.
        var frame = X11 is { } x11 ? x11.AskFrame() ?? (x11.HasManager() ? WindowFrame.Guess : default) : WindowFrame.Guess;

        // SDL reads the frame from its events too, and places the window in the same sense.
        SDL_PumpEvents();
        var displays = Displays();
        var state = place?.Invoke(displays, frame) ?? new WindowState(WindowPlacement.First(displays, frame), false, false);
        SDL_SetWindowSize(Handle, state.Window.Width, state.Window.Height);
        SDL_SetWindowPosition(Handle, state.Window.X, state.Window.Y);
        if (state.Maximised)
            SDL_MaximizeWindow(Handle);
        if (state.Fullscreen && HasSystemFullscreen)
            SDL_SetWindowFullscreen(Handle, true);

        SDL_ShowWindow(Handle);
    }

    /// <summary>Whether the window system makes a window fullscreen: under X11 only a window manager does.</summary>
    internal bool HasSystemFullscreen => X11?.HasManager() ?? true;

    /// <summary>Frees the calling thread of its context, so that the context can be closed on another.</summary>
    public static void ReleaseContext() => SDL_GL_MakeCurrent(null, null);

    /// <summary>Directs the calling thread's drawing to this window's context.</summary>
    public void TakeContext() => SDL_GL_MakeCurrent(Handle, _context);

    /// <summary>A hidden window whose context is free for another thread to take.</summary>
    public GameWindow OpenSpare()
    {
        var spare = Open(hidden: true);
        TakeContext();
        return spare;
    }

    public void SetIcon(PaintedSprite icon)
    {
        fixed (byte* pixels = icon.Rasterise(IconSide, IconSide).Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, IconSide * Raster.BytesPerPixel);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Asks for a size in pixels, and waits until the window has it or has refused.</summary>
    public bool TryResize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
        SDL_PumpEvents();
        return PixelSize == (width, height);
    }

    /// <summary>Shows what was drawn.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        // Xlib's calls on a lost connection would all be refused, and Mesa's may not survive them.
        if (X11Errors.ConnectionLost)
            return;

        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
