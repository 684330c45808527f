/*
 * Turns the boat's aim into shots, frame by frame. Each frame settles the direction, turns the
 * turret and runs two timers down; then a burst goes on, or a new volley starts once there is an
 * aim and the cooldown is spent. A volley is a fan forward plus, if the cards ask for it, one
 * backward, and each shot is spawned from a pool and rolls its own critical. ApplyProfile replaces
 * the gun's numbers, while CardFireRateMultiplier is kept apart and read when the cooldown is set.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Gear;

namespace Pelagor.Boat;

/// <summary>The boat's gun. It has no trigger: it fires whenever it has an aim and has cooled down.</summary>
public sealed partial class GunController : Component
{
    private const float ShortestInterval = 0.05f;

    public Projectile? projectileTemplate;

    /// <summary>Where shots start on a boat without a turret.</summary>
    public SceneObject? firePoint;

    public float fireInterval = 0.45f;
    public float projectileSpeed = 20f;

    /// <summary>How far the gun looks for targets, and how far its shots fly.</summary>
    public float fireRadius = 16f;

    public int damage = 10;

    /// <summary>How far from the boat shots start when it has neither turret nor fire point.</summary>
    public float muzzleOffset = 2.2f;

    public bool autoAim = true;

    private WeaponCardProfile _cards;
    private float _cooldown;
    private int _pellets = 1;
    private float _spreadDegrees;
    private int _burstCount = 1;
    private float _burstInterval = 0.09f;
    private float _projectileScale = 1f;
    /// <summary>
    /// Volleys still owed after the first of a burst.
    /// </summary>
    private int _burstLeft;
    private float _burstTimer;

    public float FireInterval { get => fireInterval; set => fireInterval = MathF.Max(ShortestInterval, value); }

    public int Damage { get => damage; set => damage = Math.Max(1, value); }

    public float ProjectileSpeed { get => projectileSpeed; set => projectileSpeed = MathF.Max(1f, value); }

    public GunFireMode FireMode { get; private set; }

    public float FireRadius => fireRadius;

    public Projectile? ProjectileTemplate => projectileTemplate;

    public float CriticalChance { get; private set; }

    public float CriticalDamageMultiplier { get; private set; } = 1f;

    public float CardFireRateMultiplier { get; set; } = 1f;

    /// <summary>Cancels a burst, but lets the cooldown run on.</summary>
    public void ApplyProfile(in GunProfile profile)
    {
        Damage = profile.Damage;
        // A rate of 4 gives 0.25 s. Rates under 0.1, zero included, give 10 s, and the setter
        // holds rates above 20 at 0.05 s.
        FireInterval = 1f / MathF.Max(0.1f, profile.FireRate);
        ProjectileSpeed = profile.ProjectileSpeed;
        FireMode = profile.Mode;
        CriticalChance = Maths.Clamp01(profile.CriticalChance);
        CriticalDamageMultiplier = MathF.Max(1f, profile.CriticalDamageMultiplier);
        _pellets = Math.Max(1, profile.Pellets);
        _spreadDegrees = MathF.Max(0f, profile.SpreadDegrees);
        _burstCount = Math.Max(1, profile.BurstCount);
        _burstInterval = MathF.Max(0.02f, profile.BurstInterval);
        _projectileScale = MathF.Max(0.2f, profile.ProjectileScale);
        _cards = profile.Cards;
        _burstLeft = 0;
    }

    protected override void OnStart() => AimReticle.Create(this);

    protected override void OnFrame(float dt)
    {
        UpdateAim();
        UpdateTurret(dt);
        // Both timers run on while weapons are disabled, so the gun can fire as soon as they are
        // allowed again.
        _cooldown -= dt;
        _burstTimer -= dt;
        if (CombatLock.WeaponsDisabled || projectileTemplate is null)
            return;

        // A started burst needs no aim: the rest of it follows CurrentDirection even after the
        // target is gone.
        if (_burstLeft > 0)
            ContinueBurst(projectileTemplate);
        else if (_cooldown <= 0f && HasAim)
            OpenFire(projectileTemplate);
    }

    protected override void OnDisable()
    {
        _lock.Release();
        HasAim = false;
    }

    private void OpenFire(Projectile template)
    {
        // Set afresh, not added to, so a long wait saves up no shots. The multiplier acts after
        // the floor on the interval: 0.45 s at 2 becomes 0.225 s.
        _cooldown = fireInterval / MathF.Max(0.01f, CardFireRateMultiplier);
        _burstLeft = FireMode == GunFireMode.Burst ? _burstCount - 1 : 0;
        FireVolley(template);
    }

    private void ContinueBurst(Projectile template)
    {
        if (_burstTimer > 0f)
            return;

        _burstLeft--;
        FireVolley(template);
    }

    private void FireVolley(Projectile template)
    {
        _burstTimer = _burstInterval;
        FireFan(template, CurrentDirection, FireMode == GunFireMode.Shotgun ? _pellets : 1, _spreadDegrees, damageFraction: 1f);
        EmitRear(template);
    }

    private void EmitRear(Projectile template) =>
        FireFan(template, -CurrentDirection, _cards.rearCount, _cards.rearSpreadDegrees, _cards.rearDamageFraction);

    private void FireFan(Projectile template, Vector3 middle, int count, float spreadDegrees, float damageFraction)
    {
        // Spreads the shots evenly about the middle: 5 over 40 degrees turn by -20, -10, 0, 10 and
        // 20. A single shot skips the formula, which would divide zero by zero, and a count of 0
        // fires nothing.
        for (var i = 0; i < count; i++)
            Fire(template, count == 1 ? middle : middle.Turned(spreadDegrees * (i / (count - 1f) - 0.5f)), damageFraction);
    }

    private void Fire(Projectile template, Vector3 direction, float damageFraction)
    {
        var shot = RuntimePool.Spawn(template, MuzzlePosition(direction), Projectile.Along(direction));
        shot.Owner.LocalScale *= _projectileScale;

        var amount = Math.Max(1, Maths.Round(damage * damageFraction));
        var isCritical = CriticalChance > 0f && Chance.Roll(CriticalChance);
        // Worked out as a double and capped, because a large product would not fit an int.
        if (isCritical)
            amount = (int)Math.Min(int.MaxValue, Math.Round((double)amount * CriticalDamageMultiplier));

        shot.Launch(direction * projectileSpeed, amount, Owner.Root, fireRadius);
        if (isCritical)
            shot.MarkCritical();
        // The cards get the gun's base damage, not this shot's fraction or critical amount.
        shot.ConfigureCards(_cards, damage);
    }

    /// <summary>
    /// Only the last fallback uses the direction; otherwise rear shots leave from the same point as
    /// forward ones.
    /// </summary>
    private Vector3 MuzzlePosition(Vector3 direction) =>
        (_turret?.Muzzle ?? firePoint)?.Position.Flat ?? Owner.Root.Position + direction * muzzleOffset;
}
