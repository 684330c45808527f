using Pelagor.Core;

namespace Pelagor.Mobs;

// Finds the centre of a group and a free place, out of view, for each member.
public sealed partial class MobSpawner
{
    private const int PlacementAttempts = 12;

    /// <summary>So many centres without room, one after another, are no bad luck.</summary>
    private const int BuriedSamples = 200;

    /// <summary>In fractions of the view.</summary>
    private const float OffscreenMargin = 0.12f;

    /// <summary>How far beyond the side of the view a passing group starts.</summary>
    private const float PassingLead = 2f;

    /// <summary>The share of the view's half height, at its top and at its bottom, that a passing group keeps clear of.</summary>
    private const float PassingInset = 0.2f;

    private const float RockClearance = 0.6f;
    private const float SurfaceSpeciesDepth = 1.5f;
    private const float WallGap = 0.9f;
    private const float WallProbe = 24f;
    private const float FloorGap = 1.2f;
    private const float FloorProbeRise = 8f;
    private const float FloorProbeLength = 56f;

    /// <summary>The radius that must be free of rock for a creature to be put there.</summary>
    internal static float RoomFor(MobDefinition species, float clearance) => MathF.Max(0.15f, species.navigationRadius) + clearance;

    private static bool MayAppearAt(Vector3 center, MobDefinition species) =>
        !(species.habitat == MobSpawnHabitat.AboveSurface && InsideRockAboveWater(center))
        && !BossController.InActiveArena(center)
        && !SpawnClearZone.AnyContains(center)
        && (species.spawnOffscreenAndPass || !OnScreen(center));

    private static bool HasRoom(Vector3 position, MobDefinition species) => !OverlapsStaticSolid(position, RoomFor(species, RockClearance));

    private static bool OverlapsStaticSolid(Vector3 position, float radius) => Physics.TouchesRock(position, radius);

    private static bool OnScreen(Vector3 position) => Camera.Main is not null && ScreenView.Contains(position, OffscreenMargin);

    /// <summary>A point in the air counts as inside rock when a cliff stands between it and the middle of the sea.</summary>
    private static bool InsideRockAboveWater(Vector3 position)
    {
        if (WaterArea.Instance is not { } water)
            return false;

        var offset = position.X - water.Center.X;
        var middle = new Vector3(water.Center.X, position.Y, 0f);
        return MathF.Abs(offset) >= 0.01f && Physics.CastRay(middle, Vector3.UnitX * offset, MathF.Abs(offset), out _, QueryFilter.Rock);
    }

    private static float SeaFloorHeight(Vector3 position, WaterArea water) =>
        Physics.CastRay(position.Flat + Vector3.UnitY * FloorProbeRise, -Vector3.UnitY, FloorProbeLength, out var ground, QueryFilter.Rock)
            ? ground.Point.Y + FloorGap
            : MathF.Max(position.Y, water.FloorY + 1f);

    /// <summary>Looks toward the nearer side of the world first.</summary>
    private static bool TrySnapToWall(Vector3 position, out Vector3 snapped, out Vector3 normal)
    {
        var outward = WaterArea.Instance?.Center.X > position.X ? -Vector3.UnitX : Vector3.UnitX;
        var found = Physics.CastRay(position.Flat, outward, WallProbe, out var wall, QueryFilter.Rock)
            || Physics.CastRay(position.Flat, -outward, WallProbe, out wall, QueryFilter.Rock);
        normal = found ? wall.Normal.Flat.Normalized() : Vector3.UnitY;
        snapped = found ? wall.Point.Flat + normal * WallGap : position;
        return found;
    }

    private Vector3? SpawnCenter(MobDefinition species)
    {
        var point = RandomPointInArea();
        if (WaterArea.Instance is { } water)
        {
            if (species.habitat == MobSpawnHabitat.SeaFloor && OnWall)
                return TrySnapToWall(ClampToZone(point, species.habitat), out var onRock, out _) ? onRock : null;

            point.Y = species.habitat switch
            {
                MobSpawnHabitat.AboveSurface => MathF.Max(point.Y, water.SurfaceY + MobAI.SeagullHeight),
                MobSpawnHabitat.Surface => water.SurfaceY - SurfaceSpeciesDepth,
                MobSpawnHabitat.SeaFloor => SeaFloorHeight(point, water),
                _ => point.Y,
            };
        }

        if (species.spawnOffscreenAndPass && Camera.Main is { } camera)
        {
            point.X = camera.Owner.Position.X + Chance.Sign() * (camera.HalfWidthAt(0f) + PassingLead);
            point = AtPassingHeight(point, species, camera);
        }

        return ClampToZone(point, species.habitat);
    }

