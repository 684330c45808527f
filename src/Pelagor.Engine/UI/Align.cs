namespace Pelagor.Engine.UI;

/// <summary>One of the nine places in a rectangle: where text sits, where children gather, where a widget is pinned.</summary>
public enum Align
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class AlignExtensions
{
    /// <summary>The place as fractions of the rectangle: (0, 0) is bottom left, (1, 1) top right.</summary>
    public static Vector2 Point(this Align align) => new Vector2((int)align % 3, (int)align / 3) * 0.5f;
}
