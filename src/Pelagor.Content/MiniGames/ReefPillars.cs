namespace Pelagor.Content;

/// <summary>The two stacks of weathered rock that pass along the reef shooter's sides, planted with the dive's own corals.</summary>
internal static class ReefPillars
{
    private static readonly Color DarkBed = Color.Hex(0xA06A66);
    private static readonly Color PaleBed = Color.Hex(0xE8B285);
    private static readonly Color Sand = Color.Hex(0xF7DCA4);
    private static readonly Color Pink = Color.Hex(0xFF6F91);
    private static readonly Color Orange = Color.Hex(0xFF9A4A);
    private static readonly Color Violet = Color.Hex(0xB47CFF);
    private static readonly Color Azure = Color.Hex(0x46B4F0);
    private static readonly Color Green = Color.Hex(0x6FC454);

    private static readonly Material Stone = new(Shader.At("Shaders/MiniGames/ReefPillar"), nameof(Stone));
    private static readonly Material Living = CreateLiving();

    // Each bed from the foot up: its middle, and its half width and half height.
    private static readonly Model Spire = new("RockPillar", () => Stack(seed: 3,
        (new(0.1f, -2.75f), new(0.3f, 0.55f)), (new(-0.05f, -2.05f), new(0.62f, 0.5f)), (new(0.15f, -1.3f), new(1f, 0.46f)),
        (new(-0.1f, -0.6f), new(1.35f, 0.42f)), (new(0.25f, 0.15f), new(0.8f, 0.55f)), (new(0.1f, 0.9f), new(1.1f, 0.36f)),
        (new(-0.2f, 1.55f), new(0.62f, 0.5f)), (new(-0.1f, 2.2f), new(0.8f, 0.3f))), Stone);

    private static readonly Model Bommie = new("CoralPillar", () => Stack(seed: 11,
        (new(-0.1f, -2.75f), new(0.32f, 0.55f)), (new(0.05f, -2.1f), new(0.75f, 0.48f)), (new(0f, -1.45f), new(1.3f, 0.4f)),
        (new(-0.3f, -0.7f), new(0.7f, 0.55f)), (new(-0.05f, 0.05f), new(1.2f, 0.36f)), (new(0.25f, 0.75f), new(0.62f, 0.52f)),
        (new(0.1f, 1.4f), new(1f, 0.34f))), Stone);

    public static SceneObject CreateRock()
    {
        var pillar = Spire.Create();
        Plant(pillar, Weeds.Grass, Green, new(0.2f, 2.4f, -0.2f), 0.85f);
        Plant(pillar, Sponges.Tubes, Orange, new(-0.4f, 2.4f, -0.2f), 0.75f);
        Plant(pillar, Weeds.Ribbons, Green, new(0.8f, 1.1f, -0.3f), 1.5f);
        Plant(pillar, Corals.Brain, Pink, new(0.3f, 1.15f, -0.62f), 0.3f);
        Plant(pillar, Corals.Staghorn, Azure, new(-0.85f, -0.3f, -0.45f), 0.95f);
        Plant(pillar, Weeds.Grass, Green, new(0.75f, -0.32f, -0.65f), 0.6f);
        Plant(pillar, Sponges.Anemone, Violet, new(0f, -0.3f, -0.85f), 0.5f);
        return pillar;
    }

    public static SceneObject CreateCoral()
    {
        var pillar = Bommie.Create();
        Plant(pillar, Corals.Fan, Pink, new(0.1f, 1.6f, 0.1f), 1.55f);
        Plant(pillar, Corals.Staghorn, Orange, new(0.5f, 1.6f, -0.4f), 0.9f);
        Plant(pillar, Sponges.Vase, Violet, new(-0.45f, 1.6f, -0.4f), 0.65f);
        Plant(pillar, Sponges.Tubes, Azure, new(-0.85f, 0.28f, -0.35f), 0.95f);
        Plant(pillar, Sponges.Anemone, Pink, new(-0.15f, 0.3f, -0.72f), 0.55f);
        Plant(pillar, Corals.Table, Violet, new(0.7f, 0.25f, -0.45f), 0.5f);
        Plant(pillar, Corals.Staghorn, Pink, new(0.75f, -1.18f, -0.4f), 0.95f);
        Plant(pillar, Corals.Brain, Orange, new(0.05f, -1.18f, -0.75f), 0.33f);
        Plant(pillar, Weeds.Grass, Green, new(-0.9f, -1.2f, -0.45f), 0.75f);
        return pillar;
    }

    private static Material CreateLiving()
    {
        var material = Stone.Copy(nameof(Living));
        material.Cull = Cull.None;
        material.Set("uLiving", 1f);
        return material;
    }

    private static void Plant(SceneObject pillar, Model model, Color color, Vector3 root, float size)
    {
        var plant = new SceneObject(model.Name, pillar) { LocalPosition = root, LocalScale = new Vector3(size) };
        MeshRenderer.AddTo(plant, model.Mesh, Living).Tint = color;
    }

    private static Shape Stack(int seed, params (Vector2 Middle, Vector2 Half)[] beds)
    {
        var dice = new Dice(seed);
        return Shape.Join(beds.Select((bed, i) => Slab(bed.Half, Color.Lerp(DarkBed, PaleBed, dice.Next()), seed + i).Move(bed.Middle.XY0)));
    }

    /// <summary>A squarish boulder that is undercut, darkens towards the bed it lies on, and has sand on its top.</summary>
    private static Shape Slab(Vector2 half, Color color, int seed) => Shape
        .Blob(1f, cells: 5)
        .Deform(point => point with { Y = MathF.Tanh(1.7f * point.Y) * 1.15f } * new Vector3(1f + 0.16f * point.Y, 1f, 1f + 0.16f * point.Y))
        .Scale(half.X, half.Y, half.X * 0.8f)
        .Roughen(0.2f * MathF.Sqrt(half.X), 0.7f, seed)
        .Creased(24f)
        .Fade(color.Shaded(0.5f), color)
        .Patch(Sand, vertex => vertex.Y / half.Y - 0.8f + 0.35f * Noise.Signed(vertex.Position * 3f));
}
