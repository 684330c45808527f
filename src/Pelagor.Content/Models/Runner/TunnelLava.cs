namespace Pelagor.Content;

/// <summary>The lava of the runner's tunnel.</summary>
internal static class TunnelLava
{
    private static readonly Gradient Cooling = new((0f, Color.Hex(0xFFD040)), (0.4f, Color.Hex(0xFF7A14)), (1f, Color.Hex(0xE82808)));

    /// <summary>A molten pool in a ring of black crust, 2.5 by 0.3 by 2.2.</summary>
    public static Shape Vent()
    {
        var dice = new Dice(6);
        var melt = Shape.Dome(1.12f, 0.1f, sides: 16, rings: 3).Paint(vertex => Cooling.At(float.Hypot(vertex.X, vertex.Z))).Glow(1.8f);
        var crust = Shape.Repeat(13, i => Stones.Rock(dice.Range(0.2f, 0.27f), i).Keep(vertex => vertex.Y)
                .Move(0f, 0f, 1.08f).Turn(y: 360f * i / 13f))
            .Fade(Color.Hex(0xB02808), Color.Hex(0x241820)).Glow(vertex => Maths.Progress(0.14f, 0f, vertex.Y));
        return melt + crust;
    }

    /// <summary>A fountain of molten tongues, 2.2 by 3 by 1.8.</summary>
    public static Shape Splash()
    {
        var dice = new Dice(8);
        var tongues = Tongue(Vector3.Zero, new Vector3(0.05f, 3f, 0f), 0.4f)
            + Shape.Repeat(5, i => Ring(72f * i + 10f, 0.62f, dice.Range(1.9f, 2.6f), 0.27f))
            + Shape.Repeat(8, i => Ring(45f * i, 1.05f, dice.Range(0.8f, 1.5f), 0.19f));
        return tongues.Paint(vertex => Cooling.At(0.85f * vertex.Uv.X + 0.4f * (1f - MathF.Abs(vertex.Normal.Z)) - 0.1f))
            .Glow(vertex => 1.9f - 0.7f * vertex.Uv.X);

        static Shape Ring(float degrees, float reach, float height, float radius) =>
            Tongue(Vector3.UnitX * (0.4f * reach), new Vector3(reach, height, 0f), radius).Turn(y: degrees);
    }

    /// <summary>Less than a unit across, so that the puddles made of it stay inside the vent's crust.</summary>
    public static Shape Drop() =>
        Shape.Blob(0.34f, cells: 3).Roughen(0.07f, 0.4f).Paint(vertex => Cooling.At(0.45f - vertex.Y)).Glow(2f);

    /// <summary>A jet that thins as it rises and ends in a drop.</summary>
    private static Shape Tongue(Vector3 root, Vector3 tip, float radius) => Shape.Tube(
        SceneryModels.Arc(root, tip),
        Profile.Round((0f, radius), (0.35f, radius * 0.75f), (0.72f, radius * 0.3f), (0.9f, radius * 0.5f), (1f, 0f)),
        segments: 12,
        sides: 7);
}
