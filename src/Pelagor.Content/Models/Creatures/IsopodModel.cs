/*
 * Builds a crawling animal whose back is a row of separate arched plates. The skeleton splits into
 * a front and a rear part around a trunk, and each plate follows just one of them, so the back
 * flexes while the plates stay stiff. Build models the parts in place and binds them, and
 * WalkerLegs calls Leg for the limbs. Create adds the walk to a fresh skin and returns its owner.
 * Bones, legs and model are static fields that depend on the ones above them.
 */
namespace Pelagor.Content;

/// <summary>A giant isopod: overlapping plates of armour on six pairs of legs. Its feet are where a wall crawler's surface is.</summary>
internal static class IsopodModel
{
    private const int LegPairs = 6;
    private const int Plates = 7;
    private const float Ground = -0.75f;
    private const float Underside = -0.3f;

    private static readonly Color Shell = Color.Hex(0xC48CB4);
    private static readonly Color ShellShade = Color.Hex(0x74487C);
    private static readonly Color Edge = Color.Hex(0xF6E2DC);
    private static readonly Color Limb = Color.Hex(0xF0A878);

    private static readonly Skeleton Skeleton = new();
    private static readonly Bone Trunk = Skeleton.Add("Trunk", null, new Vector3(0f, Underside, 0f));
    private static readonly Bone Front = Skeleton.Add("Front", Trunk, new Vector3(0.25f, Underside, 0f));
    private static readonly Bone Rear = Skeleton.Add("Rear", Trunk, new Vector3(-0.25f, Underside, 0f));
    private static readonly Bone Tail = Skeleton.Add("Tail", Rear, new Vector3(-0.85f, Underside, 0f));
    private static readonly Bone FarAntenna = Skeleton.Add("FarAntenna", Front, new Vector3(1.05f, -0.16f, 0.12f));
    private static readonly Bone NearAntenna = Skeleton.Add("NearAntenna", Front, new Vector3(1.05f, -0.16f, -0.12f));

    /// <summary>
    /// The hips run from x = 0.6 to x = -0.6 in steps of 0.24. These legs reach sideways along z,
    /// the direction the rig lifts, so the hips need no turn.
    /// </summary>
    private static readonly WalkerLegs Legs = new(Skeleton, Trunk, LegPairs,
        (index, side) => (new Vector3(0.6f - 0.24f * index, Underside - 0.03f, 0.26f * side), Quaternion.Identity));

