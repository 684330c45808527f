using Pelagor.Core;
using Pelagor.Mobs.Attacks;

namespace Pelagor.Mobs;

// Runs the attack, and does for it what it asks through its MobAttackContext.
public sealed partial class MobAI
{
    private MobAttackContext _attackContext = null!;
    private IMobAttackRuntime? _attackRuntime;
    private MobAttackTelegraph _telegraph = null!;
    private MobMuzzleGlow? _muzzle;

    public bool SupportsContactAttack() =>
        definition?.behaviour is MobBehaviour.Aggressive or MobBehaviour.Jellyfish or MobBehaviour.Ambusher;

    /// <summary>Of one hit; 0 for a species that does no harm.</summary>
    public int ScaledContactDamage() => definition is { contactDamage: > 0, behaviour: not MobBehaviour.Seagull }
        ? Math.Max(1, Maths.Round(_multiplier * definition.contactDamage))
        : 0;

    public void OnOverlapping(Collider other)
    {
        if (!_statusEffects.IsStunned)
            _attackRuntime?.TryAttack(_attackContext, other);
    }

    internal void DealContactDamage(MobAttackTarget target)
    {
        var amount = ScaledContactDamage();
        if (amount < 1 || !target.IsValid)
            return;

        target.Health.TakeDamage(new DamagePacket(
            amount, Species.contactDamageType, Owner.Position, Species.onHitEffect, false, Species.armorPenetration,
            DamageOrigin.General, Life));

        // A boat that this hit sank may already be back at its base.
        if (Species.grabSeconds > 0f && target.IsValid)
            target.Boat.TryGrab(Species.grabSeconds);
    }

    internal void MoveDuringAttack(Vector3 direction, float distance, bool rotate)
    {
        if (AttackStep(direction, distance) is { } step)
            ApplyPosition(BodyPosition + step, direction.Flat.Normalized(), clampToWater: true, rotate && !Species.isBottomDweller);
    }

    /// <summary>Moves one way while turning another; with no distance it turns on the spot.</summary>
    internal void SteerDuringAttack(Vector3 direction, float distance, Vector3 facing)
    {
        if (AttackStep(direction, distance) is { } step)
            ApplyPosition(BodyPosition + step, facing, clampToWater: true, rotate: false);
        if (facing.XY.LengthSquared() > TinySquared && !Species.isBottomDweller)
            Steer(facing.Flat);
    }

    /// <summary>Bypasses rock, water and bases.</summary>
    internal void SetPoseDuringAttack(Vector3 position, Quaternion rotation)
    {
        _body.MoveTo(position.Flat);
        _body.TurnTo(rotation);
        _facingYaw = UprightSwimmerOrientation.HeadingDegrees(rotation.Rotate(Vector3.UnitX)) ?? _facingYaw;
    }

    internal void LaunchProjectileDuringAttack(Projectile? template, Vector3 position, Vector3 velocity)
    {
        var damage = ScaledContactDamage();
        if (damage < 1 || UprightSwimmerOrientation.HeadingDegrees(velocity) is not { } heading)
            return;

        RuntimePool.Spawn(template, position.Flat, Rotations.AboutZ(heading))?.Launch(
            velocity.Flat, damage, Owner, maxTravelDistance: 0f, allowOffscreenDamage: false,
            Species.contactDamageType, Species.armorPenetration, Species.onHitEffect, boatOnly: true);
    }

    internal void SetAttackCharge(float charge) => _muzzle?.SetCharge(charge);

    internal void FlashAttack() => _muzzle?.Flash();

    internal void ShowAttackTelegraph(SceneObject? target, float duration, Color color) => _telegraph.Show(target, duration, color);

    /// <summary>True when the attack has used up the step.</summary>
    private bool TickAttack(float dt)
    {
        RefreshAttackTarget(dt);
        if (_attackRuntime is not { } runtime)
            return false;

        // The boat's thorns can kill the creature in the middle of its own bite.
        runtime.Tick(_attackContext, dt);
        return _dying || runtime.OverridesMovement;
    }

    private Vector3? AttackStep(Vector3 direction, float distance) =>
        !_dying && distance > 0f && direction.XY.LengthSquared() > MobAttackContext.LeastDirectionSquared
            ? direction.Flat.Normalized() * EffectiveSpeed(distance)
            : null;
}
