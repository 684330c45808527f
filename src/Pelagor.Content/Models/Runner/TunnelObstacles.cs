namespace Pelagor.Content;

/// <summary>
/// What blocks a lane of the runner's tunnel. Colour tells the move: pale sandstone is steered round, violet is ducked under, and red is
/// risen over. Each shines a little, so that it is known far down the dark tunnel.
/// </summary>
internal static class TunnelObstacles
{
    /// <summary>How many times smaller than the world's the blocks of the stone are.</summary>
    private const float StoneFineness = 2.6f;

    private static readonly Color Amethyst = Color.Hex(0xA860FF);
    private static readonly Color DarkAmethyst = Color.Hex(0x4C2C98);
    private static readonly Color PaleAmethyst = Color.Hex(0xD8B0FF);

    /// <summary>For shapes that are <see cref="Weathered"/>; a vertex with no alpha shows no cracks.</summary>
    public static Material Stone { get; } = new(Shader.At("Shaders/MiniGames/TunnelStone"), nameof(Stone))
    {
        Texture = StonePattern.Texture,
        Smoothness = 0.15f,
        Rim = 0.15f,
    };

    /// <summary>Lays the world's stone pattern on a shape, aslant so that its sides get some too.</summary>
    public static Shape Weathered(Shape shape) => shape.Map(vertex => vertex with
    {
        Uv = new Vector2(vertex.X + 0.7f * vertex.Z, vertex.Y + 0.3f * vertex.Z) * (StoneFineness / StonePattern.TileSize),
    });

    /// <summary>Hanging crystals with chevrons that point under them: 2.5 along z, 4 high and 1.1 thick. It faces +x.</summary>
    public static Shape Overhang()
    {
        var dice = new Dice(11);
        var ledge = Shape.Row(4, t => Stones.Rock(0.5f, dice.Range(0, 99)).Scale(0.75f, 1.3f, 1f)
            .Move(float.Lerp(-0.8f, 0.8f, t), dice.Range(3.1f, 3.4f))).Fade(Color.Hex(0x58489C), Color.Hex(0x3C4478)).Glow(0.3f);
        var longest = Shape.Row(4, t => Crystal(float.Lerp(-0.9f, 0.9f, t), z: 0.05f, radius: 0.35f, tipY: dice.Range(0f, 0.2f)));
        var shorter = Shape.Row(5, t => Crystal(float.Lerp(-1.03f, 1.03f, t), z: -0.27f, radius: 0.22f, tipY: dice.Range(1.7f, 2.3f))
            + Crystal(float.Lerp(-1.03f, 1.03f, t), z: 0.33f, radius: 0.22f, tipY: dice.Range(0.9f, 1.9f)));
        Vector2[] chevron = [new(0f, 0f), new(0.62f, 0.42f), new(0.62f, 0.68f), new(0f, 0.26f), new(-0.62f, 0.68f), new(-0.62f, 0.42f)];
        var sign = Shape.Extrude(chevron, 0.14f, 0.03f).Paint(Color.Hex(0xE8D0FF).WithAlpha(0f)).Glow(1.25f);
        return (Weathered(ledge) + longest + shorter + sign.Move(0f, 0.75f, -0.38f) + sign.Move(0f, 1.3f, -0.4f)).Turn(y: -90f);

        // Each facet has a shade of its own, which keeps it a crystal from any side and in any light.
        Shape Crystal(float x, float z, float radius, float tipY) => Shape
            .Lathe([new(0f, tipY), new(radius, tipY + 1.7f * radius), new(0.8f * radius, 3.2f)], sides: 6)
            .Turn(y: dice.Range(0f, 60f)).Faceted()
            .Paint(vertex => Color.Lerp(DarkAmethyst, Color.Lerp(Amethyst, PaleAmethyst, -1.5f * vertex.Normal.Y),
                Maths.Progress(3.6f, tipY, vertex.Y) * (0.6f + 0.55f * vertex.Normal.X)).WithAlpha(0f))
            .Glow(vertex => 0.62f + 0.35f * vertex.Normal.X)
            .TurnAbout(Vector3.UnitY * 2f, Rotations.AboutZ(dice.Range(-3f, 3f))).Move(x, 0f, z);
    }

    /// <summary>A fringe of amethyst along the overhang's lower edge.</summary>
    public static Shape DuckEdge()
    {
        var dice = new Dice(2);
        var row = Shape.Row(11, t => Shape
            .Lathe([new(0f, -0.1f), new(0.14f, 0.12f), new(0.09f, dice.Range(0.35f, 0.6f)), new(0f, 0.65f)], sides: 5)
            .Turn(z: dice.Range(-12f, 12f)).Move(float.Lerp(-1.15f, 1.15f, t), 0f, dice.Range(-0.28f, -0.16f)));
        return row.BothFlanks().Faceted().Fade(PaleAmethyst, Amethyst).Glow(vertex => 1.9f - 2f * vertex.Y + 0.5f * vertex.Normal.X);
    }

    /// <summary>2.2 high about its middle, from a sinker on the floor up to the mine.</summary>
    public static Shape MineChain()
    {
        var links = Shape.Repeat(6, i => Shape.Torus(0.085f, 0.034f, 8, 4).Turn(x: 90f).Scale(1f, 1.45f, 1f)
            .Turn(y: i % 2 * 70f).Move(0f, -0.68f + 0.2f * i)).Paint(Color.Hex(0xB05828)).Glow(0.35f);
        var sinker = Shape.Lathe([new(0.5f, -1.15f), new(0.42f, -0.85f), new(0.3f, -0.76f), new(0f, -0.76f)], sides: 8).Faceted()
            .Paint(Color.Hex(0x48444E))
            .Patch(vertex => 0.06f - MathF.Abs(vertex.Y + 0.9f), band => band.Paint(Color.Hex(0xFF5014)).Glow(1f));
        return links + sinker;
    }

    /// <summary>Lies behind a mine or a shark, which are small head-on and as dark as the cave.</summary>
    public static Shape DangerGlow() => Aura.Disc(2.3f, Color.Hex(0xFF3018).WithAlpha(0.95f)).Move(0f, -0.1f, 0.4f);
}
