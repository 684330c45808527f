namespace Pelagor.Content;

/// <summary>The parts that content/MiniGames/PortalArt.json names: an ancient gate of carved stone, and the whirl inside it.</summary>
internal static class PortalArt
{
    private const float InnerRadius = 2.42f;
    private const float OuterRadius = 3.2f;
    private const float TipRadius = 3.75f;
    private const float StoneDepth = 0.8f;
    private const int Stones = 12;

    /// <summary>The width of the whirling water around the gate, which shows about how far its pull reaches.</summary>
    private const float CurrentSize = 15f;

    private static readonly Color Slate = Color.Hex(0x36425A);
    private static readonly Color PaleSlate = Color.Hex(0x5E6E84);
    private static readonly Color Bronze = Color.Hex(0xD8B060);
    private static readonly Color Moss = Color.Hex(0x2F6F66);

    /// <summary>Neutral: each portal gives it its own colour.</summary>
    private static readonly Material Radiance = new(Shader.Lit, nameof(Radiance)) { Emission = Color.White, Smoothness = 0.8f, Rim = 0.3f };

    private static readonly Material Current = new(Shader.At("Shaders/MiniGames/PortalCurrent"), nameof(Current))
    {
        Blend = Blend.Alpha,
        Emission = Color.White,
    };

    private static readonly Material Vortex = new(Shader.At("Shaders/MiniGames/Vortex"), nameof(Vortex)) { Blend = Blend.Alpha, Order = 1 };

    private static readonly Model Gate = new("PortalGate", BuildGate, Finish.Paint);

    /// <summary>The strokes of each rune, in a square from -1 to 1.</summary>
    private static readonly Vector2[][][] Runes =
    [
        [[new(0f, -1f), new(0f, 1f)], [new(-0.9f, 0.9f), new(-0.8f, 0f), new(0f, -0.3f), new(0.8f, 0f), new(0.9f, 0.9f)]],
        [
            [new(-1f, 0.2f), new(-0.4f, 0.8f), new(0.4f, 0.2f), new(1f, 0.8f)],
            [new(-1f, -0.8f), new(-0.4f, -0.2f), new(0.4f, -0.8f), new(1f, -0.2f)],
        ],
        [[new(1f, 0.8f), new(-0.3f, -0.7f), new(-1.1f, 0f), new(-0.3f, 0.7f), new(1f, -0.8f)]],
        [[new(-1f, -0.9f), new(-1f, 0.9f), new(1f, 0.9f), new(1f, -0.9f), new(-0.2f, -0.9f), new(-0.2f, 0.1f), new(0.3f, 0.1f)]],
    ];

    public static void Register()
    {
        Resources.RegisterTemplate("Models/Portal", () =>
        {
            var gate = Gate.Create();
            var current = Primitives.Create(Primitive.Quad, Current, gate, nameof(Current));
            (current.LocalPosition, current.LocalScale) = (Vector3.UnitZ * 0.3f, new Vector3(CurrentSize));
            return gate;
        });
        Resources.Register("MiniGames/Vortex", () => Vortex);
    }

    private static Shape BuildGate()
    {
        var stones = Shape.Repeat(Stones, i => (i % 3 == 0 ? Keystone() : RuneStone(i)).Turn(z: 360f * i / Stones));
        var collar = Ring(InnerRadius + 0.06f, 0.11f, z: -0.4f).Paint(Bronze).Glow(0.25f);
        var seam = Shining(Ring(InnerRadius - 0.08f, 0.06f, z: -0.2f) + Ring(OuterRadius - 0.3f, 0.2f, z: 0f));
        return stones + collar + seam;
    }

    private static Shape Ring(float radius, float thickness, float z) => Shape.Torus(radius, thickness, 48, 6).Turn(x: 90f).Move(0f, 0f, z);

    private static Shape Shining(Shape shape) => shape.Paint(Color.White.Shaded(0.25f)).WithMaterial(Radiance);

    /// <summary>One wedge of the ring, at its top. Light seeps through the joints that it leaves to either side.</summary>
    private static Shape Wedge(float outerRadius, float depth, int seed)
    {
        const float HalfAngle = 180f / Stones - 0.8f;
        Vector2[] outline = [.. Arc(outerRadius, 1f), .. Arc(InnerRadius, -1f)];
        return Shape.Extrude(outline, depth, bevel: 0.11f).Paint(Color.Lerp(Slate, PaleSlate, new Dice(seed).Next()))
            .Mottle(Moss, 0.6f, 0.7f, seed).Glow(0.16f);

        static IEnumerable<Vector2> Arc(float radius, float direction) =>
            Enumerable.Range(-2, 5).Select(step => Vectors.FromDegrees(90f + direction * HalfAngle * step / 2f).XY * radius);
    }

    private static Shape RuneStone(int index)
    {
        var strokes = Runes[(index + index / 6) % Runes.Length].SelectMany(stroke => stroke.Zip(stroke.Skip(1)));
        var rune = Shape.Join(strokes.Select(line => Shape.Rod(line.First.XY0, line.Second.XY0, 0.19f, sides: 5)))
            .Scale(0.27f, 0.18f, 0.2f);
        var barnacles = SceneryModels.Clump(4, 0.2f, (root, outward) => Shape.Dome(0.13f, 0.14f, 6).Scale(1f - 0.4f * outward).Move(root))
            .Paint(Color.Hex(0xE2D6B4)).Glow(0.15f).Move(0f, OuterRadius - 0.03f, -0.15f).Turn(z: index % 2 == 0 ? 6f : -7f);
        return Wedge(OuterRadius, StoneDepth, index)
            + Shining(rune.Move(0f, (InnerRadius + OuterRadius) / 2f + 0.04f, -StoneDepth / 2f)).Glow(4f)
            + (index % 5 < 3 ? barnacles : Shape.Empty);
    }

    /// <summary>A bronze clasp with a crystal. The four tips are the model's furthest points, which centres it on the ring.</summary>
    private static Shape Keystone()
    {
        Vector2[] shield = [new(-0.3f, 2.2f), new(0.3f, 2.2f), new(0.56f, 3.25f), new(0f, TipRadius), new(-0.56f, 3.25f)];
        var clasp = Shape.Extrude(shield, StoneDepth + 0.4f, bevel: 0.12f).Fade(Bronze.Shaded(0.6f), Bronze).Glow(0.2f);
        var socket = Shape.Extrude([new(0f, -0.66f), new(0.4f, 0.15f), new(0f, 0.6f), new(-0.4f, 0.15f)], 0.1f).Paint(Slate.Shaded(0.5f));

        // The facets that face left catch a white gleam, so that the crystal does not read as a flat patch of colour.
        var crystal = Shining(Shape.Lathe([new(0f, -0.5f), new(0.28f, 0.14f), new(0f, 0.46f)], sides: 4).Faceted())
            .Glow(vertex => vertex.Normal.X < 0f ? 6f : 0f);
        return Wedge(OuterRadius + 0.12f, StoneDepth + 0.1f, seed: 7) + clasp + (socket + crystal).Move(0f, 2.96f, -0.6f);
    }
}
