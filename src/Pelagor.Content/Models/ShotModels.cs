namespace Pelagor.Content;

/// <summary>What flies through the water, along +y. The boat's shots are gold; what hurts the boat is red or a sickly violet.</summary>
public static class ShotModels
{
    public static readonly Model Bolt = new("Shot_Bolt", BuildBolt);
    public static readonly Model Needle = new("Shot_Needle", () => BuildNeedle(Color.Hex(0xFF3A24)));
    public static readonly Model Venom = new("Shot_Venom", () => BuildNeedle(Color.Hex(0xD83CFF)));
    public static readonly Model Boss = new("Shot_Boss", BuildBossShot);

    public static void Register()
    {
        Resources.RegisterTemplate("Models/Shot_Bolt", () => Bolt.Create());
        Resources.RegisterTemplate("Models/Shot_Needle", () => Needle.Create());
        Resources.RegisterTemplate("Models/Shot_Venom", () => Venom.Create());
        Resources.RegisterTemplate("Models/Shot_Boss", () => Boss.Create());
    }

    private static Shape BuildBolt()
    {
        var flame = Color.Hex(0xFF9A1E);
        return Drop(0.15f, 0.85f).Fade(Color.Hex(0xFF7A10), Color.Hex(0xFFE58A)).Glow(2.6f)
            + Aura.Disc(0.6f, flame) + Aura.Trail(0.24f, 1.7f, flame);
    }

    private static Shape BuildNeedle(Color color)
    {
        var quill = Shape.Lathe([new(0f, -0.55f), new(0.1f, -0.25f), new(0.075f, 0.1f), new(0f, 0.6f)], 6);
        var barbs = Shape.Spike(new Vector3(0f, -0.1f, 0f), new Vector3(0.24f, -0.55f, 0f), 0.06f).BothEnds();
        return (quill + barbs).Paint(color).Patch(Color.Hex(0xFFF0DC), v => v.Y - 0.22f).Glow(1.8f)
            + Aura.Disc(0.45f, color.WithAlpha(0.7f)).Scale(1f, 1.7f, 1f) + Aura.Trail(0.16f, 1.5f, color);
    }

    private static Shape BuildBossShot()
    {
        var red = Color.Hex(0xFF2A1C);
        var thorns = Shape.Spike(Vector3.Zero, new Vector3(0f, 0.5f, 0f), 0.18f).Around(Vector3.UnitZ, 7).Paint(red).Glow(1.4f);
        return Drop(0.28f, 0.9f).Fade(red, Color.Hex(0xFF8A4A)).Glow(2.4f) + thorns + Aura.Disc(1f, red) + Aura.Trail(0.4f, 2f, red);
    }

    /// <summary>A round head at the origin that is drawn out into a tail.</summary>
    private static Shape Drop(float radius, float tail) => Shape.Lathe(
        [new(0f, -tail), new(radius * 0.6f, -tail * 0.4f), new(radius, 0f), new(radius * 0.8f, radius * 0.8f), new(0f, radius * 1.4f)],
        8, crease: 90f);
}
