/*
 * Spawns creatures and wakes bosses on request, for both the console and the debug window. Every
 * command returns the reply to show, also when the boat, a template or a boss is missing. A
 * species is found by its normalized name and spawned ahead of the boat at a height that suits its
 * habitat. For a boss, the checkpoints are searched first, from the boat's sector on, and then the
 * scene.
 */
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Debugging;

// Calling up creatures, bosses and the miniboss.
public sealed partial class DebugTools
{
    internal const string NoSpawners = "В сцене нет спавнеров";

    /// <summary>
    /// SpawnMob holds the count between 1 and this: 0 gives one creature, 500 gives thirty.
    /// </summary>
    private const int MostSpawned = 30;
    private const float SpawnAhead = 3f;
    private const float SpawnScatter = 1.2f;
    private const float SpawnAboveSurface = 3f;
    private const float SpawnBelowSurface = 1.5f;
    private const float SpawnAboveFloor = 1f;

    public static IReadOnlyList<int> SpawnCounts { get; } = [1, 3, 5, 10];

    /// <summary>Other words for a species. Both sides are as <see cref="NormalizeMobName"/> leaves them.</summary>
    public static IReadOnlyDictionary<string, string> MobAliases { get; } = new Dictionary<string, string[]>
    {
        ["smallfish"] = ["fish", "smallfish", "рыбки"],
        ["jellyfish"] = ["jellyfish", "медуза"],
        ["turtle"] = ["turtle", "черепаха", "колючаярыба"],
        ["isopod"] = ["isopod", "изопод"],
        ["goldenfish"] = ["goldfish", "goldenfish", "золотаярыбка"],
        ["shark"] = ["shark", "акула"],
        ["cookiecuttershark"] = ["cookiecutter", "резак"],
        ["seagull"] = ["seagull", "чайка"],
        ["chimaera"] = ["chimaera", "химера"],
    }.SelectMany(species => species.Value.Select(alias => (alias, species.Key))).ToDictionary();

    /// <summary>Every species in the catalogues of the scene's spawners.</summary>
    public static List<MobDefinition> SpawnableMobs() =>
        [.. Scene.FindAll<MobSpawner>().SelectMany(spawner => spawner.Catalog?.Mobs ?? []).OfType<MobDefinition>().Distinct()];

    /// <summary>By an alias, by the name of its record or by its Russian name.</summary>
    public static MobDefinition? FindMobDefinition(string query)
    {
        // Both sides are normalized before they are compared, and an alias is swapped for its
        // species in between: "Cookie Cutter" becomes "cookiecutter", then "cookiecuttershark". An
        // alias may stand under one species only, because ToDictionary throws on a repeated key.
        var name = NormalizeMobName(query);
        name = MobAliases.GetValueOrDefault(name, name);
        return SpawnableMobs().Find(species => NormalizeMobName(species.Name) == name || NormalizeMobName(species.displayName) == name);
    }

    /// <summary>
    /// Static, as it asks nothing of the boat here; the reply is the text that ForceSpawn hands
    /// out.
    /// </summary>
    public static string Miniboss()
    {
        if (MinibossEncounter.Instance is not { } encounter)
            return "Минибосса на карте нет: не задан в MapDefinition";

        encounter.ForceSpawn(out var result);
        return result;
    }

    public string SpawnMob(MobDefinition? definition, int count)
    {
        if (!EnsureBoat())
            return NoBoat;
        if (definition is null)
            return "Вид не задан";
        // A species without a template of its own borrows the fallback of a spawner, which need
        // not be one that lists the species.
        if ((definition.template ?? FallbackTemplate()) is not { } template)
            return $"У {definition.displayName} нет prefab";

        var center = DebugSpawnCenter(definition, _boat.Owner);
        count = Math.Clamp(count, 1, MostSpawned);
        // Each creature starts at its own scattered spot, but all get the same centre as home, so
        // the group belongs to one place.
        for (var i = 0; i < count; i++)
            MobAI.Spawn(template, definition, center.Flat + Chance.InCircle().XY0 * SpawnScatter).SetHomeCenter(center);
        return $"Создано: {definition.displayName} ×{count}";
    }

    /// <summary>Wakes the boss of the boat's sector, or else the first that is left.</summary>
    public string ActivateBoss()
    {
        if (!EnsureBoat())
            return NoBoat;

        var checkpoint = CheckpointWithBoss(_boat.Owner.Position);
        // A checkpoint that was found has a living boss, so the second search runs only when no
        // checkpoint has one.
        if ((checkpoint?.Boss ?? BossOfNoCheckpoint()) is not { } boss)
            return "Босс в сцене не найден";

        // Read before Activate, so that the reply tells how things stood before the command.
        var wasActive = BossController.ActiveBosses.Contains(boss);
        // Skipped when the boss came from no checkpoint.
        checkpoint?.BossAwakened = true;
        boss.Activate();
        return (wasActive ? "Босс уже активен: " : "Босс активирован: ") + boss.Definition.displayName;
    }

    /// <summary>
    /// Lowers the case first, so that "Mob" is caught too: "Mob_Shark" becomes "_shark" and then
    /// "shark".
    /// </summary>
    private static string NormalizeMobName(string value) => DebugTeleportPoint.Normalize(value.ToLowerInvariant().Replace("mob", ""));

    private static MobAI? FallbackTemplate() =>
        Scene.FindAll<MobSpawner>().Find(spawner => spawner.FallbackTemplate is not null)?.FallbackTemplate;

    /// <summary>
    /// With the surface at 18 and the floor at -18, the heights are 21 above the surface, 16.5 just
    /// under it and -17 at the floor. Those three replace only Y; other habitats keep the boat's
    /// height, clamped inside the margins. Without water the point ahead is used as it is.
    /// </summary>
    private static Vector3 DebugSpawnCenter(MobDefinition definition, SceneObject boat)
    {
        var ahead = boat.Position + boat.Right * SpawnAhead;
        return WaterArea.Instance is not { } water ? ahead : definition.habitat switch
        {
            MobSpawnHabitat.AboveSurface => ahead with { Y = water.SurfaceY + SpawnAboveSurface },
            MobSpawnHabitat.Surface => ahead with { Y = water.SurfaceY - SpawnBelowSurface },
            MobSpawnHabitat.SeaFloor => ahead with { Y = water.FloorY + SpawnAboveFloor },
            _ => water.Clamp(ahead),
        };
    }

    /// <summary>
    /// The boat's sector is put in front, so its boss wins over those earlier in the list. SectorAt
    /// may give null, which the pattern passes over.
    /// </summary>
    private static Checkpoint? CheckpointWithBoss(Vector3 near) => CheckpointManager.Instance is { } world
        ? world.Checkpoints.Prepend(world.SectorAt(near)).FirstOrDefault(checkpoint => checkpoint?.Boss is { IsAlive: true })
        : null;

    /// <summary>Never the template, whose death would leave nothing to refill the arenas from, nor a boss that is dying.</summary>
    private static BossController? BossOfNoCheckpoint() => Scene.FindAll<BossController>(includeInactive: true)
        .Find(boss => boss != CheckpointManager.Instance?.BossTemplate && !(boss.IsActivated && boss.Health.IsDead));
}
