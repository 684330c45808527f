/*
 * Builds the hull as one painted Shape, with x running forward, y up and z across. Build makes the
 * body from Sections, marks it through Chevron and joins it to parts that the private methods
 * return already coloured. Side parts are modelled at negative z and paired by BothFlanks, while
 * those on the centreline stay out of that call. The static fields hold just colours and section
 * data, so Build needs no earlier call.
 */
using static Pelagor.Content.HullParts;

namespace Pelagor.Content;

/// <summary>A slim white and jade dart with a harpoon for a nose, a telescopic sight for a tower and targets on its fins.</summary>
internal static class HunterHull
{
    private static readonly Color White = Color.Hex(0xFAF8EC);
    private static readonly Color Jade = Color.Hex(0x12A35C);
    private static readonly Color Red = Color.Hex(0xF03A2A);
    private static readonly Glazing Ruby = new(Color.Hex(0xC4200F), Color.Hex(0xFFA060));

    /// <summary>
    /// Values are x, top, bottom and half width, from tail to nose.
    /// </summary>
    private static readonly BodySection[] Sections =
    [
        new(-1.62f, 0.2f, -0.2f, 0.2f), new(-0.8f, 0.38f, -0.38f, 0.38f), new(0.2f, 0.5f, -0.5f, 0.52f), new(0.85f, 0.38f, -0.38f, 0.4f),
        new(1.4f, 0.12f, -0.12f, 0.12f),
    ];

    public static Shape Build()
    {
        var body = Shape.Body(Sections, segments: 22, sides: 20);
        // Patch colours where its function is positive: jade covers the nose above 1.08 and the
        // tail below -0.72, and a white gap from 0.96 to 1.08 parts the stripe from the nose.
        var skin = body.Paint(White).Patch(Jade, v => Chevron(v) - 1.08f).Stripe(Jade, Chevron, 0.86f, 0.96f)
            .Patch(Jade, v => -0.72f - Chevron(v)).Glow(Shine);
        var flank = Porthole(body.Flank(-0.45f, 0.02f), 0.12f, Jade, Ruby) + SpareHarpoon();
        return skin + flank.BothFlanks() + Harpoon(0.76f).Move(1.25f, 0f) + Sight() + Fletching()
            + TurretSeats(White, Jade, Ruby) + Shaft();
    }

    /// <summary>
    /// Equal values form a V pointing forward: 1.08 is met at x 1.08 where y is 0, but at x 0.87
    /// where y is 0.3 or -0.3.
    /// </summary>
    private static float Chevron(ShapeVertex v) => v.X + 0.7f * MathF.Abs(v.Y);

    /// <summary>It starts at the origin and points along +x.</summary>
    private static Shape Harpoon(float length)
    {
        var head = Shape.Extrude([new(0f, 0f), new(-0.52f, 0.25f), new(-0.38f, 0f), new(-0.52f, -0.25f)], 0.1f, 0.03f).Move(length, 0f);
        // The rod ends 0.08 ahead of the head's notch, which lies 0.38 behind the tip, so no gap
        // shows. The length must stay above 0.3.
        var shaft = Shape.Rod(Vector3.Zero, new Vector3(length - 0.3f, 0f, 0f), 0.06f);
        var socket = Shape.Cylinder(0.15f, 0.12f, 12, 0.03f).Point(Vector3.UnitX).Move(0.1f, 0f);
        return ((head + socket).Paint(Brass) + shaft.Paint(Steel)).Glow(Shine);
    }

    /// <summary>
    /// Scale acts on the harpoon alone, taking 2.3 down to about 1.43; the two clamps keep their
    /// size.
    /// </summary>
    private static Shape SpareHarpoon() =>
        (Harpoon(2.3f).Scale(0.62f) + Shape.Box(0.09f, 0.26f, 0.09f, 0.02f).Move(0.3f, 0.1f).Paint(Iron)
            + Shape.Box(0.09f, 0.26f, 0.09f, 0.02f).Move(0.85f, 0.1f).Paint(Iron)).Move(-0.3f, -0.62f, -0.2f);

    private static Shape Sight()
    {
        var pylon = Vane(0.24f, new(0.55f, 0.35f), new(0.3f, 0.8f), new(-0.2f, 0.8f), new(-0.5f, 0.3f)).Paint(White);
        Vector2[] profile =
        [
            new(0f, -0.6f), new(0.15f, -0.6f), new(0.15f, -0.42f), new(0.11f, -0.34f), new(0.12f, 0.2f), new(0.21f, 0.42f),
            new(0.21f, 0.66f), new(0f, 0.66f),
        ];
        // The stripes measure y along the tube, so they must be painted before it is pointed
        // forward.
        var tube = Shape.Lathe(profile, 14).Paint(Jade).Stripe(Brass, v => v.Y, 0.56f, 0.7f).Stripe(Brass, v => v.Y, -0.7f, -0.52f);
        var knob = Shape.Cylinder(0.08f, 0.2f, 10, 0.02f).Paint(Brass).Move(0.05f, 0.88f);
        // The tube's front at 0.66 lands on x 0.81 after the move, which is where the lens sits.
        // Change the three together.
        return (pylon + knob + tube.Point(Vector3.UnitX).Move(0.15f, 0.86f)).Glow(Shine)
            + Ruby.On(Shape.Dome(0.18f, 0.14f, 12, 3).Point(Vector3.UnitX).Move(0.81f, 0.86f));
    }

    private static Shape Fletching()
    {
        var upper = Vane(0.1f, new(-0.62f, 0.3f), new(-1.12f, 1.05f), new(-1.82f, 1.05f), new(-1.5f, 0.12f));
        var lower = Vane(0.1f, new(-0.75f, -0.3f), new(-1.3f, -0.8f), new(-1.78f, -0.8f), new(-1.5f, -0.12f));
        // A quarter turn lays the lower fin out sideways, and its mirrored twin makes the fourth
        // fin.
        var fins = (upper + lower + lower.Turn(x: 90f).BothFlanks()).Paint(Jade);
        // Radii shrink from 0.27 to 0.18 to 0.09 while thickness grows by 0.008, so the inner
        // discs stand proud instead of sharing a face with the outer ones.
        var target = Shape.Repeat(3, ring => Shape.Cylinder(0.27f - 0.09f * ring, 0.06f + 0.008f * ring, 18).Paint(ring == 1 ? Red : White))
            + Shape.Cylinder(0.045f, 0.085f, 8).Paint(Red);
        return (fins + target.Point(-Vector3.UnitZ).Move(-1.28f, 0.68f).BothFlanks()).Glow(Shine);
    }
}
