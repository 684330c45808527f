using Pelagor.Content;

namespace Pelagor.Testing.Playing;

/// <summary>Finds ways round the rock of the running world, on a lattice that is sounded as it is needed.</summary>
/// <param name="isRisky">Water that is worth a detour.</param>
public sealed class SeaRoutes(Func<Vector2, bool> isRisky)
{
    private const float Spacing = 1.5f;

    /// <summary>Water kept round the boat's centre. With any more, the lattice could miss the gate of a base.</summary>
    private const float Room = 1.65f;

    private const float DetourWorth = 12f;

    /// <summary>Overrating what is left makes the search many times shorter, and the route hardly longer.</summary>
    private const float Haste = 1.3f;

    private static readonly Vector2[] Steps =
        [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(1f, 1f), new(1f, -1f), new(-1f, 1f), new(-1f, -1f)];

    private readonly Dictionary<Vector2, bool> _open = [];

    /// <summary>Whether the boat has room all along a straight line, without risk.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var samples = Maths.Ceiling(Vector2.Distance(from, to));
        return Enumerable.Range(1, samples).Select(i => Snap(Vector2.Lerp(from, to, (float)i / samples)))
            .All(point => IsOpen(point) && !isRisky(point));
    }

    /// <summary>The points to pass, ending within a reach of the goal; null when rock leaves no way.</summary>
    public Queue<Vector2>? Find(Vector2 from, Vector2 goal, float reach)
    {
        var start = Snap(from);
        Dictionary<Vector2, (Vector2 Previous, float Cost)> found = new() { [start] = (start, 0f) };
        PriorityQueue<Vector2, float> frontier = new([(start, 0f)]);
        while (frontier.TryDequeue(out var point, out _))
        {
            if (Vector2.Distance(point, goal) <= reach)
                return new Queue<Vector2>(Retrace(point).Reverse());

            foreach (var step in Steps)
            {
                var next = point + Spacing * step;
                if (found.ContainsKey(next) || !IsOpen(next))
                    continue;

                var cost = found[point].Cost + Spacing * step.Length() * (isRisky(next) ? DetourWorth : 1f);
                found[next] = (point, cost);
                frontier.Enqueue(next, cost + Haste * Vector2.Distance(next, goal));
            }
        }

        return null;

        IEnumerable<Vector2> Retrace(Vector2 point)
        {
            for (; point != start; point = found[point].Previous)
                yield return point;
        }
    }

    public bool IsOpen(Vector2 point)
    {
        point = Snap(point);
        if (!_open.TryGetValue(point, out var open))
            _open[point] = open = Places.Water.Contains(point) && !Physics.TouchesRock(point.XY0, Room);
        return open;
    }

    private static Vector2 Snap(Vector2 point) => Vector2.Round(point / Spacing) * Spacing;
}
