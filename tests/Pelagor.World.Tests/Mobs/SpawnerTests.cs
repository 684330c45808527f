/*
 * Checks when, where and what a spawner spawns, and how its catalogue picks. AddSpawner makes a
 * spawner whose catalogue holds one species and whose tier and habitat are copied from it, which
 * leaves a test to vary place, rock, view or cap. Groups appear either as time runs or through
 * direct SpawnGroup calls, and the results are read from MobAI.Active. Creatures are pooled, so
 * one object can come back as another creature.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

public sealed class SpawnerTests : IDisposable
{
    private readonly Harness _game = Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_catalogue_picks_by_weight_among_the_species_that_match()
    {
        // The weights give the common species three picks in four, or 1500 of 2000. One standard
        // deviation is about 19, so the allowed 80 either way is some four of them.
        MobDefinition common = new() { spawnWeight = 3f }, scarce = new();
        var catalog = new MobSpawnCatalog
        {
            mobs = [null, common, new() { tier = MobTier.Tier2 }, new() { spawnTraits = MobSpawnTraits.Rare }, scarce],
        };

        var picks = Enumerable.Range(0, 2000)
            .CountBy(_ => catalog.Pick(MobTier.Tier1, default, default, default, MobSpawnTraits.Rare, MobSpawnHabitat.AnyDepth)!)
            .ToDictionary();

        // The two counts make up the whole only if the empty slot, the other tier and the excluded
        // rare trait were never picked.
        Assert.Equal(2000, picks[common] + picks[scarce]);
        Assert.InRange(picks[common], 1420, 1580);
        Assert.Null(catalog.Pick(MobTier.Tier1, default, MobBehaviourMask.Seagull, default, default, MobSpawnHabitat.AnyDepth));
        Assert.Null(catalog.Pick(MobTier.Tier1, MobFriendlinessMask.Friendly, default, default, default, MobSpawnHabitat.AnyDepth));
    }

    [Theory]
    [InlineData("free", 40f, true)]
    [InlineData("in view", 10f, false)]
    [InlineData("out of range", 71f, false)]
    [InlineData("clear zone", 40f, false)]
    [InlineData("crowded", 40f, false)]
    public void A_group_appears_only_near_the_boat_out_of_view_and_where_it_may(string place, float x, bool appears)
    {
        var spawner = AddSpawner("SmallFish", x);
        if (place == "clear zone")
            spawner.Owner.Add<SpawnClearZone>();
        if (place == "crowded")
            MobSpawner.GlobalMaxAlive = 0;

        _game.Run(10f);

        // A group has 4 to 6 members; where none may appear the range shrinks to exactly 0.
        Assert.InRange(MobAI.Active.Count, appears ? 4 : 0, appears ? 6 : 0);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-5f, false)]
    public void A_spawner_is_reported_only_when_rock_covers_all_of_it(float rockY, bool isBuried)
    {
        const string Warning = "не удалось найти свободное место для Рыбки";
        _game.ExpectLog(Warning);
        // The spawner's area reaches from -2 to 2. Rock 10 high centred on 0 covers it all, but
        // centred on -5 it ends at 0 and leaves the upper half free.
        Lagoon.AddRock(AddSpawner("SmallFish", 40f).Owner.Position with { Y = rockY }, new Vector2(10f));

        _game.Run(60f);

        Assert.Equal(isBuried, MobAI.Active.Count == 0);
        Assert.Equal(isBuried, _game.CountLogged(Warning) > 0);
    }

    [Fact]
    public void Creatures_left_far_behind_go_back_to_the_pool()
    {
        AddSpawner("Stonefish", 50f);
        _game.Step();

        // The fish is now about 100 from the boat and must stay; the next move makes that about
        // 120, which is too far.
        _game.MoveBoat(new Vector3(-50f, 0f, 0f));
        _game.Run(2f);
        Assert.Single(MobAI.Active);

        _game.MoveBoat(new Vector3(-70f, -10f, 0f));
        _game.Run(2f);
        Assert.Empty(MobAI.Active);
    }

    [Fact]
    public void A_member_that_is_reused_elsewhere_no_longer_holds_its_groups_place()
    {
        AddSpawner("Stonefish", 40f);
        _game.Step();
        var member = Assert.Single(MobAI.Active);

        member.ReleaseSelf();
        // Getting the same object back proves that the pool reused it. If the group still counted
        // it as a member, the spawner would not refill the place and the count below would stay at
        // one.
        Assert.Same(member, Spawn("Stonefish", -30f, -20f));

        _game.RunUntil(() => MobAI.Active.Count == 2);
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(0f, 80f)]
    [InlineData(-15f, 30f)]
    public void A_passing_species_starts_just_beyond_either_side_of_the_view_at_a_height_it_shows(float y, float height)
    {
        var spawner = AddSpawner("GoldenFish", 0f);
        spawner.Owner.Position = new Vector3(0f, y, 0f);
        spawner.areaSize = new Vector2(1f, height);

        for (var i = 0; i < 40; i++)
            spawner.SpawnGroup();

        // The view spans 0 to 1 both ways, so a distance of 0.55 to 0.56 from the middle means an
        // X near -0.05 or 1.05. Forty groups are enough for both sides to turn up.
        var places = MobAI.Active.Select(fish => Camera.Main!.WorldToViewport(fish.Owner.Position)).ToList();
        Assert.All(places, place => Assert.InRange(MathF.Abs(place.X - 0.5f), 0.55f, 0.56f));
        Assert.All(places, place => Assert.InRange(place.Y, 0.1f, 0.9f));
        Assert.Equal(2, places.CountBy(place => MathF.Sign(place.X - 0.5f)).Count());

        // The heights are drawn anew, not heaped at the view's edges.
        Assert.True(places.Count(place => place.Y is < 0.12f or > 0.88f) < places.Count / 4);
    }

    [Fact]
    public void A_passing_species_whose_area_lies_out_of_view_keeps_the_areas_heights()
    {
        var spawner = AddSpawner("GoldenFish", 0f);
        spawner.Owner.Position = new Vector3(0f, -30f, 0f);

        for (var i = 0; i < 10; i++)
            spawner.SpawnGroup();

        // The area is 4 high around -30, which makes -32 to -28; the bounds allow half a unit
        // more.
        Assert.All(MobAI.Active, fish => Assert.InRange(fish.Owner.Position.Y, -32.5f, -27.5f));
    }

    [Fact]
    public void A_wall_spawner_sets_its_crawler_on_the_wall()
    {
        // The rock is 2 wide around 51, so its near face is at 50. The isopod sits 0.75 off that
        // face with its up direction pointing away from the wall.
        Lagoon.AddRock(new Vector3(51f, 0f, 0f), new Vector2(2f, 60f));
        AddSpawner("Isopod", 40f).SetOnWall(true);

        _game.Run(1f);

        var isopod = Assert.Single(MobAI.Active).Owner;
        Assert.Equal(49.25f, isopod.Position.X, 0.05f);
        Assert.True(isopod.Up.X < -0.99f);
    }

    [Fact]
    public void A_rule_that_matches_nothing_is_reported_at_each_attempt()
    {
        const string Warning = "в каталоге нет моба для правила Flavor, All, All, Water.";
        _game.ExpectLog(Warning);
        // The catalogue holds only a shark, which is not of this tier, so each attempt comes up
        // empty; five seconds hold two attempts.
        AddSpawner("Shark", 40f).SetTier(MobTier.Flavor);

        _game.Run(5f);

        Assert.Equal(2, _game.CountLogged(Warning));
    }

    /// <summary>
    /// The area is 1 wide and 4 high, centred on the given x at height 0.
    /// </summary>
    private static MobSpawner AddSpawner(string name, float x) => new SceneObject("Spawner") { Position = new Vector3(x, 0f, 0f) }.Add(
        new MobSpawner
        {
            catalog = new MobSpawnCatalog { mobs = [Species(name)] },
            tier = Species(name).tier,
            habitat = Species(name).habitat,
            areaSize = new Vector2(1f, 4f),
        });
}
