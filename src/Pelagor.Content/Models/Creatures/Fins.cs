namespace Pelagor.Content;

/// <summary>Fins that several species share, to be sized, painted and placed.</summary>
internal static class Fins
{
    /// <summary>Thin fins pass some light, so they never go dark on their shaded side.</summary>
    private const float Translucence = 0.22f;

    /// <summary>A fan that opens from the origin towards -x. <paramref name="notch"/> is the share by which its middle is cut back.</summary>
    public static Shape Fan(float length, float spreadDegrees, float rootHalfWidth, int rays = 5, float scallop = 0f, float notch = 0f, int rows = 2)
    {
        var edge = Enumerable.Range(-2, 5).Select(i =>
            Vectors.FromDegrees(180f + spreadDegrees * i / 4f) * length * (1f - notch * (1f - i * i / 4f)));
        return Shape.Fin(Spline.Flat(new(0f, rootHalfWidth), new(0f, -rootHalfWidth)), new Spline([.. edge]), rays, scallop, rows);
    }

    /// <summary>Colours a rayed fin from its root to its edge.</summary>
    public static Shape Webbed(this Shape fin, Color root, Color edge) => fin.Paint(v => Color.Lerp(root, edge, v.Uv.Y)).Glow(Translucence);

    /// <summary>Darkens the web between the rays of a scalloped fin.</summary>
    public static Shape Ribbed(this Shape fin, int rays, float shade = 0.78f) =>
        fin.Paint(v => v.Color.Shaded(float.Lerp(1f, shade, MathF.Abs(float.SinPi(v.Uv.X * (rays - 1))))));

    /// <summary>A shark's swept fin: its root lies along x about the origin, and its tip is <paramref name="sweep"/> behind that.</summary>
    public static Shape Sickle(float chord, float height, float sweep, int segments = 5, int sides = 6) => Shape.Blade(
        Spline.Flat(new(chord * 0.5f, 0f), new(chord * 0.29f - sweep * 0.36f, height * 0.62f), new(-sweep, height)),
        Spline.Flat(new(-chord * 0.5f, 0f), new(-chord * 0.22f - sweep * 0.4f, height * 0.48f), new(-sweep - chord * 0.03f, height * 0.97f)),
        chord * 0.2f, segments, sides);
}
