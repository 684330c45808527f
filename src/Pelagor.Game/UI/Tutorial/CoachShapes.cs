using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>What the coach marks of the dive and those inside a window share: the frame and the finger.</summary>
internal static class CoachShapes
{
    /// <summary>Sprite pixels to a canvas unit, which sets how thick the frame's line is.</summary>
    public const float FrameDensity = 1.6f;

    private const float SmallestTap = 0.86f;
    private const float TapGrowth = 0.18f;
    private const float TapSpeed = 0.55f;

    public static Image Frame(Widget parent, string name, Color color)
    {
        var frame = UiFactory.Shape(parent, name, HudIcons.Frame, color).Pin(Align.Center, 0f, 0f, 170f, 170f).Hidden();
        frame.Mode = ImageMode.Sliced;
        frame.Density = FrameDensity;
        return frame;
    }

    public static Image Finger(Widget parent, float size) =>
        UiFactory.Shape(parent, "Finger", HudIcons.Finger, Color.White).Pin(Align.Center, 0f, 0f, size, size).Hidden();

    /// <summary>The finger's scale as it taps, at a time in real seconds.</summary>
    public static float TapScale(double phase) => SmallestTap + Maths.Triangle(phase * TapSpeed, TapGrowth);

    /// <summary>Places the finger so that its drawn tip lies on a point.</summary>
    public static void PlaceFingertip(Widget finger, Vector2 point, float scale)
    {
        finger.Scale = scale;
        finger.Position = point - finger.Size * (scale * 0.5f) * HudIcons.FingerTipOffset;
    }

    /// <summary>Whether a target is switched on, and not scrolled out of the list it lies in.</summary>
    public static bool IsInView(Widget target) =>
        target.Owner.IsActiveInScene && (target.ClippedBy() is not { } mask || mask.Rect.Contains(target.CenterIn(mask)));
}
