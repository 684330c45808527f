using Pelagor.Content;

namespace Pelagor.Testing.Soaking;

/// <summary>Ways round the shipped rock, on a coarse lattice of open water. It knows nothing of slabs or of the bases' walls.</summary>
internal static class SeaRoutes
{
    private const int Spacing = 2;
    private const float Clearance = 1.8f;

    private static readonly Vector2[] Steps = [new(Spacing, 0f), new(-Spacing, 0f), new(0f, Spacing), new(0f, -Spacing)];

    public static IReadOnlyList<Vector2> OpenWater { get; } =
    [
        .. from y in Enumerable.Sequence(Places.Water.Bottom, Places.Water.Top, Spacing)
           from x in Enumerable.Sequence(Places.Water.Left + Spacing, Places.Water.Right - Spacing, Spacing)
           let point = new Vector2(x, y)
           where Terrain.Shipped.Distance(point) > Clearance
           select point,
    ];

    private static HashSet<Vector2> IsOpen { get; } = [.. OpenWater];

    public static Vector2 OpenWaterNear(Vector2 point) => OpenWater.MinBy(open => Vector2.DistanceSquared(open, point));

    /// <summary>The points to swim through. Where there is no way, only the goal.</summary>
    public static List<Vector2> Between(Vector2 start, Vector2 goal)
    {
        var (first, last) = (OpenWaterNear(start), OpenWaterNear(goal));
        Dictionary<Vector2, Vector2> onward = new() { [last] = goal };
        Queue<Vector2> frontier = new([last]);
        while (!onward.ContainsKey(first) && frontier.TryDequeue(out var point))
        {
            foreach (var step in Steps)
            {
                if (IsOpen.Contains(point + step) && onward.TryAdd(point + step, point))
                    frontier.Enqueue(point + step);
            }
        }

        List<Vector2> route = [];
        for (var point = first; point != last && onward.TryGetValue(point, out var next); point = next)
            route.Add(point);
        return [.. route, goal];
    }
}
