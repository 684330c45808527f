using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>Looks for open water for the miniboss, in a ring around the base nearest to the boat.</summary>
internal static class MinibossSpot
{
    private const int SpotAttempts = 40;
    private const float RockClearance = 0.8f;
    private const float BaseClearance = 4f;
    private const float LeastDepth = 3f;

    /// <param name="ring">The two radii, in either order.</param>
    public static Vector3? TryFindSpawnPoint(MobDefinition species, Vector2 ring)
    {
        var center = Center();
        var inner = MathF.Max(0f, MathF.Min(ring.X, ring.Y));
        var outer = MathF.Max(inner + 1f, MathF.Max(ring.X, ring.Y));
        for (var attempt = 0; attempt < SpotAttempts; attempt++)
        {
            // The root makes the draw even over the ring's area.
            var candidate = center + Chance.OnCircle().XY0 * MathF.Sqrt(Chance.Range(inner * inner, outer * outer));
            if (WaterArea.Instance is { } water)
                candidate = water.Clamp(candidate with { Y = MathF.Min(candidate.Y, water.SurfaceY - LeastDepth) });

            // Lowering a point out of the air, or keeping it in the water, can bring it nearer or farther than the ring allows.
            var distance = Vector2.Distance(candidate.XY, center.XY);
            if (distance >= inner && distance <= outer && IsFree(candidate, MobSpawner.RoomFor(species, RockClearance)))
                return candidate;
        }

        return null;
    }

    private static Vector3 Center()
    {
        if (Scene.Find<BoatController>()?.Owner.Position is not { } boat)
            return Vector3.Zero;

        return (BaseStation.All.MinBy(station => Vector3.DistanceSquared(station.Position, boat))?.Position ?? boat).Flat;
    }

    private static bool IsFree(Vector3 point, float radius) =>
        !BaseStation.AnyContains(point, BaseClearance)
        && !BossController.InAnyArena(point)
        && !SpawnClearZone.AnyContains(point)
        && !Physics.TouchesRock(point, radius);
}
