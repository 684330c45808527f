namespace Pelagor.Engine;

/// <summary>Light that comes from everywhere, by the way a surface faces: up, sideways or down.</summary>
public readonly record struct AmbientLight(Color Sky, Color Equator, Color Ground)
{
    public static AmbientLight Flat(Color color) => new(color, color, color);
}

/// <summary>Fades things linearly into a colour, between two distances in front of the camera. The default is no fog.</summary>
public readonly record struct Fog(Color Color, float Start, float End, bool Enabled = true);

/// <summary>The scene's surroundings. Both are values, so a stage can keep them and put them back.</summary>
public static class Lighting
{
    private static readonly AmbientLight Overcast =
        new(new Color(0.55f, 0.6f, 0.66f), new Color(0.4f, 0.44f, 0.48f), new Color(0.25f, 0.27f, 0.3f));

    public static AmbientLight Ambient { get; set; } = Overcast;

    public static Fog Fog { get; set; }

    internal static void Reset()
    {
        Ambient = Overcast;
        Fog = default;
    }
}