    /// <summary>
    /// A passing swimmer exists to cross the view, so a height that the view does not show is drawn again from the part of the
    /// area that it does. That keeps the heights even over that part; an area that lies wholly out of view is left as it is.
    /// </summary>
    private Vector3 AtPassingHeight(Vector3 point, MobDefinition species, Camera camera)
    {
        if (species.habitat is not (MobSpawnHabitat.Water or MobSpawnHabitat.AnyDepth))
            return point;

        var area = Rect.Around(Owner.Position.XY, areaSize);
        var reach = camera.HalfHeightAt(0f) * (1f - PassingInset);
        var low = MathF.Max(area.Bottom, camera.Owner.Position.Y - reach);
        var high = MathF.Min(area.Top, camera.Owner.Position.Y + reach);
        if (low > high || (point.Y >= low && point.Y <= high))
            return point;

        return point with { Y = Chance.Range(low, high) };
    }

    /// <summary>Tries a place beside the centre, then others anywhere in the area, and last the centre itself.</summary>
    private Vector3? FindClearSpawnPosition(Vector3 center, MobDefinition species, out Vector3 wallNormal)
    {
        wallNormal = Vector3.UnitY;
        var wasInView = false;
        for (var attempt = 1; attempt <= PlacementAttempts; attempt++)
        {
            var candidate = attempt == PlacementAttempts ? center : DrawCandidate(center, species, isFirst: attempt == 1);
            if (OnWall && !TrySnapToWall(candidate, out candidate, out wallNormal))
                continue;

            if (!species.spawnOffscreenAndPass && OnScreen(candidate))
                wasInView = true;
            else if (HasRoom(candidate, species))
                return candidate;
        }

        if (!wasInView)
            WarnOfNoRoom(species);
        return null;
    }

    private bool IsBuried(MobDefinition species)
    {
        for (var i = 0; i < BuriedSamples; i++)
        {
            if (SpawnCenter(species) is { } center && HasRoom(center, species))
                return false;
        }

        return true;
    }

    private void WarnOfNoRoom(MobDefinition species) =>
        Log.Warning($"[Pelagor] {Owner.Name}: не удалось найти свободное место для {species.displayName}; пачка пропущена.");

    private Vector3 DrawCandidate(Vector3 center, MobDefinition species, bool isFirst)
    {
        var candidate = isFirst ? center + Scatter() : RandomPointInArea();

        // Nothing tests a passing species against the view, so it must not leave the view's edge, nor the heights it shows.
        if (species.spawnOffscreenAndPass)
        {
            candidate.X = center.X;
            if (Camera.Main is { } camera)
                candidate = AtPassingHeight(candidate, species, camera);
        }

        // A floor spawner's area lies mostly inside the ground, so a walker's place is put on top of it.
        if (species.habitat == MobSpawnHabitat.SeaFloor && !OnWall && WaterArea.Instance is { } water)
            candidate.Y = SeaFloorHeight(candidate, water);
        return ClampToZone(candidate, species.habitat);
    }

    private Vector3 Scatter()
    {
        const float ShareOfArea = 0.18f, Least = 0.6f, Most = 3f;

        var reach = Maths.Clamp(MathF.Min(areaSize.X, areaSize.Y) * ShareOfArea, Least, Most);
        return OnWall ? Vector3.UnitY * Chance.Range(-reach, reach) : Chance.InCircle().XY0 * reach;
    }

    private Vector3 RandomPointInArea() => Rect.Around(Owner.Position.XY, areaSize).RandomPoint();

    private Vector3 ClampToZone(Vector3 position, MobSpawnHabitat spawnHabitat)
    {
        if (spawnHabitat == MobSpawnHabitat.AboveSurface)
            return position;

        position = _sector?.Clamp(position) ?? position;
        return WaterArea.Instance?.Clamp(position) ?? position;
    }
}
