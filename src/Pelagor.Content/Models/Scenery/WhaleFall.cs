/*
 * Lays a skeleton along one flat spline, Backbone, which rises from the tail at -x and dips again
 * towards the skull. Vertebrae, ribs and lights take their places from it, while flipper, skull
 * and jaw have fixed positions that must be moved by hand if the spline changes. The first bones
 * are painted and mottled together. The skull joins later with its own paint, because a shared
 * coat would cover its dark sockets.
 */
namespace Pelagor.Content;

/// <summary>The eastern landmark: a whale's skeleton, its skull towards +x, alight with what lives on it.</summary>
internal static class WhaleFall
{
    private static readonly Color Bone = Color.Hex(0xF0E8D8);

    private static readonly Spline Backbone =
        Spline.Flat(new(-10f, 0.5f), new(-6.5f, 1.6f), new(-3f, 4.4f), new(0.5f, 5f), new(3.6f, 3.6f));

    public static readonly Model Model = SceneryModels.Rigid("WhaleFall", () =>
        (Vertebrae() + Ribs() + Flipper()).Paint(Bone).Glow(0.1f).Mottle(Color.Hex(0x9890B8), size: 1.2f, strength: 0.6f) + Skull()
            + Lights());

    /// <summary>
    /// A vertebra is built with its axis along x, so Scale thins it from 1 down to 0.45 towards the
    /// tail without shortening it. Only then is it turned to the spine's direction and moved.
    /// </summary>
    private static Shape Vertebrae() => Shape.Row(22, t =>
    {
        var drum = Shape.Lathe([new(0f, -0.3f), new(0.46f, -0.3f), new(0.34f, 0f), new(0.46f, 0.3f), new(0f, 0.3f)], sides: 7)
            .Turn(z: -90f);
        var process = Shape.Extrude([new(-0.2f, 0.2f), new(0.2f, 0.2f), new(-0.05f, 1.25f), new(-0.4f, 1.15f)], 0.14f);
        var size = float.Lerp(0.45f, 1f, Maths.Smooth(0f, 0.6f, t));
        return (drum + process).Scale(1f, size, size).Turn(z: Backbone.Direction(t).Degrees).Move(Backbone.At(t));
    });

    /// <summary>
    /// Ribs are shaped on the -z side and BothFlanks adds the others. The bulge is 1.4 at both ends
    /// of the row and would peak at 2.2 in its middle. The tips end at y = -0.3, sunk in the
    /// ground.
    /// </summary>
    private static Shape Ribs() => Shape.Row(8, t =>
    {
        var top = Backbone.At(0.42f + 0.5f * t);
        var bulge = 1.4f + 0.8f * MathF.Sin(t * MathF.PI);
        Spline rib = new(
            top,
            new Vector3(top.X - 0.25f, top.Y * 0.85f, -bulge * 0.7f),
            new Vector3(top.X - 0.75f, top.Y * 0.42f, -bulge),
            new Vector3(top.X - 0.6f, -0.3f, -bulge * 0.75f));
        return Shape.Tube(rib, Profile.Taper(0.21f, 0.1f), segments: 9, sides: 5).BothFlanks();
    });

    private static Shape Flipper() => Shape.Row(4, finger => Shape.Repeat(3, joint =>
    {
        // Later fingers point further down and outwards. Bones cover 0.1 to 0.72 and then 0.85 to
        // 1.47 of this vector, which leaves gaps at the joints.
        var way = new Vector3(-1f, -0.1f - 0.22f * finger, -0.15f - 0.3f * finger);
        return Shape.Rod(way * (0.75f * joint + 0.1f), way * (0.75f * joint + 0.72f), 0.11f - 0.02f * joint, sides: 5);
    })).Move(3.4f, 0.95f, -1.7f);

    private static Shape Skull()
    {
        BodySection[] sections =
        [
            new(0f, 0.9f, -0.5f, 0.7f), new(0.9f, 1.7f, -0.9f, 1.5f), new(2.4f, 1.1f, -0.45f, 1.3f), new(4.4f, 0.45f, -0.3f, 0.8f),
            new(6.4f, -0.1f, -0.1f, 0f),
        ];
        // The socket is an ellipse about (1.6, 0.4), 0.67 long and 0.5 high from its centre. The
        // test ignores z, so it marks both flanks at once, and it uses the skull's own
        // coordinates, so it must come before Turn and Move.
        var cranium = Shape.Body(sections, segments: 20, sides: 16).Paint(Bone).Glow(0.1f)
            .Patch(vertex => 0.5f - float.Hypot((vertex.X - 1.6f) * 0.75f, vertex.Y - 0.4f), socket =>
                socket.Paint(Color.Hex(0x201838)).Glow(0f));
        var teeth = Shape.Row(8, t => Shape.Spike(
            new Vector3(2.6f + 3.3f * t, -0.15f, -0.95f + 0.7f * t), new Vector3(2.55f + 3.3f * t, -0.9f, -0.95f + 0.7f * t), 0.14f));
        // The jaw is given in the skeleton's coordinates, unlike the cranium and upper teeth,
        // which are turned and moved into place. Moving the skull therefore means moving these
        // points too.
        Spline jawLine = new(
            new Vector3(4f, 2f, -1.2f), new Vector3(5.2f, 0.6f, -1.4f), new Vector3(7.6f, 0.2f, -1f), new Vector3(10f, 0.25f, -0.1f));
        var jaw = Shape.Tube(jawLine, Profile.Taper(0.42f, 0.18f), segments: 10)
            + Shape.Row(8, t => Shape.Spike(jawLine.At(0.5f + 0.47f * t), jawLine.At(0.5f + 0.47f * t) + Vector3.UnitY * 0.75f, 0.14f));
        return (cranium + teeth.BothFlanks().Paint(Bone).Glow(0.1f)).Turn(z: -9f).Move(3.6f, 3f) + jaw.BothFlanks().Paint(Bone).Glow(0.1f);
    }

    private static Shape Lights()
    {
        var dice = new Dice(6);
        return Shape.Repeat(24, _ => Shape.Sphere(dice.Range(0.05f, 0.11f), sides: 5)
            .Move(Backbone.At(dice.Next()) + (dice.InCircle() * 0.3f).XY0 - Vector3.UnitZ * 0.4f))
            .Paint(Color.Hex(0x58FFD0)).Glow(2.4f);
    }
}
