/*
 * Carries upgrade levels and equipped cards over to the boat's gun, speed, hull, regeneration and
 * gold capacity. OnCreate subscribes to card and progression changes; OnStart then finds the boat
 * and applies the numbers once with a refill. Later changes arrive through Refresh, which asks for
 * no refill. OnFrame heals at the rate that the last successful ApplyAll stored.
 */
using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Progression;

namespace Pelagor.Gear;

/// <summary>Turns the upgrade levels and the equipped cards into the boat's real numbers, and regenerates its hull.</summary>
public sealed class GearSystem : Component
{
    // The hull's own spikes; see HullContactDamage.
    public const int SpikeDamage = 0;
    public const float SpikeInterval = 0.8f;

    private BoatController? _boat;
    private GunController? _gun;
    private Health? _health;
    private CardRuntime? _cards;
    private float _regenPerSecond;
    /// <summary>
    /// Regeneration passes through this on its way to Heal; it is reset while the hull is full, so
    /// nothing gathered then counts towards the next wound.
    /// </summary>
    private PointCarry _regenAccumulator;

    /// <summary>Raised whenever the numbers have been applied.</summary>
    public event Action? Changed;

    public static GearSystem? Instance { get; private set; }

    public bool ShieldEquipped => Shield is not null;

    public bool ShieldReady => ShieldCharges > 0;

    public int ShieldCharges => Shield?.Charges ?? 0;

    /// <summary>From 0 to 1 as spent shields recharge; 1 while any is left.</summary>
    public float ShieldProgress => ShieldReady ? 1f : Shield is { Period: > 0f } shield ? shield.Elapsed / shield.Period : 0f;

    /// <summary>
    /// Null before OnStart has found the cards and whenever the Barrier effect is absent; the
    /// shield properties then read as false or zero.
    /// </summary>
    private BarrierRecharge? Shield => _cards is not null && _cards.Has(CardEffect.Barrier) ? _cards.Barrier : null;

    public void Refresh() => ApplyAll(refillHealth: false);

    /// <summary>Without sound levels it does nothing, and the boat keeps the numbers it has.</summary>
    public void ApplyAll(bool refillHealth)
    {
        // The checks come before the first write, so a refused call leaves no half-applied set and
        // does not raise Changed.
        var stats = CategoryProgression.Stats;
        if (_boat is null || !stats.IsRepresentable || CategoryProgressionConfig.Instance is not { } config)
            return;

        _gun?.ApplyProfile(GunProfileFor(stats, config, WeaponCardProfile.FromInventory()));
        // A wanted speed of 12 on a boat with a maxSpeed of 8 gives a multiplier of 1.5. The guard
        // keeps a zero or tiny maxSpeed from becoming the divisor.
        if (_boat.maxSpeed > 0.01f)
            _boat.SpeedMultiplier = stats.moveSpeed / _boat.maxSpeed;
        _health?.SetMax(stats.health, refillHealth);
        _regenPerSecond = stats.regeneration;
        PlayerWallet.Instance?.SetGoldCapacity(stats.cargo);
        Changed?.Invoke();
    }

    protected override void OnCreate()
    {
        Instance = this;
        // These events are static, so OnDestroy must drop both handlers, or they would go on
        // calling a destroyed component.
        CardInventory.Changed += Refresh;
        CategoryProgression.Changed += Refresh;
    }

    protected override void OnStart()
    {
        _boat = Scene.Find<BoatController>();
        if (_boat is null)
            return;

        _gun = _boat.Owner.Get<GunController>();
        _health = _boat.Owner.Get<Health>();
        _cards = _health?.Owner.GetOrAdd<CardRuntime>();
        // Zero damage per second makes EngineWake return at the start of its frame, whatever the
        // radius.
        _boat.Owner.Get<EngineWake>()?.Configure(damagePerSecond: 0f, radius: 0.2f, offset: 0f);
        ApplyAll(refillHealth: true);
    }

    protected override void OnFrame(float dt)
    {
        if (_health is not { IsDead: false })
            return;

        if (_health.Current < _health.Max)
            _health.Heal(_regenAccumulator.Add(_regenPerSecond * dt));
        else
            _regenAccumulator = default;
    }

    protected override void OnDestroy()
    {
        CardInventory.Changed -= Refresh;
        CategoryProgression.Changed -= Refresh;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Pellets and spread come from the cards, projectile speed and the critical multiplier from
    /// the config. More than one pellet makes the gun a shotgun.
    /// </summary>
    private static GunProfile GunProfileFor(CategoryStats stats, CategoryProgressionConfig config, in WeaponCardProfile cards) => new()
    {
        // The pellets' share of the damage is already in the stats.
        Damage = stats.damage,
        FireRate = stats.fireRate,
        ProjectileSpeed = config.projectileSpeed,
        Mode = cards.pellets > 1 ? GunFireMode.Shotgun : GunFireMode.Single,
        Pellets = cards.pellets,
        SpreadDegrees = cards.spreadDegrees,
        BurstCount = 1,
        ProjectileScale = 1f,
        CriticalChance = stats.criticalChance,
        CriticalDamageMultiplier = config.criticalDamageMultiplier,
        Cards = cards,
    };
}
