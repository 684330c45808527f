using Pelagor.Content;

// Tests of several projects share it, in the namespace where they have always found it.
namespace Pelagor.Tests.World;

/// <summary>The water that the boat can swim to from its start, found by flooding the running scene on a lattice of whole units.</summary>
public sealed class ReachableWater
{
    /// <summary>Half the boat's length: it can turn round wherever this fits.</summary>
    public const float TurningRoom = 1.85f;

    private static readonly Rect Limits = Places.Water with { Y = Places.Water.Y - 40f, Height = Places.Water.Height + 40f };
    private static readonly Vector2[] Steps = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly HashSet<Vector2> _reached = [];

    public ReachableWater(Func<Vector2, bool> isFree)
    {
        Queue<Vector2> frontier = new([Vector2.Round(Places.Start)]);
        while (frontier.TryDequeue(out var point))
        {
            foreach (var step in Steps)
            {
                var next = point + step;
                if (Limits.Contains(next) && !_reached.Contains(next) && isFree(next))
                {
                    _reached.Add(next);
                    frontier.Enqueue(next);
                }
            }
        }
    }

    public static IEnumerable<Vector2> Lattice(Rect area) =>
        from y in Enumerable.Range(Maths.Ceiling(area.Bottom), (int)area.Height)
        from x in Enumerable.Range(Maths.Ceiling(area.Left), (int)area.Width)
        select new Vector2(x, y);

    /// <summary>Whether the boat's centre can come within a few steps of a point.</summary>
    public bool Reaches(Vector2 point, int slack = 0) =>
        Lattice(new Rect(Vector2.Round(point) - new Vector2(slack), new Vector2(2 * slack + 1))).Any(_reached.Contains);
}