    private static readonly Model Model = new("Isopod", Build, Finish.Skin) { Skeleton = Skeleton };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        var walk = Legs.AddWalk(skin, [Trunk, Front, Rear, Tail, FarAntenna, NearAntenna], stride: 0.36f);
        walk.swing = 22f;
        return skin.Owner;
    }

    private static Shape Build()
    {
        var armour = Shape.Row(Plates, t =>
        {
            // Plates are largest, about 1.02, a third of the way back. They start at 0.86 and
            // shrink to 0.55 at the tail.
            var size = 0.52f + 0.5f * float.SinPi(0.24f + 0.74f * t);
            // The tilt grows from -5 to 39 degrees, which curls the back down behind. With t
            // spaced evenly from 0 to 1, two plates go to the front bone, two to the trunk and
            // three to the rear. Turning comes before moving, so each plate tilts about the centre
            // of its own arch.
            return Plate(size).Turn(z: -5f + 8f * t + 36f * t * t).Move(0.5f - 1.2f * t, Underside)
                .Bind(t < 0.3f ? Front : t > 0.6f ? Rear : Trunk);
        });
        var flesh = Shape.Ellipsoid(0.92f, 0.16f, 0.4f, 10).Move(0f, Underside + 0.02f).Paint(ShellShade).Bind(Trunk);
        // Each blade is shifted back by 0.24 before it is turned, so that all five fan out from
        // one root. The outer blades tilt by 24 degrees and the middle one by -6, which cups the
        // fan.
        var tail = Shape.Row(5, t => Shape.Ellipsoid(0.3f, 0.06f, 0.11f, 6).Paint(v => Color.Lerp(Shell, Limb, -v.X * 4f)).Move(-0.24f, 0f)
            .Turn(y: -50f + 100f * t, z: 24f - 30f * float.SinPi(t))).Move(Tail.Position + Vector3.UnitY * 0.06f).Bind(Tail);
        var antenna = Shape.Tube(new Spline(NearAntenna.Position, new(1.36f, 0.12f, -0.22f),
            new(1.68f, 0.1f, -0.34f), new(1.88f, -0.16f, -0.4f)),
            Profile.Taper(0.045f, 0.014f), 8, 4).Paint(Limb).Glow(v => v.Uv.X);
        return armour + flesh + tail + Head().Bind(Front) + antenna.Bind(NearAntenna)
            + antenna.Scale(1f, 1f, -1f).Bind(FarAntenna) + Legs.Build(Leg);
    }

    /// <summary>An arch whose rear edge flares over the next plate and ends in a point on each flank.</summary>
    private static Shape Plate(float size) => Shape.Sheet(3, 12, (u, v) =>
        {
            // The three steps put u at 0, 1/3, 2/3 and 1. The row at u = 0 is tucked inside the
            // rear edge and gives it a visible thickness; from 1/3 on, the radius narrows from
            // 1.04 at the rear to 0.88 at the front.
            var radius = size * (u == 0f ? 0.86f : float.Lerp(1.04f, 0.88f, (u - 0.33f) * 1.5f));
            // The arch spans about 202 degrees, 11 more than a half circle at each end, so its
            // edges curl under the flanks.
            var (sin, cos) = float.SinCosPi(1.12f * v - 0.06f);
            var x = u == 0f ? -0.13f : float.Lerp(-0.15f, 0.22f, (u - 0.33f) * 1.5f);
            // The sixth power keeps the backward pull to the flanks: 0.12 where the cosine is 1,
            // but only 0.015 at 45 degrees and nothing on top. That draws out the points.
            return new Vector3(x - 0.12f * MathF.Pow(MathF.Abs(cos), 6f), sin * 0.7f * radius, cos * 0.56f * radius);
        })
        .Creased(50f).Paint(v => Color.Lerp(Shell, ShellShade, (v.Uv.X - 0.5f) * 2f)).Patch(Edge, v => 0.42f - v.Uv.X);

    private static Shape Head()
    {
        var head = Shape.Ellipsoid(0.42f, 0.36f, 0.42f, 16).Move(0.72f, -0.12f);
        var eye = new Eye(0.17f) { Iris = Color.Hex(0xFF6A2A), IrisGlow = 1.6f, IrisSize = 0.86f, PupilSize = 0.4f, Lid = ShellShade };
        var mandible = Shape.Tube(new Spline(new(0.94f, -0.34f, -0.16f), new(1.14f, -0.44f, -0.15f), new(1.24f, -0.4f, -0.03f)),
            Profile.Taper(0.07f, 0f), 4, 5);
        return head.Countershade(Shell, Shell, Edge) + (eye.At(head.Flank(0.9f, -0.06f)) + mandible.Paint(Edge)).BothFlanks();
    }

    private static Shape Leg(Vector3 hip, int index, int side)
    {
        // Splay falls from 0.2 for the first pair to -0.2 for the last, so the front feet reach
        // forward and the rear feet reach back.
        var splay = 0.2f - 0.08f * index;
        var knee = hip + new Vector3(splay * 0.5f + 0.09f, -0.16f, 0.17f * side);
        var foot = new Vector3(hip.X + splay, Ground, hip.Z + 0.22f * side);
        return Shape.Tube(new Spline(hip, knee, foot), new Profile((0f, 0.065f), (0.5f, 0.06f), (1f, 0.012f)), 4, 5)
            .Paint(v => Color.Lerp(Limb, Edge, v.Uv.X));
    }
}
