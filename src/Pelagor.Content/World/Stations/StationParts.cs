namespace Pelagor.Content;

/// <summary>The colours and small fittings that all of a base's models share.</summary>
internal static class StationParts
{
    public static readonly Color Ivory = Color.Hex(0xE6E4D8);
    public static readonly Color Brass = Color.Hex(0xD9A24A);
    public static readonly Color Steel = Color.Hex(0x5C7480);
    public static readonly Color DarkSteel = Color.Hex(0x26363F);
    public static readonly Color Timber = Color.Hex(0x9A6438);
    public static readonly Color Warning = Color.Hex(0xF2B52E);
    public static readonly Color Lamplight = Color.Hex(0xFFDCA0);
    public static readonly Color Welcome = Color.Hex(0x58FF9C);

    /// <summary>Faces the camera.</summary>
    public static Shape Rivet(float radius) => Shape.Dome(radius, radius * 0.7f, sides: 6, rings: 1).Point(-Vector3.UnitZ);

    /// <summary>A ring that faces the camera.</summary>
    public static Shape Hoop(float radius, float thickness) => Shape.Torus(radius, thickness, sides: 18, tubeSides: 6).Turn(x: 90f);

    /// <summary>A riveted window on the sea, facing the camera.</summary>
    public static Shape Porthole(float radius) =>
        Hoop(radius, radius * 0.17f).Paint(Brass).Glow(0.25f)
        + Rivet(radius * 0.08f).Move(radius, 0f, -radius * 0.16f).Around(Vector3.UnitZ, 8).Paint(DarkSteel)
        + Shape.Plate(Outline.Circle(radius)).Fade(Color.Hex(0x14688C), Color.Hex(0x7FE6EE)).Glow(0.9f).Move(0f, 0f, -0.06f);

    /// <summary>A flat band of slanted warning stripes that faces the camera.</summary>
    public static Shape WarningBand(float width, float height)
    {
        var stripes = Maths.Round(width / height);
        var step = width / stripes;
        var stripe = Shape.Plate([new(0f, 0f), new(step / 2f, 0f), new(step, height), new(step / 2f, height)]).Paint(Warning).Glow(0.3f);
        var ground = Shape.Plate([new(0f, 0f), new(width, 0f), new(width, height), new(0f, height)]).Paint(DarkSteel);
        return (ground + Shape.Repeat(stripes, i => stripe.Move(i * step, 0f, -0.01f))).Move(-width / 2f, -height / 2f);
    }

    /// <summary>A bulb and the haze around it.</summary>
    public static Shape Beacon(Color color, float radius) =>
        Shape.Sphere(radius, sides: 8).Paint(color).Glow(3f) + Halo(color, radius * 4.5f);

    public static Shape Halo(Color color, float radius) => Shape
        .Sheet(4, 14, (outward, around) => Vectors.FromDegrees(around * 360f) * (outward * radius))
        .Paint(vertex => color.WithAlpha(0.35f * MathF.Pow(1f - vertex.Uv.X, 3f)))
        .WithMaterial(Finish.Halo);
}
