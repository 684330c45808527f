/*
 * Builds a fish whose skin, fins and crown give off light of different strengths, on the common
 * fish skeleton. Build adds scales, face, veils and crown to the body and bends them with the
 * spine, while the flippers go to bones of their own. Create takes a skin from the shared model,
 * adds the swimming motion and returns the skin's owner. Bones must be declared before Model,
 * which reads its skeleton.
 */
namespace Pelagor.Content;

/// <summary>The prize fish: shining gold, with a long veil of a tail and a little crown.</summary>
internal static class GoldenFishModel
{
    private const int VeilRays = 7;

    private static readonly Color Amber = Color.Hex(0xFF9410);
    private static readonly Color Gold = Color.Hex(0xFFC926);
    private static readonly Color PaleGold = Color.Hex(0xFFF3B0);
    private static readonly FishBones Bones = new(new Vector3(0.36f, -0.16f, -0.24f), 0.5f, 0.1f, -0.2f, -0.48f, -0.78f);
    private static readonly Model Model = new("GoldenFish", Build, Finish.Skin) { Skeleton = Bones.Skeleton };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        Bones.AddSwim(skin, tailSwing: 26f, flipperSweep: 26f).SetBeats(0.9f, 2.6f, atSpeed: 7f);
        return skin.Owner;
    }

    private static Shape Build()
    {
        var body = Shape.Body([new(-0.36f, 0.08f, -0.08f, 0.04f), new(-0.12f, 0.29f, -0.29f, 0.19f), new(0.26f, 0.42f, -0.42f, 0.29f),
            new(0.66f, 0.28f, -0.3f, 0.22f), new(0.9f, -0.04f, -0.04f, 0f)], segments: 14, sides: 14);
        var face = new Eye(0.14f) { Iris = Color.Hex(0x0FA878) }.At(body.Flank(0.6f, 0.07f))
            + body.Stroke(0.013f, new(0.43f, 0.22f), new(0.38f, 0f), new(0.46f, -0.24f)).Paint(Amber);
        var lips = Shape.Torus(0.05f, 0.032f, 8, 5).Turn(z: 90f).Move(0.89f, -0.06f).Paint(Color.Hex(0xFF6A3A));
        // The glow is set before the face, scales, veils and crown are added, so those parts keep
        // their own.
        var skin = (body.Countershade(Amber, Gold, PaleGold) + lips).Glow(0.45f);
        var flipper = Veil(Fins.Paddle(0.44f, 0.14f), 4).Turn(y: -25f, z: 38f);
        return Bones.Bend(skin + (face + Scales(body)).BothFlanks() + Veils() + Crown()) + Bones.Flippers(flipper);
    }

    /// <summary>
    /// The rows per column come out as 3, 2 and 1, since the integer division takes off 2 only at
    /// column 2. Each column starts 0.09 lower, half the row spacing of 0.18, so the scales
    /// interlock in a triangle that points to the tail.
    /// </summary>
    private static Shape Scales(Shape body) => Shape.Repeat(3, column => Shape.Repeat(3 - column % 2 - column / 2 * 2, row =>
    {
        var (x, y) = (0.22f - 0.15f * column, 0.19f - 0.09f * column - 0.18f * row);
        return body.Stroke(0.012f, new(x + 0.05f, y + 0.08f), new(x - 0.02f, y), new(x + 0.05f, y - 0.08f));
    })).Paint(PaleGold).Glow(1.2f);

    private static Shape Veils()
    {
        // The deformation swells the lobe most halfway along, at x = -0.665, where y grows by 32
        // percent, and leaves it unchanged at x = -0.28 and x = -1.05.
        var lobe = Shape.Fin(Spline.Flat(new(-0.28f, 0.1f), new(-0.33f, -0.02f)),
            Spline.Flat(new(-0.86f, 0.56f), new(-1.2f, 0.46f), new(-1.08f, 0.2f), new(-0.8f, -0.02f)), VeilRays, 0.025f, rows: 5)
            .Deform(point => point with { Y = point.Y * (1f + 0.32f * float.SinPi(Maths.Progress(-0.28f, -1.05f, point.X))) });
        var dorsal = Shape.Fin(Spline.Flat(new(0.32f, 0.38f), new(-0.2f, 0.18f)),
            Spline.Flat(new(0.12f, 0.72f), new(-0.22f, 0.66f), new(-0.46f, 0.34f)), VeilRays, 0.04f);
        var anal = Shape.Fin(Spline.Flat(new(0.1f, -0.34f), new(-0.16f, -0.2f)),
            Spline.Flat(new(-0.16f, -0.64f), new(-0.42f, -0.44f)), 4, 0.04f);
        // The lower lobe is the upper one mirrored and 4 percent longer. The anal fin is coloured
        // apart because it has 4 rays, and the ray count decides where the dark webs fall.
        return Veil(lobe + lobe.Scale(1.04f, -1f, 1f) + dorsal, VeilRays) + Veil(anal, 4);
    }

    /// <summary>
    /// Ribbed shades the colour that Webbed has painted, so it must come second. The last glow
    /// replaces the even one from Webbed and rises from 0.45 at the root to 1.15 at the edge.
    /// </summary>
    private static Shape Veil(Shape fin, int rays) =>
        fin.Webbed(Amber, Color.Hex(0xFFE46E)).Ribbed(rays, 0.86f).Glow(v => 0.45f + 0.7f * v.Uv.Y * v.Uv.Y);

    private static Shape Crown()
    {
        var point = Shape.Spike(new Vector3(0.075f, 0.04f, 0f), new Vector3(0.125f, 0.19f, 0f), 0.045f, 4)
            + Shape.Sphere(0.025f, 5).Move(0.125f, 0.19f).Glow(2.5f);
        // Taking the larger value lifts the spikes to 0.8 and leaves the beads on their tips at
        // 2.5; a plain 0.8 would dim the beads.
        var crown = Shape.Lathe([new(0.085f, -0.04f), new(0.11f, 0.06f), new(0f, 0.05f)], 10).Glow(0.8f)
            + point.Glow(v => MathF.Max(v.Glow, 0.8f)).Around(Vector3.UnitY, 5);
        return crown.Paint(Color.Hex(0xFFE45A)).Turn(z: -20f).Move(0.52f, 0.36f);
    }
}
