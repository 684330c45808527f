using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>Eases the fog, the lights and the camera's background toward the look of the water round the boat.</summary>
public sealed class DepthAtmosphere : Component
{
    private const float AmbientEquatorShare = 0.55f;
    private const float AmbientGroundShare = 0.22f;
    private const float AmbientTolerance = 0.004f;

    /// <summary>The share of the way to its target that a value goes in a second.</summary>
    private const float EaseRate = 2f;

    private MapDefinition _map = null!;
    private WaterArea _water = null!;
    private Light? _sun;
    private Light _fill = null!;
    private SceneObject? _player;

    public static DepthAtmosphere Create(MapDefinition map, WaterArea water) =>
        new SceneObject("DepthAtmosphere").Add(new DepthAtmosphere { _map = map, _water = water });

    protected override void OnStart()
    {
        Lighting.Fog = new Fog(Lighting.Fog.Color, _map.fogStart, _map.fogEnd);
        _sun = Scene.FindAll<Light>().Find(light => light.Kind == LightKind.Directional);
        var fill = new SceneObject("FillLight", Owner) { LocalRotation = Rotations.Euler(14f, -18f, 0f) };
        _fill = Light.AddDirectional(fill, new Color(0.82f, 0.9f, 1f), intensity: 1f);
        ParallaxBackdrop.Create(_map, _water, Owner);

        // The first picture shows the right water, rather than fading into it.
        EaseTowardBoat(1f);
    }

    protected override void OnFrame(float dt) => EaseTowardBoat(EaseRate * dt);

    private static void EaseAmbient(Color target, float share)
    {
        var sky = Lighting.Ambient.Sky;
        if (MathF.Abs(sky.R - target.R) + MathF.Abs(sky.G - target.G) + MathF.Abs(sky.B - target.B) <= AmbientTolerance)
            return;

        sky = Color.Lerp(sky, target, share);
        Lighting.Ambient = new AmbientLight(sky, sky * AmbientEquatorShare, sky * AmbientGroundShare);
    }

    private void EaseTowardBoat(float share)
    {
        if (_player is not { IsAlive: true })
            _player = Scene.Find<BoatController>()?.Owner;

        // In a pause the lighting is left alone: a mini-game may have put in its own.
        if (share <= 0f || _player is null || !_water.IsAlive || ScreenView.Camera is not { } camera)
            return;

        var look = WaterLook.At(_map, _water, _player.Position);
        var fog = Lighting.Fog;
        camera.Background = Color.Lerp(camera.Background, look.Haze, share);
        Lighting.Fog = fog with { Color = Color.Lerp(fog.Color, look.Haze, share), End = Maths.Lerp(fog.End, look.FogEnd, share) };
        EaseAmbient(look.Haze * look.Ambient, share);
        _fill.Intensity = Maths.Lerp(_fill.Intensity, look.Fill, share);
        if (_sun is not { IsAlive: true })
            return;

        _sun.Intensity = Maths.Lerp(_sun.Intensity, look.Sun, share);
        _sun.Color = Color.Lerp(_sun.Color, look.SunColor, share);
    }
}
