/*
 * Builds the shape of one hull, facing +x. Build makes a body from Sections, colours its skin by
 * fields, and sets the teeth, ports and eyes on its surface through Flank. Those and the dive
 * plane are made for the near flank, at negative z, and mirrored together, while the ram, sail and
 * tail lie on the middle plane. The mouth and the teeth read the same two lip curves, so a change
 * to a curve moves both.
 */
using static Pelagor.Content.HullParts;

namespace Pelagor.Content;

/// <summary>A black and crimson raider with a shark's grin, a ram and a pennant.</summary>
internal static class CorsairHull
{
    private const float MouthCorner = 0.62f;

    private static readonly Color Pitch = Color.Hex(0x2C2A36);
    private static readonly Color Crimson = Color.Hex(0xE5262E);
    private static readonly Color Bone = Color.Hex(0xFFF4DC);
    private static readonly Glazing Embers = new(Color.Hex(0xE8500F), Color.Hex(0xFFD860));

    private static readonly BodySection[] Sections =
    [
        new(-1.62f, 0.2f, -0.2f, 0.2f), new(-0.9f, 0.46f, -0.46f, 0.42f), new(0.1f, 0.62f, -0.72f, 0.6f), new(0.9f, 0.58f, -0.68f, 0.56f),
        new(1.45f, 0.44f, -0.36f, 0.34f), new(1.75f, 0.16f, 0.16f, 0f),
    ];

    public static Shape Build()
    {
        var body = Shape.Body(Sections, segments: 34, sides: 32, squareness: 2.3f);
        var skin = body.Paint(Crimson).Patch(Brass, v => v.Uv.Y - 0.7f).Patch(Pitch, v => v.Uv.Y - 0.735f)
            .Patch(Pitch, v => 0.09f - v.Uv.Y).Patch(Color.Hex(0x2A0810), InMouth).Glow(Shine);
        var ports = Porthole(body.Flank(-0.48f, -0.02f), 0.13f, Brass, Embers) + Porthole(body.Flank(-0.92f, -0.02f), 0.11f, Brass, Embers);
        var eye = new Eye(0.17f) { Iris = Color.Hex(0xFFB020), IrisGlow = 2f, PupilSize = 0.3f, Lid = Pitch, Bulge = 0.4f, Scowl = 0.7f };
        var flank = Teeth(body) + ports + eye.At(body.Flank(1.2f, 0.24f)) + DivePlane();
        // TurretSeats mirrors itself, so it stays out of the part that BothFlanks doubles.
        return skin + flank.BothFlanks() + Ram() + Sail() + Tail() + TurretSeats(Pitch, Brass, Embers) + Shaft();
    }

    private static float UpperLip(float x) => -0.2f + 0.12f * (x - MouthCorner);

    /// <summary>
    /// Max keeps the root real behind the corner of the mouth, since InMouth asks for this at any
    /// x. Both lips meet at -0.2 in the corner.
    /// </summary>
    private static float LowerLip(float x) => -0.2f - 0.42f * float.Sqrt(MathF.Max(x - MouthCorner, 0f));

    /// <summary>
    /// The smallest of three distances is positive only where all are. At x = 0.87 and y = -0.3
    /// they are 0.13, 0.11 and 0.25, so the point is in the mouth.
    /// </summary>
    private static float InMouth(ShapeVertex v) => MathF.Min(MathF.Min(UpperLip(v.X) - v.Y, v.Y - LowerLip(v.X)), v.X - MouthCorner);

    /// <summary>
    /// Upper teeth hang down, from 0.13 long at the ends of the row to 0.2 in the middle; the lower
    /// three rise by 0.13.
    /// </summary>
    private static Shape Teeth(Shape body) =>
        (Shape.Row(5, t => Tooth(body, 0.76f + 0.7f * t, UpperLip, -0.13f - 0.07f * float.SinPi(t)))
            + Shape.Row(3, t => Tooth(body, 0.84f + 0.29f * t, x => LowerLip(x) + 0.02f, 0.13f))).Paint(Bone).Glow(0.8f);

    /// <summary>
    /// The width shrinks from 0.15 on the lip, where u = 0, to nothing at the tip. The lift keeps
    /// the tooth clear of the skin.
    /// </summary>
    private static Shape Tooth(Shape body, float x, Func<float, float> lip, float length) =>
        Shape.Sheet(2, 2, (u, v) => body.Flank(x + (v - 0.5f) * 0.15f * (1f - u), lip(x) + length * u).Lifted(0.015f)).TwoSided();

    private static Shape Ram()
    {
        // The tip at x = 2 is already at the forward limit that DrawingScale allows for.
        var cutwater = Shape.Extrude([new(1.2f, 0.52f), new(1.5f, 0.02f), new(2f, 0.22f)], 0.2f, 0.07f);
        var spikes = Shape.Row(2, t => Shape.Spike(Vector3.Zero, new(-0.1f, 0.36f, 0f), 0.11f).Move(0.85f + 0.3f * t, 0.5f - 0.1f * t));
        return (cutwater + spikes).Paint(Steel).Glow(0.35f);
    }

    private static Shape Sail()
    {
        var tower = Vane(0.44f, new(0.62f, 0.45f), new(0.12f, 1.12f), new(-0.62f, 1.18f), new(-0.45f, 0.4f));
        // Thicker than the tower, 0.47 against 0.44, or the pane would be buried in it.
        var slit = Embers.On(Shape.Extrude([new(0.18f, 0.76f), new(0.04f, 0.94f), new(-0.36f, 0.96f), new(-0.33f, 0.8f)], 0.47f));
        // The wave is zero at v = 0, so the edge at the mast stays straight, and the height runs
        // out to a point at v = 1.
        var pennant = Shape.Sheet(2, 8, (u, v) => new Vector3(-0.75f * v, (u - 0.5f) * 0.32f * (1f - v), 0.07f * MathF.Sin(v * 7f)))
            .TwoSided().Paint(Crimson).Glow(0.7f).Move(-0.3f, 1.4f);
        var mast = (Shape.Cylinder(0.028f, 0.5f, 6) + Shape.Sphere(0.05f, 6).Move(0f, 0.5f)).Paint(Brass).Move(-0.28f, 1.1f);
        return tower.Paint(Pitch).Patch(Crimson, v => v.Y + 0.08f * v.X - 1.03f).Glow(Shine) + slit + pennant + mast;
    }

    private static Shape Tail() => Sickle(0.8f, 0.82f, 0.72f).Move(-1.1f, 0.25f) + Sickle(0.75f, -0.66f, 0.6f).Move(-1.1f, -0.25f);

    /// <summary>
    /// Turned before it is moved, so that it tilts about its own origin and not about the hull's
    /// axis.
    /// </summary>
    private static Shape DivePlane() => Sickle(0.7f, -0.7f, 0.6f).Turn(x: 32f).Move(0f, -0.5f, -0.34f);

    private static Shape Sickle(float chord, float height, float sweep) =>
        Fins.Sickle(chord, height, sweep).Paint(Pitch).Patch(Crimson, v => v.Uv.X - 0.45f).Glow(Shine);
}
