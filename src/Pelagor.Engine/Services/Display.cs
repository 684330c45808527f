namespace Pelagor.Engine;

/// <summary>
/// The game's picture in pixels, with the origin at its lower left corner and y up. It is the whole window unless the window is
/// narrower or wider than the screens are laid out for: then it is the largest rectangle of the nearest such shape, in the middle,
/// and the host leaves plain bars beside it. Everything that measures the screen (canvases, cameras, the pointer) measures this.
/// </summary>
public static class Display
{
    /// <summary>Width over height of the narrowest picture: the old 4:3 monitors.</summary>
    public const float NarrowestAspect = 4f / 3f;

    /// <summary>Of the widest: the monitors sold as 21:9 are 64:27 to 12:5.</summary>
    public const float WidestAspect = 12f / 5f;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or rounded corner covers.</summary>
    public static Rect SafeArea { get; private set; } = new(0f, 0f, Width, Height);

    /// <summary>What the host last reported, in pixels.</summary>
    public static Int2 Window { get; private set; } = new(Width, Height);

    /// <summary>The picture's place in the window, in whole window pixels from its lower left corner.</summary>
    public static Rect Picture { get; private set; } = new(0f, 0f, Width, Height);

    /// <summary>
    /// Called by the host, with the window's size and its safe area in window pixels. A minimised window still counts as one pixel,
    /// so that nothing divides by zero.
    /// </summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        Window = new Int2(Math.Max(1, width), Math.Max(1, height));
        Width = Math.Clamp((int)MathF.Round(Window.Y * WidestAspect), 1, Window.X);
        Height = Math.Clamp((int)MathF.Round(Window.X / NarrowestAspect), 1, Window.Y);
        Picture = new Rect((Window.X - Width) / 2, (Window.Y - Height) / 2, Width, Height);

        var safe = (safeArea ?? Picture).Intersect(Picture);
        SafeArea = safe is { Width: > 0f, Height: > 0f } ? safe with { X = safe.X - Picture.X, Y = safe.Y - Picture.Y } : new Rect(Vector2.Zero, Size);
    }

    /// <summary>A point of the window as a point of the picture; it lies outside the picture when it is on a bar.</summary>
    public static Vector2 FromWindow(Vector2 window) => window - Picture.Min;

    public static Vector2 ToWindow(Vector2 picture) => picture + Picture.Min;
}
