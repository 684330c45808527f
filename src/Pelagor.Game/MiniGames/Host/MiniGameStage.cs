using Pelagor.Core;
using Pelagor.Engine.UI;

namespace Pelagor.MiniGames;

/// <summary>A place far above the sea with a camera and a light of its own. The dive is frozen and dark until it is left.</summary>
internal sealed class MiniGameStage
{
    private readonly Fog _savedFog = Lighting.Fog;
    private readonly AmbientLight _savedAmbient = Lighting.Ambient;

    /// <summary>The dive's camera, its HUD and its suns: those of them that were on.</summary>
    private readonly List<Component> _muted;

    public MiniGameStage(Vector3 origin, Canvas? hudCanvas)
    {
        Clock.Pause(this);
        Component?[] dive = [Camera.Main, hudCanvas, .. Scene.FindAll<Light>().Where(light => light.Kind == LightKind.Directional)];
        _muted = [.. dive.OfType<Component>().Where(component => component.Enabled)];
        foreach (var component in _muted)
            component.Enabled = false;

        Root = new SceneObject("MiniGameStage") { Position = origin };
        Camera = new SceneObject("Camera", Root).Add(
            new Camera { Near = 0.1f, Far = 160f, FieldOfView = 60f, NearFade = CameraFollow.NearFade });
        var light = new SceneObject("Light", Root) { LocalRotation = Rotations.Euler(50f, -25f, 0f) };
        Light.AddDirectional(light, new Color(0.85f, 0.95f, 1f), intensity: 0.9f);
    }

    public SceneObject Root { get; }

    public Camera Camera { get; }

    public void ShowWaterOf(MiniGame game)
    {
        Camera.Background = game.Water;
        Lighting.Fog = new Fog(game.Water, game.FogStart, game.FogEnd);
        Lighting.Ambient = AmbientLight.Flat(game.Ambient);
    }

    public void Leave()
    {
        Root.Active = false;
        Root.Destroy();
        foreach (var component in _muted.Where(component => component.IsAlive))
            component.Enabled = true;

        Lighting.Fog = _savedFog;
        Lighting.Ambient = _savedAmbient;
        Clock.Resume(this);
    }
}
