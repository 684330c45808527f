/*
 * Builds a reef shark whose body, jaw, fins and flippers share one skeleton, with the eyes as a
 * second model hung on the head bone. Create joins the two and adds the swim animation. Build and
 * BuildEyes both call Body, so the eyes sit on the same scaled surface as the skin. Fins and tail
 * are painted before they are placed, which keeps their dark tips tied to their own shape.
 */
namespace Pelagor.Content;

/// <summary>A blacktip reef shark with a toothy grin.</summary>
internal static class SharkModel
{
    private static readonly Color Back = Color.Hex(0x42607F);
    private static readonly Color Flank = Color.Hex(0x7F9DB8);
    private static readonly Color Belly = Color.Hex(0xF2F6F4);
    private static readonly Color Tip = Color.Hex(0x182234);
    /// <summary>
    /// Mixed from Back and Flank, so it must stay below them: static fields initialise in written
    /// order.
    /// </summary>
    private static readonly Color FinColor = Color.Lerp(Back, Flank, 0.4f);

    /// <summary>
    /// These are sizes before Body scales them: the top of 0.53 at x = 0.55 ends at 0.583.
    /// </summary>
    private static readonly BodySection[] Sections =
    [
        new(-1.5f, 0.1f, -0.06f, 0.05f), new(-0.95f, 0.23f, -0.2f, 0.16f), new(-0.2f, 0.46f, -0.43f, 0.35f),
        new(0.55f, 0.53f, -0.51f, 0.43f),
        new(1.25f, 0.42f, -0.39f, 0.36f), new(1.7f, 0.26f, -0.12f, 0.21f), new(1.95f, 0.1f, 0.1f, 0f),
    ];

    private static readonly FishBones Bones = new(new Vector3(0.3f, -0.3f, -0.31f), 1f, 0.1f, -0.4f, -0.9f, -1.35f);

    // A bone of this name is swung by the creature's presentation, which makes the shark gnash its teeth.
    private static readonly Bone Jaw = Bones.Skeleton.Add("Mouth", Bones.Head, new Vector3(0.98f, -0.13f, 0f));
    private static readonly Model Model = new("Shark", Build, Finish.Skin) { Skeleton = Bones.Skeleton };
    private static readonly Model Eyes = new("Eyes", BuildEyes, Finish.Skin);

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        skin.Attach(Bones.Head, Eyes);
        Bones.AddSwim(skin, tailSwing: 22f, flipperSweep: 7f).SetBeats(0.55f, 1.3f, atSpeed: 6f);
        return skin.Owner;
    }

    private static Shape Body() => Shape.Body(Sections, segments: 20, sides: 16).Scale(1f, 1.1f, 1.05f);

    private static Shape BuildEyes() =>
        new Eye(0.145f) { Iris = Color.Hex(0xF0A020), PupilSize = 0.42f, Lid = Back }.At(Body().Flank(1.32f, 0.16f)).BothFlanks();

    private static Shape Build()
    {
        var body = Body();
        var bellyLine = new Profile((-1.5f, -0.03f), (-0.4f, -0.17f), (0.5f, -0.2f), (1.1f, -0.04f), (1.95f, 0.05f));
        // Belly colour goes where y lies below the line for that x, for instance below -0.2 at x =
        // 0.5.
        var skin = body.Countershade(Back, Flank, Flank).Patch(v => bellyLine.At(v.X) - v.Y, belly => belly.Paint(Belly).Glow(0.28f));
        var gills = Shape.Row(3,
            t => body.Stroke(0.017f, new(0.8f - 0.26f * t, 0.2f), new(0.73f - 0.26f * t, 0.03f), new(0.78f - 0.26f * t, -0.14f)));
        var marks = (gills + body.Spot(1.78f, 0.1f, 0.022f, 5)).Paint(Tip).BothFlanks();
        // The tail's dark patch is measured from y = 0.14, near the middle of its span from 0.92
        // to -0.62, so it starts above 0.68 and below -0.4. It is laid before Move, so these
        // heights are the tail's own.
        var fins = Fin(0.85f, 0.82f, 0.42f).Turn(z: 6f).Move(0.14f, 0.44f)
            + Fin(0.28f, 0.26f, 0.2f).Move(-0.92f, 0.18f)
            + Fin(0.26f, -0.24f, 0.2f).Move(-0.96f, -0.14f)
            + Fins.Crescent(0.5f, new(-0.62f, 0.92f), new(-0.42f, -0.62f), 12).Paint(FinColor)
                .Patch(Tip, v => MathF.Abs(v.Y - 0.14f) - 0.54f).Move(-1.5f, 0.02f)
            + Fin(0.3f, -0.3f, 0.24f).Turn(x: 35f).Move(-0.45f, -0.28f, -0.13f).BothFlanks();

        var jaws = new Jaws(body, Bones, Jaw, slope: 0f, gape: 27f);
        // The gills and nostril spots pass through Open with the skin, so they stay on it where
        // the mouth parts. The tail is among the fins here and bends with them.
        return jaws.Open(skin + marks) + jaws.Lips(Color.Hex(0xD87884), 0.022f, 6) + jaws.Teeth(5, 0.12f, 0.1f, 0.052f)
            + Bones.Bend(fins) + Bones.Flippers(Fin(0.56f, -0.85f, 0.56f).Turn(x: 42f));
    }

    /// <summary>
    /// The dark tip takes the outer third, where Uv.X passes 0.66. A negative height gives a fin
    /// that hangs down.
    /// </summary>
    private static Shape Fin(float chord, float height, float sweep) =>
        Fins.Sickle(chord, height, sweep).Paint(FinColor).Patch(Tip, v => v.Uv.X - 0.66f);
}
