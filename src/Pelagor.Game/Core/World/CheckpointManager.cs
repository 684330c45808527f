/*
 * Builds the sectors from the map once, when the component is created, and then answers questions
 * about them. Bootstrap adds the component, whose OnCreate runs BuildWorld: it finds the water,
 * the map and the home base, fills _checkpoints, and only then places spawners, collectibles,
 * bosses and services. If one of these is missing, BuildWorld logs it and stops, which leaves the
 * checkpoint list empty. The other methods all work from that list.
 */
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Quests;

namespace Pelagor.Core;

/// <summary>Turns the authored scene and its map into the playable world, and afterwards knows its sectors.</summary>
public sealed partial class CheckpointManager : Component
{
    private const int DefaultItemsPerCheckpoint = 6;

    private readonly List<Checkpoint> _checkpoints = [];
    /// <summary>
    /// Position of the home sector both in the map's definitions and in _checkpoints, which share
    /// one order.
    /// </summary>
    private int _homeIndex;

    /// <summary>A base was visited, the boat travelled, or a boss came or went.</summary>
    public event Action? Changed;

    public static CheckpointManager? Instance { get; private set; }

    /// <summary>
    /// Falls back to the default while there is no manager or its map has not been found.
    /// </summary>
    public static int ItemsPerCheckpoint => Instance?.Map?.itemsPerCheckpoint ?? DefaultItemsPerCheckpoint;

    public IReadOnlyList<Checkpoint> Checkpoints => _checkpoints;

    public MapDefinition? Map { get; private set; }

    /// <summary>Builds the world, inside this call, in any scene that has water.</summary>
    public static void Bootstrap()
    {
        if (Instance is null && Scene.Find<WaterArea>() is not null)
            new SceneObject("CheckpointManager").Add<CheckpointManager>();
    }

    /// <summary>The checkpoint whose sector holds a point, else whose arena does, else the nearest.</summary>
    public Checkpoint? SectorAt(Vector3 position)
    {
        Checkpoint? byArena = null, nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var checkpoint in _checkpoints)
        {
            // A sector wins at once, even over an arena matched earlier in the loop. An arena only
            // counts after all sectors have failed, and the first match is kept.
            if (checkpoint.Sector.Contains(position))
                return checkpoint;
            if (checkpoint.BossArena is { } arena && arena.Contains(position))
                byArena ??= checkpoint;

            var distance = (checkpoint.Position - position).XY.LengthSquared();
            // The strict comparison leaves a tie with the earlier checkpoint. With an empty list
            // the result is null.
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (checkpoint, distance);
        }

        return byArena ?? nearest;
    }

    protected override void OnCreate()
    {
        // Set before the build, so that code called during it can already reach the manager. The
        // event handlers and the quests follow the build because they work on the finished
        // checkpoint list.
        Instance = this;
        BuildWorld();
        BaseStation.PlayerEntered += OnBaseEntered;
        GameEvents.BossDefeated += OnBossDefeated;
        QuestManager.Instance?.BuildForCheckpoints(_checkpoints);
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise go on calling a destroyed manager.
        BaseStation.PlayerEntered -= OnBaseEntered;
        GameEvents.BossDefeated -= OnBossDefeated;
        if (Instance == this)
            Instance = null;
    }

    private static void CreateServices(MapDefinition map, WaterArea water)
    {
        WorldBounds.Create();
        AbyssHazard.Create();
        MegalodonEncounter.Create(map);
        MinibossEncounter.Create(map);
        MiniGamePortal.Create(map);
        SeaSurface.Create(map, water);
        DepthAtmosphere.Create(map, water);
        WaterEffects.Create(water);
        MapExploration.Create(water);
        Bestiary.Create(map.mobs);
    }

    private static void WarnOfMissingBase(string name, int index) =>
        Log.Warning($"[Pelagor] Не найдена база КТ «{name}» (индекс {index}) — поставьте её в сцене и задайте CheckpointIndex");

    private void BuildWorld()
    {
        if ((WaterArea.Instance ?? Scene.Find<WaterArea>()) is not { } water)
        {
            Log.Warning("[Pelagor] CheckpointManager: нет WaterArea, мир не построен");
            return;
        }

        if (Scene.Find<GeneratedWorld>()?.Map is not { } map)
        {
            Log.Error("[Pelagor] В сцене нет корня мира с конфигом: выполните «Pelagor/Мир/Создать корень мира», "
                + "укажите в нём MapDefinition и сохраните сцену");
            return;
        }

        Map = map;
        if (map.checkpoints is not { Count: > 0 })
        {
            Log.Warning($"[Pelagor] CheckpointManager: в карте «{map.Name}» нет контрольных точек, мир не построен");
            return;
        }

        // FindIndex gives -1 when no definition is flagged, and the first one then becomes home.
        _homeIndex = Math.Max(0, map.checkpoints.FindIndex(definition => definition.useSceneStation));
        var stations = Scene.FindAll<BaseStation>();
        // Prefers the base that carries the home index, and otherwise takes the first base in the
        // scene, whatever its index.
        if ((stations.Find(station => station.checkpointIndex == _homeIndex) ?? stations.FirstOrDefault()) is not { } home)
        {
            Log.Warning("[Pelagor] CheckpointManager: нет BaseStation, мир не построен");
            return;
        }

        // The order matters. The later steps read the checkpoints, and CloneSpawners takes every
        // spawner it finds as a template, so platform spawners made before it would be copied into
        // other sectors as well.
        BuildCheckpoints(map, water, stations, home);
        CloneSpawners(map, water, home);
        CreatePlatformSpawners();
        CloneCollectibles(map);
        SetupBosses();
        CreateServices(map, water);
    }

    private void BuildCheckpoints(MapDefinition map, WaterArea water, List<BaseStation> stations, BaseStation home)
    {
        foreach (var (index, definition) in map.checkpoints.Index())
        {
            // Home is kept out of the search so that no two checkpoints share it. If home is 0 but
            // its base carries index 2, checkpoint 2 needs another base with that index or stays
            // without one.
            var station = index == _homeIndex ? home : stations.Find(other => other != home && other.checkpointIndex == index);
            if (station is null)
                WarnOfMissingBase(definition.name, index);

            // Added even without a station, so that the place in the list stays equal to Index.
            // Lookups by _homeIndex and by a platform's index rely on that.
            _checkpoints.Add(new Checkpoint
            {
                Index = index,
                Name = definition.name,
                Multiplier = definition.multiplier,
                HasCrabs = definition.hasCrabs,
                Sector = MapDefinition.SectorRect(definition, water),
                BossArena = MapDefinition.BossArena(definition, water),
                Visited = index == _homeIndex,
                Station = station,
            });
        }
    }
}
