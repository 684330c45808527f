namespace Pelagor.Mobs;

/// <summary>Pulses the jellyfish bell that it sits on, and sways the tentacles.</summary>
public sealed class TentacleSway : Component
{
    /// <summary>The sway in the picture's plane is this much smaller and slower than the sway in depth, so the tips trace loops.</summary>
    private const float CrossSway = 0.6f;
    private const float CrossRate = 0.7f;

    /// <summary>Radians after which a pose comes round whole, the cross sway's seven turns with the sway's ten.</summary>
    private const float Loop = 10f * MathF.Tau;

    public Chain?[] chains = [];

    /// <summary>Sway of a chain's last bone, in degrees.</summary>
    public float amplitude = 14f;

    /// <summary>In radians per second.</summary>
    public float speed = 1.4f;

    /// <summary>The share by which the bell stretches.</summary>
    public float bellPulse = 0.09f;

    /// <summary>Pulses of the bell for each sway.</summary>
    public int bellRate = 2;

    /// <summary>Delay from one bone to the next, in radians.</summary>
    public float boneLag = 0.6f;

    /// <summary>Delay from one chain to the next, in radians.</summary>
    public float chainLag = 0.9f;

    private Joint[][]? _joints;
    private Vector3 _baseScale;
    private float _phase;

    public float CycleSeconds => MathF.Tau / MathF.Max(speed, 0.01f);

    public void SetChains(IEnumerable<SceneObject?[]> built, float swing, float pulse) =>
        (chains, amplitude, bellPulse, _joints) = ([.. built.Select(bones => new Chain { bones = bones })], swing, pulse, null);

    /// <summary>Poses the jellyfish at a phase in radians.</summary>
    public void ApplyPose(float t)
    {
        var joints = _joints ?? Capture();
        var stretch = 1f + bellPulse * MathF.Sin(bellRate * t);
        Owner.LocalScale = _baseScale * new Vector3(1f / stretch, stretch, 1f);
        for (var i = 0; i < joints.Length; i++)
        {
            for (var j = 0; j < joints[i].Length; j++)
            {
                var phase = t - boneLag * j - chainLag * i;
                var sway = (j + 1) * amplitude / joints[i].Length;
                joints[i][j].Pose(Rotations.Euler(MathF.Sin(phase) * sway, 0f, CrossSway * sway * MathF.Cos(CrossRate * phase)));
            }
        }
    }

    protected override void OnCreate()
    {
        _phase = RigPhase.Of(Owner) * 2f * MathF.Tau;
        Capture();
    }

    protected override void OnLateFrame(float dt)
    {
        if (dt > 0f)
            ApplyPose(Clock.Phase(speed, Loop) + _phase);
    }

    private Joint[][] Capture()
    {
        _baseScale = Owner.LocalScale;
        return _joints = [.. chains.Select(chain => Joint.Of(chain?.bones ?? []))];
    }

    /// <summary>One tentacle's bones, from the root to the tip.</summary>
    [Authored]
    public sealed class Chain
    {
        public SceneObject?[] bones = [];
    }
}
