/*
 * Builds a bell with six tentacles and three arms, each hanging from a chain of bones under the
 * bell's own bone. The static fields create that bone and then the chains through Hang, which adds
 * to the shared skeleton, so both must exist before the chains do. Build joins the bell, its
 * lights and a face to the limbs, which are modelled along the same chains. Create puts the skin
 * under a plain root, hands all the chains to the sway component and returns the root.
 */
using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>A glowing, scalloped bell over frilled arms and thin stinging tentacles.</summary>
internal static class JellyfishModel
{
    private const int Lobes = 8;
    private const int TentacleCount = 6;
    private const float RimRadius = 0.78f;

    private static readonly Color Crown = Color.Hex(0xFFB4EA);
    private static readonly Color Pink = Color.Hex(0xF05CC8);
    private static readonly Color Violet = Color.Hex(0x8E4AF0);
    private static readonly Color Spark = Color.Hex(0x8CF4FF);
    private static readonly Gradient BellColors = new((0f, Violet), (0.35f, Pink), (0.85f, Crown));

    private static readonly Skeleton Skeleton = new();
    private static readonly Bone Bell = Skeleton.Add("Crown", null, Vector3.UnitY * 0.4f);
    private static readonly Bone[][] Tentacles =
        [.. Enumerable.Range(0, TentacleCount).Select(i => Hang($"Tentacle{i}_", Ring(i, TentacleCount, 0.56f)))];
    private static readonly Bone[][] Arms = [.. Enumerable.Range(0, 3).Select(i => Hang($"Arm{i}_", Ring(i, 3, 0.17f)))];
    private static readonly Model Model = new("Bell", Build, Finish.Skin) { Skeleton = Skeleton };

    public static SceneObject Create()
    {
        // The bell's own scale pulses, so it hangs under a root that others are free to scale.
        var root = new SceneObject("Jellyfish");
        var skin = Model.CreateSkin(root);
        skin.Owner.Add<TentacleSway>().SetChains(Tentacles.Concat(Arms).Select(chain => skin.Find(chain)), swing: 22f, pulse: 0.09f);
        return root;
    }

    private static Vector3 Ring(int index, int count, float radius) =>
        Rotations.About(Vector3.UnitY, 14f + 360f * index / count).Rotate(Vector3.UnitX * radius);

    /// <summary>
    /// Four joints straight below the root, at y = 0, -0.42, -0.84 and -1.26. The height of the
    /// root passed in is ignored.
    /// </summary>
    private static Bone[] Hang(string name, Vector3 root) =>
        Skeleton.AddChain(name, Bell, Enumerable.Range(0, 4).Select(i => root with { Y = -0.42f * i }));

    private static Shape Build()
    {
        // One line makes the whole bell: from the axis inside at y = 0.2, out to the rim, then
        // over the outside to the top. Swept around, it gives the bell an underside without a
        // second shape.
        var profile = Spline.Flat(new(0f, 0.2f), new(0.5f, 0.06f), new(RimRadius, -0.04f),
            new(0.76f, 0.28f), new(0.6f, 0.62f), new(0.32f, 0.82f), new(0f, 0.87f));
        // Three steps to a lobe put a vertex on each notch and two on the lobe between, so the
        // scallops keep their shape if the number of lobes changes.
        var bell = Shape.Sheet(12, Lobes * 3, (u, v) =>
        {
            var point = profile.At(u);
            // Scallops fade out by y = 0.45 and are full at the rim. The factor point.X takes them
            // to zero on the axis, where the vertices of a ring must all meet in one point.
            var lobe = MathF.Abs(float.SinPi(v * Lobes)) * Maths.Smooth(0.45f, -0.05f, point.Y) * point.X;
            var (sin, cos) = float.SinCosPi(2f * v);
            return new Vector3(cos * (point.X + 0.07f * lobe), point.Y - 0.14f * lobe, sin * (point.X + 0.07f * lobe));
        });
        var skin = bell.Paint(v => BellColors.At(v.Y)).Glow(0.5f);
        // Half a lobe is 22.5 degrees, so the turn sets each light at the middle of a lobe, where
        // the scallop is deepest, and not in a notch.
        var lights = Shape.Sphere(0.045f, 5).Move(0.85f, -0.09f).Turn(y: 180f / Lobes).Around(Vector3.UnitY, Lobes).Paint(Spark).Glow(3f);
        var face = new Eye(0.13f) { Iris = Color.Hex(0x4A1E8A), Gaze = Vector2.Zero, Sides = 12 }.At(bell.Flank(0.25f, 0.33f)).BothEnds()
            + bell.Stroke(0.016f, new(-0.09f, 0.21f), new(0f, 0.16f), new(0.09f, 0.21f)).Paint(Color.Hex(0x4A1466))
            + (bell.Spot(-0.28f, 0.66f, 0.07f) + bell.Spot(0.06f, 0.72f, 0.05f) + bell.Spot(0.4f, 0.6f, 0.055f)).Glow(1.1f);
        return (skin + lights + face.BothFlanks()).Bind(Bell) + Shape.Join(Tentacles.Select(Tentacle)) + Shape.Join(Arms.Select(Arm));
    }

    private static Shape Tentacle(Bone[] chain, int index)
    {
        // Even tentacles are longer. Each starts 0.08 above its root, and the index shifts the
        // phase of the wave so that neighbours don't curve alike. The path runs past the lowest
        // joint at -1.26, to -1.67 or -1.37.
        var length = index % 2 == 0 ? 1.75f : 1.45f;
        var path = Enumerable.Range(0, 6)
            .Select(i => chain[0].Position + new Vector3(0.06f * MathF.Sin(i * 1.9f + index), 0.08f - length * i / 5f, 0f));
        return Shape.Tube(new Spline([.. path]), Profile.Round((0f, 0.045f), (0.9f, 0.024f), (1f, 0f)), 12, 4)
            .Paint(v => Color.Lerp(Violet, Spark, v.Uv.X * 1.2f)).Glow(v => 0.6f + 1.5f * v.Uv.X * v.Uv.X).BindAlong([Bell, .. chain]);
    }

    private static Shape Arm(Bone[] chain, int index)
    {
        var width = Profile.Round((0f, 0.1f), (0.35f, 0.17f), (1f, 0f));
        var ribbon = Shape.Sheet(20, 2, (u, v) =>
        {
            // The ribbon twists by 9 radians on its way down, nearly one and a half turns, and
            // each arm starts 2 radians further round. The sine term also sways its centre line a
            // little.
            var (sin, cos) = MathF.SinCos(u * 9f + index * 2f);
            var across = (2f * v - 1f) * width.At(u);
            return chain[0].Position + new Vector3(cos * across + 0.05f * sin, 0.15f - 1.45f * u, sin * across);
        });
        return ribbon.TwoSided().Paint(v => Color.Lerp(Pink, Crown, MathF.Abs(2f * v.Uv.Y - 1f))).Glow(0.7f).BindAlong([Bell, .. chain]);
    }
}
