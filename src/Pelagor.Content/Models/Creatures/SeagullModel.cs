/*
 * Builds a gull with a rigid trunk and two jointed wings, and hands its bones to GullFlight. Build
 * binds the trunk to one bone, then makes the same Wing twice, mirrored across z for the second
 * side and blended between an arm and a hand bone. Mirrors, Arms, Hands and the arrays given to
 * SetRig share one order: index 0 is the +z side, 1 the -z side. WingElevation sets both Reach,
 * which places the hand bones, and the lean of the mesh, so the two agree.
 */
using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>A herring gull, modelled with its wings raised.</summary>
internal static class SeagullModel
{
    private const float WingElevation = 52f;
    private const float WristSpan = 0.72f;

    private static readonly Color White = Color.Hex(0xFFFFFF);
    private static readonly Color Grey = Color.Hex(0xAEBFD2);
    private static readonly Color Black = Color.Hex(0x232A38);
    private static readonly Color Yellow = Color.Hex(0xFFB81E);
    private static readonly Vector3 Shoulder = new(0.12f, 0.14f, 0.15f);
    /// <summary>
    /// Unit direction from the shoulder out along the raised wing, about (0, 0.79, 0.62) at 52
    /// degrees.
    /// </summary>
    private static readonly Vector3 Reach = new(0f, MathF.Sin(WingElevation * Maths.DegToRad), MathF.Cos(WingElevation * Maths.DegToRad));
    private static readonly Vector3[] Mirrors = [Vector3.One, new(1f, 1f, -1f)];

    /// <summary>
    /// These initialisers run in written order: a bone needs its parent first, and Arms and Hands
    /// also need Mirrors.
    /// </summary>
    private static readonly Skeleton Skeleton = new();
    private static readonly Bone Trunk = Skeleton.Add("Trunk", null, Vector3.Zero);
    private static readonly Bone[] Arms = [.. Mirrors.Select((mirror, i) => Skeleton.Add($"Arm{i}", Trunk, Shoulder * mirror))];
    private static readonly Bone[] Hands =
        [.. Mirrors.Select((mirror, i) => Skeleton.Add($"Hand{i}", Arms[i], (Shoulder + Reach * WristSpan) * mirror))];
    private static readonly Model Model = new("Seagull", Build, Finish.Skin) { Skeleton = Skeleton };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        var flight = skin.Owner.Add<GullFlight>();
        flight.SetRig(skin.Find(Trunk), skin.Find(Arms), skin.Find(Hands), [1, -1], [Reach, Reach * Mirrors[1]]);

        // A level wing is a thin line from the side, so the gull glides with its wings well up.
        (flight.upBeyond, flight.glideRaise, flight.handFollow, flight.bodyBob) = (14f, 30f, 0.7f, 0.05f);
        return skin.Owner;
    }

    private static Shape Build()
    {
        var body = Shape.Body([new(-0.7f, 0.12f, 0f, 0.08f), new(-0.32f, 0.19f, -0.22f, 0.22f), new(0.12f, 0.24f, -0.34f, 0.29f),
            new(0.44f, 0.32f, -0.18f, 0.21f), new(0.66f, 0.42f, -0.05f, 0.21f), new(0.9f, 0.17f, 0.17f, 0f)], segments: 16, sides: 12);
        // The smaller limit wins, so grey needs both Uv.Y above 0.72 and x below 0.34, which keeps
        // the head white.
        var plumage = body.Paint(White).Glow(0.3f).Patch(Grey, v => MathF.Min(v.Uv.Y - 0.72f, (0.34f - v.X) * 0.8f));
        var beak = Shape.Loft(Spline.Flat(new(0.8f, 0.16f), new(1.04f, 0.15f), new(1.2f, 0.08f)),
            Profile.Round((0f, 0.08f), (0.7f, 0.058f), (1f, 0f)), Profile.Round((0f, 0.07f), (1f, 0f)), 6, 6).Paint(Yellow).Glow(0.2f);
        var face = new Eye(0.09f) { Iris = Yellow, IrisSize = 0.85f, Sides = 10 }.At(body.Flank(0.71f, 0.24f))
            + beak.Spot(1.07f, 0.115f, 0.025f, 5).Paint(Color.Hex(0xE8382E));
        var tail = Fins.Fan(0.46f, 50f, 0.08f, 5, 0.08f).Webbed(White, White).Patch(Black, v => v.Uv.Y - 0.78f)
            .Turn(x: 45f).Turn(z: -8f).Move(-0.6f, 0.05f);
        var foot = Shape.Rod(new Vector3(-0.2f, -0.17f, -0.09f), new Vector3(-0.48f, -0.22f, -0.09f), 0.02f, 4)
            + Fins.Fan(0.16f, 55f, 0.015f, 3, 0.2f, rows: 1).Turn(z: 10f).Move(-0.47f, -0.22f, -0.09f);
        // Eyes, beak spot and feet are modelled on one side and mirrored. Beak and tail lie on the
        // middle plane and are added once.
        var trunk = plumage + beak + tail + (face + foot.Paint(Color.Hex(0xFF8A3A))).BothFlanks();
        // The hand's weight climbs from 0 at span 0.52 to 1 at 0.92 and is a half at the wrist,
        // 0.72, so the wing bends softly there.
        return trunk.Bind(Trunk) + Shape.Repeat(2, side => Wing().Scale(1f, 1f, Mirrors[side].Z)
            .Bind(Arms[side], Hands[side], v => Maths.Progress(WristSpan - 0.2f, WristSpan + 0.2f, Span(v))));
    }

    /// <summary>
    /// Distance from the shoulder along the wing. The absolute z folds the near wing onto the far
    /// one, so a single Reach serves both.
    /// </summary>
    private static float Span(ShapeVertex vertex) => Vector3.Dot(vertex.Position with { Z = MathF.Abs(vertex.Z) } - Shoulder, Reach);

    /// <summary>The far wing. It is drawn upright in the picture's plane and then leant out.</summary>
    private static Shape Wing()
    {
        var blade = Shape.Blade(Spline.Flat(new(0.24f, -0.1f), new(0.34f, 0.4f), new(0.34f, 0.82f), new(0.02f, 1.3f), new(-0.5f, 1.72f)),
            Spline.Flat(new(-0.4f, -0.1f), new(-0.36f, 0.34f), new(-0.28f, 0.72f), new(-0.38f, 1.16f), new(-0.52f, 1.7f)),
                0.1f, segments: 9);
        // Squaring t opens the fan slowly at first: the z turn is -4 degrees at the root, -13 half
        // way and -40 at the tip.
        var feathers = Shape.Row(9, t => Fins.Paddle(0.46f, 0.11f).Paint(t > 0.7f ? Black : White).Turn(y: 4f, z: -4f - 36f * t * t)
            .Move(-0.05f + 0.1f * float.SinPi(t), 0.1f + 1.14f * t));
        // Black starts above the slanting line y = 1.22 + x / 2. The turn of 90 - 52 = 38 degrees
        // carries the upright y axis onto Reach. It must come before Move, so that the wing leans
        // about its root and not about the gull's origin.
        return (blade.Paint(Grey).Patch(White, v => 0.1f - v.Uv.Y).Patch(Black, v => v.Y - 1.22f - v.X * 0.5f) + feathers)
            .Glow(0.3f).Turn(x: 90f - WingElevation).Move(Shoulder);
    }
}
