/*
 * Builds a plated hull as one painted Shape. Build makes a coarse body, then derives the frames
 * and portholes from its surface, so these follow when Sections changes. The crest, keel,
 * wheelhouse and tail use fixed coordinates of their own and must be checked by hand after such a
 * change. Parts of one side are mirrored by BothFlanks, and the joined result is returned.
 */
using static Pelagor.Content.HullParts;

namespace Pelagor.Content;

/// <summary>An antique of riveted brass and copper plates, with a saw-toothed crest, a funnel and a fish's tail.</summary>
internal static class NautilusHull
{
    private const int CrestTeeth = 7;

    private static readonly Color Copper = Color.Hex(0xC8602C);
    private static readonly Color Bronze = Color.Hex(0x6E3A1E);
    private static readonly Color Gilt = Color.Hex(0xF5C458);
    private static readonly Glazing GreenGlass = new(Color.Hex(0x0A8A62), Color.Hex(0xA6FFC8));

    private static readonly BodySection[] Sections =
    [
        new(-1.62f, 0.2f, -0.2f, 0.2f), new(-0.9f, 0.52f, -0.5f, 0.46f), new(0.1f, 0.7f, -0.68f, 0.66f), new(0.9f, 0.54f, -0.54f, 0.52f),
        new(1.62f, 0.13f, -0.13f, 0.13f),
    ];

    /// <summary>
    /// HalfHeight limits the rivets and stays just under the body's own height at that x: at -0.3
    /// the sections give about 0.63 and the table 0.62. Keep it in step with Sections.
    /// </summary>
    private static readonly (float X, float HalfHeight)[] Frames = [(-0.95f, 0.47f), (-0.3f, 0.62f), (0.72f, 0.57f), (1.3f, 0.3f)];

    public static Shape Build()
    {
        var body = Shape.Body(Sections, segments: 16, sides: 12, squareness: 1.8f);
        // The brass stripe ends at -0.3 and 0.72 and the bow patch starts at 1.3, the x of three
        // entries in Frames, so the hoops cover the colour edges.
        var skin = body.Creased(20f).Countershade(Copper, Copper, Bronze).Stripe(Brass, v => v.X, -0.3f, 0.72f)
            .Patch(Brass, v => v.X - 1.3f).Glow(Shine);
        var frames = Shape.Join(Frames.Select(frame => Frame(body, frame.X, frame.HalfHeight)));
        var windows = Porthole(body.Flank(-0.62f, 0.04f), 0.16f, Gilt, GreenGlass)
            + Porthole(body.Flank(1f, 0.16f), 0.13f, Gilt, GreenGlass);
        // The base at x 1.56 is sunk behind the hull's end at 1.62, and the tip reaches 2.
        var spur = Shape.Lathe([new(0.17f, 0f), new(0.17f, 0.08f), new(0.1f, 0.12f), new(0f, 0.44f)], 8)
            .Point(Vector3.UnitX).Move(1.56f, 0f);
        return skin + frames + windows.BothFlanks() + (spur + Crest() + Keel()).Paint(Gilt).Glow(Shine) + Wheelhouse() + Tail()
            + TurretSeats(Copper, Gilt, GreenGlass) + Lamp(0.12f, Bronze).Move(1.3f, -0.48f) + Shaft();
    }

    private static Shape Frame(Shape body, float x, float halfHeight)
    {
        var hoop = Hoop(body, x - 0.055f, x + 0.055f);
        // Rivets are set on the hoop, not the body, so they sit on its raised surface.
        return (hoop.Paint(Bronze) + Rivets(hoop, x, halfHeight, 7).Paint(Gilt).BothFlanks()).Glow(Shine);
    }

    /// <summary>An arch from the bow to the wheelhouse, toothed to cut through a ship's bottom.</summary>
    private static Shape Crest()
    {
        var arch = Spline.Flat(new(1.62f, 0.12f), new(1.2f, 0.62f), new(0.6f, 0.98f), new(-0.15f, 1.08f));
        var teeth = Shape.Repeat(CrestTeeth, i =>
        {
            // The steps divide the arch by 7.3: the first tooth spans 0.04 to 0.18, and the last
            // ends exactly at 1.
            var (from, to) = (arch.At((i + 0.3f) / (CrestTeeth + 0.3f)).XY, arch.At((i + 1.3f) / (CrestTeeth + 0.3f)).XY);
            // This is the tooth's base turned a quarter, pointing up and forward because the arch
            // runs from bow to stern. Reversing the arch would point the teeth inward.
            var outward = new Vector2(to.Y - from.Y, from.X - to.X);
            return Shape.Extrude([from, to, to + outward * 0.9f], 0.07f);
        });
        // The lower ends lie inside the hull and the upper ends are read from the arch, so the
        // struts follow its shape.
        var struts = Shape.Rod(new(0.72f, 0.5f, 0f), arch.At(0.6f), 0.035f) + Shape.Rod(new(0.25f, 0.6f, 0f), arch.At(0.82f), 0.035f);
        return Shape.Tube(arch, 0.06f, 12) + teeth + struts;
    }

    /// <summary>
    /// The teeth run aft from x 0.75 to -0.55 and dip by 0.1 halfway, at x 0.1, where the belly is
    /// deepest.
    /// </summary>
    private static Shape Keel() => Shape.Row(5, t => Shape.Extrude([new(0.2f, 0.15f), new(-0.16f, 0.15f), new(-0.18f, -0.24f)], 0.07f)
        .Move(0.75f - 1.3f * t, -0.56f - 0.1f * float.SinPi(t)));

    private static Shape Wheelhouse()
    {
        var drum = Shape.Cylinder(0.32f, 0.5f, 12);
        var roof = Shape.Dome(0.37f, 0.22f, 12, 3).Move(0f, 0.5f) + Shape.Torus(0.35f, 0.04f, 12, 5).Move(0f, 0.5f)
            + Shape.Sphere(0.06f, 8).Move(0f, 0.76f);
        // The profile's last point drops from 0.55 to 0.5 on the axis, giving a sunken mouth. The
        // foot starts below the floor so that the tilt opens no gap.
        var funnel = Shape.Lathe([new(0.09f, -0.1f), new(0.09f, 0.42f), new(0.15f, 0.55f), new(0f, 0.5f)], 10).Turn(z: 14f).Move(-0.5f, 0f);
        // The funnel is already tilted when patched, so its gilt edge is level rather than square
        // to the pipe.
        return ((drum.Paint(Copper) + roof.Paint(Gilt) + funnel.Paint(Bronze).Patch(Gilt, v => v.Y - 0.38f)).Glow(Shine)
            + Porthole(drum.Flank(0f, 0.3f), 0.11f, Gilt, GreenGlass).BothFlanks()).Move(-0.32f, 0.52f);
    }

    private static Shape Tail()
    {
        var root = Spline.Flat(new(-1f, 0.4f), new(-1.5f, 0.18f));
        var edge = Spline.Flat(new(-1.4f, 1.05f), new(-1.72f, 0.86f), new(-1.85f, 0.56f));
        // The four rods match the four rays of the fin below; change both counts together.
        var rays = Shape.Row(4, t => Shape.Rod(root.At(t), edge.At(t), 0.03f, 5)).Paint(Gilt);
        var fluke = (Shape.Fin(root, edge, rays: 4, scallop: 0.2f).Paint(Copper) + rays).Glow(Shine);
        return fluke + fluke.Scale(1f, -0.9f, 1f);
    }
}
