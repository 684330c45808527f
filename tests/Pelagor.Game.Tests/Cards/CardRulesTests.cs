/*
 * Checks the rules of individual cards by hurting the hull or decoys and letting the clock run.
 * The private Equip writes a tier into the live configuration before equipping it, so the expected
 * numbers follow from the test; tests that call the harness directly use the shipped tiers. Some
 * effects are started through the card runtime, others by calling the projectile effects with a
 * weapon profile. Automatic aim is off throughout, which keeps gunfire out of the damage counts.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Gear;
using Pelagor.Tests.Boat;
using Pelagor.Tests.Mobs;
using Pelagor.Weapons;
using static Pelagor.Cards.CardEffect;

namespace Pelagor.Tests.Cards;

public sealed class CardRulesTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start();

    /// <summary>
    /// The field initialiser has already started the lagoon when this body runs, so the gun exists.
    /// </summary>
    public CardRulesTests() => Lagoon.Gun.autoAim = false;

    private static Health Hull => Lagoon.Hull;

    private static CardRuntime Cards => Lagoon.Cards;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Shields_block_a_hit_each_and_all_return_one_period_after_the_first()
    {
        Equip(CardEffect.Barrier, new() { count = 2, cooldown = 5f });
        var landed = new List<bool>();
        for (var second = 0; second < 3; second++)
        {
            Hull.TakeDamage(10);
            landed.Add(Hull.Lost > 0);
            _game.Run(1f);
        }

        Assert.Equal([false, false, true], landed);
        // The period starts with the first block and is not restarted by the second: 3 of 5
        // seconds have passed, and both shields return together 2 seconds later.
        Assert.Equal(0.6f, GearSystem.Instance!.ShieldProgress, 0.01f);
        Assert.Equal(2f, _game.RunUntil(() => GearSystem.Instance.ShieldCharges == 2), 0.05f);
    }

    [Fact]
    public void A_blocked_hit_is_answered_but_a_reflected_one_and_one_during_a_dash_are_not()
    {
        _game.Equip(CardGrade.Diamond, CardEffect.Barrier, Thorns, Berserk, Impulse);
        var attacker = Decoy.At(0f, 3f);

        Hull.TakeDamage(new DamagePacket(10, source: attacker));
        Hull.TakeDamage(new DamagePacket(10, origin: DamageOrigin.Reflection, source: attacker));
        Cards.Trigger(Impulse);
        Hull.TakeDamage(new DamagePacket(10, source: attacker));

        // Thorns gives back 35 for the first hit alone; another answer would show as more. Berserk
        // stays at zero because no hit got through to the hull.
        Assert.Equal((35, 0, 1, 0), (attacker.Lost, Hull.Lost, Cards.Barrier.Charges, Cards.Berserk.Count));
    }

    [Fact]
    public void The_repulsor_waits_for_each_attacker_separately_and_stops_short_of_rock()
    {
        Equip(Repulsor, new() { pushDistance = 3f, cooldown = 2f });
        Lagoon.AddRock(new Vector3(-4f, 0f, 0f), new Vector2(2f, 6f));
        var (free, cornered) = (Decoy.At(2f, 0f), Decoy.At(-2f, 0f));
        // The free attacker hits twice within its 2 seconds and is pushed once, to 2 + 3 = 5 and
        // not to 8. The hit in between still pushes the cornered one, which stops near the rock
        // face at -3 instead of reaching -5.
        foreach (var attacker in new[] { free, cornered, free })
            Hull.TakeDamage(new DamagePacket(1, source: attacker));

        Assert.Equal(5f, free.Owner.Position.X, 0.01f);
        Assert.Equal(-2.55f, cornered.Owner.Position.X, 0.01f);
    }

    [Fact]
    public void The_repulsors_wait_for_an_attacker_ends_with_its_life_not_with_its_object()
    {
        // A wait of 60 seconds cannot run out during the test, so a second push can only come from
        // the new life.
        Equip(Repulsor, new() { pushDistance = 3f, cooldown = 60f });
        var attacker = Creatures.Spawn("Jellyfish", 2f);
        Hull.TakeDamage(new DamagePacket(1, source: attacker.Life));
        Creatures.Kill(attacker.Life, byPlayer: false);
        _game.RunUntil(() => !attacker.IsRunning);

        // The check that the spawn returned the very same object matters: with a different one,
        // the push below would say nothing about reuse.
        Assert.Same(attacker, Creatures.Spawn("Jellyfish", 2f));
        Hull.TakeDamage(new DamagePacket(1, source: attacker.Life));
        Assert.Equal(5f, attacker.Owner.Position.X, 0.01f);
    }

    [Fact]
    public void Berserk_stacks_up_to_its_limit_and_ends_all_at_once()
    {
        Equip(Berserk, new() { stackBonus = 0.1f, maxStacks = 3, duration = 2f });
        for (var i = 0; i < 4; i++)
            Hull.TakeDamage(1);

        // The fourth hit adds nothing beyond the limit: 1 + 3 * 0.1 = 1.3.
        Assert.Equal(1.3f, Lagoon.Boat.CardSpeedMultiplier, 0.001f);
        // The wait ends at the first drop in fire rate. Speed is already back to 1 by then, so the
        // stacks do not run out one at a time.
        Assert.Equal(2f, _game.RunUntil(() => Lagoon.Gun.CardFireRateMultiplier < 1.29f), 0.05f);
        Assert.Equal(1f, Lagoon.Boat.CardSpeedMultiplier);
    }

    [Theory]
    [InlineData(CardGrade.Silver, DamageOrigin.Projectile, 1)]
    [InlineData(CardGrade.Silver, DamageOrigin.Poison, 0)]
    [InlineData(CardGrade.Gold, DamageOrigin.Poison, 1)]
    public void Lifesteal_adds_up_fractions_and_takes_all_damage_from_gold_on(CardGrade grade, DamageOrigin origin, int healed)
    {
        Equip(Lifesteal, new() { healFraction = 0.05f }, grade);
        // The hull needs damage first, or healing could not show.
        Hull.TakeDamage(10);
        var prey = Decoy.At(5f, 0f);
        // Each hit heals 10 * 0.05 = 0.5. Three make 1.5, of which one whole point is paid;
        // rounding each hit down would heal nothing.
        for (var i = 0; i < 3; i++)
            CardCombat.Damage(prey, 10f, DamageType.Physical, Hull, origin);

        Assert.Equal(10 - healed, Hull.Lost);
    }

    [Fact]
    public void Sinking_refills_the_shields_and_drops_the_stored_lightning_but_not_the_companions()
    {
        _game.Equip(CardGrade.Bronze, CardEffect.Barrier, StaticCharge, Bathyscaphe);
        _game.MoveBoat(new Vector3(-40f, 0f, 0f));
        // The jump of 40 units stores no lightning; only the travel that follows does.
        Assert.Equal(0, Cards.StaticCharges);
        _game.Hold(Key.D, 11f);
        Assert.Equal(2, Lagoon.Boat.Owner.Children.Count(child => child.Name == "StoredLightning"));

        Hull.TakeDamage(500);
        // The single Bronze shield absorbs the first blow, so it takes this one to sink the boat.
        Hull.TakeDamage(500);
        _game.Run(0.1f);

        Assert.Equal((1, 0, null), (Cards.Barrier.Charges, Cards.StaticCharges, Lagoon.Boat.Owner.Child("StoredLightning")));
        Assert.InRange(Vector3.Distance(Cards.Companions.Single().Owner.Position, Lagoon.BasePosition), 0f, 3f);
    }

    [Fact]
    public void Poison_stacks_slows_up_to_a_cap_and_its_kill_pays_loot()
    {
        var prey = Decoy.At(5f, 0f, health: 6);
        var cards = new WeaponCardProfile { poison = new() { damageFraction = 0.15f, duration = 3f, slowFraction = 0.5f } };
        for (var i = 0; i < 2; i++)
            CardProjectileEffects.OnHit(prey, prey.Owner.Position, Vector3.UnitX, 10, Hull, cards);

        // Two slows of 0.5 would stop the creature completely, but the cap leaves it a fifth of
        // its speed.
        Assert.Equal(0.2f, prey.Status.SpeedMultiplier, 0.001f);
        // Each stack takes 10 * 0.15 = 1.5 a second, so two of them use up 6 health in 2 seconds.
        Assert.Equal(2f, _game.RunUntil(() => prey.IsDead), 0.05f);
        Assert.True(Lagoon.Wallet.Gold > 0);
    }

    [Fact]
    public void The_shock_jumps_within_its_radius_but_not_through_rock()
    {
        Lagoon.AddRock(new Vector3(5f, 1.5f, 0f), new Vector2(2f, 0.5f));
        // The first dies from the shock but still passes it on. The second is 3 units away in the
        // open, the third equally far but behind the rock, and the fourth 4.5 units away, beyond
        // the radius of 4.
        Health[] creatures = [Decoy.At(5f, 0f, health: 1), Decoy.At(5f, -3f), Decoy.At(5f, 3f), Decoy.At(9.5f, 0f)];
        var cards = new WeaponCardProfile { shock = new() { damageFraction = 0.5f, radius = 4f, slowFraction = 0.25f, duration = 1f } };

        CardProjectileEffects.OnHit(creatures[0], creatures[0].Owner.Position, Vector3.UnitX, 10, Hull, cards);

        Assert.Equal([1, 5, 0, 0], creatures.Select(creature => creature.Lost));
        Assert.Equal(0.75f, creatures[1].Status.SpeedMultiplier);
    }

    [Fact]
    public void A_torpedo_bursts_on_rock_and_stuns_as_long_as_the_species_allows()
    {
        Equip(Torpedo, new() { damageFraction = 3f, cooldown = 5f, moveSpeed = 12f, radius = 3f, duration = 2f });
        Lagoon.AddRock(new Vector3(9f, 0f, 0f), new Vector2(2f, 8f));
        // The rock face is at x = 8. From there this decoy is about 2.2 units away, inside the
        // radius of 3, and the other about 4.5. The halved electric duration turns the 2 second
        // stun into 1.
        var near = Decoy.At(7f, 2f, resistances: DamageResistanceProfile.Normal with { electricDurationMultiplier = 0.5f });
        var far = Decoy.At(4f, 2f);

        Assert.True(Cards.Trigger(Torpedo, Vector3.Zero));
        Assert.False(Cards.Trigger(Torpedo));
        _game.RunUntil(() => Scene.Find<CardTorpedo>() is null);

        Assert.Equal((30, 0), (near.Lost, far.Lost));
        Assert.Equal(1f, _game.RunUntil(() => !near.Status.IsStunned), 0.05f);
    }

    [Fact]
    public void A_mine_waits_until_it_is_on_the_screen_and_hurts_one_target()
    {
        PlayerMine.Deploy(new Vector3(40f, 0f, 0f), 25, DamageType.Physical, 0f, default, Hull);
        // Both creatures sit half a unit from the mine, so only its being off the screen can keep
        // it from going off.
        Health[] creatures = [Decoy.At(40.5f, 0f), Decoy.At(39.5f, 0f)];
        _game.Run(1f);
        Assert.Equal(0, creatures.Sum(creature => creature.Lost));

        _game.MoveBoat(new Vector3(40f, 0f, 0f));
        _game.Run(0.2f);
        // A sum of 25 means that one of the two was hit, and the boat on top of the mine was not.
        Assert.Equal((25, 0), (creatures.Sum(creature => creature.Lost), Hull.Lost));
    }

    [Fact]
    public void Without_keys_mines_and_torpedoes_fire_by_themselves_and_with_one_the_wave_waits()
    {
        // Only the wave keeps a key; the other cards have to act on their own.
        foreach (var card in CardConfig.Instance!.cards)
            card.activeAbility = card.effect == Wave;
        _game.Equip(CardGrade.Bronze, CardEffect.Mine, Torpedo, Wave);
        _game.Run(9f);
        // Mines were laid without a target, while the torpedo is ready and holds back until there
        // is one.
        Assert.Equal((2, 0f), (Scene.FindAll<PlayerMine>().Count, Cards.Cooldown(Torpedo)));

        var prey = Decoy.At(8f, 4f);
        _game.Run(2f);
        Assert.Equal(30, prey.Lost);
        Assert.False(Cards.Trigger(CardEffect.Mine));
        Assert.True(Cards.Trigger(Wave));
        Assert.Equal(40, prey.Lost);
    }

    [Fact]
    public void The_grinder_never_cuts_ahead_and_no_card_strikes_from_inside_a_base()
    {
        _game.Equip(CardGrade.Diamond, Grinder);
        // The decoy ahead is the closer of the two, so distance cannot be what spares it.
        var (behind, ahead) = (Decoy.At(-1f, 1f), Decoy.At(0.2f, 1f));
        _game.Run(1f);
        Assert.Equal((22, 0), (behind.Lost, ahead.Lost));

        _game.Equip(CardGrade.Diamond, Wave, Rays, Bathyscaphe, Impulse);
        _game.Dock();
        var visitor = Lagoon.AddDummy(Lagoon.BasePosition - Vector3.UnitX * 3.5f);
        _game.Run(10f);
        Assert.Equal((0, false), (visitor.Lost, Cards.Trigger(Impulse)));
    }

    [Fact]
    public void A_full_loadout_with_a_sea_full_of_mines_allocates_nothing()
    {
        _game.Equip(CardGrade.Diamond, Rays, Bathyscaphe, Grinder, StaticCharge, RepairDrones);
        // Ten rows of fifty mines, 3 units apart, start at y = 8, well above the dummy near the
        // boat.
        for (var i = 0; i < 500; i++)
            PlayerMine.Deploy(new Vector3(i % 50 * 3f - 75f, i / 50 * 3f + 8f, 0f), 1, DamageType.Physical, 0f, default, Hull);
        var prey = Lagoon.AddDummy(new Vector3(-3f, -1f, 0f), health: 100_000);

        // Long enough for the explored map to have been saved, which allocates.
        _game.Run(7f);

        // The counter covers the current thread, so both readings are taken here, with nothing but
        // the run between them.
        var (allocated, lost) = (GC.GetAllocatedBytesForCurrentThread(), prey.Lost);
        _game.Run(5f);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1024);
        // Fresh damage shows that the cards were working while memory was measured; an idle
        // loadout would pass the check above for nothing.
        Assert.True(prey.Lost > lost);
    }

    private void Equip(CardEffect effect, CardTierSettings tier, CardGrade grade = CardGrade.Bronze)
    {
        // Tiers are indexed by grade, and Single throws unless exactly one card has the effect.
        // The write comes before equipping, so the card goes in with these values.
        CardConfig.Instance!.cards.Single(card => card.effect == effect).tiers[(int)grade] = tier;
        _game.Equip(grade, effect);
    }
}
