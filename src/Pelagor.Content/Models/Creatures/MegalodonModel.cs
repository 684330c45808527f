/*
 * Builds the giant shark's skinned mesh, its separate eyes and its animated scene object. Create
 * makes a skin from Model, hangs Eyes on the head bone and hands the head, jaw and spine to
 * MegalodonAnimator. Build shapes the body from Sections, paints it in Hide and Marks, opens it
 * through Jaws, then adds fins and tail on the same skeleton. Body is built anew for the eyes and
 * for the hide, so both follow Sections. Static fields initialise in written order, so Bones must
 * stay above Jaw and Model, which read its skeleton.
 */
using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>
/// The giant shark, 4 long with its jaws wide open: scarred, tiger-barred and red-eyed. It is shown several times this size.
/// </summary>
internal static class MegalodonModel
{
    /// <summary>
    /// Goes to both the jaw geometry and the animator, so the modelled mouth and the rig work from
    /// the same value.
    /// </summary>
    private const float Gape = 41.6f;

    private static readonly Color Back = Color.Hex(0x27344A);
    private static readonly Color Flank = Color.Hex(0x5C7490);
    private static readonly Color Belly = Color.Hex(0xE6E8E2);
    private static readonly Color Crease = Color.Hex(0x141A28);
    private static readonly Color Scar = Color.Hex(0xD8B4B4);
    private static readonly Color Gill = Color.Hex(0xC8323C);

    /// <summary>
    /// A section reads as x, top, bottom and half width, running from tail to nose. The last has
    /// top equal to bottom and no width, which closes the snout to a point at x = 2.
    /// </summary>
    private static readonly BodySection[] Sections =
    [
        new(-1.52f, 0.07f, -0.05f, 0.035f), new(-1.05f, 0.21f, -0.18f, 0.15f),
        new(-0.35f, 0.5f, -0.46f, 0.37f), new(0.4f, 0.68f, -0.62f, 0.52f),
        new(1.1f, 0.61f, -0.54f, 0.5f), new(1.6f, 0.46f, -0.3f, 0.38f), new(1.86f, 0.34f, -0.02f, 0.22f), new(2f, 0.2f, 0.2f, 0f),
    ];

    private static readonly FishBones Bones =
        new(new Vector3(0.16f, -0.33f, -0.37f), 0.8f, 0.15f, -0.15f, -0.45f, -0.72f, -0.96f, -1.18f, -1.38f);
    private static readonly Bone Jaw = Bones.Skeleton.Add("Jaw", Bones.Head, new Vector3(0.92f, -0.14f, 0f));
    private static readonly Model Model = new("Megalodon", Build, Finish.Skin) { Skeleton = Bones.Skeleton };
    private static readonly Model Eyes = new("Eyes", BuildEyes, Finish.Skin);

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        skin.Attach(Bones.Head, Eyes);
        var rig = skin.Owner.Add<MegalodonAnimator>();
        rig.SetRig(skin.Find(Bones.Head), skin.Find(Jaw), skin.Find(Bones.Spine), Gape);

