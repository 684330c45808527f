using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>Flaps a sea bird's wings in spells of whole beats, broken by glides.</summary>
public sealed class GullFlight : Component
{
    private const float ScreenMargin = 0.15f;
    private const float StartGlidingChance = 0.3f;
    private const float GlideBlendSeconds = 0.35f;
    private const float GlideSlowdown = 0.85f;

    /// <summary>A flapping spell may end only this early in a beat.</summary>
    private const float BeatStart = 0.08f;

    public SceneObject? body;

    /// <summary>The inner wing bones.</summary>
    public SceneObject?[] arms = [];

    /// <summary>The outer wing bones, in the order of <see cref="arms"/>.</summary>
    public SceneObject?[] hands = [];

    /// <summary>For each arm, +1 if it reaches towards +z and -1 if towards -z.</summary>
    public int[] sides = [];

    /// <summary>For each arm, the direction in which it was modelled. None means straight up.</summary>
    public Vector3[] restAxes = [];

    public float beatsPerSecond = 2.4f;

    /// <summary>Degrees below level at the bottom of a beat.</summary>
    public float downBeyond = 50f;

    /// <summary>Degrees above the modelled wing at the top of a beat.</summary>
    public float upBeyond = 30f;

    /// <summary>The share of a beat that the downstroke takes.</summary>
    public float downShare = 0.42f;

    /// <summary>In beats.</summary>
    public float handLag = 0.12f;

    /// <summary>The share of the arm's lagged motion that the hand adds.</summary>
    public float handFollow = 0.35f;

    /// <summary>Degrees above level at which a gliding wing is held.</summary>
    public float glideRaise = 12f;

    /// <summary>The least and the most beats in a flapping spell.</summary>
    public Vector2 flapBeats = new(4f, 7f);

    /// <summary>The shortest and the longest glide.</summary>
    public Vector2 glideSeconds = new(1.2f, 2.6f);

    /// <summary>Rise and fall of the body for each unit of the wings' reach.</summary>
    public float bodyBob = 0.02f;

    private Joint[]? _arms;
    private Joint[] _hands = [];
    private Vector3 _bodyRest;
    private float _reach;
    private float _phase;
    private float _glide;
    private bool _gliding;
    private float _stateLeft;

    public float CycleSeconds => 1f / MathF.Max(beatsPerSecond, 0.05f);

    public void SetRig(SceneObject bodyBone, SceneObject?[] armBones, SceneObject?[] handBones, int[] wingSides, Vector3[] axes) =>
        (body, arms, hands, sides, restAxes, _arms) = (bodyBone, armBones, handBones, wingSides, axes, null);

    /// <summary>Poses the bird at a point of a wing beat.</summary>
    public void ApplyPose(float cyclePoint) => Pose(cyclePoint, 0f);

    /// <summary>Degrees by which a wing that was modelled <paramref name="rest"/> degrees above level is lowered.</summary>
    public float Lowering(float phase, float rest)
    {
        var depth = 0.5f - 0.5f * MathF.Cos(EvenedBeat(phase) * MathF.Tau);
        return (upBeyond + downBeyond + rest) * depth - upBeyond;
    }

    protected override void OnCreate()
    {
        if (body is null || arms.Length == 0)
        {
            Enabled = false;
            return;
        }

        CacheRest();
        _phase = Chance.Next();
        _gliding = Chance.Roll(StartGlidingChance);
        _glide = _gliding ? 1f : 0f;
        _stateLeft = NextStateLength();
    }

    protected override void OnLateFrame(float dt)
    {
        if (dt <= 0f || !ScreenView.Contains(Owner.Position, ScreenMargin))
            return;

        _stateLeft -= dt;
        if (_stateLeft <= 0f && (_gliding || Frac(_phase) < BeatStart))
        {
            _gliding = !_gliding;
            _stateLeft = NextStateLength();
        }

        _glide = Maths.Approach(_glide, _gliding ? 1f : 0f, dt / GlideBlendSeconds);
        _phase = Frac(_phase + dt * beatsPerSecond * (1f - GlideSlowdown * _glide));
        Pose(_phase, _glide);
    }

    private static float Frac(float value) => value - MathF.Floor(value);

    /// <summary>The point of the beat, stretched so that the downstroke ends at one half.</summary>
    private float EvenedBeat(float phase)
    {
        var point = Frac(phase);
        return point < downShare ? 0.5f * point / downShare : 0.5f + 0.5f * (point - downShare) / (1f - downShare);
    }

    private float NextStateLength() =>
        _gliding ? Chance.Range(glideSeconds.X, glideSeconds.Y) : MathF.Round(Chance.Range(flapBeats.X, flapBeats.Y)) * CycleSeconds;

    private Joint[] CacheRest()
    {
        _hands = Joint.Of(hands);
        _bodyRest = body?.LocalPosition ?? default;
        _reach = 2f * hands.Select(hand => hand?.LocalPosition.Length() ?? 0f).DefaultIfEmpty().Max();
        return _arms = Joint.Of(arms);
    }

    private void Pose(float phase, float glide)
    {
        var joints = _arms ?? CacheRest();
        for (var i = 0; i < joints.Length; i++)
        {
            var rest = RestElevation(i);
            var side = i < sides.Length ? sides[i] : 1;
            var lowering = Lowering(phase, rest);
            joints[i].Pose(Vector3.UnitX, Maths.Lerp(lowering, rest - glideRaise, glide) * side);
            if (i < _hands.Length)
                _hands[i].Pose(Vector3.UnitX, (1f - glide) * (Lowering(phase - handLag, rest) - lowering) * handFollow * side);
        }

        body?.LocalPosition = _bodyRest + Vector3.UnitY * ((1f - glide) * Joint.Wave(EvenedBeat(phase)) * bodyBob * _reach);
    }

    private float RestElevation(int arm)
    {
        var axis = arm < restAxes.Length && restAxes[arm] != Vector3.Zero ? restAxes[arm] : Vector3.UnitY;
        return MathF.Atan2(axis.Y, MathF.Abs(axis.Z)) * Maths.RadToDeg;
    }
}
