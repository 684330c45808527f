namespace Pelagor.Content;

/// <summary>The map window's picture of the water, drawn from the terrain when it is first shown.</summary>
internal static class ReliefChart
{
    private const int PixelsPerUnit = 3;

    /// <summary>World units between two contour lines.</summary>
    private const float ContourStep = 3.5f;

    private static readonly Gradient Water = ByDepth(0x1D7F96, 0x14605F, 0x22336E, 0x152650);
    private static readonly Gradient Stone = ByDepth(0xD9B382, 0x7F9A66, 0x86709F, 0x66769C);
    private static readonly Color Ink = Color.Hex(0xE4F4EC);

    public static Texture Texture { get; } = Texture.Paint(
        "Chart", (int)Places.Water.Width * PixelsPerUnit, (int)Places.Water.Height * PixelsPerUnit, PixelAt,
        filter: TextureFilter.Mipmapped, inParallel: true);

    private static Gradient ByDepth(params uint[] colors) => new([.. colors.Select((color, level) => ((float)level, Color.Hex(color)))]);

    private static Color PixelAt(int x, int y)
    {
        var point = Places.Water.Min + new Vector2(x + 0.5f, y + 0.5f) / PixelsPerUnit;
        var (distance, level) = (Terrain.Shipped.Distance(point), Depths.Level(point));
        var ground = distance > 0f ? WaterAt(point, distance, level) : RockAt(point, distance, level);
        return Color.Lerp(ground, Color.Lerp(Stone.At(level), Ink, 0.6f), Line(distance, halfWidth: 0.3f));
    }

    /// <summary>Paler and ringed with soundings near the rock, and dark in the caves.</summary>
    private static Color WaterAt(Vector2 point, float distance, float level)
    {
        var cave = Maths.Smooth(0f, -3f, Terrain.Shipped.Uncarved.At(point.X, point.Y));
        var shoal = Maths.Smooth(DistanceGrid.Reach, 0f, distance);
        return Color.Lerp(Water.At(level), Ink, shoal * (0.05f + 0.16f * Contour(distance))).Shaded(1f - 0.45f * cave);
    }

    /// <summary>Shaded as a hill that is lit from the upper left.</summary>
    private static Color RockAt(Vector2 point, float distance, float level)
    {
        var facingLight = Terrain.Shipped.Distance(point + new Vector2(-0.5f, 0.85f)) - distance;
        var rim = Maths.Smooth(-DistanceGrid.Reach, 0f, distance);
        return Stone.At(level).Shaded((0.62f + rim * (0.2f + 0.2f * facingLight)) * (1f - 0.14f * Contour(distance)));
    }

    private static float Contour(float distance) => Line(distance - MathF.Round(distance / ContourStep) * ContourStep, halfWidth: 0.12f);

    /// <summary>How much of a pixel a line covers, from the distance to its middle.</summary>
    private static float Line(float distance, float halfWidth) => Maths.Clamp01(0.5f + (halfWidth - MathF.Abs(distance)) * PixelsPerUnit);
}
