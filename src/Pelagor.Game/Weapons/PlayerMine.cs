using Pelagor.Cards;
using Pelagor.Core;

namespace Pelagor.Weapons;

/// <summary>A mine left by the boat. It waits for ever, and hurts the first target that touches it while it is on the screen.</summary>
public sealed class PlayerMine : Component, ITriggerListener
{
    private const float TriggerRadius = 1.2f;

    /// <summary>The share of the screen beyond its edge within which a mine is awake.</summary>
    private const float WakeMargin = 0.15f;

    private static readonly Color BlastColor = new(1f, 0.6f, 0.2f);

    public int damage = 60;
    public DamageType damageType;
    public float armorPenetration;
    public StatusEffectSpec statusEffect;
    public float bobAmplitude = 0.2f;

    /// <summary>Radians a second.</summary>
    public float bobSpeed = 1.6f;

    private Health? _owner;
    private Collider _trigger = null!;
    private Vector3 _basePosition;

    public static PlayerMine Deploy(
        Vector3 position, int damage, DamageType damageType, float armorPenetration, StatusEffectSpec statusEffect, Health? owner)
    {
        var root = new SceneObject("PlayerMine") { Position = position.Flat };
        CardBodies.BuildMine(root);
        return root.Add(new PlayerMine
        {
            damage = damage,
            damageType = damageType,
            armorPenetration = armorPenetration,
            statusEffect = statusEffect,
            _owner = owner,
            _trigger = root.Add(new SphereCollider { IsTrigger = true, Radius = TriggerRadius }),
            _basePosition = root.Position,
        });
    }

    public void OnOverlapping(Collider other)
    {
        var target = other.Owner.FindUp<Health>();
        if (!IsRunning || !CardCombat.IsTarget(target, _owner) || !CardCombat.IsOnScreen(Owner.Position))
            return;

        Owner.Active = false;
        Owner.Destroy();
        target.TakeDamage(new DamagePacket(
            damage, damageType, Owner.Position, statusEffect, fromPlayer: true, armorPenetration, DamageOrigin.CardEffect, _owner));
        Explosion.Play(Owner.Position, TriggerRadius, BlastColor);
    }

    protected override void OnFrame(float dt)
    {
        // Mines pile up without limit, so those out of sight neither move nor weigh on the physics.
        _trigger.Enabled = ScreenView.Contains(_basePosition, WakeMargin);
        if (_trigger.Enabled)
            Owner.Position = _basePosition + Vector3.UnitY * (bobAmplitude * MathF.Sin(Clock.Phase(bobSpeed) + _basePosition.Y));
    }
}
