/*
 * Checks how a creature takes damage, dies, pays out and returns from the pool, and what a running
 * crowd costs in memory. Each test starts its own harness through the field and disposes it
 * afterwards, so no test sees another's lagoon. Spawn puts a creature at a given place, a hit goes
 * straight to its Life, and the harness then plays frames where an outcome needs time. Where
 * RunUntil ends a test, reaching the awaited state is itself the check.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

public sealed class CreatureLifeTests : IDisposable
{
    private readonly Harness _game = Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The puffer is at x = 10, so a source at 12 costs the full 10 and one at 8 meets the shell,
    /// which lets 4 through. Half penetration gives 5, not the 7 that a blend halfway between 4 and
    /// 10 would give; full penetration ignores the shell.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 10)]
    [InlineData(-2f, 0f, 4)]
    [InlineData(-2f, 0.5f, 5)]
    [InlineData(-2f, 1f, 10)]
    public void The_puffers_shell_softens_shots_from_behind(float fromX, float penetration, int expected)
    {
        var puffer = Spawn("Turtle", 10f);

        puffer.Life.TakeDamage(new DamagePacket(10, sourcePosition: new Vector3(10f + fromX, 0f, 0f), armorPenetration: penetration));

        Assert.Equal(expected, puffer.Life.Max - puffer.Life.Current);
    }

    [Fact]
    public void A_hurt_puffer_inflates_and_flees()
    {
        var puffer = Spawn("Turtle", 5f);
        puffer.Life.TakeDamage(1);
        _game.Run(2f);

        Assert.True(puffer.Owner.FindDown<SkinnedRenderer>()!.ShapeWeight > 0.95f);
        Assert.Equal(9f, puffer.Owner.Position.X, 0.1f);
        // Only the one point from the hit may be missing, so two seconds of inflating and fleeing
        // neither heal nor hurt it.
        Assert.Equal(puffer.Life.Max - 1, puffer.Life.Current);
    }

    [Fact]
    public void Resistances_scale_damage_and_the_length_of_effects()
    {
        var jellyfish = Spawn("Jellyfish", 10f, multiplier: 2.5f);

        jellyfish.Life.TakeDamage(new DamagePacket(9, DamageType.Electric, statusEffect: new(StatusEffectType.Electrified, 5f, 0.5f)));

        Assert.Equal((50, 45), (jellyfish.Life.Max, jellyfish.Life.Current));
        // No frame has passed since the hit, so the effect cannot simply have run out: the
        // resistance kept it from taking hold.
        Assert.False(jellyfish.Owner.Require<CombatStatusEffects>().IsElectrified);
    }

    /// <summary>
    /// The hold takes ten gold. Of a reward of 100 an empty hold gets 10 and a full one none, while
    /// emeralds need no room. Loot is announced before the kill; with drops off the kill still
    /// counts, and a kill by others raises neither event.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, 0, "loot 10 0, kill")]
    [InlineData(true, true, 10, 0, "kill")]
    [InlineData(true, true, 10, 2, "loot 0 2, kill")]
    [InlineData(true, false, 0, 2, "kill")]
    [InlineData(false, true, 0, 2, "")]
    public void Only_the_players_kill_pays_and_only_what_fits_the_hold(bool byPlayer, bool drops, int inHold, int emeralds, string expected)
    {
        (Species("SmallFish").goldReward, Species("SmallFish").emeraldReward) = (100, emeralds);
        Lagoon.Wallet.AddGoldUpTo(inHold);
        var events = new List<string>();
        GameEvents.LootAwarded += (_, gold, stones) => events.Add($"loot {gold} {stones}");
        GameEvents.MobKilled += (_, _) => events.Add("kill");
        var fish = Spawn("SmallFish", 10f);
        fish.SetLootDropsEnabled(drops);

        Kill(fish.Life, byPlayer);

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void A_dead_creature_plays_its_death_and_comes_back_from_the_pool_whole()
    {
        var shark = Spawn("Shark", 70f);
        var firstLife = new MobHandle(shark);
        // The override and the long stun are left on the first life on purpose. The reused shark
        // must hurt the boat within three seconds, which it could not do if either had survived
        // the pool.
        shark.SetHostileOverride(CombatFactionMask.None);
        shark.Owner.Require<CombatStatusEffects>().Stun(60f);
        Kill(shark.Life);

        Assert.DoesNotContain(shark.AllColliders, collider => collider.Enabled);
        Assert.InRange(_game.RunUntil(() => MobAI.Active.Count == 0), 0.68f, 0.76f);
        Assert.Same(shark, Spawn("Shark", 6f));
        // A handle belongs to one life: it must stop resolving although the same object is in use
        // again.
        Assert.Null(firstLife.Mob);
        Assert.Equal((Vector3.One, Color.Clear), (shark.visual!.Owner.WorldScale, shark.visual.Flash));
        _game.RunUntil(() => Lagoon.Hull.Current < Lagoon.Hull.Max, 3f);
    }

    [Fact]
    public void The_gun_kills_a_fish_and_its_gold_goes_into_the_hold()
    {
        Lagoon.Gun.Enabled = true;
        Spawn("SmallFish", 7f);

        _game.RunUntil(() => Lagoon.Wallet.Gold > 0);
    }

    [Fact]
    public void A_crowd_that_swims_crawls_and_attacks_allocates_nothing()
    {
        // The boat must outlast the whole run, or the crowd would lose its target and its attacks
        // would go unmeasured.
        Lagoon.Hull.Invulnerable = true;
        Lagoon.AddRock(new Vector3(0f, -8f, 0f), new Vector2(30f, 4f));
        foreach (var species in Resources.Require<MobSpawnCatalog>("Mobs/Catalog").Mobs)
        {
            for (var i = 0; i < 9; i++)
                MobAI.Spawn(species!.template!, species, new Vector3(2f * i - 8f, -4f, 0f));
        }

        // Pools and buffers grow to their working size first; one may still grow now and then.
        _game.Run(20f);
        var allocatingFrames = 0;
        for (var i = 0; i < 200; i++)
        {
            // Counts frames that allocate, not bytes, and only on this thread. Up to 6 of 200 may
            // do so, which leaves room for a rare buffer growth but not for a steady cost per
            // frame.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _game.Step();
            allocatingFrames += GC.GetAllocatedBytesForCurrentThread() == before ? 0 : 1;
        }

        Assert.InRange(allocatingFrames, 0, 6);
    }

    [Fact]
    public void A_school_is_an_even_mix_of_its_bodies()
    {
        var school = Enumerable.Range(0, 6).Select(i => Spawn("SmallFish", 10f + i)).ToList();

        Assert.All(school, fish => Assert.Same(fish.visual, Assert.Single(fish.Owner.FindAllDown<SkinnedRenderer>())));
        // Six fish share three meshes, two each, so the bodies are dealt out evenly rather than
        // drawn at random.
        Assert.Equal([2, 2, 2], school.CountBy(fish => ((MeshRenderer)fish.visual!).Mesh!).Select(body => body.Value));
    }

    [Fact]
    public void A_species_without_a_template_is_a_tinted_placeholder_that_waves_its_tail()
    {
        var template = Scene.BuildTemplate(() =>
        {
            var creature = new SceneObject("Plain");
            creature.Add<Body>();
            creature.Add<Health>();
            return creature.Add(new MobAI { visual = Primitives.Create(Primitive.Sphere, parent: creature).Require<Renderer>() });
        });
        var species = new MobDefinition { color = Color.Red, visualScale = new Vector3(2f, 1f, 1f), homeRadius = 1f };
        // The copy is taken before the spawn. Waving changes vertex positions, and the last two
        // checks need the untouched shape to show that the creature bends a mesh of its own and
        // not the shared sphere.
        var sphere = Primitives.MeshOf(Primitive.Sphere).Positions.ToArray();

        var look = (MeshRenderer)MobAI.Spawn(template, species, new Vector3(5f, 0f, 0f), multiplier: 3f).visual!;
        _game.Run(0.5f);

        Assert.Equal((Color.Red, 2.6f), (look.Material!.Color, look.Owner.LocalScale.X));
        Assert.NotEqual(sphere, look.Mesh!.Positions);
        Assert.Equal(sphere, Primitives.MeshOf(Primitive.Sphere).Positions);
    }
}
