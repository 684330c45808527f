using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>Sends a wave down a fish's tail and flaps its fins: faster the faster it really moves, and harder while it hunts.</summary>
public sealed class FishSwim : Component
{
    private const float SpeedEaseRate = 6f;
    private const float HuntChangePerSecond = 2.5f;
    private const float ScreenMargin = 0.15f;
    private const float SmallestDivisor = 0.01f;

    /// <summary>The tail chain, from the head end to the tip.</summary>
    public SceneObject?[] bones = [];

    /// <summary>Swing of the last bone, in degrees.</summary>
    public float amplitude = 34f;

    /// <summary>Delay from one bone to the next, in beats.</summary>
    public float boneLag = 0.4f;

    /// <summary>Degrees by which the sideways swing leans into the picture, so that it shows from the side.</summary>
    public float planeTilt = 18f;

    /// <summary>How much the front bones swing against the tail.</summary>
    public float headCounter = 0.35f;

    /// <summary>Exponent of the swing's growth along the chain.</summary>
    public float taper = 2f;

    public SceneObject? finLeft;
    public SceneObject? finRight;

    /// <summary>In degrees.</summary>
    public float finSweep = 26f;

    /// <summary>In beats.</summary>
    public float finLag = 0.25f;

    /// <summary>Factor on the beat rate while hunting.</summary>
    public float huntBeats = 1.9f;

    /// <summary>Factor on the swing while hunting.</summary>
    public float huntSwing = 1.45f;

    /// <summary>Beats per second at rest.</summary>
    public float idleBeats = 0.7f;

    /// <summary>Beats per second at <see cref="fullSpeed"/> and above.</summary>
    public float fullBeats = 2.4f;

    public float fullSpeed = 4f;

    private Joint[]? _chain;
    private Joint _finLeft;
    private Joint _finRight;
    private bool _hunting;
    private float _hunt;
    private float _cycle;
    private float _speed;
    private Vector3 _lastPosition;

    /// <summary>Seconds per beat at rest (x) and at full speed (y).</summary>
    public Vector2 CycleSeconds => new(1f / MathF.Max(idleBeats, SmallestDivisor), 1f / MathF.Max(fullBeats, SmallestDivisor));

    public void SetHunting(bool hunting) => _hunting = hunting;

    /// <summary>For a creature's new life: it does not go on with the beat of the hunt that ended the last.</summary>
    public void StartAfresh() => (_hunting, _hunt) = (false, 0f);

    public void SetBones(SceneObject?[] chain, float swing, float counter, float bodyTaper, float tilt, float lag) =>
        (bones, amplitude, headCounter, taper, planeTilt, boneLag, _chain) = (chain, swing, counter, bodyTaper, tilt, lag, null);

    public void SetBeats(float idle, float full, float atSpeed) => (idleBeats, fullBeats, fullSpeed) = (idle, full, atSpeed);

    public void SetFins(SceneObject? left, SceneObject? right, float sweep, float lag) =>
        (finLeft, finRight, finSweep, finLag, _chain) = (left, right, sweep, lag, null);

    /// <summary>Poses the fish at a point of its beat, with a hunting weight from 0 to 1.</summary>
    public void ApplyPose(float cycle, float hunt)
    {
        var chain = _chain ?? Capture();
        var (sin, cos) = MathF.SinCos(planeTilt * Maths.DegToRad);
        var bendAxis = new Vector3(0f, cos, sin);
        var swing = Maths.Lerp(1f, huntSwing, hunt);
        for (var i = 0; i < chain.Length; i++)
        {
            var along = (i + 1f) / chain.Length;
            var weight = MathF.Pow(along, taper) - headCounter * (1f - along) * (1f - along);
            chain[i].Pose(bendAxis, swing * amplitude * weight * Joint.Wave(cycle - boneLag * i));
        }

        var flap = swing * finSweep * Joint.Wave(cycle - finLag);
        _finLeft.Pose(Vector3.UnitX, flap);
        _finRight.Pose(Vector3.UnitX, -flap);
    }

    protected override void OnCreate()
    {
        Capture();
        _cycle = RigPhase.Of(Owner);
    }

    protected override void OnEnable() => (_lastPosition, _speed) = (Owner.Position, 0f);

    protected override void OnLateFrame(float dt)
    {
        if (dt <= 0f)
            return;

        // The cap keeps a teleport from counting as a sprint.
        var position = Owner.Position;
        var measured = MathF.Min(Vector3.Distance(position, _lastPosition) / dt, 2f * fullSpeed);
        _lastPosition = position;
        _speed += (measured - _speed) * Maths.Ease(SpeedEaseRate, dt);
        _hunt = Maths.Approach(_hunt, _hunting ? 1f : 0f, HuntChangePerSecond * dt);

        var beats = Maths.Lerp(idleBeats, fullBeats, _speed / MathF.Max(fullSpeed, SmallestDivisor));
        _cycle = Maths.Wrap(_cycle + dt * beats * Maths.Lerp(1f, huntBeats, _hunt), 1f);
        if (ScreenView.Contains(position, ScreenMargin))
            ApplyPose(_cycle, _hunt);
    }

    private Joint[] Capture()
    {
        (_finLeft, _finRight) = (new Joint(finLeft), new Joint(finRight));
        return _chain = Joint.Of(bones);
    }
}
