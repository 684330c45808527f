namespace Pelagor.Engine;

/// <summary>The window's drawable area in pixels, with the origin at its lower left corner and y up.</summary>
public static class Display
{
    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The part that no notch or rounded corner covers.</summary>
    public static Rect SafeArea { get; private set; } = new(0f, 0f, Width, Height);

    /// <summary>Called by the host. A minimised window still counts as one pixel, so that nothing divides by zero.</summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = safeArea ?? new Rect(0f, 0f, Width, Height);
    }
}
