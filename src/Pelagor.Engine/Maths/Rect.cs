namespace Pelagor.Engine;

/// <summary>A rectangle with y up. Its left and bottom edges belong to it; its right and top edges do not.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect FromEdges(float left, float bottom, float right, float top) => new(left, bottom, right - left, top - bottom);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size * 0.5f, size);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Contains(Vector3 point) => Contains(point.XY);

    /// <summary>True when the two share area; touching edges do not count.</summary>
    public bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    /// <summary>The shared part; its size is zero or negative when there is none.</summary>
    public Rect Intersect(Rect other) =>
        FromEdges(MathF.Max(X, other.X), MathF.Max(Y, other.Y), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));

    /// <summary>Shrunk on both sides of each axis; negative amounts grow it.</summary>
    public Rect Inset(float x, float y) => new(X + x, Y + y, Width - 2f * x, Height - 2f * y);

    /// <summary>The nearest point of the rectangle, with z kept.</summary>
    public Vector3 Clamp(Vector3 point) => new(Maths.Clamp(point.X, X, Right), Maths.Clamp(point.Y, Y, Top), point.Z);

    /// <summary>The point at fractions of the width and height from the lower left corner.</summary>
    public Vector2 At(Vector2 fraction) => Min + fraction * Size;

    /// <summary>Anywhere in it, at z = 0.</summary>
    public Vector3 RandomPoint() => At(new Vector2(Chance.Next(), Chance.Next())).XY0;
}
