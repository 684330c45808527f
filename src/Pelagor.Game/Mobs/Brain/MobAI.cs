using Pelagor.Boat;
using Pelagor.Core;
using Pelagor.Mobs.Attacks;

namespace Pelagor.Mobs;

/// <summary>
/// One live creature. Its object lives many lives through the pool: each begins afresh in <see cref="OnPoolSpawned"/>, and
/// whoever takes it out then places it with <see cref="Init"/>.
/// The object needs a <see cref="Body"/>, a <see cref="Health"/> and a trigger collider.
/// </summary>
public sealed partial class MobAI : Component, IPoolable, ITriggerListener
{
    /// <summary>Farther from the boat than this, a creature neither attacks nor avoids rock.</summary>
    private const float FullSimulationRange = 60f;

    private const float RangeCheckInterval = 0.5f;
    private const float LeastMultiplier = 0.1f;

    /// <summary>How much a placeholder grows for each whole step of the multiplier.</summary>
    private const float PlaceholderGrowth = 0.15f;

    /// <summary>Null only on a template and until <see cref="Init"/>.</summary>
    public MobDefinition? definition;

    public Renderer? visual;

    private readonly List<Collider> _allColliders = [];
    private Body _body = null!;
    private FactionMember _faction = null!;
    private CombatStatusEffects _statusEffects = null!;
    private MobPresentation _presentation = null!;
    private MobVisualVariants? _variants;
    private SceneObject? _player;
    private float _multiplier = 1f;
    private bool _speciesApplied;
    private bool _dying;
    private bool _farFromPlayer;
    private float _lodTimer;

    /// <summary>Every enabled creature, the dying ones too, in order of enabling.</summary>
    public static List<MobAI> Active { get; } = [];

    public MobDefinition? Definition => definition;

    public Health Life { get; private set; } = null!;

    /// <summary>Goes up with every life of the object; see <see cref="MobHandle"/>.</summary>
    public uint ActivationVersion { get; private set; }

    public Vector3 HomeCenter { get; private set; }

    public IReadOnlyList<Collider> AllColliders => _allColliders;

    /// <summary>For code that only runs once the species is known.</summary>
    private MobDefinition Species => definition!;

    /// <summary>Includes a move that is already ordered, so that two moves between steps add up.</summary>
    private Vector3 BodyPosition => _body.Destination;

    /// <summary>Takes a creature from the pool and gives it its species and its home.</summary>
    public static MobAI Spawn(MobAI template, MobDefinition species, Vector3 position, float multiplier = 1f, Rect? wanderArea = null)
    {
        var mob = RuntimePool.Spawn(template, position, Quaternion.Identity)!;
        mob.Init(species, multiplier, wanderArea);
        return mob;
    }

    /// <param name="multiplier">The sector's difficulty: it scales health, damage and gold.</param>
    public void Init(MobDefinition species, float multiplier, Rect? wanderArea = null)
    {
        definition = species;
        _multiplier = MathF.Max(LeastMultiplier, multiplier);
        _wanderArea = wanderArea;
        HomeCenter = Owner.Position;
        _body.Teleport(Owner.Position);
        ChooseCourse();
        ApplyDefinition();
    }

    public void SetHomeCenter(Vector3 center) => HomeCenter = center.Flat;

    public void ApplyDefinition()
    {
        if (definition is null)
            return;

        _speciesApplied = true;
        Life.SetMax(Maths.Round(_multiplier * definition.maxHealth), refill: true);
        _faction.Configure(definition.faction, HostileTargets);
        visual = _variants?.ActiveRenderer ?? visual;
        if (definition.template is null && visual is not null)
        {
            visual.Owner.LocalScale = definition.visualScale * (1f + (_multiplier - 1f) * PlaceholderGrowth);
            visual.Material = RuntimeMaterials.Get(definition.color);
        }

        _attackRuntime = SupportsContactAttack() && definition.contactDamage > 0
            ? definition.attackPattern?.CreateRuntime() ?? ContactAttackPattern.CreateFallbackRuntime()
            : null;
        _presentation.Configure(definition, visual);
        Owner.Name = "Mob_" + definition.displayName;
    }

    /// <summary>True without a boat, too.</summary>
    public bool WithinRange(float range) =>
        _player is null || Vector2.DistanceSquared(_player.Position.XY, Owner.Position.XY) <= range * range;

    public void ReleaseSelf() => RuntimePool.Release(Owner);

    protected override void OnCreate()
    {
        _body = Owner.Require<Body>();
        (_body.isKinematic, _body.isInterpolated) = (true, true);
        Life = Owner.Require<Health>();
        ListenToHealth();
        _faction = Owner.GetOrAdd<FactionMember>();
        _statusEffects = Owner.GetOrAdd<CombatStatusEffects>();
        _presentation = Owner.GetOrAdd<MobPresentation>();
        _telegraph = Owner.GetOrAdd<MobAttackTelegraph>();
        _variants = Owner.Get<MobVisualVariants>();
        _muzzle = Owner.FindDown<MobMuzzleGlow>(includeInactive: true);
        Owner.FindAllDown(_allColliders, includeInactive: true);

        // Only the boat is ever a target, so a creature need not hear of another.
        foreach (var collider in _allColliders)
            collider.IsInCrowd = true;
        _attackContext = new MobAttackContext(this);
        _navigator = new MobObstacleNavigator(_body);
        HomeCenter = Owner.Position;
        _orbitSign = Chance.Sign();
        _seagullPhase = Chance.Range(0f, MathF.Tau);
    }

    protected override void OnEnable()
    {
        ActivationVersion++;
        Active.Add(this);
    }

    protected override void OnStart()
    {
        // Applying the species a second time would heal a hit taken in the creature's first frame.
        if (!_speciesApplied)
            ApplyDefinition();

        // A creature that was put in the scene as it stands had no placement to choose its course.
        _player = Scene.Find<BoatController>()?.Owner;
        ChooseCourse();
    }

    protected override void OnStep(float dt)
    {
        if (definition is null || _dying || _statusEffects.IsStunned)
            return;

        _fleeTimer -= dt;
        _lodTimer -= dt;
        if (_lodTimer <= 0f)
        {
            _lodTimer = RangeCheckInterval;
            _farFromPlayer = !WithinRange(FullSimulationRange);
        }

        if (_farFromPlayer)
            _currentAttackTarget = default;
        else if (TickAttack(dt))
            return;

        MoveByBehaviour();
    }

    protected override void OnDisable() => Active.Remove(this);

    protected override void OnDestroy() => StopListeningToHealth();
}