        // The angles add up along seven bones.
        (rig.amplitude, rig.bend, rig.boneLag, rig.cruiseJaw) = (17f, 9f, 0.09f, 0.42f);
        return skin.Owner;
    }

    private static Shape Body() => Shape.Body(Sections, segments: 40, sides: 32, squareness: 2.15f);

    private static Shape BuildEyes() => new Eye(0.11f)
    {
        White = Color.Hex(0xFF3A1E),
        Iris = Color.Hex(0xFFB42E),
        IrisGlow = 1.3f,
        PupilSize = 0.36f,
        IrisSize = 0.7f,
        Lid = Back,
        LidHeight = 0.36f,
        Sides = 16,
    }.At(Body().Flank(1.43f, 0.235f)).BothFlanks();

    private static Shape Build()
    {
        var body = Body();
        var jaws = new Jaws(body, Bones, Jaw, slope: 6f, Gape);
        // The larger teeth sit near the lip at inset 0.06, and a row of smaller ones stands behind
        // them at 0.2.
        var teeth = jaws.Teeth(7, 0.18f, 0.155f, 0.056f, inset: 0.06f, sides: 6, overhangs: true)
            + jaws.Teeth(6, 0.09f, 0.08f, 0.036f, inset: 0.2f);
        // The marks go through Open together with the hide, so they part with the skin they lie
        // on. The fins bend along the spine, while the tail is bound to the last spine bone alone
        // and swings as one stiff piece.
        return jaws.Open(Hide(body) + Marks(body).BothFlanks()) + jaws.Lips(Color.Hex(0xC8566A), 0.026f, 14) + teeth
            + Bones.Bend(AllFins(body)) + Tail().Bind(Bones.Spine[^1]) + Bones.Flippers(Fin(0.62f, -1f, 0.66f).Turn(x: 46f));
    }

    private static Shape Hide(Shape body)
    {
        var bellyLine = new Profile((-1.5f, -0.02f), (-0.5f, -0.16f), (0.3f, -0.27f), (0.95f, -0.05f), (1.5f, 0.04f), (2f, 0.14f));
        // A patch covers the points where its function is positive. The bars stay behind x = 0.36
        // and repeat about every 0.3 of length (2 pi / 21). At Uv.Y 0.8 they fill half of that; by
        // 0.55 the second term reaches -0.5 and they are gone. The belly is laid last, so it
        // covers the bars below its wavering edge.
        return body.Countershade(Back, Flank, Flank)
            .Patch(v => MathF.Min(0.36f - v.X, 0.5f * MathF.Sin((v.X - v.Y * 0.35f) * 21f) + (v.Uv.Y - 0.8f) * 2f),
                bars => bars.Paint(v => v.Color.Shaded(0.74f)))
            .Patch(v => bellyLine.At(v.X) - v.Y + 0.035f * Noise.Signed(v.Position * 6f), belly => belly.Paint(Belly).Glow(0.22f));
    }

    private static Shape Marks(Shape body)
    {
        var gills = Shape.Row(5, t =>
        {
            // As t goes from 0 to 1 the slits step back from x 0.76 to 0.36 and their reach
            // shrinks from 0.26 to 0.19. The first therefore spans y 0.32 down to -0.2.
            var (x, reach) = (0.76f - 0.4f * t, 0.26f - 0.07f * t);
            // The thinner glowing line lies 0.016 behind the dark one, so red shows along the
            // slit's rear edge.
            return Slit(x, 0.017f).Paint(Crease) + Slit(x - 0.016f, 0.011f).Paint(Gill).Glow(0.7f);

            Shape Slit(float at, float width) =>
                body.Stroke(width, new(at + 0.02f, 0.06f + reach), new(at - 0.05f, 0.06f), new(at, 0.06f - reach));
        });
        var scars = Shape.Row(3,
            t => body.Stroke(0.011f, new(0.05f - 0.2f * t, 0.3f - 0.03f * t), new(-0.1f - 0.2f * t, 0.16f), new(-0.17f - 0.2f * t, 0f)))
            + body.Stroke(0.01f, new(1.22f, 0.48f), new(1.2f, 0.3f), new(1.1f, 0.12f))
            + body.Stroke(0.008f, new(1.78f, 0.28f), new(1.7f, 0.24f), new(1.66f, 0.15f));
        var brow = body.Stroke(0.04f, new(1.25f, 0.4f), new(1.44f, 0.345f), new(1.63f, 0.22f)).Paint(Back);
        var nostril = body.Stroke(0.012f, new(1.9f, 0.19f), new(1.86f, 0.165f), new(1.8f, 0.165f)).Paint(Crease);
        return gills + scars.Paint(Scar) + brow + nostril;
    }

    private static Shape AllFins(Shape body)
    {
        // Something has taken a bite out of the back of the dorsal fin.
        var dorsal = Fin(0.9f, 0.92f, 0.36f, segments: 26).Deform(point =>
        {
            // Half the chord of a circle of radius about 0.105 around y = 0.52. Max keeps the
            // square root from giving NaN above and below that circle.
            var bite = MathF.Sqrt(MathF.Max(0.011f - MathF.Pow(point.Y - 0.52f, 2f), 0f));
            // The push forward grows from nothing at x = 0 to full at x = -0.34, so the front edge
            // stays put. At y = 0.52 the rear moves by about 0.126.
            return point with { X = point.X + 1.2f * bite * Maths.Progress(0f, -0.34f, point.X) };
        });
        // The negative lift sinks the base of a scute into the back, so no gap shows under it.
        var scutes = Shape.Row(4,
            t => Fins.Sickle(0.13f, 0.1f, 0.07f, 3).Paint(Back).Turn(z: 18f).Move(body.Top(-0.46f - 0.4f * t).Lifted(-0.015f)));
        return dorsal.Turn(z: 11f).Move(0.2f, 0.53f) + scutes
            + Fin(0.22f, 0.22f, 0.17f).Move(-1.06f, 0.14f)
            + Fin(0.22f, -0.2f, 0.17f).Move(-1.06f, -0.11f)
            + Fin(0.32f, -0.32f, 0.26f).Turn(x: 35f).Move(-0.55f, -0.28f, -0.14f).BothFlanks();
    }

    /// <summary>
    /// Painted before it is moved, so v.Y is measured from the fork: the mix is 0.3 there and about
    /// 0.99 at the upper tip, y = 0.98.
    /// </summary>
    private static Shape Tail() => Fins.Crescent(0.5f, new(-0.5f, 0.98f), new(-0.4f, -0.74f), segments: 22, sides: 10)
        .Paint(v => Color.Lerp(Flank, Back, 0.3f + MathF.Abs(v.Y) * 0.7f)).Move(-1.5f, 0.01f);

    /// <summary>
    /// A negative height makes the fin hang down. The colour lightens along Uv.Y and darkens along
    /// Uv.X: the mix towards Flank is 0.65 at Uv (0, 1) and 0.35 at (1, 1).
    /// </summary>
    private static Shape Fin(float chord, float height, float sweep, int segments = 8) =>
        Fins.Sickle(chord, height, sweep, segments, sides: 10).Paint(v => Color.Lerp(Back, Flank, 0.15f + 0.5f * v.Uv.Y - 0.3f * v.Uv.X));
}
