namespace Pelagor.Content;

/// <summary>What the rock's shader is told about each vertex. The colours themselves are in Shaders/Rock.</summary>
internal static class RockPaint
{
    /// <summary>Red: sand or moss. Green: depth, from the reef at 0 to the deep at 1. Blue: sunlight. Alpha: any light at all.</summary>
    public static Color Weights(SurfacePoint place)
    {
        var point = place.Position.XY;
        return new Color(Cover(place), Depths.Level(point) / (float)Depth.Deep, Sunlight(place), Openness(place));
    }

    /// <summary>How much daylight reaches a vertex of these <see cref="Weights"/>.</summary>
    public static float Daylight(Color weights) => weights.B * (0.3f + 0.7f * weights.A);

    /// <summary>X is positive on basalt. Y drifts slowly between −1 and 1, for stains and glowing seams.</summary>
    public static Vector2 Geology(SurfacePoint place) =>
        new(RockRelief.Basalt(place.Position.XY), Noise.Fractal(place.Position / 6f + new Vector3(9.5f), octaves: 2) * 2f);

    /// <summary>Settles on whatever faces up, and spills over the rim in tongues.</summary>
    private static float Cover(SurfacePoint place)
    {
        var point = place.Position.XY;
        var drift = Noise.Signed(new Vector3(place.Position.X / 1.9f, place.Position.Y / 5f, place.Position.Z / 4f));
        if (place.Position.Z > RockRelief.PlaneHalfDepth)
            return Maths.Clamp01(0.5f + 1.1f * (place.Normal.Y - 0.68f) + 0.12f * drift);

        var thickness = (Outward(point, reach: 1f).Y - 0.62f) * (2.6f + 2f * drift);
        return Maths.Clamp01(0.5f + 0.35f * (thickness + Terrain.Shipped.Distance(point)));
    }

    /// <summary>Overhangs cast a soft shade on what lies under them.</summary>
    private static float Sunlight(SurfacePoint place)
    {
        if (place.Position.Z < -RockRelief.PlaneHalfDepth)
            return 1f - 0.5f * Maths.Smooth(0.3f, -0.8f, Outward(place.Position.XY, reach: 4f).Y);

        var (above, light) = (place.Lifted(0.8f).XY, 1f);
        foreach (var height in (ReadOnlySpan<float>)[3f, 6f, 10f, 15f])
            light *= 1f - 0.27f * Maths.Smooth(2f, -2f, Terrain.Shipped.Distance(above + new Vector2(0f, height)));
        return light;
    }

    /// <summary>The face darkens away from its rim, and so do hollows and the back walls of caves.</summary>
    private static float Openness(SurfacePoint place)
    {
        var (terrain, point, z) = (Terrain.Shipped, place.Position.XY, place.Position.Z);
        if (z <= RockRelief.PlaneHalfDepth)
            return 1f - 0.72f * Maths.Smooth(0.5f, 8.5f, -terrain.Distance(point));

        const float Probe = 1.6f;
        var room = Maths.Progress(-0.2f, 0.8f, RockRelief.Distance(place.Lifted(Probe)) / Probe);
        var cave = Maths.Smooth(0f, -5f, terrain.Uncarved.At(point.X, point.Y));
        return float.Lerp(1f, (0.45f + 0.55f * room) * (1f - 0.45f * cave), Maths.Smooth(0.3f, 4f, z));
    }

    /// <summary>The way out of the rock in the play plane. It shortens where two sides are about equally near.</summary>
    private static Vector2 Outward(Vector2 point, float reach)
    {
        var solid = Terrain.Shipped.Solid;
        return new Vector2(
            solid.At(point.X + reach, point.Y) - solid.At(point.X - reach, point.Y),
            solid.At(point.X, point.Y + reach) - solid.At(point.X, point.Y - reach)).ClampLength(2f * reach) / (2f * reach);
    }
}
