/*
 * Fires a kinematic projectile that flies in a straight line and ends in an area blast. Launch
 * builds the scene object, its trigger collider and its look, and hands the component its owner,
 * settings and damage. From then on OnStep moves it until its lifetime or the screen's edge ends
 * it without a blast, while OnOverlapBegan watches for contact and leads to Detonate, which hurts
 * the targets in range. Both ways out go through Vanish.
 */
using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>Runs straight until it meets a target or rock, and then hurts and stuns everything around it.</summary>
public sealed class CardTorpedo : Component, ITriggerListener
{
    private const float LaunchDistance = 1.5f;
    private const float ContactRadius = 0.35f;
    private const float OffscreenMargin = 0.02f;

    private Health _owner = null!;
    private Body _body = null!;
    private CardTierSettings _setting;
    private Vector3 _direction;
    private float _damage;
    private float _life = 5f;

    public static CardTorpedo Launch(Health owner, Vector3 direction, float damage, in CardTierSettings setting)
    {
        // Flattened and normalised, so that moveSpeed alone sets the pace: with a moveSpeed of 8
        // and a step of 0.02, OnStep advances 0.16 units.
        direction = direction.Flat.Normalized();
        var root = new SceneObject("CardTorpedo")
        {
            Position = owner.Owner.Position + direction * LaunchDistance,
            Rotation = Rotations.AboutZ(direction.Degrees),
        };
        var body = root.Add(new Body { isKinematic = true });
        root.Add(new SphereCollider { IsTrigger = true, Radius = ContactRadius });
        CardBodies.BuildTorpedo(root);
        return root.Add(new CardTorpedo { _owner = owner, _body = body, _setting = setting, _direction = direction, _damage = damage });
    }

    public void OnOverlapBegan(Collider other)
    {
        if (!IsRunning || other.Owner.IsWithin(_owner.Owner))
            return;

        // A collider with a Health above it counts if that Health is a target; the rock test is
        // reached when no Health is found.
        if (other.Owner.FindUp<Health>() is { } touched ? CardCombat.IsTarget(touched, _owner) : other.IsRock)
            Detonate();
    }

    protected override void OnStep(float dt)
    {
        _life -= dt;
        if (_life <= 0f || !ScreenView.Contains(_body.Position, OffscreenMargin))
            Vanish();
        else
            _body.MoveTo(_body.Position + _direction * (_setting.moveSpeed * dt));
    }

    /// <summary>Switched off at once, since more steps may run before the frame ends.</summary>
    private void Vanish()
    {
        Owner.Active = false;
        Owner.Destroy();
    }

    private void Detonate()
    {
        foreach (var target in CardCombat.OnScreen(_owner))
        {
            if (CardCombat.IsWithin(target, Owner.Position, _setting.radius))
                Blast(target);
        }

        CardEffectVisual.Ring(Owner.Position, _setting.radius, CardEffectVisual.Cyan);
        Vanish();
    }

    private void Blast(Health target)
    {
        CardCombat.Damage(target, _damage, DamageType.Physical, _owner, DamageOrigin.Projectile);
        // The damage just dealt may have killed the target, so its state is read afterwards. A
        // duration of zero means a blast without a stun.
        if (_setting.duration <= 0f || target is not { IsAlive: true, IsDead: false })
            return;

        var stun = _setting.duration * CardCombat.DurationScale(target, StatusEffectType.Electrified);
        target.Owner.GetOrAdd<CombatStatusEffects>().Stun(stun);
    }
}
