using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.UI;

/// <summary>For what is drawn straight over the world, with no panel behind it.</summary>
public static class Overlay
{
    private static readonly Color Shadow = Color.Black.WithAlpha(0.85f);

    /// <summary>A dark edge, so that it reads against bright water and pale sand.</summary>
    public static T Outlined<T>(this T visual, float width = 1.5f)
        where T : Visual
    {
        visual.Outline = Shadow;
        visual.OutlineWidth = width;
        return visual;
    }

    /// <summary>A tinted shape pinned to the middle of its parent, to be moved from there.</summary>
    public static Image Mark(Widget parent, string name, Sprite? sprite, Color color, float width, float height) =>
        UiFactory.Shape(parent, name, sprite, color).Pin(Align.Center, 0f, 0f, width, height);

    /// <summary>Whether a rectangle touches none of those that are taken.</summary>
    public static bool IsFree(Rect bounds, List<Rect> taken)
    {
        foreach (var rect in taken)
        {
            if (rect.Overlaps(bounds))
                return false;
        }

        return true;
    }

    /// <summary>Where a point of the world is in a layer's space; none without a camera, or for a point behind it.</summary>
    public static Vector2? Project(Widget layer, Vector3 world) =>
        ScreenView.Camera?.WorldToScreen(world) is { Z: > 0f } screen ? layer.FromScreen(screen.XY) : null;

    /// <summary>Whether a point lies well inside the screen: by more than a share of its size from every edge.</summary>
    public static bool IsOnScreen(Vector3 world, float margin) =>
        ScreenView.Camera?.WorldToViewport(world) is { Z: > 0f } point
        && point.X > margin && point.X < 1f - margin && point.Y > margin && point.Y < 1f - margin;
}
