using Pelagor.Core;

namespace Pelagor.Mobs.Attacks;

/// <summary>All that an attack may know of its creature and do with it.</summary>
public sealed class MobAttackContext(MobAI owner)
{
    /// <summary>The squared length up to which a vector gives no direction.</summary>
    internal const float LeastDirectionSquared = 0.001f;

    public Vector3 Position => owner.Owner.Position;

    public Quaternion Rotation => owner.Owner.Rotation;

    public Vector3 Heading => owner.Owner.Right;

    public MobDefinition Definition => owner.Definition!;

    /// <summary>The species' pause between attacks, never so short that it hits in every step.</summary>
    public float Cooldown => MathF.Max(0.05f, Definition.attackCooldown);

    /// <summary>The unit direction from a target to the creature; null when they coincide or the target is lost.</summary>
    public Vector3? AwayFrom(MobAttackTarget target)
    {
        var away = (Position - target.Position).Flat;
        return target.IsValid && away.LengthSquared() > LeastDirectionSquared ? away.Normalized() : null;
    }

    public void Move(Vector3 direction, float distance, bool rotate) => owner.MoveDuringAttack(direction, distance, rotate);

    /// <inheritdoc cref="MobAI.SteerDuringAttack"/>
    public void Steer(Vector3 direction, float distance, Vector3 facing) => owner.SteerDuringAttack(direction, distance, facing);

    /// <inheritdoc cref="MobAI.SetPoseDuringAttack"/>
    public void SetPose(Vector3 position, Quaternion rotation) => owner.SetPoseDuringAttack(position, rotation);

    /// <inheritdoc cref="MobAI.TryBuildAttackTarget"/>
    public bool TryGetTarget(Collider other, out MobAttackTarget target) =>
        owner.TryBuildAttackTarget(other.Owner.FindUp<Health>(), out target);

    /// <inheritdoc cref="MobAI.TryGetCurrentAttackTarget"/>
    public bool TryGetCurrentTarget(out MobAttackTarget target) => owner.TryGetCurrentAttackTarget(out target);

    public void DealContactDamage(MobAttackTarget target) => owner.DealContactDamage(target);

    public void ShowTelegraph(MobAttackTarget target, float duration, Color color) =>
        owner.ShowAttackTelegraph(target.Transform, duration, color);

    public bool OnScreen(float margin) => ScreenView.Contains(Position, margin);

    /// <summary>Of the muzzle's glow, from 0 to 1.</summary>
    public void SetCharge(float charge) => owner.SetAttackCharge(charge);

    public void FlashAttack() => owner.FlashAttack();

    /// <summary>The shot carries the creature's contact damage and hurts only the boat.</summary>
    public void LaunchProjectile(Projectile? template, Vector3 position, Vector3 velocity) =>
        owner.LaunchProjectileDuringAttack(template, position, velocity);
}
