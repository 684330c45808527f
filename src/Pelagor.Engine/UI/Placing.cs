namespace Pelagor.Engine.UI;

/// <summary>Placing a widget in its parent. Each call returns the widget, so that making and placing it is one expression.</summary>
public static class Placing
{
    /// <summary>A fixed size at an offset from one of the parent's nine places; the same place of the widget is its pivot.</summary>
    public static T Pin<T>(this T widget, Align place, float x, float y, float width, float height)
        where T : Widget => widget.Pin(place, place, x, y, width, height);

    public static T Pin<T>(this T widget, Align anchor, Align pivot, float x, float y, float width, float height)
        where T : Widget => widget.Pin(anchor.Point(), pivot.Point(), new Vector2(x, y), new Vector2(width, height));

    public static T Pin<T>(this T widget, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
        where T : Widget
    {
        widget.Place(anchor, anchor, pivot, position, size);
        return widget;
    }

    /// <summary>Between two anchors, with its lower left and upper right corners offset from them.</summary>
    public static T Stretch<T>(this T widget, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin = default, Vector2 offsetMax = default)
        where T : Widget
    {
        widget.Place(anchorMin, anchorMax, Align.Center.Point(), (offsetMin + offsetMax) / 2f, offsetMax - offsetMin);
        return widget;
    }

    /// <summary>Over the whole parent, less a margin on every side.</summary>
    public static T Fill<T>(this T widget, float margin = 0f)
        where T : Widget => widget.Inset(margin, margin, margin, margin);

    /// <summary>Over the whole parent, less a margin for each side.</summary>
    public static T Inset<T>(this T widget, float left, float bottom, float right, float top)
        where T : Widget => widget.Stretch(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>A band across the parent, between two distances below its top.</summary>
    public static T AlongTop<T>(this T widget, float from, float to, float left = 0f, float right = 0f)
        where T : Widget => widget.Stretch(Vector2.UnitY, Vector2.One, new Vector2(left, -to), new Vector2(-right, -from));

    /// <summary>A band across the parent, between two distances above its bottom.</summary>
    public static T AlongBottom<T>(this T widget, float from, float to, float left = 0f, float right = 0f)
        where T : Widget => widget.Stretch(Vector2.Zero, Vector2.UnitX, new Vector2(left, from), new Vector2(-right, to));

    /// <summary>A band across the parent, between two fractions of its height, less margins.</summary>
    public static T Band<T>(this T widget, float from, float to, float sides = 0f, float bottom = 0f, float top = 0f)
        where T : Widget => widget.Stretch(new(0f, from), new(1f, to), new(sides, bottom), new(-sides, -top));

    /// <summary>The size the widget takes in a row or column, and its share of spare room. Negative values change nothing.</summary>
    public static T Sized<T>(this T widget, float width = Widget.Unset, float height = Widget.Unset,
        float flexWidth = Widget.Unset, float flexHeight = Widget.Unset)
        where T : Widget
    {
        widget.MinSize = Replace(widget.MinSize, width, height);
        widget.PreferredSize = Replace(widget.PreferredSize, width, height);
        widget.Flex = Replace(widget.Flex, flexWidth, flexHeight);
        return widget;

        static Vector2 Replace(Vector2 old, float x, float y) => new(x >= 0f ? x : old.X, y >= 0f ? y : old.Y);
    }

    /// <summary>Switches the widget off until <see cref="Widget.Shown"/> is set.</summary>
    public static T Hidden<T>(this T widget)
        where T : Widget
    {
        widget.Shown = false;
        return widget;
    }
}
