/*
 * Plays the shipped world through a harness and checks what its creature, spawner and boss data
 * add up to. The tests reach the running world through statics such as Lagoon, Scene, MobAI.Active
 * and CheckpointManager.Instance, so all of them act on shared state. A test therefore bends that
 * state first, for example with an invulnerable hull, a silent gun or a spawn cap of zero, and
 * only then moves the boat and lets time run. Outcomes are read from the living creatures, the
 * recorded hits, the log or the health of boat and boss.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Progression;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

/// <summary>The shipped world's species, spawners and tuning, played through.</summary>
public sealed class ShippedLifeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case inherits another's
    /// world.
    /// </summary>
    private readonly Harness _game = Harness.Shipped(new HarnessOptions { FrameLength = Clock.StepLength });

    private static CheckpointManager World => CheckpointManager.Instance!;

    /// <summary>
    /// OfType drops empty catalogue slots, and the list is built anew from the current map at each
    /// read.
    /// </summary>
    private static List<MobDefinition> Roster => [.. World.Map!.mobs!.Mobs.OfType<MobDefinition>()];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Species are gathered from the creatures that time brings at each depth, and from direct
    /// calls for the rare ones. The final comparison is exact, so it fails for a species never met
    /// and equally for a miniboss that was met.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_sector_has_every_species_but_the_miniboss_and_life_at_every_depth(int index)
    {
        var checkpoint = World.Checkpoints[index];
        var met = new HashSet<MobDefinition>();
        Lagoon.Hull.Invulnerable = true;
        Lagoon.Gun.Enabled = false;

        // Down the sector's middle, or as near to it as there is open water.
        for (var y = -10f; y > Places.Water.Bottom; y -= 32f)
        {
            // The offsets come in the order 0, -1, 1, -2, 2 and so on, so the first fitting place
            // is the one nearest the middle. It needs 2 of clearance from rock and must lie
            // outside the boss arenas; if no offset fits, First throws.
            _game.MoveBoat(Enumerable.Range(-70, 140).OrderBy(Math.Abs).Select(x => new Vector3(checkpoint.Position.X + x, y, 0f))
                .First(place => !Physics.TouchesRock(place, 2f) && !BossController.InAnyArena(place)));
            _game.Run(20f);
            // Creatures are assigned to the sector by their home, not by where they have swum to
            // since.
            var locals = MobAI.Active.FindAll(mob => checkpoint.Sector.Inset(0f, -10f).Contains(mob.HomeCenter));
            Assert.True(locals.Count(mob => mob.WithinRange(50f)) >= 6, $"Too little life at {Lagoon.Boat.Owner.Position}.");
            met.UnionWith(locals.Select(mob => mob.Definition!));
        }

        // A golden fish is rare by design, so its spawners are asked outright.
        _game.MoveBoat(checkpoint.Position with { Y = -8f });
        foreach (var spawner in Scene.FindAll<MobSpawner>().Where(spawner => checkpoint.Sector.Contains(spawner.Owner.Position)))
        {
            // The mask is tested in the loop condition, so a spawner that allows anything but
            // golden fish alone gets no call, while the others get ten.
            for (var i = 0; i < 10 && spawner.allowedBehaviours == MobBehaviourMask.GoldenFish; i++)
                spawner.SpawnGroup();
        }

        // Passing species start at the edge of the view instead of in their spawner's area, so
        // they count wherever their home lies.
        met.UnionWith(MobAI.Active.Select(mob => mob.Definition!).Where(species => species.spawnOffscreenAndPass));
        Assert.Equal([World.Map!.miniboss], Roster.Except(met));
    }

    [Fact]
    public void No_spawner_lies_wholly_in_rock()
    {
        // This means "could not find a free place". It has to match the spawner's own wording and
        // leaves off the species name, so that it covers them all.
        const string Warning = "не удалось найти свободное место";
        _game.ExpectLog(Warning);
        _game.MoveBoat(Places.AbyssGap.XY0 with { Y = Places.Water.Bottom - 30f });

        // A clear zone would end the attempt before the rock is looked at.
        Scene.FindAll<SpawnClearZone>().ForEach(zone => zone.Enabled = false);
        Scene.FindAll<MobSpawner>().ForEach(spawner => spawner.SpawnGroup());

        Assert.DoesNotContain(_game.Logged, entry => entry.Message.Contains(Warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// A handler watches the crabs after each frame and keeps the farthest distance that any idle
    /// one got from its home ledge. Crabs with a usable target are left out, since a hunt may lead
    /// them off.
    /// </summary>
    [Fact]
    public void Crabs_keep_to_their_ledges_while_the_boat_waits_beside_each_of_the_second_sector()
    {
        const float Slack = 1.5f, Beside = 8f;
        var ledges = Scene.FindAll<CrabPlatform>().Select(platform => platform.CrawlArea())
            .Where(area => World.Checkpoints[1].Sector.Contains(area.Center)).ToList();
        var crab = Species("Crab").displayName;
        // A pooled crab keeps its object but gets a new activation version, so the pair tells one
        // life from the next.
        var lives = new HashSet<(MobAI Crab, uint Life)>();
        var stray = 0f;
        Lagoon.Hull.Invulnerable = true;

        // A boat that has come so far shoots harder, and its kills are what the pool hands on to the other ledge.
        UpgradeAtBase(16, CardCategory.Gun);
        _game.FrameDone += () =>
        {
            foreach (var mob in MobAI.Active)
            {
                // The index is -1 for a creature whose home is on none of the sector's ledges.
                var ledge = ledges.FindIndex(area => area.Contains(mob.HomeCenter.XY));
                if (mob.Definition?.displayName != crab || ledge < 0 || mob.IsCurrentTargetUsable())
                    continue;

                lives.Add((mob, mob.ActivationVersion));
                var place = mob.Owner.Position.XY;
                // Clamping gives the nearest point of the ledge's area, so the distance is 0
                // inside it. On an area from x 0 to 10, a crab at x 11 has strayed by 1.
                stray = MathF.Max(stray, Vector2.Distance(place, Vector2.Clamp(place, ledges[ledge].Min, ledges[ledge].Max)));
            }
        };

        // Out of a crab's reach, so that none of them hunts, and in open water at the ledge's height.
        foreach (var area in ledges)
        {
            // Places alternate between right and left, from 8 to 27.5 beyond the ledge's ends, and
            // the nearest with 2 of clearance wins.
            var sides = Enumerable.Range(0, 40).SelectMany(i => new[] { area.Right + Beside + i * 0.5f, area.Left - Beside - i * 0.5f });
            _game.MoveBoat(sides.Select(x => new Vector3(x, area.Bottom + 3f, 0f)).First(place => !Physics.TouchesRock(place, 2f)));
            _game.Run(25f);
        }

        Assert.True(stray <= Slack, $"A crab went {stray:0.0} beyond its ledge.");

        // Without a crab that the pool had handed out before, nothing was put to the test.
        Assert.Contains(lives, life => life.Life > 1);
    }

    [Fact]
    public void Every_hostile_species_lands_its_own_attack()
    {
        var ledge = Places.CrabLedges[0].Center.XY0;
        var hits = RecordHits();
        Lagoon.Gun.Enabled = false;
        // With the cap at zero the spawners add nothing, while MobAI.Spawn below still places the
        // one creature under test.
        MobSpawner.GlobalMaxAlive = 0;

        foreach (var species in Roster.Where(species => species.contactDamage > 0))
        {
            Lagoon.Hull.RestoreFull();
            hits.Clear();
            _game.MoveBoat(ledge + new Vector3(-2f, 1.6f, 0f));
            // A jellyfish starts 1 to the side of the boat and 0.6 below it, the others 4 to the
            // side and 0.7 below.
            var start = species.behaviour == MobBehaviour.Jellyfish ? new Vector3(-1f, 1f, 0f) : new Vector3(2f, 0.9f, 0f);
            var mob = MobAI.Spawn(species.template!, species, ledge + start);

            // The hit must carry this creature's own life as its source, so a blow from anything
            // else does not count.
            _game.RunUntil(() => hits.Exists(hit => hit.Packet.source == mob.Life), description: species.Name);
            mob.ReleaseSelf();
        }
    }

    /// <summary>
    /// After two key presses the boat gets no more input, and the hold must still fill within 40
    /// seconds.
    /// </summary>
    [Fact]
    public void Fish_are_in_reach_of_a_new_boat_and_fill_its_hold_in_safety()
    {
        _game.Hold(Key.W, 0.7f);
        _game.Hold(Key.D, 3.4f);

        _game.RunUntil(() => Lagoon.Wallet.IsCargoFull, 40f);

        Assert.True(Lagoon.Hull.Current >= 70);
    }

    /// <summary>
    /// Two rows bracket each boss: the first is beaten at 18 levels but not at 0, the second at 36
    /// but not at 16, the third at 52 but not at 28. The level is bought for gun and hull alike, so
    /// 18 means 36 upgrades.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 18, true)]
    [InlineData(1, 16, false)]
    [InlineData(1, 36, true)]
    [InlineData(2, 28, false)]
    [InlineData(2, 52, true)]
    public void Each_sectors_boss_asks_for_a_stronger_boat_than_the_last(int sector, int level, bool wins)
    {
        // The boat does not dodge, so that only its strength is weighed; gold cards make up for that.
        _game.Equip(CardGrade.Gold, CardEffect.Damage, CardEffect.FireRate, CardEffect.MaxHealth);
        UpgradeAtBase(level, CardCategory.Gun, CardCategory.Hull);
        _game.RunUntil(() => Lagoon.Hull.Current == Lagoon.Hull.Max);
        var boss = World.Checkpoints[sector].Boss!;
        _game.MoveBoat(boss.Anchor + new Vector3(-12f, 0f, 0f));
        // The fight ends with either death, and running out of time throws. Should both die in the
        // same frame, the boss's death decides and it counts as a win.
        _game.RunUntil(() => boss.IsActivated && (boss.Health.IsDead || Lagoon.Hull.IsDead), 120f);

        Assert.Equal(wins, boss.Health.IsDead);
    }

    [Fact]
    public void The_fog_predator_passes_only_in_the_depths_and_retires_when_the_boss_wakes()
    {
        var encounter = Scene.Find<MegalodonEncounter>()!;
        MobSpawner.GlobalMaxAlive = 0;
        // The timeout is the expected result here: 92 seconds near the start bring no shark.
        Assert.Throws<TimeoutException>(() => _game.RunUntil(() => encounter.PassingShark is not null, 92f));

        _game.MoveBoat(new Vector3(-38f, -84f, 0f));
        // The first pass comes close, to a Z between 5 and 25, whereas the second keeps to a Z of
        // 40 throughout.
        var charge = WatchPass(waitSeconds: 2.1f);
        Assert.InRange(charge.Min(place => place.Z), 5f, 25f);

        // Swimming away from the entering shark must not count as its having left.
        _game.RunUntil(() => encounter.PassingShark is not null, 91f);
        _game.MoveBoat(Lagoon.Boat.Owner.Position + encounter.PassingShark!.Right * 3f);
        var glide = WatchPass(waitSeconds: 0f);
        Assert.All(glide, place => Assert.Equal(40f, place.Z));
        Assert.True(MathF.Abs(glide[^1].X - glide[0].X) > 150f);

        _game.RunUntil(() => encounter.PassingShark is not null, 91f);
        World.Checkpoints[1].Boss!.Activate();
        Assert.True(encounter is { PassingShark: null, Enabled: false });

        // Waits for a shark, then records its position frame by frame until the encounter lets go
        // of it. The property is read again on each round, so the loop ends with the pass.
        List<Vector3> WatchPass(float waitSeconds)
        {
            var path = new List<Vector3>();
            _game.RunUntil(() => encounter.PassingShark is not null, waitSeconds);
            for (; encounter.PassingShark is { } shark; _game.Step())
            {
                path.Add(shark.Position);
                AssertDrawnBehindTheRock(shark);
            }

            return path;
        }
    }

    /// <summary>
    /// Buys the given number of levels in each category and leaves the boat docked, so callers move
    /// it afterwards. The exact cost is banked just before each purchase, because it is asked anew
    /// for every level.
    /// </summary>
    private void UpgradeAtBase(int levels, params CardCategory[] categories)
    {
        _game.Dock();
        for (var i = 0; i < levels; i++)
        {
            foreach (var category in categories)
            {
                Lagoon.Wallet.AddBankedGold(CategoryProgression.Cost(category));
                Assert.True(CategoryProgression.TryUpgrade(category));
            }
        }
    }

    /// <summary>
    /// The model hangs deeper than the shark's own position, which comes as near as 5. Under
    /// perspective it must then be shifted sideways to appear at the same place across the view.
    /// </summary>
    private static void AssertDrawnBehindTheRock(SceneObject shark)
    {
        var (model, camera) = (shark.FindDown<MegalodonAnimator>()!.Owner, Camera.Main!);
        Assert.True(model.Position.Z > 26f);
        Assert.Equal(camera.WorldToViewport(shark.Position).X, camera.WorldToViewport(model.Position).X, 0.05f);
    }
}
