/*
 * Handles damage at two moments. Defend is the interceptor on the boat's health and may bring a
 * packet down to 0 or strike back at its source. OnDamage hears of damage once it is applied, and
 * feeds the berserk stacks, the repair delay and life stealing. Healing from either card goes
 * through Mend, each with its own carry, so that fractions of a point add up.
 */
using Pelagor.Core;

namespace Pelagor.Cards;

// The cards that stop, answer or heal damage.
public sealed partial class CardRuntime
{
    private readonly TargetTimers _repulseNext = new();
    private PointCarry _healFraction;
    private PointCarry _droneFraction;
    private double _lastDamageAt;

    public BarrierRecharge Barrier { get; } = new();

    public BerserkCharges Berserk { get; } = new();

    private bool IsHurt => _health.Current < _health.Max;

    /// <summary>A hit that is dodged never touches the boat; one that a shield takes does, and so is answered.</summary>
    private DamagePacket Defend(DamagePacket packet)
    {
        // A dodge returns before the shields are asked, so it uses none up.
        if (Dashing || (Has(CardEffect.Evasion) && Chance.Roll(Setting(CardEffect.Evasion).chance)))
            return packet with { amount = 0 };

        // A reflected hit is not answered again, or two sides that both reflect could go on
        // without end.
        if (packet.origin != DamageOrigin.Reflection && CardCombat.IsTarget(packet.source, _health))
            Retaliate(packet.source);
        return Barrier.Block() ? packet with { amount = 0 } : packet;
    }

    private void Retaliate(Health attacker)
    {
        CardCombat.Damage(attacker, DamageOf(CardEffect.Thorns), DamageType.Physical, _health, DamageOrigin.Reflection);

        var repulsor = Setting(CardEffect.Repulsor);
        // The cooldown is for each attacker, so pushing one away does not spare the next.
        if (Has(CardEffect.Repulsor) && _repulseNext.TryStart(attacker, repulsor.cooldown))
            CardCombat.Push(attacker, attacker.Owner.Position - Owner.Position, repulsor.pushDistance);
    }

    /// <summary>Hears of every hit in the game.</summary>
    private void OnDamage(Health victim, DamagePacket packet, int actualDamage)
    {
        if (victim == _health)
        {
            DelayRepair();
            Berserk.Hit(Setting(CardEffect.Berserk).maxStacks, Setting(CardEffect.Berserk).duration);
            // The new stack counts at once, and a time of 0 leaves the dash as it is.
            ApplySpeed(0f);
        }
        else if (packet.fromPlayer && !_health.IsDead && StealsLifeFrom(packet.origin))
        {
            Mend(ref _healFraction, Setting(CardEffect.Lifesteal).healFraction * actualDamage);
        }
    }

    /// <summary>
    /// Below gold only projectile damage heals. The bolts of stored lightning are dealt with that
    /// origin, so they count as well.
    /// </summary>
    private bool StealsLifeFrom(DamageOrigin origin) =>
        State(CardEffect.Lifesteal).Grade is { } grade && (grade >= CardGrade.Gold || origin == DamageOrigin.Projectile);

    /// <summary>
    /// The saved fraction goes too, so a hit costs the progress towards the next point.
    /// </summary>
    private void DelayRepair() => (_droneFraction, _lastDamageAt) = (default, Clock.Time);

    private void Repair(float dt)
    {
        var drones = Setting(CardEffect.RepairDrones);
        // A fraction of 0.01 with a hull of 100 heals 1 point a second; in frames of 0.02 seconds
        // that is 0.02 each, paid out as a whole point after fifty.
        if (Has(CardEffect.RepairDrones) && Clock.Since(_lastDamageAt) >= drones.delay)
            Mend(ref _droneFraction, drones.healFraction * _health.Max * dt);
    }

    /// <summary>Nothing is saved up while the hull is whole.</summary>
    private void Mend(ref PointCarry carry, float amount)
    {
        if (IsHurt)
            _health.Heal(carry.Add(amount));
        else
            carry = default;
    }
}
