using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>The boat's trail of bubbles, the motes that drift before the camera, and splashes.</summary>
public sealed partial class WaterEffects : Component
{
    // The motes fill a slab between these two world z, which gives way when the camera comes close.
    private const float SlabNear = -12.5f;
    private const float SlabFar = -8f;
    private const float SlabMinGap = 1.5f;
    private const float SlabMinDepth = 1f;

    /// <summary>Particles vanish this far under the surface.</summary>
    private const float SurfaceMargin = 0.15f;

    /// <summary>A camera deeper than this cannot see the surface.</summary>
    private const float SurfaceSight = 30f;

    private WaterArea? _water;
    private ParticleEmitter? _bubbles;
    private ParticleEmitter? _motes;
    private ParticleEmitter? _splash;
    private float _motesNear = SlabNear;

    public static WaterEffects Create(WaterArea water) => new SceneObject("WaterEffects").Add(new WaterEffects { _water = water });

    protected override void OnEnable() => GameEvents.Splashed += OnSplashed;

    protected override void OnDisable() => GameEvents.Splashed -= OnSplashed;

    protected override void OnFrame(float dt)
    {
        if (_water is not { IsAlive: true })
            return;

        if (_bubbles is not { IsAlive: true } && Scene.Find<BoatController>() is { } boat)
            _bubbles = CreateBubbles(boat.Owner);

        if (ScreenView.Camera is not { } camera)
            return;

        if (_motes is not { IsAlive: true })
            _motes = CreateMotes();
        PlaceMotes(_motes, camera);
    }

    protected override void OnLateFrame(float dt)
    {
        if (_water is not { IsAlive: true } || ScreenView.Camera is not { } camera)
            return;

        // A base has a surface of its own at any depth.
        _bubbles?.RemoveWhere(SurfaceMargin, static (bubble, margin) =>
            DockPocket.TryGetSurface(bubble.Position, out var waterline) && bubble.Position.Y > waterline - margin);
        if (camera.Owner.Position.Y < _water.SurfaceY - SurfaceSight)
            return;

        CullAboveSurface(_bubbles, _water.SurfaceY);
        CullAboveSurface(_motes, _water.SurfaceY);
    }

    private static void CullAboveSurface(ParticleEmitter? emitter, float surfaceY) =>
        emitter?.RemoveWhere(surfaceY - SurfaceMargin, static (particle, top) => particle.Position.Y > top);

    /// <summary>A mote that the camera has closed in on would fill the screen.</summary>
    private static void CullMotesBefore(ParticleEmitter motes, float near) =>
        motes.RemoveWhere(near, static (particle, z) => particle.Position.Z < z);

    private void PlaceMotes(ParticleEmitter motes, Camera camera)
    {
        var eye = camera.Owner.Position;
        var near = MathF.Max(eye.Z + SlabMinGap, SlabNear);
        var far = MathF.Max(near + SlabMinDepth, SlabFar);
        var middle = (near + far) / 2f;
        motes.Owner.Position = eye with { Z = middle };

        if (near > _motesNear + 0.3f)
            CullMotesBefore(motes, near);
        _motesNear = near;

        var halfHeight = MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2f) * MathF.Max(MathF.Abs(middle - eye.Z), 0.5f);
        motes.shape = EmitterShape.Box(new Vector3(3f * halfHeight * camera.Aspect, 3f * halfHeight, far - near));
    }

    private void OnSplashed(Vector3 position, float strength)
    {
        if (_splash is not { IsAlive: true })
            _splash = CreateSplash();

        _splash.Owner.Position = position;
        _splash.Emit(Maths.Round(Maths.Lerp(14f, 60f, strength)));
    }
}
