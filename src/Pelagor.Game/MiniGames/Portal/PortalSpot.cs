using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.MiniGames;

/// <summary>Looks for water that is open enough for a portal.</summary>
internal static class PortalSpot
{
    private const int SpotAttempts = 60;

    /// <summary>Water kept between the rim and the surface or any rock.</summary>
    private const float Clearance = 3f;

    /// <summary>Water kept between the rim and the sea's floor and sides.</summary>
    private const float EdgeClearance = 2f;

    private const float MinBoatDistance = 25f;

    public static Vector3? AwayFrom(Vector3 boat)
    {
        if (WaterArea.Instance is not { } water)
            return null;

        return Search(() => water.RandomPoint(MiniGamePortal.Radius + EdgeClearance),
            point => Vector2.Distance(point.XY, boat.XY) >= MinBoatDistance && IsFree(point, baseClearance: 10f));
    }

    /// <summary>A short swim below the boat, to either side.</summary>
    public static Vector3? Near(Vector3 boat)
    {
        return Search(Candidate, point => IsFree(point, baseClearance: 4f));

        Vector3 Candidate()
        {
            var point = boat.Flat + Vectors.FromDegrees(Chance.Range(-170f, -10f)) * Chance.Range(12f, 28f);
            return WaterArea.Instance?.Clamp(point) ?? point;
        }
    }

    private static Vector3? Search(Func<Vector3> candidate, Predicate<Vector3> suits)
    {
        for (var attempt = 0; attempt < SpotAttempts; attempt++)
        {
            var point = candidate();
            if (suits(point))
                return point;
        }

        return null;
    }

    private static bool IsFree(Vector3 point, float baseClearance) =>
        IsDeepEnough(point.Y)
        && !BaseStation.AnyContains(point, baseClearance)
        && !BossController.InAnyArena(point)
        && !SpawnClearZone.AnyContains(point)
        && !Physics.TouchesRock(point, MiniGamePortal.Radius + Clearance);

    private static bool IsDeepEnough(float y) => WaterArea.Instance is not { } water
        || (y <= water.SurfaceY - MiniGamePortal.Radius - Clearance && y >= water.FloorY + MiniGamePortal.Radius + EdgeClearance);
}
