using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>Keeps the camera on the boat: it lags a little, pulls back on a long run, zooms in a base and shakes on a blast.</summary>
public sealed class CameraFollow : Component
{
    private const float LevellingRate = 4f;
    private const float SlowestTravel = 0.5f;
    private const float ShakeDecay = 4f;

    /// <summary>
    /// What passes between the lens and the boat, in the dive and on the mini-games' stages, fades out well before it is drawn
    /// larger than the boat: in world units in front of the camera, from just behind the tunnel's boat, so that what it strikes
    /// stays whole, to under two thirds of the way back to the lens. The dive's camera stands more than twice as far off.
    /// </summary>
    public static readonly NearFade NearFade = new(Gone: 4.5f, Whole: 6.25f);

    private static float _shake;

    /// <summary>What the camera follows; the scene's boat when left empty.</summary>
    public SceneObject? target;

    /// <summary>From the target; z is the live zoom.</summary>
    public Vector3 offset = new(0f, 1.5f, -17.5f);
    public float smoothTime = 0.25f;
    public float zoomSpeed = 2.5f;

    /// <summary>How much farther the camera stands while the boat travels fast.</summary>
    public float travelZoomOut = 2.6f;

    /// <summary>The share of the boat's top speed that counts as fast.</summary>
    public float travelSpeedFraction = 0.45f;

    /// <summary>Seconds of fast travel before the camera pulls back.</summary>
    public float travelZoomDelay = 0.7f;
    public float travelZoomSpeed = 1.1f;
    public float travelReturnSpeed = 2.2f;

    private Vector3 _velocity;
    private float _defaultOffsetZ;
    private float _defaultSmoothTime;
    private float _targetOffsetZ;
    private BoatController? _boat;
    private float _travelSeconds;
    private float _travelZoom;
    private SceneObject? _overrideAnchor;
    private SceneObject? _overrideLookAt;
    private Vector3 _overrideOffset;
    private float _overrideSmoothTime = 0.2f;
    private Vector3 _shakeOffset;

    /// <summary>Shakes do not add up: the strongest holds.</summary>
    public static void Shake(float strength) => _shake = MathF.Max(_shake, strength);

    public static void ResetStatics() => _shake = 0f;

    public void SetZoom(float offsetZ, float zoomSmoothTime)
    {
        _targetOffsetZ = offsetZ;
        smoothTime = zoomSmoothTime;
    }

    public void ResetZoom() => SetZoom(_defaultOffsetZ, _defaultSmoothTime);

    /// <summary>Holds the camera on an anchor, through pauses too, until <see cref="ReleaseOverride"/>.</summary>
    public void Override(SceneObject anchor, Vector3 anchorOffset, SceneObject? lookAt, float overrideSmoothTime)
    {
        _overrideAnchor = anchor;
        _overrideOffset = anchorOffset;
        _overrideLookAt = lookAt;
        _overrideSmoothTime = overrideSmoothTime;
    }

    public void ReleaseOverride() => _overrideAnchor = _overrideLookAt = null;

    protected override void OnCreate()
    {
        _targetOffsetZ = _defaultOffsetZ = offset.Z;
        _defaultSmoothTime = smoothTime;
        if (Owner.Get<Camera>() is { } camera)
            camera.NearFade = NearFade;
    }

    protected override void OnStart()
    {
        _boat = Scene.Find<BoatController>();
        target ??= _boat?.Owner;
    }

    protected override void OnLateFrame(float dt)
    {
        if (_overrideAnchor is { IsAlive: true } anchor)
            HoldOn(anchor);
        else if (target is { IsAlive: true })
            Follow(target.Position, dt);
    }

    private void HoldOn(SceneObject anchor)
    {
        var goal = anchor.Position + _overrideOffset;
        Owner.Position = Maths.Spring(Owner.Position, goal, ref _velocity, _overrideSmoothTime, Clock.RealDelta);
        if (_overrideLookAt is { IsAlive: true })
            Owner.Rotation = Rotations.Facing(_overrideLookAt.Position - Owner.Position, Vector3.UnitY);
    }

    private void Follow(Vector3 point, float dt)
    {
        if (Owner.Rotation.W <= 0.999999f)
            Owner.Rotation = Owner.Rotation.SlerpTo(Quaternion.Identity, Maths.Ease(LevellingRate, dt));

        UpdateTravelZoom(dt);
        offset.Z = Maths.Lerp(offset.Z, _targetOffsetZ - _travelZoom, Maths.Ease(zoomSpeed, dt));
        var steady = Maths.Spring(Owner.Position - _shakeOffset, point + offset, ref _velocity, smoothTime, dt);

        // A pause stops the shake from dying down, so it must stop it from rattling too.
        if (dt > 0f)
        {
            _shake = Maths.Approach(_shake, 0f, dt * MathF.Max(1f, ShakeDecay * _shake));
            _shakeOffset = _shake > 0f ? Chance.InCircle().XY0 * _shake : Vector3.Zero;
        }

        Owner.Position = steady + _shakeOffset;
    }

    private void UpdateTravelZoom(float dt)
    {
        if (_boat is not { IsAlive: true })
        {
            _travelZoom = 0f;
            return;
        }

        var isFast = _boat.Speed >= MathF.Max(SlowestTravel, _boat.MaxSpeed * travelSpeedFraction);
        _travelSeconds = isFast ? _travelSeconds + dt : 0f;
        var goal = _travelSeconds >= travelZoomDelay ? travelZoomOut : 0f;
        _travelZoom = Maths.Lerp(_travelZoom, goal, Maths.Ease(goal > _travelZoom ? travelZoomSpeed : travelReturnSpeed, dt));
    }
}
