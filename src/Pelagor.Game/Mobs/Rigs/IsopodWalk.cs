namespace Pelagor.Mobs;

/// <summary>
/// The gait of many-legged walkers: it blends from twitching at rest to waves of steps by how fast the object really moves.
/// </summary>
public sealed class IsopodWalk : Component
{
    // Speeds are in body units per second: a larger copy takes longer steps.
    private const float TopSpeed = 12f;
    private const float IdleBelowSpeed = 0.04f;
    private const float WalkFromSpeed = 0.3f;
    private const float SpeedEaseRate = 8f;
    private const float WalkChangePerSecond = 4f;
    private const float IdleCycleSeconds = 3.2f;
    private const float SmallestDivisor = 0.001f;

    public SceneObject? body;
    public SceneObject? front;
    public SceneObject? rear;
    public SceneObject? tail;
    public SceneObject? antennaLeft;
    public SceneObject? antennaRight;
    public Leg[] legs = [];

    /// <summary>The ground that one step covers, in body units.</summary>
    public float stride = 0.17f;

    /// <summary>The share of a step for which a foot is on the ground.</summary>
    public float duty = 0.55f;

    /// <summary>Degrees fore and aft.</summary>
    public float swing = 16f;

    /// <summary>Degrees by which a leg rises as it swings forward.</summary>
    public float lift = 20f;

    /// <summary>Delay from one leg to the next, in steps.</summary>
    public float wave = 0.2f;

    public float maxStepsPerSecond = 7f;

    private Joint[] _legs = [];
    private Joint _front;
    private Joint _rear;
    private Joint _tail;
    private Joint _antennaLeft;
    private Joint _antennaRight;
    private Vector3 _bodyRestPosition;
    private Vector3 _lastPosition;
    private float _speed;
    private float _walk;
    private float _phase;
    private float _idleTime;

    private float IdleCycle => _idleTime / IdleCycleSeconds;

    /// <summary><paramref name="sides"/> and <paramref name="indices"/> run parallel to <paramref name="legBones"/>.</summary>
    public void SetRig(SceneObject bodyBone, SceneObject frontBone, SceneObject rearBone, SceneObject tailBone, SceneObject antennaL,
        SceneObject antennaR, SceneObject[] legBones, float strideLength, int[] sides, int[] indices)
    {
        (body, front, rear, tail, antennaLeft, antennaRight) = (bodyBone, frontBone, rearBone, tailBone, antennaL, antennaR);
        legs = [.. legBones.Select((bone, i) => new Leg { bone = bone, side = sides[i], index = indices[i] })];
        stride = strideLength;
    }

    /// <summary>Where a foot is at a point of its step: from -1 (behind) to 1 (ahead), and from 0 (down) to 1 (lifted).</summary>
    public void LegPose(float u, out float fwd, out float up)
    {
        u -= MathF.Floor(u);
        if (u < duty)
        {
            (fwd, up) = (1f - 2f * u / duty, 0f);
            return;
        }

        var (sin, cos) = MathF.SinCos(MathF.PI * (u - duty) / (1f - duty));
        (fwd, up) = (-cos, sin);
    }

    /// <summary>For a creature's new life: it starts at rest, not in the stride with which the last one ended.</summary>
    public void StartAfresh() => _walk = 0f;

    public void ApplyPose()
    {
        for (var i = 0; i < _legs.Length; i++)
            PoseLeg(_legs[i], legs[i]);

        PoseBody();
        PoseAntennae();
    }

    protected override void OnCreate()
    {
        if (body is null || legs.Length == 0)
        {
            Enabled = false;
            return;
        }

        _legs = Joint.Of(legs.Select(leg => leg.bone));
        (_front, _rear, _tail) = (new Joint(front), new Joint(rear), new Joint(tail));
        (_antennaLeft, _antennaRight) = (new Joint(antennaLeft), new Joint(antennaRight));
        _bodyRestPosition = body.LocalPosition;
        _idleTime = Chance.Range(0f, 10f);
    }

