using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>A creature's look in motion, on top of its model's own rig. No rule reads anything back from it.</summary>
public sealed partial class MobPresentation : Component
{
    /// <summary>Beyond this margin around the view nothing is animated.</summary>
    private const float AnimationMargin = 0.15f;

    // The puffer's breathing, and its swelling a second.
    private const float PuffRate = 2.1f;
    private const float PuffBreathWeight = 0.22f;
    private const float PuffInflateSpeed = 5.5f;
    private const float PuffDeflateSpeed = 0.62f;

    /// <summary>Radians after which a beat starts again: the tail's waves have come round by then too.</summary>
    private const float BeatLoop = TailWave.BeatsPerLoop * MathF.Tau;

    /// <summary>An object swings if its name contains one of these.</summary>
    private static readonly string[] SwingingNames = ["wing", "fin", "mouth", "rim"];

    private readonly List<MeshRenderer> _renderers = [];
    private (SceneObject Part, Quaternion RestRotation)[] _animatedParts = [];
    private MobDefinition? _definition;
    private SceneObject? _visualRoot;
    private Vector3 _baseLocalPosition;
    private Vector3 _baseLocalScale;
    private Quaternion _baseLocalRotation;
    private TailWave? _tailWave;
    private SkinnedRenderer? _puffSkin;
    private FishSwim? _swim;
    private IsopodWalk? _walk;
    private float _phase;
    private double _alarmUntil;
    private float _alarm;

    /// <summary>Runs at every spawn. What moves is the creature's direct child that holds the preferred renderer.</summary>
    public void Configure(MobDefinition definition, Renderer? preferredRenderer)
    {
        if (_definition is null)
            Survey();

        _definition = definition;
        _visualRoot = (preferredRenderer ?? _renderers.FirstOrDefault()) is { } renderer ? FindVisualRoot(Owner, renderer) : null;
        if (_visualRoot is { } root)
        {
            (_baseLocalPosition, _baseLocalRotation, _baseLocalScale) = (root.LocalPosition, root.LocalRotation, root.LocalScale);
            _tailWave ??= WavesTail(definition) ? TailWave.For(root) : null;
        }

        _phase = Chance.Range(0f, MathF.Tau);
        ResetPresentation();
    }

    public void SetHunting(bool hunting) => _swim?.SetHunting(hunting);

    /// <summary>Keeps a puffer inflated for that long.</summary>
    public void Alarm(float seconds)
    {
        if (seconds > 0f)
            _alarmUntil = Clock.Time + seconds;
    }

    /// <summary>
    /// At the start of each life, from the creature's own: a puffer that died puffed up comes back calm, and the rigs let go of
    /// the last life's hunt and gait.
    /// </summary>
    public void BeginLife()
    {
        (_alarm, _alarmUntil) = (0f, double.NegativeInfinity);
        _puffSkin?.ShapeWeight = 0f;
        _swim?.StartAfresh();
        _walk?.StartAfresh();
        ResetPresentation();
    }

    public void EndLife() => ResetPresentation();

    internal static SceneObject FindVisualRoot(SceneObject creature, Renderer renderer)
    {
        var root = renderer.Owner;
        while (root.Parent is { } parent && parent != creature && root != creature)
            root = parent;
        return root;
    }

    protected override void OnLateFrame(float dt)
    {
        if (_definition is null || _visualRoot is not { } root || !ShouldAnimate())
            return;

        Jolt(root, dt);
        switch (_definition)
        {
            case { behaviour: MobBehaviour.Jellyfish }:
                break;
            case { behaviour: MobBehaviour.Seagull }:
                AnimateParts(Beat(7f), degrees: 28f);
                BobRotation(root, Beat(2.2f), degrees: 2f);
                break;
            case { behaviour: MobBehaviour.Aggressive, isBottomDweller: true }:
                if (_walk is null)
                    Scuttle(root, Beat(5f));
                break;
            default:
                Swim(root, Beat(MathF.Max(0.55f * _definition.moveSpeed, 0.5f)));
                if (_definition.behaviour == MobBehaviour.Turtle)
                    PuffBody(Beat(PuffRate), dt);
                break;
        }
    }

    protected override void OnDestroy() => _tailWave?.Release();

    private static bool WavesTail(MobDefinition species) => species
        is { behaviour: MobBehaviour.Aggressive, isBottomDweller: false }
        or { behaviour: MobBehaviour.SchoolFish or MobBehaviour.Turtle or MobBehaviour.GoldenFish };

    /// <summary>The angle of a beat of that many radians a second, from the creature's own start.</summary>
    private float Beat(float rate) => Clock.Phase(rate, BeatLoop) + _phase * rate;

    private bool ShouldAnimate() => !_dying && ScreenView.Contains(Owner.Position, AnimationMargin);

    /// <summary>Once for the object, while its model is still at rest: a rig leaves its bones wherever a life ended.</summary>
    private void Survey()
    {
        Owner.FindAllDown(_renderers, includeInactive: true);
        _swim = Owner.FindDown<FishSwim>(includeInactive: true);
        _walk = Owner.FindDown<IsopodWalk>(includeInactive: true);
        _puffSkin = _renderers.OfType<SkinnedRenderer>().FirstOrDefault(skin => skin.Mesh?.BlendShape is not null);
        CacheAnimatedParts();
        EnsureFeedbackObjects();
    }

    private void CacheAnimatedParts()
    {
        _animatedParts =
        [
            .. Owner.Subtree().Skip(1)
                .Where(part => SwingingNames.Any(name => part.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
                .Select(part => (part, part.LocalRotation)),
        ];
    }

    private void ResetPresentation()
    {
        StopRoutines();
        _dying = false;
        _hitTime = 0f;
        ClearFlash();
        if (_visualRoot is { } root)
            (root.LocalPosition, root.LocalRotation, root.LocalScale) = (_baseLocalPosition, _baseLocalRotation, _baseLocalScale);
        foreach (var (part, rest) in _animatedParts)
            part.LocalRotation = rest;
        _tailWave?.Straighten();
    }

    private void Swim(SceneObject root, float beat)
    {
        AnimateParts(beat, degrees: 13f);
        BobRotation(root, beat, degrees: 3.5f);
        _tailWave?.Wave(beat);
    }

    private void Scuttle(SceneObject root, float beat)
    {
        const float WidthPulse = 0.035f;

        AnimateParts(beat, degrees: 16f);
        root.LocalScale = _baseLocalScale with { X = _baseLocalScale.X * (1f + WidthPulse * MathF.Sin(beat)) };
    }

    /// <summary>Neighbouring parts beat against each other.</summary>
    private void AnimateParts(float beat, float degrees)
    {
        for (var i = 0; i < _animatedParts.Length; i++)
        {
            var (part, rest) = _animatedParts[i];
            part.LocalRotation = rest * Rotations.AboutZ((i % 2 == 0 ? degrees : -degrees) * MathF.Sin(beat + i));
        }
    }

    private void BobRotation(SceneObject root, float beat, float degrees) =>
        root.LocalRotation = _baseLocalRotation * Rotations.AboutZ(degrees * MathF.Sin(beat));

    private void PuffBody(float beat, float dt)
    {
        var goal = Clock.Time < _alarmUntil ? 1f : 0f;
        _alarm = Maths.Approach(_alarm, goal, dt * (_alarm < goal ? PuffInflateSpeed : PuffDeflateSpeed));
        var breath = (MathF.Sin(beat) + 1f) * 0.5f * (1f - 0.75f * _alarm);
        _puffSkin?.ShapeWeight = Maths.Clamp01(_alarm + breath * PuffBreathWeight);
    }
}
