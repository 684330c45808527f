/*
 * Builds a lumpy fish with a hinged jaw, a crest of webbed spines and broad flippers, and adds its
 * swim animation. Build roughens the body first, because the paint, warts, eyes, crest and jaws
 * are all worked out from that uneven surface. The skin goes through Jaws.Open, while crest, tail,
 * warts and eyes are gathered as fixedParts and bent with the spine. Web gives tail, crest and
 * flippers the same colouring and ribs.
 */
namespace Pelagor.Content;

/// <summary>A warty, sulking lump of a fish under a crest of spines that drip with green venom.</summary>
internal static class StonefishModel
{
    private const int CrestSpines = 7;

    private static readonly Color Back = Color.Hex(0x7C3E3A);
    private static readonly Color Flank = Color.Hex(0xB8664A);
    private static readonly Color Belly = Color.Hex(0xE8C08E);
    private static readonly Color Lichen = Color.Hex(0x8C9A6C);
    private static readonly Color Warning = Color.Hex(0xFF8A30);
    private static readonly Color Venom = Color.Hex(0xA8FF3C);

    private static readonly FishBones Bones = new(new Vector3(0.16f, -0.18f, -0.44f), 0.5f, -0.15f, -0.5f, -0.82f);
    private static readonly Bone Jaw = Bones.Skeleton.Add("Jaw", Bones.Head, new Vector3(0.56f, -0.24f, 0f));
    private static readonly Model Model = new("Stonefish", Build, Finish.Skin) { Skeleton = Bones.Skeleton };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        Bones.AddSwim(skin, tailSwing: 24f, flipperSweep: 14f).SetBeats(0.5f, 2.2f, atSpeed: 6f);
        return skin.Owner;
    }

    private static Shape Build()
    {
        // Reading the noise at the absolute z gives both flanks the same lumps.
        var body = Shape.Body([new(-0.9f, 0.1f, -0.12f, 0.06f), new(-0.5f, 0.31f, -0.34f, 0.25f), new(0.1f, 0.52f, -0.52f, 0.46f),
                new(0.62f, 0.42f, -0.5f, 0.46f), new(1.04f, -0.08f, -0.08f, 0f)], segments: 16, sides: 16, squareness: 2.3f)
            .Displace(v => 0.055f * Noise.Signed(v.Position with { Z = MathF.Abs(v.Z) } * 4.3f));
        // Lichen grows where the noise passes 0.14. Below y = 0 that bar rises, to 0.44 at y =
        // -0.3, so the patches thin out towards the belly. Here z keeps its sign, so the two
        // flanks can differ.
        var skin = body.Countershade(Back, Flank, Belly)
            .Patch(Lichen, v => Noise.Signed(v.Position * 2.9f + Vector3.One * 0.4f) - 0.14f + MathF.Min(v.Y, 0f));
        var eye = new Eye(0.16f)
        {
            Iris = Color.Hex(0xFFC22E),
            IrisGlow = 0.8f,
            PupilSize = 0.42f,
            Bulge = 0.9f,
            Lid = Back,
            LidHeight = 0.3f
        };
        var tail = Fins.Fan(0.5f, 85f, 0.1f, 6, 0.12f).Move(-0.84f, 0f)
            + Fins.Fan(0.34f, 55f, 0.12f, 6, 0.14f).Turn(z: 52f).Move(-0.46f, -0.26f);
        var fixedParts = Crest(body) + Web(tail, 6) + (Warts(body) + eye.At(body.Flank(0.6f, 0.2f))).BothFlanks();

        var jaws = new Jaws(body, Bones, Jaw, slope: 26f, gape: 24f) { Underbite = 0.16f };
        return jaws.Open(skin.Glow(0.1f).LitFromBelow()) + jaws.Lips(Color.Hex(0xE0906A), 0.045f)
            + jaws.Teeth(3, 0.07f, 0.2f, 0.045f, inset: 0.02f)
            + Bones.Bend(fixedParts) + Bones.Flippers(Web(Fins.Fan(0.62f, 95f, 0.1f, 7, 0.16f), 7).Turn(y: -24f, z: 24f));
    }

    private static Shape Web(Shape fin, int rays) => fin.Webbed(Back, Warning).Ribbed(rays, 0.7f);

    private static Shape Warts(Shape body)
    {
        var dice = new Dice(5);
        return Shape.Repeat(11, i =>
        {
            // The warts step back from x 0.42 to -0.58.
            var (x, size) = (0.42f - 0.1f * i, dice.Range(0.045f, 0.085f));
            // i % 3 deals the warts into three rows with factors -0.4, 0.6 and 1.6, and Progress
            // draws the rows together towards the tail. The last wart, with factor 0.6, ends at y
            // of about 0.06.
            var y = (i % 3 - 0.4f) * 0.23f * Maths.Progress(-1.1f, 0.1f, x);
            // Lowered by 0.015 before it is stood on the skin, so its rim sinks in.
            return Shape.Dome(size, size * 1.1f, 6).Fade(Flank, Belly).Move(0f, -0.015f).StandOn(body.Flank(x, y));
        });
    }

    private static Shape Crest(Shape body)
    {
        // The roots step back from x 0.42 to -0.6, sunk 0.05 into the back. Spines and web both
        // start from this array, which keeps them joined.
        var roots = Enumerable.Range(0, CrestSpines).Select(i => body.Top(0.42f - 0.17f * i).Lifted(-0.05f)).ToArray();
        // The directions turn from 80 to 140 degrees, so the spines lean further back along the
        // row. The sine lifts the length from about 0.6 at the first to 0.73 at the third and
        // fourth, and the last falls to 0.5 because sin(pi) is 0.
        var reaches = roots.Select((_, i) =>
            Vectors.FromDegrees(80f + 10f * i) * (0.5f + 0.24f * float.SinPi((i + 1f) / CrestSpines))).ToArray();
        var spines = Shape.Repeat(CrestSpines, i => Shape.Spike(roots[i], roots[i] + reaches[i], 0.06f).Paint(Belly)
            .Patch(v => v.Uv.X - 0.55f, tip => tip.Paint(Venom).Glow(2f)));
        // The upper edge is laid at 62 percent of each reach, so the spine tips stand free. The
        // ray count equals the number of spines.
        var web = Shape.Fin(new Spline(roots), new Spline([.. roots.Zip(reaches, (root, reach) => root + reach * 0.62f)]),
            CrestSpines, 0.3f, rows: 1);
        return spines + Web(web, CrestSpines);
    }
}
