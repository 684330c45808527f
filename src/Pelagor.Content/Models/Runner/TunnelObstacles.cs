namespace Pelagor.Content;

/// <summary>
/// What blocks a lane of the runner's tunnel. Colour tells the move: pale sandstone is steered round, violet is ducked under, and red is
/// risen over. Each shines a little, so that it is known far down the dark tunnel.
/// </summary>
internal static class TunnelObstacles
{
    private static readonly Color Sandstone = Color.Hex(0xF0BC84);
    private static readonly Color RedSandstone = Color.Hex(0xB07058);
    private static readonly Color Amethyst = Color.Hex(0xA860FF);

    /// <summary>A stack of fallen blocks from floor to roof, 2.42 by 7.6 by 2.2.</summary>
    public static Shape Rubble()
    {
        var dice = new Dice(7);
        var stack = Block(0f, 0.75f, 2.4f, 1.7f) + Block(-0.55f, 2.05f, 1.3f, 1.2f) + Block(0.6f, 2.15f, 1.2f, 1.4f)
            + Block(-0.08f, 3.3f, 2.2f, 1.35f) + Block(0.5f, 4.45f, 1.35f, 1.2f) + Block(-0.62f, 4.5f, 1.1f, 1.3f)
            + Block(0.05f, 5.65f, 2.15f, 1.35f) + Block(0f, 6.9f, 2.4f, 1.45f);
        var scree = Shape.Row(4, t => Stones.Rock(dice.Range(0.2f, 0.34f), dice.Range(0, 99)).Move(float.Lerp(-0.9f, 0.9f, t), 0.18f, -1f))
            .Paint(RedSandstone);
        var starfish = Shape.Extrude(Outline.Star(5, 0.3f, 0.12f), 0.1f, 0.04f).Turn(z: 20f).Paint(Color.Hex(0xF05838));
        return (stack + scree + starfish.Move(stack.Flank(0.45f, 3.3f).Position)).Glow(vertex => 0.22f + 0.12f * vertex.Normal.Y);

        Shape Block(float x, float y, float width, float height) => Shape.Blob(1f, cells: 4)
            .Deform(point => Vector3.Lerp(point, point / Vector3.Abs(point).Max(), 0.5f))
            .Roughen(0.26f, 0.9f, dice.Range(0, 99)).Scale(width / 2f, height / 2f, 0.55f + 0.2f * width).Creased(18f)
            .Fade(RedSandstone.Shaded(0.7f), Color.Lerp(RedSandstone, Sandstone, dice.Range(0.5f, 1f)))
            .Patch(Color.Hex(0x789850), vertex => vertex.Y / height - 0.25f - 0.05f * y + 0.3f * Noise.Signed(vertex.Position * 2f))
            .Turn(y: dice.Range(-20f, 20f), z: dice.Range(-10f, 10f)).Move(x, y);
    }

    /// <summary>A curtain of dripstone with chevrons that point under it: 2.5 along z, 4 high and 1.1 thick. It faces +x.</summary>
    public static Shape Overhang()
    {
        var dice = new Dice(11);
        var curtain = Shape.Row(5, t => Shape
                .Lathe([new(0f, 0f), new(0.2f, 0.35f), new(0.33f, 1.3f), new(0.38f, 2.8f), new(0.5f, 4f)], sides: 7)
                .Roughen(0.07f, 0.45f, dice.Range(0, 99)).Scale(0.9f, 1f, 1.1f)
                .Move(float.Lerp(-0.88f, 0.88f, t), 0f, dice.Range(-0.06f, 0.06f)))
            .Faceted().Fade(Color.Hex(0x8058C0), Color.Hex(0x403868)).Glow(vertex => 0.5f - 0.09f * vertex.Y);
        Vector2[] chevron = [new(0f, 0f), new(0.7f, 0.5f), new(0.7f, 0.8f), new(0f, 0.3f), new(-0.7f, 0.8f), new(-0.7f, 0.5f)];
        var sign = Shape.Extrude(chevron, 0.25f, 0.04f).Paint(Color.Hex(0xD0A0FF)).Glow(1.7f);
        return (curtain + sign.Move(0f, 0.9f, -0.42f) + sign.Move(0f, 1.65f, -0.44f)).Turn(y: -90f);
    }

    /// <summary>A fringe of amethyst along the overhang's lower edge.</summary>
    public static Shape DuckEdge()
    {
        var dice = new Dice(2);
        var row = Shape.Row(11, t => Shape
            .Lathe([new(0f, -0.1f), new(0.14f, 0.12f), new(0.09f, dice.Range(0.35f, 0.6f)), new(0f, 0.65f)], sides: 5)
            .Turn(z: dice.Range(-12f, 12f)).Move(float.Lerp(-1.15f, 1.15f, t), 0f, dice.Range(-0.28f, -0.16f)));
        return row.BothFlanks().Faceted().Fade(Color.Hex(0xD8B0FF), Amethyst).Glow(vertex => 1.9f - 2f * vertex.Y + 0.5f * vertex.Normal.X);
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

    private static float Max(this Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
