/*
 * Builds a porcupine fish in a calm and a swollen shape for one blend-shaped model, and gives it a
 * swim animation. Build serves both shapes, with puff 0 or 1: it lays out skin, spots, fins, eyes
 * and spines on the calm body, and Swell carries them outward. Vertex counts must not depend on
 * puff, because the blend pairs the two results vertex by vertex.
 */
namespace Pelagor.Content;

/// <summary>A porcupine fish. Its blend shape swells it into a ball and raises its spines.</summary>
internal static class PufferModel
{
    private const int SpineCandidates = 76;
    private const float GoldenAngle = 2.39996f;

    private static readonly Color Back = Color.Hex(0xB8792E);
    private static readonly Color Flank = Color.Hex(0xEBC268);
    private static readonly Color Belly = Color.Hex(0xFFF6DC);
    private static readonly Color Freckle = Color.Hex(0x5E3A1E);
    private static readonly Color FinEdge = Color.Hex(0xFF9A48);
    private static readonly Vector3 Centre = new(0.15f, 0f, 0f);
    private static readonly Vector3 Swelling = new(1.16f, 1.6f, 1.6f);
    private static readonly Vector3 Shoulder = new(0.12f, -0.1f, -0.42f);
    private static readonly FishBones Bones = new(Shoulder, 0.1f, -0.5f, -0.72f);

    private static readonly Model Model =
        new("Puffer", () => Build(0f), Finish.Skin) { Skeleton = Bones.Skeleton, BlendTarget = () => Build(1f) };

    public static SceneObject Create()
    {
        var skin = Model.CreateSkin();
        Bones.AddSwim(skin, tailSwing: 30f, flipperSweep: 22f).SetBeats(1.6f, 3.6f, atSpeed: 4f);
        return skin.Owner;
    }

    /// <summary>Everything is laid out on the calm body and then carried outward, so both shapes have the same vertices.</summary>
    private static Shape Build(float puff)
    {
        var body = Shape.Body([new(-0.74f, 0.08f, -0.08f, 0.05f), new(-0.42f, 0.26f, -0.26f, 0.22f), new(0.12f, 0.48f, -0.5f, 0.45f),
            new(0.56f, 0.37f, -0.39f, 0.35f), new(0.82f, -0.04f, -0.04f, 0f)], segments: 15, sides: 16);
        // The belly is patched before Deform, on calm coordinates, so its edge crosses the same
        // vertices at both values of puff.
        var skin = body.Countershade(Back, Flank, Flank).Patch(Belly, v => -0.12f - v.Y + 0.025f * MathF.Sin(v.X * 11f)).LitFromBelow(0.4f);
        Vector2[] freckles =
            [new(0.2f, 0.3f), new(0.02f, 0.14f), new(-0.12f, 0.3f), new(-0.26f, 0.1f), new(-0.46f, 0.08f), new(0.26f, 0.08f)];
        var spots = Shape.Join(freckles.Select(at => body.Spot(at.X, at.Y, 0.045f, 9))).Paint(Freckle).BothFlanks();
        var tail = Fins.Fan(0.42f, 85f, 0.07f, 5, 0.08f).Move(-0.7f, 0f)
            + Fins.Fan(0.26f, 60f, 0.06f, 5, 0.08f).Turn(z: -50f).Move(-0.46f, 0.18f);

        // Eyes and mouth are moved to their swollen place instead of being deformed, so they
        // aren't stretched. The eye's radius alone is raised, from 0.18 to 0.22.
        var eyePlace = Swell(body.Flank(0.5f, 0.15f), puff);
        var eyes = new Eye(0.18f + 0.04f * puff) { Iris = Color.Hex(0x1E9A8A), Bulge = 0.75f }.At(eyePlace).BothFlanks();
        var lips = Shape.Torus(0.07f, 0.05f, 10, 7).Scale(0.8f, 1f, 1.2f).Paint(Color.Hex(0xFF8A6A))
            + Shape.Dome(0.07f, 0.02f, 6, 1).Paint(Freckle);
        var mouth = lips.Turn(z: -90f).Move(Swell(new Vector3(0.805f, -0.07f, 0f), puff));
        var flipper = Fins.Fan(0.3f, 75f, 0.05f, 4, 0.08f).Webbed(Flank, FinEdge).Ribbed(4).Turn(y: -40f, z: 10f);

        var swollen = (skin + spots + tail.Webbed(Flank, FinEdge).Ribbed(5)).Deform(point => Swell(point, puff));
        // The shoulder bone stays where it is, so the flipper carries the swelling as an offset
        // from it: about (-0.005, -0.06, -0.25) at puff 1.
        return Bones.Bend(swollen + eyes + mouth + Spines(body, puff)) + Bones.Flippers(flipper.Move(Swell(Shoulder, puff) - Shoulder));
    }

    /// <summary>Spread evenly, as seeds are on a sunflower, and left out on the face and the tail.</summary>
    private static Shape Spines(Shape body, float puff) => Shape.Repeat(SpineCandidates, i =>
    {
        // x steps evenly from about 0.987 to -0.987. The test below depends on i alone, so both
        // shapes drop the same spines: 19 to 71 remain, 53 of the 76.
        var x = 1f - 2f * (i + 0.5f) / SpineCandidates;
        if (x is > 0.5f or < -0.9f)
            return Shape.Empty;

        var (sin, cos) = MathF.SinCos(i * GoldenAngle);
        // The square roots make this a unit direction. The search for the skin starts 2 out from
        // Centre and comes back inward.
        var way = new Vector3(x, cos * MathF.Sqrt(1f - x * x), sin * MathF.Sqrt(1f - x * x));
        var root = Swell(body.Touch(Centre + way * 2f, -way), puff);
        // Calm spines are swept back and swollen ones stand along the normal. The pull is at most
        // 0.8, less than a unit normal, so the sum can't be zero.
        var lean = Vector3.Normalize(root.Normal - Vector3.UnitX * (0.8f * (1f - puff)));
        return Shape.Spike(root.Lifted(-0.025f), root.Position + lean * (0.17f + 0.14f * puff), 0.05f + 0.015f * puff, 4)
            .Paint(v => Color.Lerp(way.Y > -0.25f ? Back : Flank, Belly, v.Uv.X));
    });

    /// <summary>
    /// Moves the position only; the normal stays that of the calm body.
    /// </summary>
    private static SurfacePoint Swell(SurfacePoint place, float puff) => place with { Position = Swell(place.Position, puff) };

    /// <summary>
    /// Scales about Centre and fades out towards the tail: nothing at x = -0.85, full from x =
    /// -0.3. In the full part a point at y = 0.5 ends at 0.8 when puff is 1.
    /// </summary>
    private static Vector3 Swell(Vector3 point, float puff) =>
        Centre + (point - Centre) * Vector3.Lerp(Vector3.One, Swelling, puff * Maths.Smooth(-0.85f, -0.3f, point.X));
}
