/*
 * Cleans each outline of near-duplicate points, drops those left with fewer than three, and joins
 * the rest into closed rings of edges. How many other rings enclose a ring decides its direction:
 * solids end up counter-clockwise, caves clockwise. Nesting is read from the rings as authored, so
 * reversing one does not disturb the test of the next.
 */
namespace Pelagor.Engine;

/// <summary>Turns authored outlines into edges that all have the rock on their left.</summary>
internal static class RockOutlines
{
    private const float ShortestEdge = 1e-3f;

    public static List<RockEdge> ToEdges(IEnumerable<IReadOnlyList<Vector2>> outlines)
    {
        List<List<Vector2>> loops = [.. outlines.Select(WithoutRepeats).Where(loop => loop.Count >= 3)];
        List<RockEdge[]> asAuthored = [.. loops.Select(Join)];
        List<RockEdge> edges = [];
        for (int i = 0; i < loops.Count; i++)
        {
            Vector2 probe = loops[i][0];
            bool isCave = asAuthored.Where((_, other) => other != i).Sum(loop => loop.Count(edge => edge.PassesRightOf(probe))) % 2 == 1;
            // The sum is twice the signed area: the square (0,0), (1,0), (1,1), (0,1) gives 2,
            // hence counter-clockwise.
            bool isCounterClockwise = asAuthored[i].Sum(edge => (double)(edge.Start.X - edge.End.X) * (edge.Start.Y + edge.End.Y)) > 0;
            if (isCave == isCounterClockwise)
                loops[i].Reverse();
            edges.AddRange(Join(loops[i]));
        }

        return edges;
    }

    private static List<Vector2> WithoutRepeats(IReadOnlyList<Vector2> outline)
    {
        List<Vector2> points = [];
        foreach (Vector2 point in outline)
        {
            if (points.Count == 0 || Vector2.Distance(point, points[^1]) >= ShortestEdge)
                points.Add(point);
        }

        // An outline that closes itself by repeating its first point would otherwise yield an edge
        // of almost no length.
        while (points.Count > 1 && Vector2.Distance(points[0], points[^1]) < ShortestEdge)
            points.RemoveAt(points.Count - 1);
        return points;
    }

    private static RockEdge[] Join(List<Vector2> loop) =>
        [.. loop.Select((point, i) => new RockEdge(loop[(i + loop.Count - 1) % loop.Count], point, loop[(i + 1) % loop.Count]))];
}
