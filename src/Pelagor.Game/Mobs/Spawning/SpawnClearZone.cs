/*
 * Enabled zones enter themselves in a shared list, and AnyContains checks a position against each;
 * MobSpawner uses it to reject a group's centre.
 */
namespace Pelagor.Mobs;

/// <summary>A rectangle around its object in which nothing appears.</summary>
public sealed class SpawnClearZone : Component
{
    private static readonly List<SpawnClearZone> Zones = [];

    public Vector2 size = new(30f, 260f);

    public static IReadOnlyList<SpawnClearZone> All => Zones;

    /// <summary>
    /// Worked out anew on each read, so the zone follows its object.
    /// </summary>
    public Rect WorldRect => Rect.Around(Owner.Position.XY, size);

    public static bool AnyContains(Vector3 position)
    {
        foreach (var zone in Zones)
        {
            if (zone.WorldRect.Contains(position))
                return true;
        }

        return false;
    }

    protected override void OnEnable() => Zones.Add(this);

    protected override void OnDisable() => Zones.Remove(this);
}
