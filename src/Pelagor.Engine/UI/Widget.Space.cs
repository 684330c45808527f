namespace Pelagor.Engine.UI;

// Going between a widget's own space, another widget's and the screen's pixels (origin bottom left).
public partial class Widget
{
    /// <summary>Where the pivot is on the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set
        {
            if (Parent is { } parent)
                Position += parent.FromScreen(value) - parent.FromScreen(ScreenPosition);
        }
    }

    public Vector2 ScreenCenter => ToScreen(Rect.Center);

    public Rect ScreenBounds => BoundsOf(Rect, ToScreenMatrix);

    internal virtual Matrix3x2 ToScreenMatrix =>
        Parent is { } parent ? Resolve(parent.Rect, out _) * parent.ToScreenMatrix : Matrix3x2.Identity;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ToScreenMatrix);

    /// <summary>A screen point in the widget's own space; the origin if the widget is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 screen) =>
        Matrix3x2.Invert(ToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    /// <summary>The middle of this widget in another's space.</summary>
    public Vector2 CenterIn(Widget other) => other.FromScreen(ScreenCenter);

    /// <summary>The upright rectangle around this widget in another's space.</summary>
    public Rect BoundsIn(Widget other) =>
        Matrix3x2.Invert(other.ToScreenMatrix, out var inverse) ? BoundsOf(Rect, ToScreenMatrix * inverse) : default;

    /// <summary>The nearest widget above this one that clips it.</summary>
    public Widget? ClippedBy()
    {
        var ancestor = Parent;
        while (ancestor is { Clips: false })
            ancestor = ancestor.Parent;
        return ancestor;
    }

    internal static Rect BoundsOf(Rect rect, Matrix3x2 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return Rect.Around(center, size);
    }

    /// <summary>The widget's rectangle and the way from its space into its parent's, given the parent's rectangle.</summary>
    internal Matrix3x2 Resolve(Rect parent, out Rect rect)
    {
        var span = parent.Size * (_anchorMax - _anchorMin);
        rect = RectOf(span + _extra);
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0f)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = parent.At(_anchorMin) + span * Pivot + Position;
        return matrix;
    }

    /// <summary>The topmost widget under a point of this widget's space that takes the pointer.</summary>
    internal Widget? HitTest(Vector2 point, Rect rect)
    {
        var inside = rect.Contains(point);
        if (Clips && !inside)
            return null;

        for (var i = Owner.Children.Count - 1; i >= 0; i--)
        {
            if (ShownChild(i) is { } child
                && Matrix3x2.Invert(child.Resolve(rect, out var childRect), out var inverse)
                && child.HitTest(Vector2.Transform(point, inverse), childRect) is { } hit)
                return hit;
        }

        return inside && TakesPointer && Enabled ? this : null;
    }
}
