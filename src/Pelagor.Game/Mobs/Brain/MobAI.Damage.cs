/*
 * Handles what happens to the creature's Health. An incoming packet goes through
 * InterceptDamagePacket, which applies resistances and the turtle's shell; the damage events then
 * start a turtle's flight and show the hit. OnDied stops the attack, pays for a kill by the player
 * and leaves the release of the creature to the end of its death presentation. ListenToHealth and
 * StopListeningToHealth must stay mirror images.
 */
using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.Mobs;

// Taking hits, dying and paying loot.
public sealed partial class MobAI
{
    private bool _lootDropsEnabled = true;

    /// <summary>Lasts for this life only.</summary>
    public void SetLootDropsEnabled(bool enabled) => _lootDropsEnabled = enabled;

    private void ListenToHealth()
    {
        Life.Died += OnDied;
        Life.Damaged += OnDamaged;
        Life.DamagedDetailed += OnDamagedDetailed;
        Life.DamagePacketInterceptor = InterceptDamagePacket;
    }

    private void StopListeningToHealth()
    {
        Life.Died -= OnDied;
        Life.Damaged -= OnDamaged;
        Life.DamagedDetailed -= OnDamagedDetailed;
        // Clears the hook only while it is still this creature's own, so an interceptor set by
        // someone else survives.
        if (Life.DamagePacketInterceptor == InterceptDamagePacket)
            Life.DamagePacketInterceptor = null;
    }

    private DamagePacket InterceptDamagePacket(DamagePacket packet)
    {
        if (definition is null)
            return packet;

        packet = definition.resistances.Soften(packet);
        if (StrikesShell(packet))
        {
            // Armor penetration wears the divisor down towards 1. With a divisor of 4 and a
            // penetration of 0.5 it is 2.5, so 10 damage becomes 4; full penetration ignores the
            // shell. Resistances have already been applied by then, and a packet without a source
            // position never counts as a shell hit.
            var divisor = Maths.Lerp(definition.shellDamageDivisor, 1f, packet.armorPenetration);
            packet.amount = Math.Max(1, Maths.Ceiling(packet.amount / divisor));
        }

        return packet;
    }

    /// <summary>A turtle's shell covers its back half.</summary>
    private bool StrikesShell(in DamagePacket packet) =>
        Species is { behaviour: MobBehaviour.Turtle, shellDamageDivisor: > 1f }
        && packet.sourcePosition is { } source
        && Vector3.Dot((source - Owner.Position).Flat.Normalized(), Owner.Right) < 0f;

    private void OnDamaged(Health health, int amount)
    {
        if (definition?.behaviour != MobBehaviour.Turtle)
            return;

        // A new hit renews the flight but never shortens one that has longer to run.
        _fleeTimer = MathF.Max(_fleeTimer, definition.fleeAfterHitSeconds);
        _presentation.Alarm(definition.fleeAfterHitSeconds);
    }

    private void OnDamagedDetailed(Health health, DamagePacket packet) => _presentation.PlayHit(packet);

    private void OnDied(Health health)
    {
        // Keeps a creature already dying from being paid for twice.
        if (_dying || !Owner.IsActiveInScene)
            return;

        // Death can come in the middle of the attack's own tick; TickAttack holds its own
        // reference for that and checks _dying afterwards.
        _attackRuntime = null;
        _dying = true;
        _telegraph.Cancel();
        SetCollidersEnabled(false);
        // A death not dealt by the player brings neither loot nor a kill event. With loot switched
        // off, the kill is still reported.
        if (definition is not null && health.LastHitByPlayer)
        {
            // Emeralds are a reward: they reach the disk at once, in one write with whatever the kill completes. Gold in the hold
            // waits for the routine write, as it would sink with the boat anyway.
            var (gold, emeralds) = _lootDropsEnabled && PlayerWallet.Instance is not null ? RollLoot() : (0, 0);
            // Stays open to the end of this block, so that it also covers what listeners to
            // RaiseMobKilled save.
            using var exchange = emeralds > 0 ? SaveScheduler.Exchange() : default;
            if (_lootDropsEnabled)
                AwardLoot(gold, emeralds);
            GameEvents.RaiseMobKilled(definition, Owner.Position);
        }

        _presentation.PlayDeath(ReleaseSelf);
    }

    private (int Gold, int Emeralds) RollLoot()
    {
        var gold = BalanceConfig.Instance.RollGold(Species.goldReward, _multiplier);
        var emeralds = Math.Max(0, Species.emeraldReward);
        // The lucky emerald comes on top of the fixed ones: a reward of 2 with a chance of 0.1
        // pays 3 about one time in ten.
        if (Species.emeraldDropChance > 0f && Chance.Roll(Species.emeraldDropChance))
            emeralds++;
        return (gold, emeralds);
    }

    /// <summary>Gold that does not fit into the hold is lost; emeralds always count.</summary>
    private void AwardLoot(int gold, int emeralds)
    {
        if (PlayerWallet.Instance is not { } wallet)
            return;

        var added = wallet.AddGoldUpTo(gold);
        wallet.AddEmeralds(emeralds);
        // Reports the gold that the hold took, not the gold rolled, and stays silent when a full
        // hold and no emeralds leave nothing to show.
        if (added > 0 || emeralds > 0)
            GameEvents.RaiseLootAwarded(Owner.Position, added, emeralds);
    }
}
