namespace Pelagor.Content;

/// <summary>Fins that several species share, to be sized, painted and placed.</summary>
internal static class Fins
{
    /// <summary>Thin fins pass some light, so they never go dark on their shaded side.</summary>
    private const float Translucence = 0.22f;

    /// <summary>
    /// A fan that opens from the origin towards -x. <paramref name="notch"/> is the share by which its middle is cut back.
    /// </summary>
    public static Shape Fan(float length, float spreadDegrees, float rootHalfWidth, int rays = 5,
        float scallop = 0f, float notch = 0f, int rows = 2)
    {
        var edge = Enumerable.Range(-2, 5).Select(i =>
            Vectors.FromDegrees(180f + spreadDegrees * i / 4f) * length * (1f - notch * (1f - i * i / 4f)));
        return Shape.Fin(Spline.Flat(new(0f, rootHalfWidth), new(0f, -rootHalfWidth)), new Spline([.. edge]), rays, scallop, rows);
    }

    /// <summary>A small, round-ended fin that reaches from the origin towards -x.</summary>
    public static Shape Paddle(float length, float halfWidth) =>
        Shape.Fin(Spline.Flat(new(0f, halfWidth * 0.3f), new(0f, -halfWidth * 0.3f)),
            Spline.Flat(new(-length * 0.6f, halfWidth), new(-length * 0.92f, halfWidth * 0.6f), new(-length, 0f),
                new(-length * 0.88f, -halfWidth * 0.6f), new(-length * 0.55f, -halfWidth * 0.9f)), rays: 7, rows: 1);

    /// <summary>A shark's tail in one piece, joined to the body at the origin. Uv.X runs from the lower tip to the upper one.</summary>
    public static Shape Crescent(float chord, Vector2 upperTip, Vector2 lowerTip, int segments = 10, int sides = 6)
    {
        var middle = Spline.Flat(lowerTip, lowerTip * new Vector2(0.33f, 0.55f), Vector2.Zero,
            upperTip * new Vector2(0.33f, 0.55f), upperTip);
        var halfChord = Profile.Round((0f, 0f), (0.08f, 0.13f), (0.28f, 0.38f), (0.5f, 0.47f), (0.72f, 0.39f), (0.92f, 0.14f), (1f, 0f));
        return Shape.Sheet(segments, sides, (u, v) =>
        {
            var t = float.Lerp(u, Maths.Smooth(u), 0.4f);
            var (sin, cos) = float.SinCosPi(2f * v);
            return middle.At(t) + new Vector3(cos, 0f, sin * 0.2f) * (halfChord.At(t) * chord);
        });
    }

    /// <summary>Colours a rayed fin from its root to its edge.</summary>
    public static Shape Webbed(this Shape fin, Color root, Color edge) => fin.Paint(v => Color.Lerp(root, edge, v.Uv.Y)).Glow(Translucence);

    /// <summary>Darkens the web between the rays of a scalloped fin.</summary>
    public static Shape Ribbed(this Shape fin, int rays, float shade = 0.78f) =>
        fin.Paint(v => v.Color.Shaded(float.Lerp(1f, shade, MathF.Abs(float.SinPi(v.Uv.X * (rays - 1))))));

    /// <summary>A shark's swept fin: its root lies along x about the origin, and its tip is <paramref name="sweep"/> behind that.</summary>
    public static Shape Sickle(float chord, float height, float sweep, int segments = 5, int sides = 6) => Shape.Blade(
        Spline.Flat(new(chord * 0.5f, 0f), new(chord * 0.29f - sweep * 0.36f, height * 0.62f), new(-sweep, height)),
        Spline.Flat(new(-chord * 0.5f, 0f), new(-chord * 0.22f - sweep * 0.4f, height * 0.48f),
            new(-sweep - chord * 0.03f, height * 0.97f)),
        chord * 0.2f, segments, sides);
}
