/*
 * Builds a swimming shark with a hinged mouth and hands out objects that wear it. The static
 * fields set up one skeleton, adding a jaw to the bones that FishBones makes, and a model that
 * takes its geometry from Build. Create gets a skin from that model, adds the swimming motion and
 * returns the skin's owner. Static fields initialise from top to bottom, so Bones must stay above
 * Jaw and Model, which read it.
 */
namespace Pelagor.Content;

/// <summary>The cookiecutter shark: a brown cigar with a dark collar, huge green eyes, sucking lips and a glowing belly.</summary>
internal static class CookiecutterModel
{
    private static readonly Color Back = Color.Hex(0x9A5238);
    private static readonly Color Flank = Color.Hex(0xE09A66);
    private static readonly Color Collar = Color.Hex(0x34202A);
    private static readonly Color Light = Color.Hex(0x7CFFC8);
    private static readonly Color Tip = Color.Hex(0xF2DCB8);

    private static readonly FishBones Bones = new(new Vector3(0.24f, -0.18f, -0.26f), 0.7f, 0.1f, -0.25f, -0.58f, -0.88f);
    /// <summary>
    /// The hinge in model space. Jaws starts its cut at this point and turns the lower lip about
    /// it, so moving it reshapes the mouth as well as the rig.
    /// </summary>
    private static readonly Bone Jaw = Bones.Skeleton.Add("Mouth", Bones.Head, new Vector3(0.74f, -0.1f, 0f));
    private static readonly Model Model = new("CookiecutterShark", Build, Finish.Skin) { Skeleton = Bones.Skeleton };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        Bones.AddSwim(skin, tailSwing: 26f, flipperSweep: 16f).SetBeats(0.9f, 1.9f, atSpeed: 6f);
        return skin.Owner;
    }

    private static Shape Build()
    {
        var body = Shape.Body([new(-1f, 0.07f, -0.05f, 0.04f), new(-0.55f, 0.2f, -0.19f, 0.16f), new(0.1f, 0.32f, -0.32f, 0.28f),
            new(0.7f, 0.34f, -0.34f, 0.3f), new(1.02f, 0.26f, -0.25f, 0.23f), new(1.22f, 0.03f, 0.03f, 0f)], segments: 16, sides: 14)
            .Scale(1f, 1.25f, 1.1f);
        // The collar is two nested patches: the outer keeps x above 0.36 and the inner x below
        // 0.56, which leaves a band 0.2 wide. It comes after the belly patch, so it wins where
        // they overlap.
        var skin = body.Countershade(Back, Flank, Flank).Glow(0.15f)
            .Patch(v => 0.17f - v.Uv.Y, belly => belly.Paint(Color.Hex(0xCDEFD2)).Glow(0.5f))
            .Patch(v => v.X - 0.36f, front => front.Patch(v => 0.56f - v.X, band => band.Paint(Collar).Glow(0f)));
        var lights = Shape.Row(7, t => body.Spot(0.1f - 0.84f * t, -0.15f + 0.1f * t, 0.036f - 0.014f * t, 6)).Paint(Light).Glow(2.6f);
        var eye = new Eye(0.17f)
        {
            Iris = Color.Hex(0x3CF08C),
            IrisGlow = 1.5f,
            IrisSize = 0.88f,
            PupilSize = 0.45f,
            Lid = Back,
            LidHeight = 0.42f
        };
        var fins = Fin(0.3f, 0.32f, 0.24f).Move(-0.28f, 0.27f) + Fin(0.24f, 0.24f, 0.18f).Move(-0.62f, 0.17f)
            + Fins.Crescent(0.44f, new(-0.38f, 0.56f), new(-0.3f, -0.44f)).Paint(Back).Glow(0.2f)
                .Patch(Tip, v => MathF.Abs(v.Y - 0.06f) - 0.36f).Move(-1.02f, 0f)
            + Fin(0.22f, -0.2f, 0.18f).Turn(x: 30f).Move(-0.46f, -0.2f, -0.08f).BothFlanks();

        // The lip is traced on the closed, bare body. Only skin and lights then pass through Open,
        // which splits them at the mouth; fins and eyes just bend with the spine.
        var jaws = new Jaws(body, Bones, Jaw, slope: 0f, gape: 34f);
        return jaws.Open(skin + lights.BothFlanks()) + jaws.Lips(Color.Hex(0xF07C78), 0.04f, 6)
            + jaws.Teeth(5, 0.09f, 0.17f, 0.05f, inset: 0.13f)
            + Bones.Bend(fins + eye.At(body.Flank(0.86f, 0.16f)).BothFlanks()) + Bones.Flippers(Fin(0.28f, -0.36f, 0.3f).Turn(x: 50f));
    }

    private static Shape Fin(float chord, float height, float sweep) =>
        Fins.Sickle(chord, height, sweep, segments: 4).Paint(Back).Glow(0.2f).Patch(Tip, v => v.Uv.X - 0.68f);
}
