using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>
/// A checkpoint boss. Its object sleeps, inactive, until <see cref="Activate"/>; then it fights inside its arena until it dies.
/// The object needs a <see cref="Body"/>, a <see cref="Core.Health"/> and a trigger sphere.
/// </summary>
public sealed partial class BossController : Component, ITriggerListener
{
    /// <summary>Seconds for which the dead boss is still seen.</summary>
    private const float RemovalDelay = 0.5f;

    /// <summary>A blast this many times its own size covers its going.</summary>
    private const float DeathBlastRadii = 2.2f;

    private static readonly Color DeathBlastColor = new(1f, 0.45f, 0.2f);
    private static readonly List<BossController> Awake = [];

    public BossDefinition definition = new();
    public Projectile? projectileTemplate;
    public MobAI? minionTemplate;

    /// <summary>Of the round arena that a boss has until it is given a rectangle.</summary>
    public float arenaRadius = 20f;

    /// <summary>The share of its health that it regains in a second while the boat is docked.</summary>
    public float regenPerSecondAtBase = 0.05f;

    private Body _body = null!;
    private CombatStatusEffects _statusEffects = null!;
    private MegalodonBossBrain? _megalodonBrain;
    private SceneObject? _player;
    private float _multiplier = 1f;
    private float _contactTimer;
    private float _regenAccumulator;

    /// <summary>The bosses that have woken and not died, in order of waking.</summary>
    public static IReadOnlyList<BossController> ActiveBosses => Awake;

    /// <summary>Its values mean nothing before the boss has woken.</summary>
    public Health Health => field ??= Owner.Require<Health>();

    public BossDefinition Definition => definition;

    public bool IsActivated { get; private set; }

    public Vector3 Position => IsRunning ? _body.Position : Owner.Position;

    public Vector3 PlayerPosition => _player?.Position ?? Position;

    public bool InPhaseTwo => Health.Current <= definition.phaseTwoHealth * Health.Max;

    /// <summary>A dead boss lingers for a moment, but does nothing more.</summary>
    private bool IsFighting => IsActivated && !Health.IsDead;

    private bool CanAct => IsFighting && !_statusEffects.IsStunned;

    public void Configure(float multiplier) => _multiplier = MathF.Max(multiplier, 0.1f);

    public void Activate()
    {
        if (IsActivated)
            return;

        IsActivated = true;
        Owner.Active = true;
        Health.SetMax(Maths.Round(_multiplier * definition.maxHealth), refill: true);
        Health.Died += OnDied;
        GameEvents.PlayerDied += OnPlayerDied;
        Awake.Add(this);
        ClearArena();
        _fireTimer = definition.fireInterval;
        if (definition.archetype == BossArchetype.Megalodon)
            _megalodonBrain = new MegalodonBossBrain(this, definition);

        GameEvents.RaiseBossActivated(this);
        GameEvents.RaiseAnnounce(GameLanguage.Format("boss.awakened", "Босс пробудился: {0}!", definition.LocalizedName));
    }

    public void OnOverlapping(Collider other)
    {
        if (!CanAct || _contactTimer > 0f || other.Owner.FindUp<BoatController>()?.Owner.Get<Health>() is not { IsDead: false } boat)
            return;

        var factor = _megalodonBrain?.ContactDamageMultiplier ?? 1f;
        _contactTimer = definition.contactCooldown;
        boat.TakeDamage(new DamagePacket(
            Math.Max(1, Maths.Round(factor * (_multiplier * definition.contactDamage))), definition.contactDamageType, Position,
            definition.contactStatusEffect, fromPlayer: false, definition.contactArmorPenetration, DamageOrigin.General, Health));
    }

    protected override void OnCreate()
    {
        _body = Owner.Require<Body>();
        (_body.isKinematic, _body.usesGravity, _body.isInterpolated) = (true, false, true);
        Health.DamagePacketInterceptor = InterceptDamagePacket;
        _statusEffects = Owner.GetOrAdd<CombatStatusEffects>();
        Owner.GetOrAdd<FactionMember>().Configure(CombatFaction.Boss, CombatFactionMask.Player);
        _anchor = Owner.Position;
        if (definition.visualTemplate is { } model)
            ReplaceLook(model);
    }

    protected override void OnFrame(float dt)
    {
        if (!CanAct)
            return;
        if (_player is null)
        {
            _player = Scene.Find<BoatController>()?.Owner;
            return;
        }

        Regenerate(dt);
        if (_megalodonBrain is not null)
            _megalodonBrain.Tick(dt);
        else
            TickVolleys(dt);
    }

    protected override void OnStep(float dt)
    {
        if (!CanAct || _player is null)
            return;

        _contactTimer -= dt;
        if (_megalodonBrain is not null)
            _megalodonBrain.FixedTick(dt);
        else
            KeepRange(dt);
    }

    protected override void OnLateFrame(float dt)
    {
        if (IsFighting && _megalodonBrain is null)
            CheckSummons();
    }

    protected override void OnDestroy()
    {
        GameEvents.PlayerDied -= OnPlayerDied;
        Health.Died -= OnDied;
        Awake.Remove(this);
        if (Health.DamagePacketInterceptor == InterceptDamagePacket)
            Health.DamagePacketInterceptor = null;
    }

    private void ReplaceLook(SceneObject model)
    {
        foreach (var renderer in Owner.FindAllDown<Renderer>(includeInactive: true))
            renderer.Enabled = false;

        var look = model.Copy(Owner);
        look.Name = "BossVisual";
        (look.LocalPosition, look.LocalRotation, look.LocalScale) = (Vector3.Zero, Quaternion.Identity, definition.visualScale);
        foreach (var collider in Owner.FindAllDown<Collider>(includeInactive: true))
            collider.Enabled &= collider.Owner == Owner;
        Owner.Get<SphereCollider>()?.Radius = definition.colliderRadius;
    }

    private DamagePacket InterceptDamagePacket(DamagePacket packet) => definition.resistances.Soften(packet);

    /// <summary>Resting at a base does not pay: the boss rests too.</summary>
    private void Regenerate(float dt)
    {
        if (!BaseStation.PlayerAtBase || Health.Current >= Health.Max)
            return;

        _regenAccumulator += regenPerSecondAtBase * Health.Max * dt;
        var whole = Maths.Floor(_regenAccumulator);
        _regenAccumulator -= whole;
        Health.Heal(whole);
    }

    private void OnPlayerDied()
    {
        if (!IsFighting)
            return;

        Health.RestoreFull();
        _summonsDone = 0;
        ClearMinions();
        _megalodonBrain?.Reset();
        _body.Teleport(Anchor);
    }

    private void OnDied(Health health)
    {
        // The reward, the time of the defeat and the quests that it completes go to disk together.
        using (SaveScheduler.Exchange())
        {
            var gold = Maths.Round(_multiplier * definition.rewardGold);
            PlayerWallet.Instance?.AddBankedGold(gold);
            PlayerWallet.Instance?.AddEmeralds(definition.rewardEmeralds);
            GameEvents.RaiseAnnounce(GameLanguage.Format(
                "defeated.gold.emeralds", "{0} повержен! +{1} золота, +{2} изумр.", definition.LocalizedName, gold, definition.rewardEmeralds));
            GameEvents.RaiseBossDefeated(this);
        }

        Awake.Remove(this);
        ClearMinions();
        Run(Vanish());
    }

    private IEnumerable<Wait> Vanish()
    {
        yield return Wait.Seconds(RemovalDelay);
        Explosion.Play(Position, DeathBlastRadii * definition.colliderRadius, DeathBlastColor);
        Owner.Destroy();
    }
}
