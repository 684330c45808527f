using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Content;

/// <summary>
/// The life and the dangers of the home sector. The other sectors get copies of its spawners at the same offsets from their
/// own, deeper bases; so areas are wide, and an attempt that falls into rock simply waits for the next.
/// </summary>
internal static class Population
{
    // The middle of each depth.
    private const float Reef = -28f;
    private const float Kelp = -80f;
    private const float Twilight = -130f;
    private const float Deep = -176f;

    private static readonly float[] Columns = [-53f, 0f, 53f];
    private static readonly Vector2 Cell = new(52f, 48f);

    /// <summary>Covers the circle that creatures keep out of.</summary>
    private static readonly Vector2 AroundBase = new(42f, 40f);

    // No rule matches the miniboss, which is a rare hunter.
    private static readonly Rule Schools = new("Schools", MobTier.Tier1, MobBehaviourMask.SchoolFish, Interval: 4f);
    private static readonly Rule Puffers = new("Puffers", MobTier.Tier1, MobBehaviourMask.Turtle, Interval: 9f);
    private static readonly Rule Jellies = new("Jellies", MobTier.Tier1, MobBehaviourMask.Jellyfish, Interval: 7f);
    private static readonly Rule Golden = new("Golden", MobTier.Tier1, MobBehaviourMask.GoldenFish, Interval: 70f);
    private static readonly Rule Sharks = new("Sharks", MobTier.Tier2, MobBehaviourMask.Aggressive, Interval: 8f);
    private static readonly Rule Ambushers = new("Ambushers", MobTier.Tier2, MobBehaviourMask.Ambusher, Interval: 9f);
    private static readonly Rule Biters = new("Biters", MobTier.Tier3, MobBehaviourMask.Aggressive, Interval: 7f, MobSpawnTraits.Fast);
    private static readonly Rule Snipers = new("Snipers", MobTier.Tier3, MobBehaviourMask.Aggressive, Interval: 8f, MobSpawnTraits.Ranged);

    private static readonly Rule Gulls =
        new("Gulls", MobTier.Flavor, MobBehaviourMask.Seagull, Interval: 5f) { Habitat = MobSpawnHabitat.AboveSurface };

    private static readonly Rule Crabs =
        new("Crabs", MobTier.Tier2, MobBehaviourMask.Aggressive, Interval: 12f) { Habitat = MobSpawnHabitat.SeaFloor };

    private static readonly Rule Isopods =
        new("Isopods", MobTier.Tier3, MobBehaviourMask.Aggressive, Interval: 8f) { Habitat = MobSpawnHabitat.SeaFloor };

    public static void Add(SceneObject world)
    {
        var life = new SceneObject("Life", world);
        AddAroundHome(life);
        AddOpenWater(life);
        AddOnRock(life);
        foreach (var center in Places.Bases)
            new SceneObject("ClearZone", life) { Position = center.XY0 }.Add(new SpawnClearZone { size = AroundBase });

        // The count grows with the water's area: this is 36 mines in all.
        new SceneObject("MineField", world).Add(new MineField { mineCount = 1, mineDamage = 20, minDistanceFromPlayer = 24f });
        Resources.Require<SceneObject>(CreatureTemplates.BossPath).Copy(world);
    }

    /// <summary>Schools just out of the first view, and life at the surface, which lies far above the other bases.</summary>
    private static void AddAroundHome(SceneObject life)
    {
        AddSpawner(life, Schools, new Vector2(40f, -15f), new Vector2(7f, 10f));
        AddSpawner(life, Schools, new Vector2(-30f, -12f), new Vector2(12f, 14f));
        AddSpawner(life, Schools, new Vector2(-35f, 16f), new Vector2(70f, 40f));
        AddSpawner(life, Schools, new Vector2(35f, 16f), new Vector2(70f, 40f));
        AddSpawner(life, Puffers, new Vector2(0f, 16f), new Vector2(100f, 40f), groups: 2);
        AddSpawner(life, Gulls, new Vector2(0f, 4f), new Vector2(120f, 2f), groups: 3);
    }

    private static void AddOpenWater(SceneObject life)
    {
        AddDepth(life, Reef, Schools, Puffers, Jellies);
        AddDepth(life, Kelp, Schools, Puffers, Jellies, Sharks, Ambushers);
        AddDepth(life, Twilight, Schools, Jellies, Sharks, Ambushers, Biters, Snipers);
        AddDepth(life, Deep, Jellies, Sharks, Biters, Snipers);
        foreach (var depth in new[] { Reef, Kelp })
            AddSpawner(life, Golden, new Vector2(0f, depth), new Vector2(5f, 36f));
    }

    private static void AddDepth(SceneObject life, float depth, params Rule[] rules)
    {
        foreach (var x in Columns)
        {
            foreach (var rule in rules)
                AddSpawner(life, rule, new Vector2(x, depth), Cell);
        }
    }

    private static void AddOnRock(SceneObject life)
    {
        const float Seabed = -208f;

        // Every crab ledge gets a copy of this one, so it is no wider than they are.
        AddSpawner(life, Crabs, new Vector2(-36f, Seabed), new Vector2(10f, 2f));
        foreach (var x in new[] { -45f, 45f })
            AddSpawner(life, Isopods, new Vector2(x, Seabed), new Vector2(56f, 2f), groups: 3);
        foreach (var x in new[] { -50f, 1f })
            AddSpawner(life, Isopods, new Vector2(x, Twilight), new Vector2(8f, 36f)).SetOnWall(true);
    }

    private static MobSpawner AddSpawner(SceneObject life, Rule rule, Vector2 center, Vector2 area, int groups = 1) =>
        new SceneObject("Spawner_" + rule.Name, life) { Position = center.XY0 }.Add(new MobSpawner
        {
            catalog = Resources.Require<MobSpawnCatalog>("Mobs/Catalog"),
            tier = rule.Tier,
            allowedBehaviours = rule.Behaviours,
            requiredTraits = rule.Traits,
            habitat = rule.Habitat,
            respawnInterval = rule.Interval,
            maxActiveGroups = groups,
            areaSize = area,
        });

    /// <param name="Interval">Seconds between attempts to replace a group.</param>
    private sealed record Rule(string Name, MobTier Tier, MobBehaviourMask Behaviours, float Interval, MobSpawnTraits Traits = default)
    {
        public MobSpawnHabitat Habitat { get; init; } = MobSpawnHabitat.Water;
    }
}
