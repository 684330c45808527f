using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>Keeps groups of the species that match its rule alive around itself, while the boat is near.</summary>
public sealed partial class MobSpawner : Component
{
    public const float ActivationRange = 70f;
    private const float DespawnRange = 110f;
    private const float DespawnCheckInterval = 1f;
    private const int DefaultMaxAlive = 120;

    /// <summary>For species without a template of their own.</summary>
    public MobAI? mobTemplate;

    public MobSpawnCatalog? catalog;
    public MobTier tier = MobTier.Tier1;
    public MobFriendlinessMask allowedFriendliness = MobFriendlinessMask.All;
    public MobBehaviourMask allowedBehaviours = MobBehaviourMask.All;
    public MobSpawnTraits requiredTraits;
    public MobSpawnTraits excludedTraits;
    public MobSpawnHabitat habitat = MobSpawnHabitat.Water;

    /// <summary>Has a floor spawner put its creatures on the nearest side wall.</summary>
    public bool onWall;

    public int maxActiveGroups = 1;

    /// <summary>Seconds between attempts while there are fewer groups than that.</summary>
    public float respawnInterval = 4f;

    public Vector2 areaSize = new(14f, 8f);

    private readonly List<List<MobHandle>> _groups = [];
    private float _timer;
    private float _despawnTimer;
    private float _multiplier = 1f;
    private Rect? _sector;

    /// <summary>No spawner starts a group while this many creatures are in the water.</summary>
    public static int GlobalMaxAlive { get; set; } = DefaultMaxAlive;

    public static float GroupSizeMultiplier { get; set; } = 1f;

    public MobTier Tier => tier;

    public MobSpawnHabitat Habitat => habitat;

    public Vector2 AreaSize => areaSize;

    public MobSpawnCatalog? Catalog => catalog;

    public MobAI? FallbackTemplate => mobTemplate;

    public bool IsBottomSpawner => habitat == MobSpawnHabitat.SeaFloor || (requiredTraits & MobSpawnTraits.BottomDweller) != 0;

    public bool OnWall => onWall && IsBottomSpawner;

    public static void ResetStatics() => (GlobalMaxAlive, GroupSizeMultiplier) = (DefaultMaxAlive, 1f);

    /// <param name="sector">Its creatures start and wander inside this.</param>
    public void Configure(float multiplier, Rect sector) => (_multiplier, _sector) = (multiplier, sector);

    public void ConfigureRule(
        MobSpawnCatalog? species, MobTier speciesTier, MobFriendlinessMask friendliness, MobBehaviourMask behaviours,
        MobSpawnTraits required, MobSpawnTraits excluded, MobSpawnHabitat speciesHabitat)
    {
        (catalog, tier, habitat) = (species, speciesTier, speciesHabitat);
        (allowedFriendliness, allowedBehaviours) = (friendliness, behaviours);
        (requiredTraits, excludedTraits) = (required, excluded);
    }

    public void SetOnWall(bool value) => onWall = value;

    public void SetTier(MobTier value) => tier = value;

    /// <summary>One attempt. It comes to nothing when the place that it draws is in view or forbidden.</summary>
    public void SpawnGroup()
    {
        if (PickSpecies() is not { } species)
            return;
        if ((species.template ?? mobTemplate) is not { } template)
        {
            Log.Warning($"[Pelagor] {Owner.Name}: у вида {species.displayName} нет своего шаблона, а у спавнера нет запасного.");
            return;
        }

        if (SpawnCenter(species) is not { } center || !MayAppearAt(center, species))
            return;

        // A home inside rock would draw the group into it.
        if (HasRoom(center, species))
            SpawnAround(center, species, template);
        else if (IsBuried(species))
            WarnOfNoRoom(species);
    }

    protected override void OnFrame(float dt)
    {
        _despawnTimer -= dt;
        if (_despawnTimer <= 0f)
        {
            _despawnTimer = DespawnCheckInterval;
            Sweep();
        }

        if (_groups.Count >= maxActiveGroups)
            return;

        _timer -= dt;
        if (_timer > 0f)
            return;

        _timer = respawnInterval;
        if (!IsFarFromBoat(Owner, ActivationRange) && MobAI.Active.Count < GlobalMaxAlive)
            SpawnGroup();
    }

    private static SceneObject? Player() => Scene.Find<BoatController>()?.Owner;

    private static bool IsFarFromBoat(SceneObject subject, float range) =>
        Player() is { } boat && Vector2.DistanceSquared(boat.Position.XY, subject.Position.XY) > range * range;

    private void SpawnAround(Vector3 center, MobDefinition species, MobAI template)
    {
        var size = Math.Max(1, Maths.Round(Chance.Range(species.spawnGroupMin, species.spawnGroupMax + 1) * GroupSizeMultiplier));
        var group = new List<MobHandle>(size);
        for (var i = 0; i < size; i++)
        {
            if (FindClearSpawnPosition(center, species, out var wallNormal) is not { } position)
                continue;

            var mob = MobAI.Spawn(template, species, position, _multiplier, _sector);
            if (OnWall)
                mob.AttachToSurface(wallNormal);

            // One that found room only far from the rest makes its home there: a school fish would jump back to the centre.
            if (species.homeRadius == 0f || Vector3.Distance(position, center) <= species.homeRadius)
                mob.SetHomeCenter(center);
            group.Add(new MobHandle(mob));
        }

        _groups.Add(group);
    }

    /// <summary>Takes back the creatures that the boat has left far behind, and forgets those that are gone.</summary>
    private void Sweep()
    {
        foreach (var group in _groups)
        {
            foreach (var member in group)
            {
                if (member.Mob is { } mob && IsFarFromBoat(mob.Owner, DespawnRange))
                    member.Release();
            }

            group.RemoveAll(static member => member.Mob is null);
        }

        _groups.RemoveAll(static group => group.Count == 0);
    }

    private MobDefinition? PickSpecies()
    {
        var species = catalog?.Pick(tier, allowedFriendliness, allowedBehaviours, requiredTraits, excludedTraits, habitat);
        if (species is null && catalog is not null)
        {
            Log.Warning($"[Pelagor] {Owner.Name}: в каталоге нет моба для правила "
                + $"{tier}, {allowedFriendliness}, {allowedBehaviours}, {habitat}.");
        }

        return species;
    }
}
