/*
 * Builds a glass-nosed hull as one painted Shape. Build makes a closed body from Sections and
 * splits it at WindowStart into window and plating, which get different finishes. The uncut body
 * is kept to place the collar, rivets, porthole and glint on its surface. Parts of one side are
 * gathered and mirrored, while Tower, Rudders and the lamp are added on the centreline.
 */
using static Pelagor.Content.HullParts;

namespace Pelagor.Content;

/// <summary>The boat of the title: a plump yellow submersible with a glass nose, an orange tower and orange fins.</summary>
internal static class ScoutHull
{
    /// <summary>
    /// The split and the collar follow this value, but the glint and the lamp have fixed positions
    /// and need checking if it moves.
    /// </summary>
    private const float WindowStart = 1.16f;

    private static readonly Color Yellow = Color.Hex(0xFFC21F);
    private static readonly Color Sunlit = Color.Hex(0xFFD83C);
    private static readonly Color Amber = Color.Hex(0xF08C14);
    private static readonly Color Orange = Color.Hex(0xF2621C);

    private static readonly BodySection[] Sections =
    [
        new(-1.62f, 0.2f, -0.2f, 0.2f), new(-1.1f, 0.49f, -0.49f, 0.45f), new(-0.4f, 0.72f, -0.72f, 0.64f),
        new(0.35f, 0.77f, -0.77f, 0.68f), new(1.1f, 0.66f, -0.66f, 0.6f), new(1.8f, 0f, 0f, 0f),
    ];

    public static Shape Build()
    {
        var body = Shape.Body(Sections, segments: 26, sides: 24);
        // Vertices ahead of WindowStart go to the window and the rest to the plating.
        var (window, plating) = body.Split(v => v.X - WindowStart);
        var skin = plating.Countershade(Sunlit, Yellow, Amber).Patch(Orange, v => -0.47f - v.Y)
            .Stripe(Amber, v => v.X, -0.215f, -0.19f).Stripe(Amber, v => v.X, -0.98f, -0.955f).Glow(Shine);
        // The collar spans x 1.02 to 1.17 and so covers the cut at 1.16.
        var collar = Hoop(body, WindowStart - 0.14f, WindowStart + 0.01f, 0.03f).Paint(Steel).Glow(0.25f);
        var rivets = Rivets(body, 0.92f, 0.66f, 7) + Rivets(body, -1.05f, 0.47f, 5);
        var flank = Porthole(body.Flank(-0.58f, 0.05f), 0.2f, Steel, SeaGlass) + rivets.Paint(Amber) + Skid() + TailPlane();
        var glint = body.Stroke(0.04f, new(1.3f, 0.4f), new(1.47f, 0.3f), new(1.59f, 0.12f)).Paint(Color.White).Glow(1.1f);
        return skin + SeaGlass.On(window) + collar + (flank + glint).BothFlanks() + TurretSeats(Yellow, Steel, SeaGlass)
            + Tower() + Rudders() + Lamp(0.15f, Iron).Move(1.36f, -0.66f) + Shaft();
    }

    private static Shape Tower()
    {
        // The wall is flattened to an oval before the lights are set on it, so they sit on the
        // final surface. Its foot ends up at y 0.6, below the top of the hull, which hides the
        // joint.
        var wall = Shape.Lathe([new(0.56f, 0f), new(0.49f, 0.25f), new(0.45f, 0.56f), new(0f, 0.56f)], 20).Scale(1f, 1f, 0.66f);
        var rim = Shape.Cylinder(0.49f, 0.09f, 20, 0.03f).Scale(1f, 1f, 0.68f).Move(0f, 0.53f).Paint(Sunlit);
        // The hatch rests at 0.62, the top of the rim: 0.53 plus its height of 0.09.
        var hatch = Shape.Dome(0.19f, 0.1f, 12).Move(0.17f, 0.62f).Paint(Steel);
        var lights = Shape.Row(3, t => wall.Spot(0.5f * t - 0.25f, 0.36f, 0.062f, 10)).Paint(Lamplit).Glow(2f).BothFlanks();
        return ((wall.Paint(Orange) + rim).Glow(Shine) + hatch + lights + Periscope(0.36f, Steel, SeaGlass).Move(-0.2f, 0.6f))
            .Move(0.08f, 0.6f);
    }

    private static Shape Rudders()
    {
        var rudder = Vane(0.12f, new(-0.8f, 0.4f), new(-1.3f, 0.92f), new(-1.7f, 0.92f), new(-1.52f, 0.12f))
            .Paint(Orange).Patch(Sunlit, v => v.Y - 0.78f).Glow(Shine);
        // The copy is flipped after painting, so it keeps its light tip, now starting at y -0.7
        // instead of 0.78.
        return rudder + rudder.Scale(1f, -0.9f, 1f);
    }

    /// <summary>
    /// Drawn upright, then laid flat so that its 0.82 of height becomes reach to the side.
    /// </summary>
    private static Shape TailPlane() =>
        Vane(0.1f, new(-0.95f, 0.3f), new(-1.3f, 0.82f), new(-1.62f, 0.82f), new(-1.52f, 0.12f)).Turn(x: -90f).Paint(Orange).Glow(Shine);

    /// <summary>A ballast tank low on the flank.</summary>
    private static Shape Skid() =>
        Shape.Tube(Spline.Flat(new(-0.6f, 0f), new(0.85f, 0f)), Profile.Round((0f, 0f), (0.12f, 0.14f), (0.88f, 0.14f), (1f, 0f)), 14, 10)
            .Paint(Steel).Stripe(Iron, v => MathF.Abs(v.X - 0.12f), 0.34f, 0.44f).Glow(0.2f).Move(0f, -0.66f, -0.4f);
}
