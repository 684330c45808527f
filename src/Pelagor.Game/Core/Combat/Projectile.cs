using Pelagor.Boat;
using Pelagor.Cards;

namespace Pelagor.Core;

/// <summary>
/// A pooled shot of the boat, a creature or a boss. It hurts the first living thing it touches outside its shooter, whatever the
/// faction. Its template needs a body and a trigger, and flies along its +y.
/// </summary>
public sealed class Projectile : Component, IPoolable, ITriggerListener
{
    private static readonly Color CriticalColor = new(1f, 0.78f, 0.25f);

    public float lifetime = 3f;

    /// <summary>The share of the screen beyond its edge at which a flying shot is given up.</summary>
    public float offscreenMargin = 0.02f;

    private readonly HashSet<Health> _hitTargets = [];
    private DamagePacket _hit;
    private SceneObject? _ownerRoot;
    private Vector3 _launchPosition;
    private float _maxTravelDistance;
    private float _remainingLifetime;
    private bool _allowOffscreenDamage;
    private bool _boatOnly;
    private bool _critical;
    private WeaponCardProfile _cards;
    private int _weaponDamage;

    public Body Body => field ??= Owner.Require<Body>();

    private Health? Shooter => _ownerRoot is { IsAlive: true } ? _hit.source : null;

    /// <summary>The rotation of a shot that flies in a direction.</summary>
    public static Quaternion Along(Vector3 direction) => Rotations.AboutZ(direction.Degrees - 90f);

    /// <summary>Arms a shot that has just been taken from the pool. A <paramref name="maxTravelDistance"/> of 0 is no limit.</summary>
    public void Launch(
        Vector3 velocity,
        int damage,
        SceneObject? ownerRoot,
        float maxTravelDistance = 0f,
        bool allowOffscreenDamage = false,
        DamageType damageType = DamageType.Physical,
        float armorPenetration = 0f,
        StatusEffectSpec statusEffect = default,
        bool boatOnly = false)
    {
        Disarm();
        var fromPlayer = ownerRoot?.Get<BoatController>() is not null;
        _hit = new DamagePacket(
            damage, damageType, null, statusEffect, fromPlayer, armorPenetration, DamageOrigin.Projectile, ownerRoot?.Get<Health>());
        _ownerRoot = ownerRoot;
        _launchPosition = Owner.Position;
        _maxTravelDistance = MathF.Max(0f, maxTravelDistance);
        _allowOffscreenDamage = allowOffscreenDamage;
        _boatOnly = boatOnly;
        Body.usesGravity = false;
        Body.Velocity = velocity;
    }

    public void MarkCritical() => _critical = true;

    /// <summary>Call it after <see cref="Launch"/>, which clears the cards. Their damage is a share of the weapon's.</summary>
    public void ConfigureCards(in WeaponCardProfile cards, int weaponDamage) => (_cards, _weaponDamage) = (cards, weaponDamage);

    public void Release() => RuntimePool.Release(Owner);

    public void OnPoolSpawned() => Disarm();

    public void OnPoolDespawned()
    {
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        Disarm();
    }

    public void OnOverlapBegan(Collider other)
    {
        // A shot that met two things in one step is already parked when it hears of the second.
        if (!IsRunning || other.Owner.Root == _ownerRoot)
            return;

        if (IsOutsideAllowedArea(margin: 0f))
            Release();
        else if (other.Owner.FindUp<Health>() is { } target)
            Touch(target);
        else if (!other.IsTrigger)
            Release();
    }

    protected override void OnFrame(float dt)
    {
        Steer(dt);
        _remainingLifetime -= dt;
        if (_remainingLifetime <= 0f || IsOutsideAllowedArea(offscreenMargin))
            Release();
    }

    private void Disarm()
    {
        _hitTargets.Clear();
        _hit = default;
        _cards = default;
        _ownerRoot = null;
        _boatOnly = _critical = false;
        _remainingLifetime = lifetime;
    }

    private bool IsOutsideAllowedArea(float margin) =>
        (_maxTravelDistance > 0f && Vector3.Distance(Owner.Position, _launchPosition) > _maxTravelDistance)
        || (!_allowOffscreenDamage && !ScreenView.Contains(Owner.Position, margin));

    private void Steer(float dt)
    {
        var position = Owner.Position;
        var isHoming = _cards.homingDegrees > 0f
            && _ownerRoot is { IsAlive: true }
            && Vector3.Distance(position, _launchPosition) >= _cards.homingArmDistance;
        if (!isHoming || CardCombat.Nearest(position, _maxTravelDistance, Shooter, visibleOnly: true) is not { } target)
            return;

        Body.Velocity = Body.Velocity.TurnToward((target.Owner.Position - position).Flat, _cards.homingDegrees * Maths.DegToRad * dt);
        Owner.Rotation = Along(Body.Velocity);
    }

    private void Touch(Health target)
    {
        if ((_boatOnly && target.Owner.Get<BoatController>() is null) || target.IsDead || !_hitTargets.Add(target))
            return;

        var point = Owner.Position;
        target.TakeDamage(_hit with { sourcePosition = point, source = Shooter });
        if (_hit.fromPlayer)
        {
            if (_critical)
                ShowCritical(point);
            CardProjectileEffects.OnHit(target, point, Body.Velocity, _weaponDamage, Shooter, _cards);
        }

        if (_hitTargets.Count >= _cards.maxTargets)
            Release();
    }

    private void ShowCritical(Vector3 point)
    {
        GameEvents.RaiseCriticalHit(point, _hit.amount);
        CardEffectVisual.Ring(point, radius: 1.4f, CriticalColor, width: 0.12f, lifetime: 0.25f);
    }
}
