namespace Pelagor.Engine;

/// <summary>A rectangle of the desktop, in the window system's pixels: x right and y down from the main display's top left corner.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;
}

/// <summary>
/// How the player left the window: the place and size of its own inside, without the frame that a window manager puts round it
/// (also while it was maximised or fullscreen, for when it leaves them), and which of the two it was.
/// </summary>
public readonly record struct WindowState(ScreenRect Window, bool Maximised, bool Fullscreen);

/// <summary>What a window manager's frame adds to each side of the window, in pixels.</summary>
public readonly record struct WindowFrame(int Left, int Right, int Top, int Bottom)
{
    /// <summary>Until the window manager tells: room for a title bar and thin borders.</summary>
    public static readonly WindowFrame Guess = new(8, 8, 40, 8);

    public int Width => Left + Right;

    public int Height => Top + Bottom;

    /// <summary>The frame's outer rectangle round a window.</summary>
    public ScreenRect Around(ScreenRect window) => new(window.X - Left, window.Y - Top, window.Width + Width, window.Height + Height);
}

/// <summary>Where the window opens: as it was left where today's displays allow it, else as at a first start.</summary>
public static class WindowPlacement
{
    public const int FirstWidth = 1280;
    public const int FirstHeight = 720;

    /// <summary>Below it the interface is too small to read.</summary>
    public const int LeastWidth = 640;

    public const int LeastHeight = 360;

    /// <summary>
    /// The window as at a first start: its frame centred on the main display, at the largest size of the shape that fits it with the
    /// frame. On a display smaller than the least window, from its top left, so that the title bar stays on it.
    /// </summary>
    /// <param name="displays">The usable part of each display, the main one first.</param>
    public static ScreenRect First(IReadOnlyList<ScreenRect> displays, WindowFrame frame, int width = FirstWidth, int height = FirstHeight)
    {
        if (displays.Count == 0)
            return new ScreenRect(frame.Left, frame.Top, width, height);

        var main = displays[0];
        var room = Math.Min(1d, Math.Min((double)(main.Width - frame.Width) / width, (double)(main.Height - frame.Height) / height));
        var fitted = (Width: Math.Max(LeastWidth, (int)(width * room)), Height: Math.Max(LeastHeight, (int)(height * room)));
        return new ScreenRect(
            main.X + frame.Left + Math.Max(0, (main.Width - fitted.Width - frame.Width) / 2),
            main.Y + frame.Top + Math.Max(0, (main.Height - fitted.Height - frame.Height) / 2),
            fitted.Width,
            fitted.Height);
    }

    /// <summary>
    /// The window as the player left it, when it lies on a display of today and fits it with its frame. Otherwise the same window,
    /// maximised or fullscreen as it was, opens as at a first start, in its own shape.
    /// </summary>
    /// <param name="displays">The usable part of each display, the main one first.</param>
    public static WindowState Restore(WindowState left, IReadOnlyList<ScreenRect> displays, WindowFrame frame)
    {
        if (Fit(left.Window, displays, frame) is { } placed)
            return left with { Window = placed };

        var window = left.Window;
        Log.Info($"The window was left at {window.Width}x{window.Height} at {window.X},{window.Y}, which no display of today fits: " +
            "it opens on the main display.");
        return left with { Window = First(displays, frame, window.Width, window.Height) };
    }

    /// <summary>
    /// The window whole on the displays of the moment, frame and all: where it is when it fits there, else as at a first start.
    /// </summary>
    public static ScreenRect Refit(ScreenRect window, IReadOnlyList<ScreenRect> displays, WindowFrame frame) =>
        Fit(window, displays, frame) ?? First(displays, frame, window.Width, window.Height);

    /// <summary>
    /// The window where it is when it lies whole on the display under its middle, as the player may leave it with its title bar
    /// beyond an edge; else moved whole onto that display with its frame. Null when it is on none, is too large for that one with its
    /// frame, or is smaller than the least.
    /// </summary>
    public static ScreenRect? Fit(ScreenRect window, IReadOnlyList<ScreenRect> displays, WindowFrame frame)
    {
        var outer = frame.Around(window);
        if (DisplayOf(outer, displays) is not { } display || window.Width < LeastWidth || window.Height < LeastHeight)
            return null;
        if (window.X >= display.X && window.Y >= display.Y && window.Right <= display.Right && window.Bottom <= display.Bottom)
            return window;
        if (outer.Width > display.Width || outer.Height > display.Height)
            return null;

        var x = Math.Clamp(outer.X, display.X, display.Right - outer.Width) + frame.Left;
        var y = Math.Clamp(outer.Y, display.Y, display.Bottom - outer.Height) + frame.Top;
        return window with { X = x, Y = y };
    }

    /// <summary>The display under the window's middle.</summary>
    public static ScreenRect? DisplayOf(ScreenRect window, IReadOnlyList<ScreenRect> displays)
    {
        var (x, y) = (window.X + window.Width / 2, window.Y + window.Height / 2);
        foreach (var display in displays)
        {
            if (display.Contains(x, y))
                return display;
        }

        return null;
    }
}
