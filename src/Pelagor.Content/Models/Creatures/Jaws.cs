namespace Pelagor.Content;

/// <summary>
/// Cuts a mouth into a closed head and drops the lower jaw by <paramref name="gape"/> degrees. The cut runs forward from the jaw
/// bone, rising by <paramref name="slope"/> degrees. Turning the bone about z by the gape shuts the mouth again.
/// </summary>
internal sealed class Jaws(Shape head, FishBones bones, Bone jaw, float slope, float gape)
{
    /// <summary>The cheeks close the mouth from its corner up to this point of the lip.</summary>
    private const float CheekEnd = 0.2f;

    private static readonly Color Gum = Color.Hex(0xE0566A);
    private static readonly Color Gullet = Color.Hex(0x3A0814);
    private static readonly Color Ivory = Color.Hex(0xFFFBEA);

    private readonly Vector3 _forward = Vectors.FromDegrees(slope);
    private readonly Vector3 _up = Vectors.FromDegrees(slope + 90f);
    private readonly Spline _lip = TraceLip(head, jaw.Position, Vectors.FromDegrees(slope));

    /// <summary>The share by which the lower jaw is longer than the upper.</summary>
    public float Underbite { get; init; }

    /// <summary>The head and all that is fixed to it, bound to its bones, with the mouth open and lined.</summary>
    public Shape Open(Shape body)
    {
        var (above, below) = body.Split(v => Height(v.Position));
        var palate = Lining(arch: 0.3f);
        var tongue = Lining(arch: -0.12f).InsideOut();
        var throat = Shape.Sheet(8, 2, (u, v) => Dropped(ThroatRim(u), v)).TwoSided() + FarCheek().InsideOut().BothFlanks();
        throat = throat.Paint(Gullet).Glow(1f).Bind(bones.Head, jaw, v => v.Uv.Y);
        return bones.Bend(above) + Drop(bones.Bend(below)) + palate.Bind(bones.Head) + OnJaw(tongue) + throat;
    }

    /// <summary>Rims that cover the cut.</summary>
    public Shape Lips(Color color, float radius, int segments = 8)
    {
        var rim = Shape.Tube(_lip, new Profile((0f, radius * 0.5f), (0.35f, radius), (1f, radius)), segments, sides: 5)
            .Paint(color).BothFlanks()
            + Shape.Sphere(radius, 6).Paint(color).Move(_lip.At(1f));
        return rim.Bind(bones.Head) + OnJaw(rim);
    }

    /// <summary>
    /// A row of teeth that interlock. <paramref name="count"/> is for one flank of one jaw; the longest are at the front.
    /// </summary>
    /// <param name="overhangs">Sets the upper teeth on the lip, to close outside a chin that is too thin to hide them.</param>
    public Shape Teeth(
        int count, float upperLength, float lowerLength, float radius, float inset = 0.07f, int sides = 4, bool overhangs = false)
    {
        var upper = Shape.Repeat(count, i => Tooth((i + 0.7f) / count, -upperLength, overhangs ? 0f : inset));
        var lower = Shape.Repeat(count, i => Tooth((i + 0.2f) / count, lowerLength, inset));
        return upper.Bind(bones.Head) + OnJaw(lower);

        Shape Tooth(float along, float length, float fromLip)
        {
            var size = float.Lerp(0.55f, 1f, Maths.Smooth(0f, 0.7f, along));
            var root = Vector3.Lerp(_lip.At(float.Lerp(CheekEnd * 0.6f, 1f, along)), jaw.Position, fromLip);

            // Tips are duller than roots, and rows further in are darker, so that teeth which overlap stay apart to the eye.
            var enamel = Color.Lerp(Ivory, Gum, inset * 1.2f);
            return Shape.Spike(root, root + _up * (length * size), radius * size, sides)
                .Paint(v => enamel.Shaded(float.Lerp(1.05f, 0.8f, v.Uv.X) - inset * 1.4f)).Glow(0.3f).LitFromBelow(1f).BothFlanks();
        }
    }

    /// <summary>The edge of the mouth on the near flank, from its corner to its front, in even steps.</summary>
    private static Spline TraceLip(Shape head, Vector3 hinge, Vector3 forward)
    {
        const int rays = 25;
        const int steps = 8;
        var edge = Enumerable.Range(0, rays).Select(i => float.SinCosPi(0.5f * i / (rays - 1)))
            .Select(turn => forward * turn.SinPi - Vector3.UnitZ * turn.CosPi)
            .Select(way => head.Touch(hinge + way * 10f, -way).Position).ToArray();
        var run = new float[rays];
        for (var i = 1; i < rays; i++)
            run[i] = run[i - 1] + Vector3.Distance(edge[i - 1], edge[i]);

        var rayAtRun = new Profile([.. run.Select((length, i) => (length / run[^1], i / (rays - 1f)))]);
        return new Spline([.. Enumerable.Range(0, steps + 1).Select(i => new Spline(edge).At(rayAtRun.At((float)i / steps)))]);
    }

    private float Height(Vector3 point) => Vector3.Dot(point - jaw.Position, _up);

    /// <summary>A sheet from lip to lip that faces down, arched by a share of the mouth's half width.</summary>
    private Shape Lining(float arch) => Shape.Sheet(6, 4, (u, v) =>
        {
            var lip = _lip.At(u);
            return lip with { Z = lip.Z * float.CosPi(v) } - _up * (lip.Z * arch * float.SinPi(v) * float.SinPi(u));
        })
        .Paint(v => Color.Lerp(Gullet, Gum, v.Uv.X * (1.3f - 0.6f * float.SinPi(v.Uv.Y)))).Glow(0.35f);

    /// <summary>From one corner of the mouth along the cheek, back through the gullet and out to the other corner.</summary>
    private Vector3 ThroatRim(float u)
    {
        var fromCorner = 1f - MathF.Abs(2f * u - 1f);
        var lip = _lip.At(CheekEnd * MathF.Min(fromCorner * 2f, 1f));
        return lip with { Z = lip.Z * MathF.Min(MathF.Abs(2f * u - 1f) * 2f, 0.96f) * Maths.Sign(0.5f - u) };
    }

    /// <summary>A cheek that shows from inside only, so that the teeth stand against a dark mouth and not against the water.</summary>
    private Shape FarCheek() => Shape.Sheet(4, 4, (u, v) => Dropped(_lip.At(u * (0.8f - 0.16f * float.SinPi(v))), v));

    private Vector3 Dropped(Vector3 point, float share)
    {
        var offset = point - jaw.Position;
        offset += _forward * (MathF.Max(Vector3.Dot(offset, _forward), 0f) * Underbite * share);
        return jaw.Position + offset.Turned(-gape * share);
    }

    private Shape OnJaw(Shape piece) => piece.Deform(point => Dropped(point, 1f)).Bind(jaw);

    /// <summary>The lip swings with the jaw, and the skin of the throat follows less the deeper and further back it lies.</summary>
    private Shape Drop(Shape below) => below.Map(vertex =>
    {
        var ahead = Vector3.Dot(vertex.Position - jaw.Position, _forward);
        var depth = -Height(vertex.Position);
        var share = Maths.Smooth(-2.4f * depth, 0.04f + 1.3f * depth, ahead);
        return share <= 0f ? vertex : vertex with
        {
            Position = Dropped(vertex.Position, share),
            Normal = vertex.Normal.Turned(-gape * share),
            Weights = BoneWeights.Between(bones.Head.Index, jaw.Index, share),
        };
    });
}
