namespace Pelagor.Engine;

/// <summary>A rectangle of the desktop, in the window system's pixels: x right and y down from the main display's top left corner.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>How the player left the window: its place and size in a window (also while it was maximised or fullscreen), and which.</summary>
public readonly record struct WindowState(ScreenRect Window, bool Maximised, bool Fullscreen);

/// <summary>Where the window opens: as it was left where today's displays allow it, else as at a first start.</summary>
public static class WindowPlacement
{
    public const int FirstWidth = 1280;
    public const int FirstHeight = 720;

    /// <summary>Below it the interface is too small to read.</summary>
    public const int LeastWidth = 640;

    public const int LeastHeight = 360;

    /// <summary>
    /// What a window manager's frame may add, in pixels across and down: the size is known only once the window is shown, so a window
    /// fitted to a display leaves this much room for its title bar and borders.
    /// </summary>
    public const int FrameWidth = 16;

    public const int FrameHeight = 48;

    /// <summary>The window as at a first start: centred on the main display, at the largest size of the shape that fits it with its frame.</summary>
    /// <param name="displays">The usable part of each display, the main one first.</param>
    public static ScreenRect First(IReadOnlyList<ScreenRect> displays, int width = FirstWidth, int height = FirstHeight)
    {
        if (displays.Count == 0)
            return new ScreenRect(0, 0, width, height);

        var main = displays[0];
        var room = Math.Min(1d, Math.Min((double)(main.Width - FrameWidth) / width, (double)(main.Height - FrameHeight) / height));
        var fitted = (Width: Math.Max(LeastWidth, (int)(width * room)), Height: Math.Max(LeastHeight, (int)(height * room)));

        // The frame is centred, so the title bar stays on the display; on one smaller than the least window, from its top left.
        return new ScreenRect(
            main.X + Math.Max(0, (main.Width - fitted.Width) / 2),
            main.Y + Math.Max(0, (main.Height - fitted.Height - FrameHeight) / 2 + FrameHeight),
            fitted.Width,
            fitted.Height);
    }

    /// <summary>
    /// The window as the player left it, when it lies on a display of today and fits it. Otherwise the same window, maximised or
    /// fullscreen as it was, opens as at a first start, in its own shape.
    /// </summary>
    /// <param name="displays">The usable part of each display, the main one first.</param>
    public static WindowState Restore(WindowState left, IReadOnlyList<ScreenRect> displays)
    {
        var window = left.Window;
        if (DisplayOf(window, displays) is { } display && window.Width <= display.Width && window.Height <= display.Height
            && window.Width >= LeastWidth && window.Height >= LeastHeight)
        {
            // A window half off its display comes whole onto it.
            var x = Math.Clamp(window.X, display.X, display.X + display.Width - window.Width);
            var y = Math.Clamp(window.Y, display.Y, display.Y + display.Height - window.Height);
            return left with { Window = window with { X = x, Y = y } };
        }

        Log.Info($"The window was left at {window.Width}x{window.Height} at {window.X},{window.Y}, which no display of today fits: " +
            "it opens on the main display.");
        return left with { Window = First(displays, window.Width, window.Height) };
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
