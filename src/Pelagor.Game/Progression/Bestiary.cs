/*
 * Counts kills for each species and keeps the counts and read marks in the store, under keys built
 * from the species' asset name. While enabled it listens for MobKilled, updates cache and store
 * together, marks the save dirty and raises Changed. A species counts as discovered from its first
 * kill, and as unread until MarkAllRead sets its mark.
 */
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Progression;

/// <summary>The creature collection: kills by species, and which discoveries the player has already looked at.</summary>
public sealed class Bestiary : Component
{
    public const string KeyPrefix = "Pelagor.Bestiary.";
    public const string ReadPrefix = "Pelagor.Bestiary.Read.";

    /// <summary>Stands in front of the store, since the readouts ask every frame.</summary>
    private readonly Dictionary<MobDefinition, int> _kills = [];

    private MobSpawnCatalog? _catalog;

    public event Action? Changed;

    public static Bestiary? Instance { get; private set; }

    public IReadOnlyList<MobDefinition?> Species => _catalog?.mobs ?? [];

    public int Discovered => Species.Count(IsDiscovered);

    public static Bestiary Create(MobSpawnCatalog? catalog) => new SceneObject("Bestiary").Add(new Bestiary { _catalog = catalog });

    public int KillsOf(MobDefinition? species)
    {
        if (species is null)
            return 0;

        // The first request for a species reads the store and caches the result, with a negative
        // count taken as 0; later requests stay in the dictionary.
        return _kills.TryGetValue(species, out var kills) ? kills : _kills[species] = Math.Max(0, Store.GetInt(KeyPrefix + species.Name));
    }

    public bool IsDiscovered(MobDefinition? species) => KillsOf(species) > 0;

    /// <summary>
    /// A null species has 0 kills, so the check stops before its name is read.
    /// </summary>
    public bool IsUnread(MobDefinition? species) => IsDiscovered(species) && Store.GetInt(ReadPrefix + species!.Name) == 0;

    public void MarkAllRead()
    {
        var unread = Species.Where(IsUnread).ToList();
        if (unread.Count == 0)
            return;

        foreach (var species in unread)
            Store.SetInt(ReadPrefix + species!.Name, 1);
        SaveScheduler.MarkDirty();
        Changed?.Invoke();
    }

    public void ResetProgress()
    {
        foreach (var species in Species.OfType<MobDefinition>())
        {
            Store.Delete(KeyPrefix + species.Name);
            Store.Delete(ReadPrefix + species.Name);
        }

        // The cache must go along with the keys, or KillsOf would keep returning the old counts.
        _kills.Clear();
        SaveScheduler.WriteNow();
        Changed?.Invoke();
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => GameEvents.MobKilled += OnMobKilled;

    protected override void OnDisable() => GameEvents.MobKilled -= OnMobKilled;

    protected override void OnDestroy()
    {
        // If another instance has since taken the place, it is left there.
        if (Instance == this)
            Instance = null;
    }

    private void OnMobKilled(MobDefinition? species, Vector3 position)
    {
        if (species is null)
            return;

        var before = KillsOf(species);
        // Adding in long and saturating holds the count at int.MaxValue instead of wrapping to a
        // negative number.
        Store.SetInt(KeyPrefix + species.Name, _kills[species] = int.CreateSaturating(before + 1L));
        SaveScheduler.MarkDirty();
        // Uses the count from before this kill, so only the step from 0 to 1 announces a
        // discovery.
        if (before == 0)
            GameEvents.RaiseSpeciesDiscovered(species, position);
        Changed?.Invoke();
    }
}
