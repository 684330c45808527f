/*
 * Builds a winged hull as one painted Shape. Build shapes the body from Sections and takes the
 * gill strokes from its surface, then gathers the wing, horn, tail fin, gills and lamp of one side
 * and mirrors them together. Cockpit and Whip sit on the centreline and are added once. Paint and
 * pattern tests run in a part's own coordinates before it is turned or moved, so the order of the
 * chained calls matters.
 */
using static Pelagor.Content.HullParts;

namespace Pelagor.Content;

/// <summary>A flat ivory glider under a bubble canopy, with a ray's drooping wings, horns and whip.</summary>
internal static class MantaHull
{
    private static readonly Color Ivory = Color.Hex(0xFFF1D2);
    private static readonly Color Teal = Color.Hex(0x08405A);
    private static readonly Color Coral = Color.Hex(0xFF8A3C);
    private static readonly Color Spark = Color.Hex(0x7DFFE8);
    private static readonly Glazing Canopy = new(Color.Hex(0xE8701A), Color.Hex(0xFFDC6A));

    /// <summary>
    /// Values are x, top, bottom and half width. The last section has equal top and bottom and no
    /// width, which closes the nose to a point.
    /// </summary>
    private static readonly BodySection[] Sections =
    [
        new(-1.62f, 0.16f, -0.16f, 0.2f), new(-0.9f, 0.33f, -0.28f, 0.42f), new(0.1f, 0.5f, -0.4f, 0.62f), new(0.9f, 0.38f, -0.36f, 0.62f),
        new(1.45f, 0.14f, -0.26f, 0.5f), new(1.68f, -0.08f, -0.08f, 0f),
    ];

    public static Shape Build()
    {
        var body = Shape.Body(Sections, segments: 24, sides: 24, squareness: 2.3f);
        // Later patches win: teal takes over above 0.76, leaving coral as a thin band from 0.7 to
        // 0.76.
        var skin = body.Paint(Ivory).Patch(Coral, v => v.Uv.Y - 0.7f).Patch(Teal, v => v.Uv.Y - 0.76f).Glow(Shine);
        var gills = Shape.Row(3, t => body.Stroke(0.025f, new(-0.42f - 0.36f * t, 0.12f), new(-0.5f - 0.36f * t, -0.1f))).Paint(Teal);
        var flank = Wing() + Horn() + TailFin() + gills + Lamp(0.09f, Teal).Move(1.6f, -0.1f, -0.2f);
        return skin + Cockpit() + Whip() + flank.BothFlanks() + TurretSeats(Ivory, Teal, Canopy) + Shaft();
    }

    /// <summary>It hangs low, which keeps it clear of the barrel and shows its back to a side view.</summary>
    private static Shape Wing()
    {
        var blade = Shape.Blade(
            Spline.Flat(new(1.35f, 0f), new(0.75f, -0.5f), new(-0.1f, -1.05f), new(-1.2f, -1.42f)),
            Spline.Flat(new(-1.25f, 0f), new(-0.8f, -0.42f), new(-0.78f, -0.92f), new(-1.22f, -1.4f)), 0.26f, segments: 14, sides: 16);
        // The spots are placed on the untilted blade and later turned with it. As t goes from 0 to
        // 1 they move outward and shrink from radius 0.09 to 0.05.
        var spots = Shape.Row(3, t => blade.Spot(-0.1f - 0.42f * t, -0.42f - 0.48f * t, 0.09f - 0.04f * t, 10));
        // Ivory falls where Uv.Y is below 0.3 or above 0.86, leaving teal between. Coral comes
        // last, so it covers both at the tip.
        var skin = blade.Paint(Teal).Patch(Ivory, v => MathF.Abs(v.Uv.Y - 0.58f) - 0.28f)
            .Patch(Coral, v => v.Uv.X - 0.74f).Glow(Shine);
        return (skin + spots.Paint(Spark).Glow(2.2f)).Turn(x: 42f).Move(0f, -0.16f, -0.36f);
    }

    /// <summary>
    /// Both radius profiles fall to 0 at the end of the curve, which closes the tip.
    /// </summary>
    private static Shape Horn() =>
        Shape.Loft(new Spline(new(1.15f, 0f, -0.42f), new(1.6f, -0.02f, -0.5f), new(1.88f, -0.14f, -0.44f), new(1.95f, -0.32f, -0.32f)),
                Profile.Round((0f, 0.14f), (0.5f, 0.13f), (1f, 0f)), Profile.Round((0f, 0.1f), (0.5f, 0.07f), (1f, 0f)))
            .Paint(Ivory).Patch(Coral, v => v.Uv.X - 0.55f).Glow(Shine);

    /// <summary>
    /// The coral edge at 0.52 is measured up the fin before it leans outward.
    /// </summary>
    private static Shape TailFin() => Vane(0.08f, new(-0.55f, 0f), new(-1.25f, 0.72f), new(-1.58f, 0.78f), new(-1.3f, 0f))
        .Paint(Ivory).Patch(Coral, v => v.Y - 0.52f).Glow(Shine).Turn(x: -24f).Move(0f, 0.14f, -0.12f);

    private static Shape Cockpit()
    {
        // The end sections have no height or width, so the bubble is closed. Its underside reaches
        // down to 0.1 and is hidden in the hull.
        var bubble = Shape.Body([new(-0.55f, 0.42f, 0.42f, 0f), new(0.45f, 0.86f, 0.1f, 0.38f), new(1.2f, 0.3f, 0.3f, 0f)], 18, 16);
        // The second hoop runs from the bubble's rear point to x -0.02, covering the back of the
        // glass in ivory.
        return Canopy.On(bubble) + (Hoop(bubble, 0.5f, 0.57f) + Hoop(bubble, -0.55f, -0.02f)).Paint(Ivory).Glow(Shine);
    }

    /// <summary>
    /// The glowing ball repeats the whip's last point; move both together.
    /// </summary>
    private static Shape Whip() =>
        Shape.Tube(Spline.Flat(new(-0.8f, 0.28f), new(-1.4f, 0.55f), new(-1.95f, 0.8f)), Profile.Taper(0.05f, 0.018f)).Paint(Ivory)
        + Shape.Sphere(0.06f, 8).Paint(Spark).Glow(3f).Move(-1.95f, 0.8f);
}
