/*
 * Builds a walking crab from a rigid shell, two eye stalks, two claws of unequal size and three
 * pairs of legs. The static fields declare the bones and then the leg rig, and each reads the ones
 * above it, so their order matters. Build models every part in the rest pose and binds it to its
 * bone, while WalkerLegs calls Leg for the limbs. Create makes a skin, attaches the walk, tunes it
 * and returns the skin's owner.
 */
namespace Pelagor.Content;

/// <summary>
/// A red crab that faces the camera with its claws up, since it walks sideways. Its feet are where a ground walker's floor is.
/// </summary>
internal static class CrabModel
{
    /// <summary>
    /// Leg puts each foot at this height whatever the height of its hip. The knee is measured from
    /// the hip, so a change here stretches the shins alone.
    /// </summary>
    private const float Ground = -0.6f;

    private static readonly Color Back = Color.Hex(0xD8322A);
    private static readonly Color Shell = Color.Hex(0xFF6238);
    private static readonly Color Belly = Color.Hex(0xFFDDB0);
    private static readonly Color Ink = Color.Hex(0x4A1018);

    private static readonly Skeleton Skeleton = new();
    private static readonly Bone Trunk = Skeleton.Add("Trunk", null, Vector3.Zero);
    private static readonly Bone Carapace = Skeleton.Add("Carapace", Trunk, Vector3.Zero);
    private static readonly Bone RightStalk = Skeleton.Add("RightStalk", Carapace, new Vector3(0.2f, 0.2f, -0.24f));
    private static readonly Bone LeftStalk = Skeleton.Add("LeftStalk", Carapace, new Vector3(-0.2f, 0.2f, -0.24f));
    private static readonly Bone RightClaw = Skeleton.Add("RightClaw", Carapace, new Vector3(0.52f, -0.02f, -0.2f));
    private static readonly Bone LeftClaw = Skeleton.Add("LeftClaw", Carapace, new Vector3(-0.52f, -0.02f, -0.2f));

    // The hips are turned a quarter, because the rig lifts legs that reach along their own z and these reach along x.
    private static readonly WalkerLegs Legs = new(Skeleton, Trunk, pairs: 3,
        (index, side) =>
            (new Vector3((0.36f + 0.07f * index) * side, -0.2f + 0.05f * index, -0.14f + 0.17f * index), Rotations.Euler(0f, 90f, 0f)));

