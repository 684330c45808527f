namespace Pelagor.Content;

/// <summary>What flies through the water. The boat's shots are gold, and what hurts the boat is red.</summary>
internal static class ShotModels
{
    /// <summary>It flies along +y.</summary>
    public static readonly Model Bolt = new("Bolt", BuildBolt);

    /// <summary>It flies along +x.</summary>
    public static readonly Model Needle = new("Needle", BuildNeedle);

    private static Shape BuildBolt()
    {
        var flame = Color.Hex(0xFFB000);
        var drop = Shape.Lathe([new(0f, -0.9f), new(0.1f, -0.35f), new(0.17f, 0f), new(0.13f, 0.14f), new(0f, 0.24f)], 8, crease: 90f);
        return drop.Fade(Color.Hex(0xFF8A00), Color.Hex(0xFFE040)).Glow(2.2f) + Aura.Disc(0.6f, flame) + Aura.Trail(0.26f, 1.7f, flame);
    }

    private static Shape BuildNeedle()
    {
        var red = Color.Hex(0xFF2A10);
        var quill = Shape.Lathe([new(0f, -0.55f), new(0.1f, -0.25f), new(0.075f, 0.1f), new(0f, 0.6f)], 6);
        var barbs = Shape.Spike(new Vector3(0f, -0.1f, 0f), new Vector3(0.24f, -0.55f, 0f), 0.06f).BothEnds();
        var needle = (quill + barbs).Paint(red).Patch(Color.Hex(0xFFF0DC), v => v.Y - 0.22f).Glow(1.8f);
        return (needle + Aura.Disc(0.45f, red.WithAlpha(0.7f)).Scale(1f, 1.7f, 1f) + Aura.Trail(0.16f, 1.5f, red)).Turn(z: -90f);
    }
}
