using System.Diagnostics.CodeAnalysis;

namespace Pelagor.Mobs;

/// <summary>
/// Swims the giant shark's skeleton. It measures its own turning, so whoever moves the shark only picks the gait and works the jaw.
/// </summary>
public sealed partial class MegalodonAnimator : Component
{
    private const float ChargeBeats = 1.6f;
    private const float ChargeSwing = 1.2f;
    private const float WindupPerSecond = 2.2f;
    private const float WindupBeats = 0.12f;
    private const float WindupSwing = 1.5f;
    private const float WindupPitch = 12f;
    private const float BitePitch = -6f;
    private const float ShakeFadePerSecond = 1.6f;
    private const float BeatEaseRate = 3f;
    private const float PitchEaseRate = 5f;

    public SceneObject? head;
    public SceneObject? jaw;

    /// <summary>From the head end to the tip of the tail.</summary>
    public SceneObject[] spine = [];

    /// <summary>Degrees about z that shut the jaw, which is modelled wide open.</summary>
    public float closeAngle = 41.6f;

    /// <summary>Swing of the last bone, in degrees.</summary>
    public float amplitude = 36f;

    /// <summary>Exponent of the swing's growth along the spine.</summary>
    public float taper = 1.8f;

    /// <summary>Delay from one bone to the next, in beats.</summary>
    public float boneLag = 0.13f;

    /// <summary>Degrees by which the sideways swing leans into the picture when the shark is seen side-on.</summary>
    public float planeTilt = 32f;

    /// <summary>Seconds per beat in <see cref="Gait.Cruise"/>.</summary>
    public float cruiseSeconds = 3.2f;

    /// <summary>Degrees by which the spine bends into a turn at <see cref="fullTurnRate"/>.</summary>
    public float bend = 16f;

    /// <summary>Degrees by which the head banks into a turn at <see cref="fullTurnRate"/>.</summary>
    public float bank = 28f;

    /// <summary>In degrees per second.</summary>
    public float fullTurnRate = 150f;

    /// <summary>The resting jaw, from 0 (shut) to 1 (wide open).</summary>
    public float cruiseJaw = 0.2f;

    private Gait _gait;
    private float _patrolTime;
    private float _phase;
    private float _beats;
    private float _amp = 1f;
    private float _pitch;
    private float _windup;
    private bool _windupOn;
    private float _shake;
    private float _jaw;
    private float _jawTarget;
    private float _jawSpeed = 2f;

    public enum Gait
    {
        /// <summary>Slow, steady beats.</summary>
        Cruise,

        /// <summary>A few strong beats, then a glide. The jaw follows this cycle, whatever it is told.</summary>
        Patrol,

        /// <summary>Fast, wide beats.</summary>
        Charge,
    }

    public void SetRig(SceneObject headBone, SceneObject? jawBone, SceneObject[] spineBones, float close) =>
        (head, jaw, spine, closeAngle) = (headBone, jawBone, spineBones, close);

    /// <summary>Reads authored fields only, so it also answers on a disabled copy.</summary>
    public bool TryGetJaw([NotNullWhen(true)] out SceneObject? jawBone, out float close)
    {
        (jawBone, close) = (jaw, closeAngle);
        return jawBone is not null;
    }

    public void SetGait(Gait gait)
    {
        if (gait == Gait.Patrol && _gait != Gait.Patrol)
            _patrolTime = 0f;
        _gait = gait;
    }

    /// <summary>0 is shut and 1 wide open; more than 1 strains it further.</summary>
    public void SetJaw(float open, float perSecond) => (_jawTarget, _jawSpeed) = (open, perSecond);

    public void RestJaw() => SetJaw(cruiseJaw, 1.2f);

    /// <summary>Before a lunge: the tail all but stops, the nose rises and the jaw opens.</summary>
    public void Windup(bool on)
    {
        _windupOn = on;
        if (on)
            SetJaw(1f, 1.6f);
    }

    /// <summary>The jaw snaps shut, and the head dips and shudders.</summary>
    public void Bite()
    {
        (_windupOn, _pitch, _shake) = (false, BitePitch, 1f);
        SetJaw(0f, 9f);
    }

    public void Miss()
    {
        _windupOn = false;
        SetJaw(0f, 5f);
    }

    protected override void OnCreate()
    {
        if (head is null || spine.Length == 0)
        {
            Enabled = false;
            return;
        }

        CaptureRest(head);
        _jaw = _jawTarget = cruiseJaw;
        _beats = 1f / cruiseSeconds;
        _phase = Chance.Next();
    }

    protected override void OnEnable() => _lastRotation = null;

    protected override void OnLateFrame(float dt)
    {
        if (dt <= 0f)
            return;

        MeasureTurn(dt);
        var stroke = AdvanceGait(dt);
        _windup = Maths.Approach(_windup, _windupOn ? 1f : 0f, WindupPerSecond * dt);

        var ease = Maths.Ease(BeatEaseRate, dt);
        _beats += (Maths.Lerp(stroke.Beats, WindupBeats, _windup) - _beats) * ease;
        _phase = Maths.Wrap(_phase + _beats * dt, 1f);
        _amp += (Maths.Lerp(stroke.Swing, WindupSwing, _windup) - _amp) * ease;
        _pitch += (stroke.Pitch + WindupPitch * _windup - _pitch) * Maths.Ease(PitchEaseRate, dt);
        _jaw = Maths.Approach(_jaw, _jawTarget, _jawSpeed * dt);
        _shake = Maths.Approach(_shake, 0f, ShakeFadePerSecond * dt);
        ApplyPose(stroke.Heave);
    }

    private SharkStroke AdvanceGait(float dt)
    {
        if (_gait != Gait.Patrol)
            return _gait == Gait.Charge ? new SharkStroke(ChargeBeats, ChargeSwing) : new SharkStroke(1f / cruiseSeconds, 1f);

        _patrolTime = (_patrolTime + dt) % PatrolCycle.Seconds;
        SetJaw(PatrolCycle.JawAt(_patrolTime), 1f);
        return PatrolCycle.StrokeAt(_patrolTime);
    }
}
