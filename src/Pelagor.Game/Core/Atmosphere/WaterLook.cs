namespace Pelagor.Core;

/// <summary>The haze and the light that belong to one place in the sea.</summary>
/// <param name="Ambient">The share of the haze colour that falls from above as ambient light.</param>
internal readonly record struct WaterLook(Color Haze, float FogEnd, float Sun, Color SunColor, float Fill, float Ambient)
{
    private const float AbyssFogEnd = 12f;

    /// <summary>The water goes black this much sooner than the lights go out.</summary>
    private const float AbyssHazeLead = 1.6f;

    /// <summary>Height above the surface at which the sky has taken over.</summary>
    private const float OpenAirHeight = 4f;

    private static readonly Color DeepSunColor = new(0.55f, 0.65f, 0.9f);

    public static WaterLook At(MapDefinition map, WaterArea water, Vector3 position)
    {
        var depth = Maths.Progress(water.SurfaceY, water.FloorY, position.Y);
        var look = new WaterLook(
            map.depthZones.Count > 0 ? map.DepthZoneColor(water, position) : Color.Lerp(map.waterSurfaceColor, map.waterDepthColor, depth),
            map.fogEnd,
            Sun: Maths.Lerp(map.sunIntensitySurface, map.sunIntensityDepth, depth),
            SunColor: Color.Lerp(Color.White, DeepSunColor, depth),
            Fill: Maths.Lerp(0.55f, 0.32f, depth),
            Ambient: Maths.Lerp(0.95f, 0.6f, depth));

        if (WorldBounds.Instance?.AbyssProgress(position) is > 0f and var sunk)
        {
            var abyss = look with { Haze = Color.Black, FogEnd = AbyssFogEnd, Sun = 0f, Fill = 0.08f, Ambient = 0.18f };
            return look.Toward(abyss, AbyssHazeLead * sunk, sunk);
        }

        var air = new WaterLook(map.skyColor, 4f * map.fogEnd, 1.3f * map.sunIntensitySurface, Color.White, Fill: 0.7f, Ambient: 0.85f);
        var risen = WorldBounds.AboveSurface(position) / OpenAirHeight;
        return look.Toward(air, risen, risen);
    }

    private WaterLook Toward(WaterLook other, float hazeShare, float lightShare) => new(
        Color.Lerp(Haze, other.Haze, hazeShare),
        Maths.Lerp(FogEnd, other.FogEnd, hazeShare),
        Maths.Lerp(Sun, other.Sun, lightShare),
        Color.Lerp(SunColor, other.SunColor, lightShare),
        Maths.Lerp(Fill, other.Fill, lightShare),
        Maths.Lerp(Ambient, other.Ambient, lightShare));
}