    private static readonly Model Model = new("Crab", Build, Finish.Skin) { Skeleton = Skeleton };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        var walk = Legs.AddWalk(skin, [Trunk, Carapace, LeftStalk, RightStalk, RightClaw, LeftClaw], stride: 0.3f);
        (walk.lift, walk.wave) = (26f, 0.33f);
        return skin.Owner;
    }

    private static Shape Build()
    {
        // The long axis is x, across the view, and the sections mirror each other about x = 0.
        // That symmetry lets BothEnds copy thorns and spots to the other side and still have them
        // meet the shell.
        var shell = Shape.Body([new(-0.7f, 0.04f, 0.04f, 0f), new(-0.45f, 0.26f, -0.24f, 0.36f), new(0f, 0.34f, -0.35f, 0.46f),
            new(0.45f, 0.26f, -0.24f, 0.36f), new(0.7f, 0.04f, 0.04f, 0f)], segments: 12, sides: 14);
        // From the first thorn to the last the root climbs from 8 to 30 degrees while its radius
        // falls from 0.6 to 0.44. The tip's radius falls from 0.86 to 0.64, so the thorns also get
        // shorter towards the top.
        var thorns = Shape.Row(3, t => Shape.Spike(Vectors.FromDegrees(8f + 22f * t) * (0.6f - 0.16f * t),
            Vectors.FromDegrees(16f + 26f * t) * (0.86f - 0.22f * t), 0.08f).Paint(v => Color.Lerp(Back, Belly, v.Uv.X)));
        var marks = (shell.Spot(0.36f, 0.14f, 0.04f) + shell.Spot(0.48f, 0.07f, 0.028f)).Paint(Belly).BothEnds().BothFlanks()
            + shell.Stroke(0.02f, new(-0.16f, -0.02f), new(0f, 0.04f), new(0.16f, -0.02f)).Paint(Ink);
        // The belly's border is a curve: y = -0.11 in the middle, rising to about -0.06 at x =
        // 0.6, so the pale part follows the shell up towards its ends.
        var carapace = shell.Countershade(Back, Shell, Shell).Patch(Belly, v => -0.11f - v.Y + 0.15f * v.X * v.X)
            + thorns.BothEnds() + marks;
        var (stalk, claw) = (Stalk(), Claw());
        // The stalk is modelled in place, and mirroring it in x lands it on the left bone because
        // the two bones mirror each other. The claw is modelled about its shoulder, so it must be
        // scaled before it is moved, or the shoulder would slide off the bone. The negative x
        // scale makes the smaller left claw a mirror image.
        return carapace.LitFromBelow().Bind(Carapace) + Legs.Build(Leg)
            + stalk.Bind(RightStalk) + stalk.Scale(-1f, 1f, 1f).Bind(LeftStalk)
            + claw.Scale(1.15f).Move(RightClaw.Position).Bind(RightClaw)
            + claw.Scale(-0.9f, 0.9f, 0.9f).Move(LeftClaw.Position).Bind(LeftClaw);
    }

    private static Shape Stalk()
    {
        var top = RightStalk.Position + new Vector3(0.03f, 0.3f, -0.03f);
        var eye = new Eye(0.14f) { Iris = Ink, Bulge = 1f, Gaze = new Vector2(-0.1f, 0f), Lid = Back, LidHeight = 0.5f, Scowl = -0.4f };
        // There is no body surface to place this eye on, so its surface point is made by hand, at
        // the top of the stalk and facing -z.
        return Shape.Rod(RightStalk.Position, top, 0.05f, 6).Paint(Shell)
            + Shape.Dome(0.134f, 0.134f, 14).Turn(x: 90f).Move(top).Paint(Back)
            + eye.At(new SurfacePoint(top, -Vector3.UnitZ));
    }

    /// <summary>The right arm and pincer, from the shoulder at the origin.</summary>
    private static Shape Claw()
    {
        var arm = Shape.Tube(Spline.Flat(new(0f, 0f), new(0.28f, 0.04f), new(0.38f, 0.26f)), 0.075f, 5).Paint(Shell);
        var palm = Shape.Ellipsoid(0.22f, 0.22f, 0.15f, 14).Fade(Shell, Back);
        var pincer = Finger(0.11f, 0.5f, 0.13f) + Finger(-0.12f, 0.42f, 0.09f);
        // The arm ends at (0.38, 0.26) and the palm, 0.22 in radius, is centred at (0.4, 0.4), so
        // the palm swallows the end of the arm and hides the joint.
        return arm + (palm + pincer).Turn(z: 6f).Move(0.4f, 0.4f, -0.03f);

        // The sign of x sets which way the finger bows. With x = 0.11 it goes from 0.08 out to
        // 0.15 and back to 0.03 at the tip; the other finger does the reverse, so the two enclose
        // a gap.
        static Shape Finger(float x, float length, float radius) =>
            Shape.Tube(Spline.Flat(new(x * 0.7f, 0.02f), new(x * 1.4f, length * 0.56f), new(x * 0.3f, length)),
                new Profile((0f, radius), (0.45f, radius * 0.85f), (1f, 0f)), 6, 8)
                .Paint(Back).Patch(Belly, v => v.Uv.X - 0.7f);
    }

    private static Shape Leg(Vector3 hip, int index, int side)
    {
        // Side is the sign of the flank. Later pairs reach further out: the knee is 0.24 from the
        // hip at index 0 and 0.44 at index 2, and the foot goes 0.06 and 0.18 beyond that.
        var knee = hip + new Vector3((0.24f + 0.1f * index) * side, 0.02f * index, -0.04f);
        var foot = new Vector3(knee.X + (0.06f + 0.06f * index) * side, Ground, knee.Z - 0.04f);
        // The middle point is pushed outwards by 0.06, so that the shin bows instead of running
        // straight to the ground.
        var shin = Shape.Tube(new Spline(knee, Vector3.Lerp(knee, foot, 0.5f) + Vector3.UnitX * (0.06f * side), foot),
            Profile.Taper(0.07f, 0.012f), 3, 5);
        return (Shape.Tube(new Spline(hip, knee), 0.06f, 1, 5) + Shape.Sphere(0.075f, 6).Move(knee)).Paint(Shell) + shin.Fade(Belly, Back);
    }
}
