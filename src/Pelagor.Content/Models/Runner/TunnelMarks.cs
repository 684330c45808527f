/*
 * Models the pearls, lane marks and finish gate that guide the player. FinishGate does most of the
 * work: it builds one column and half of the lights, mirrors them with BothEnds, and adds a
 * lintel, a frieze and a translucent veil across the opening. Column is painted in greys so that
 * the gate's marble colour can be multiplied in afterwards.
 */
namespace Pelagor.Content;

/// <summary>What shows the way through the runner's tunnel.</summary>
internal static class TunnelMarks
{
    private static readonly Color Marble = Color.Hex(0xE8E2CC);
    private static readonly Color Goal = Color.Hex(0x4CFF99);

    public static Shape Pearl() => Shape.Sphere(0.3f, 18).Fade(Color.Hex(0xF098C8), Color.Hex(0xFFF8E8))
        .Glow(vertex => 1.35f + 0.55f * vertex.Normal.Y);

    /// <summary>A line of luminous pebbles, 2.6 long.</summary>
    public static Shape LaneMark() => Shape.Row(5, t => Shape.Dome(0.07f + 0.04f * float.SinPi(t), 0.06f, sides: 7)
        .Scale(1f, 1f, 2.2f).Move(0f, -0.02f, float.Lerp(-1.15f, 1.15f, t))).Paint(Color.Hex(0x40CCFF)).Glow(1.3f);

    /// <summary>A temple gate with a chequered frieze, 10.4 by 7.2.</summary>
    public static Shape FinishGate()
    {
        // Spans y = 5.9 to 7.2, so its underside rests on the columns, which are 5.9 high.
        var lintel = Shape.Box(10.4f, 1.3f, 0.9f, 0.08f).Move(0f, 6.55f);
        var stonework = (Column().Move(4.55f, 0f).BothEnds() + lintel).Paint(vertex => vertex.Color * Marble)
            .Mottle(Color.Hex(0x6FA878), size: 1.2f, strength: 0.6f).Glow(0.3f);
        // Two rows of 22 tiles: i / 2 is the column and i % 2 the row. Tiles 0 and 3 are white, 1
        // and 2 dark, which makes the chequer. They stand 0.04 out of the lintel's front at z =
        // -0.45.
        var frieze = Shape.Repeat(44, i => Shape.Box(0.45f, 0.45f, 0.06f).Move((i / 2 - 10.5f) * 0.45f, 6.32f + 0.45f * (i % 2), -0.46f)
            .Paint((i / 2 + i) % 2 == 0 ? Color.White : Color.Hex(0x10302C)).Glow(0.9f));
        Vector3[] corners = [new(3.85f, 0f, 0f), new(3.85f, 5.8f, 0f), new(0f, 5.8f, 0f)];
        var lights = (Shape.Rod(corners[0], corners[1], 0.09f) + Shape.Rod(corners[1], corners[2], 0.09f)
            + Shape.Row(3, t => TreasureModels.Gem(0.24f, Goal).Point(-Vector3.UnitZ).Move(4.55f, 1.5f + 2.9f * t, -0.48f))).BothEnds();
        // The fifth power keeps the middle clear and gathers the colour at the sides and top:
        // alpha is 0.04 at the bottom centre, about 0.05 half-way to a side and 0.34 at the edge.
        var veil = Shape.Sheet(8, 8, (u, v) => new Vector3(float.Lerp(-3.85f, 3.85f, v), 5.8f * u, 0.2f))
            .Paint(vertex => Goal.WithAlpha(0.04f + 0.3f * float.Pow(MathF.Max(MathF.Abs(2f * vertex.Uv.Y - 1f), vertex.Uv.X), 5f)))
            .WithMaterial(Finish.Halo);
        return stonework + frieze + lights.Paint(Goal).Glow(2.4f) + veil;
    }

    private static Shape Column()
    {
        // The star's radius runs from 0.42 in the grooves to 0.5 on the ridges, so 0.46 parts them
        // and the grooves come out darker. The test uses x and z, and therefore has to follow the
        // turn that stands the shaft up.
        var shaft = Shape.Extrude(Outline.Star(10, 0.5f, 0.42f), 5.9f).Turn(x: 90f).Move(0f, 2.95f).Faceted()
            .Paint(vertex => SceneryModels.Grey(float.Hypot(vertex.X, vertex.Z) > 0.46f ? 1f : 0.7f));
        var foot = Shape.Box(1.3f, 0.45f, 1f, 0.06f).Move(0f, 0.225f) + Shape.Torus(0.47f, 0.13f, 12, 5).Move(0f, 0.55f);
        // The foot, flipped and lifted by 5.9, serves as the capital.
        return shaft + foot + foot.Scale(1f, -1f, 1f).Move(0f, 5.9f);
    }
}
