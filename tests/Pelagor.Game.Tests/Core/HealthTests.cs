/*
 * Exercises one target with 5 health: the order of its damage events, the hooks that change or
 * undo a hit, and timed status effects. The fields build a fresh harness and target for each test,
 * and the target must come second because it is a scene object.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class HealthTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so the quarter-second steps below add up without
    /// rounding error.
    /// </summary>
    private readonly Harness _game = Harness.Fixture(options: new HarnessOptions { FrameLength = 0.0625f });
    private readonly Health _health = new SceneObject("Target").Add(new Health { maxHealth = 5 });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_killing_hit_raises_its_events_in_order_and_once()
    {
        var heard = new List<string>();
        _health.Changed += _ => heard.Add("changed");
        _health.Damaged += (_, dealt) => heard.Add($"damaged {dealt}");
        _health.DamagedDetailed += (_, packet) => heard.Add($"detailed {packet.amount}");
        Health.DamageApplied += (_, _, lost) => heard.Add($"applied {lost}");
        _health.Died += health => heard.Add($"died stunned={health.Owner.Get<CombatStatusEffects>()?.IsElectrified}");

        // The hit of 12 is reported in full by the damage events, but only the 5 health that was
        // there counts as applied. The stun is in place before Died is raised.
        _health.TakeDamage(new DamagePacket(12, statusEffect: new StatusEffectSpec(StatusEffectType.Electrified, 1f)));
        _health.TakeDamage(12);
        _health.Heal(3);

        Assert.Equal(["changed", "damaged 12", "detailed 12", "applied 5", "died stunned=True"], heard);
    }

    [Fact]
    public void A_hit_that_is_intercepted_away_leaves_no_trace_and_a_handler_can_prevent_death()
    {
        _health.DamagePacketInterceptor = packet => packet with { amount = packet.fromPlayer ? 0 : packet.amount };
        _health.Damaged += (health, _) => health.RestoreFull();
        _health.Died += _ => Assert.Fail("It was restored in time.");

        _health.TakeDamage(99);
        // The interceptor turns this hit into 0, and a hit of 0 must not mark the player as the
        // last attacker.
        _health.TakeDamage(new DamagePacket(1, fromPlayer: true));

        Assert.Equal((5, false), (_health.Current, _health.LastHitByPlayer));
    }

    [Fact]
    public void Overlapping_slows_keep_the_worst_of_each_and_a_stun_overrides_them()
    {
        var effects = _health.Owner.Add<CombatStatusEffects>();
        effects.Apply(new StatusEffectSpec(StatusEffectType.Slow, 2f, 0.5f));
        _game.Run(1f);
        effects.Apply(new StatusEffectSpec(StatusEffectType.Slow, 0.5f, 0.8f));
        effects.Stun(0.25f);
        Assert.Equal(0f, effects.SpeedMultiplier);

        // Now at 1.75 s: the stun ended at 1.25 and the weaker slow at 1.5, but the first slow
        // runs to 2.0, so its 0.5 still holds.
        _game.Run(0.75f);
        Assert.Equal(0.5f, effects.SpeedMultiplier);

        _game.Run(0.25f);
        Assert.Equal(1f, effects.SpeedMultiplier);
    }

    [Fact]
    public void Poison_deals_its_rate_for_its_duration_and_is_not_the_player_s_hit()
    {
        _health.SetMax(10, refill: true);

        // The hit takes 1 and the poison 4 over its one second, leaving 5 of 10. The poison's
        // damage also clears the player's mark from the first hit.
        _health.TakeDamage(new DamagePacket(1, fromPlayer: true, statusEffect: new StatusEffectSpec(StatusEffectType.Poison, 1f, 1f, 4)));
        _game.Run(3f);

        Assert.Equal((5, false), (_health.Current, _health.LastHitByPlayer));
    }
}
