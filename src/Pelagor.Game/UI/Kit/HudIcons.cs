/*
 * Paints the interface's simple icons from rules that turn a point, with y upwards, into a colour.
 * Bake passes a rule to Sprite.FromRule at one common size, and GearStatIcons uses it too. Most
 * rules compare a distance or field with thresholds, from the outside in, so the first test that
 * holds decides the colour. The finger and cursor are polygons instead, which Outlined fills and
 * edges.
 */
using Pelagor.Engine.UI;
using static System.MathF;

namespace Pelagor.UI;

/// <summary>Plain shapes that need no artist. Each is a rule over x and y from -1 to 1, painted when first shown.</summary>
public static class HudIcons
{
    public const float Size = 64f;

    private static readonly Color Clear = Color.Clear;
    private static readonly Color PointerEdge = Color.Bytes(24, 40, 54);
    private static readonly Color Gold = Color.Bytes(250, 200, 60);

    /// <summary>
    /// Corners in order around the hand, starting at the fingertip. The last joins the first
    /// without being repeated.
    /// </summary>
    private static readonly Vector2[] FingerOutline =
    [
        FingerTipOffset, new(-0.13f, 0.9f), new(-0.08f, 0.79f), new(-0.08f, 0.22f), new(0.04f, 0.3f), new(0.19f, 0.26f),
        new(0.24f, 0.12f), new(0.38f, 0.18f), new(0.52f, 0.12f), new(0.55f, -0.02f), new(0.69f, 0.02f), new(0.8f, -0.1f),
        new(0.8f, -0.54f), new(0.53f, -0.9f), new(-0.12f, -0.9f), new(-0.44f, -0.57f), new(-0.8f, -0.12f), new(-0.8f, 0.02f),
        new(-0.7f, 0.12f), new(-0.55f, 0.06f), new(-0.41f, -0.1f), new(-0.41f, 0.79f), new(-0.36f, 0.9f),
    ];

    private static readonly Vector2[] CursorOutline =
    [
        CursorTipOffset, new(0.726f, 0.02f), new(0.154f, 0.02f), new(0.484f, -0.78f), new(0.066f, -0.94f), new(-0.264f, -0.12f),
        new(-0.726f, -0.5f),
    ];

    /// <summary>The fingertip, from the middle of <see cref="Finger"/>, in halves of its size.</summary>
    public static Vector2 FingerTipOffset => new(-0.25f, 0.94f);

    /// <summary>
    /// Computed on each read, so the outline above can use it while the static fields are still
    /// being set. A stored value initialised here would still be zero then.
    /// </summary>
    public static Vector2 CursorTipOffset => new(-0.726f, 0.94f);

    public static PaintedSprite Circle { get; } = Bake(nameof(Circle), (x, y) => x * x + y * y <= 1f ? Color.White : Clear);

    public static PaintedSprite Ring { get; } =
        Bake(nameof(Ring), (x, y) => float.Hypot(x, y) is > 0.84f and < 0.98f ? Color.White : Clear);

    /// <summary>Points right.</summary>
    public static PaintedSprite Arrow { get; } =
        Bake(nameof(Arrow), (x, y) => x >= -0.7f && Abs(y) <= (0.92f - x) / 1.62f * 0.8f ? Color.White : Clear);

    public static PaintedSprite Finger { get; } = Bake(nameof(Finger), (x, y) => Outlined(FingerOutline, new Vector2(x, y), 0.07f));

    public static PaintedSprite Cursor { get; } = Bake(nameof(Cursor), (x, y) => Outlined(CursorOutline, new Vector2(x, y), 0.08f));

    /// <summary>A hollow frame for a sliced image.</summary>
    public static PaintedSprite Frame { get; } = Bake(nameof(Frame), FrameRule, sliceBorder: 20f);

    /// <summary>
    /// The same heart is tested at two scales. The larger factor gives the smaller heart, and what
    /// lies between the two is the dark rim.
    /// </summary>
    public static PaintedSprite Heart { get; } = Bake(nameof(Heart), (x, y) => HeartField(1.25f * x, 1.25f * y + 0.12f) switch
    {
        > 0f => Clear,
        _ when HeartField(1.42f * x, 1.42f * y + 0.08f) > 0f => Color.Bytes(160, 25, 30),
        _ when float.Hypot(x + 0.33f, y - 0.35f) < 0.14f => Color.White,
        _ => Color.Bytes(230, 55, 55),
    });

    /// <summary>
    /// The value is a squared radius, so 0.92 cuts the coin at about 0.96 and 0.62 starts the rim
    /// at about 0.79.
    /// </summary>
    public static PaintedSprite Coin { get; } = Bake(nameof(Coin), (x, y) => (x * x + y * y) switch
    {
        > 0.92f => Clear,
        > 0.62f => Color.Bytes(178, 128, 24),
        _ => float.Hypot(x + 0.25f, y - 0.25f) < 0.3f ? Color.Bytes(255, 235, 140) : Gold,
    });