    protected override void OnEnable() => (_lastPosition, _speed) = (Owner.Position, 0f);

    protected override void OnLateFrame(float dt)
    {
        if (dt <= 0f || _legs.Length == 0)
            return;

        var measured = Vector3.Distance(Owner.Position, _lastPosition) / dt / MathF.Max(Owner.WorldScale.X, SmallestDivisor);
        _lastPosition = Owner.Position;
        _speed += (MathF.Min(measured, TopSpeed) - _speed) * Maths.Ease(SpeedEaseRate, dt);
        _walk = Maths.Approach(_walk, Maths.Smooth(IdleBelowSpeed, WalkFromSpeed, _speed), WalkChangePerSecond * dt);
        _phase = Maths.Wrap(_phase + dt * MathF.Min(_speed * duty / MathF.Max(stride, SmallestDivisor), maxStepsPerSecond), 1f);
        _idleTime = Maths.Wrap(_idleTime + dt, IdleCycleSeconds);
        ApplyPose();
    }

    private float Blend(float idle, float walking) => Maths.Lerp(idle, walking, _walk);

    private void PoseLeg(Joint joint, Leg leg)
    {
        var isOffBeat = leg.side < 0;
        LegPose(_phase - wave * leg.index + (isOffBeat ? 0.5f : 0f), out var fwd, out var up);

        // At rest every leg twitches, and lifts briefly, at a moment of its own.
        var idle = 2f * IdleCycle + 0.37f * leg.index + (isOffBeat ? 0.21f : 0f);
        var idleLift = 14f * MathF.Pow(MathF.Max(Joint.Wave(idle / 2f), 0f), 4f);
        joint.Pose(Rotations.AboutZ(Blend(8f * Joint.Wave(idle), fwd * swing))
            * Rotations.About(Vector3.UnitX, -leg.side * Blend(idleLift, up * lift)));
    }

    private void PoseBody()
    {
        var breath = Joint.Wave(2f * IdleCycle);
        body?.LocalPosition = _bodyRestPosition + Vector3.UnitY * Blend(0.006f * breath, 0.008f * MathF.Cos(2f * _phase * MathF.Tau));

        var rock = Blend(2f * breath, 1.5f * Joint.Wave(_phase));
        _front.Pose(Vector3.UnitZ, rock);
        _rear.Pose(Vector3.UnitZ, -rock);
        _tail.Pose(Vector3.UnitZ, Blend(7f * breath, 3f * Joint.Wave(_phase - 0.25f)));
    }

    private void PoseAntennae()
    {
        // A sharp twitch, four times in an idle cycle.
        var sinceFlick = 4f * IdleCycle - MathF.Floor(4f * IdleCycle) - 0.3f;
        var flick = 12f * MathF.Exp(-sinceFlick * sinceFlick / 0.004f);
        PoseAntenna(_antennaLeft, side: 1f, idleSweepLead: 0f, lead: 0f, flick);
        PoseAntenna(_antennaRight, side: -1f, idleSweepLead: 0.3f, lead: 0.5f, flick);
    }

    private void PoseAntenna(Joint antenna, float side, float idleSweepLead, float lead, float flick)
    {
        var sweep = Blend(25f * Joint.Wave(2f * IdleCycle + idleSweepLead), 10f * Joint.Wave(_phase + lead));
        var nod = Blend(14f * Joint.Wave(3f * IdleCycle + lead) + flick, 6f * Joint.Wave(_phase + 0.3f + lead));
        antenna.Pose(Rotations.About(Vector3.UnitY, side * sweep) * Rotations.AboutZ(nod));
    }

    [Authored]
    public sealed class Leg
    {
        public SceneObject? bone;

        /// <summary>+1 for a leg that reaches towards its own +z, -1 for the other side.</summary>
        public int side;

        /// <summary>Its place along the body, from 0 at the front.</summary>
        public int index;
    }
}