    /// <summary>
    /// The sum is 1 on a diamond 0.8 wide and 1 high to each side. The point (0.4, 0.3) gives 0.5 +
    /// 0.3 = 0.8, inside the rim, and its y above 0.15 makes it light.
    /// </summary>
    public static PaintedSprite Emerald { get; } = Bake(nameof(Emerald), (x, y) => (Abs(x) / 0.8f + Abs(y)) switch
    {
        > 1f => Clear,
        > 0.82f => Color.Bytes(10, 105, 55),
        _ => y > 0.15f ? Color.Bytes(130, 245, 180) : Color.Bytes(35, 200, 110),
    });

    public static PaintedSprite Star { get; } = Bake(nameof(Star), (x, y) => DepthInStar(x, y) switch
    {
        < 0f => Clear,
        < 0.08f => Color.Bytes(30, 120, 190),
        _ => Color.Bytes(90, 200, 255),
    });

    public static PaintedSprite Vault { get; } = Bake(nameof(Vault), VaultRule);

    public static PaintedSprite Package { get; } = Bake(nameof(Package), PackageRule);

    internal static PaintedSprite Bake(string name, Func<float, float, Color> rule, float sliceBorder = 0f) =>
        Sprite.FromRule(name, Size, rule, sliceBorder);

    /// <summary>Negative inside a heart.</summary>
    internal static float HeartField(float x, float y) => Pow(x * x + y * y - 0.75f, 3f) - x * x * y * y * y;

    /// <summary>0 at a tip of a star with that many, 1 midway between two.</summary>
    internal static float FromTip(float radians, int tips) => Abs(Maths.Wrap(radians * tips / Tau, 1f) * 2f - 1f);

    /// <summary>
    /// Positive inside, measured along the radius: the star reaches 0.95 where FromTip is 0 and 0.4
    /// where it is 1.
    /// </summary>
    private static float DepthInStar(float x, float y) => 0.95f - 0.55f * FromTip(Atan2(x, y), 5) - float.Hypot(x, y);

    /// <summary>
    /// The value is the depth from the nearest side. With 32 units from side to middle, it gives 3
    /// dark, 8 white and 3 dark, then a hole.
    /// </summary>
    private static Color FrameRule(float x, float y) => (1f - Max(Abs(x), Abs(y))) switch
    {
        > 0.4375f => Clear,
        < 0.09375f or > 0.34375f => Color.Bytes(70, 42, 6),
        _ => Color.White,
    };

    private static Color VaultRule(float x, float y)
    {
        if (Abs(x) > 0.85f || Abs(y) > 0.75f)
            return Clear;

        var fromMiddle = x * x + y * y;
        // Tested before the dark ring, whose limit of 0.16 would take in the knob as well.
        if (fromMiddle < 0.11f)
            return Gold;
        return Abs(x) > 0.68f || Abs(y) > 0.58f || fromMiddle < 0.16f ? Color.Bytes(60, 62, 75) : Color.Bytes(120, 125, 140);
    }

    private static Color PackageRule(float x, float y)
    {
        var edge = Color.Bytes(104, 69, 27);
        if (y is > 0.7f or < -0.72f || Abs(x) > 0.82f)
            return Clear;
        if (y is > 0.56f or < -0.58f || Abs(x) > 0.7f)
            return edge;
        // The tape comes before the lid lines, so it runs unbroken over them.
        if (Abs(x) < 0.12f)
            return Color.Bytes(247, 207, 122);

        // Two slanted lines that close in towards the top: 0.36 from the middle at y 0.25, about
        // 0.11 at y 0.56.
        var onLidLine = y > 0.25f && Abs(Abs(x) - 0.8f * (0.7f - y)) < 0.08f;
        return onLidLine ? edge : Color.Bytes(222, 166, 74);
    }

    private static Color Outlined(Vector2[] outline, Vector2 point, float edgeWidth)
    {
        // Must come first: the distance below has no sign, so points just outside would get an
        // edge too.
        if (!InsidePolygon(outline, point))
            return Clear;
        return DistanceToOutline(outline, point) < edgeWidth ? PointerEdge : Color.White;
    }

    /// <summary>
    /// Counts the sides crossed by a ray from the point towards greater x; an odd count means
    /// inside.
    /// </summary>
    private static bool InsidePolygon(Vector2[] points, Vector2 p)
    {
        var inside = false;
        // Starting from the last corner takes in the side that closes the shape.
        var a = points[^1];
        foreach (var b in points)
        {
            // A side counts only if exactly one end is below the point. That skips level sides, so
            // the division is never by zero, and keeps the count right when the ray meets a
            // corner.
            if (a.Y < p.Y != b.Y < p.Y && p.X < float.Lerp(a.X, b.X, (p.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
            a = b;
        }

        return inside;
    }

    private static float DistanceToOutline(Vector2[] points, Vector2 p)
    {
        var nearest = float.MaxValue;
        var a = points[^1];
        foreach (var b in points)
        {
            // The quotient is how far along the side the point projects: for a side from (0, 0) to
            // (2, 0), the point (1, 1) gives 2 / 4 = 0.5 and a distance of 1. Neighbouring corners
            // must differ, or this divides zero by zero.
            nearest = Min(nearest, Vector2.Distance(p, a.LerpTo(b, Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b))));
            a = b;
        }

        return nearest;
    }
}
