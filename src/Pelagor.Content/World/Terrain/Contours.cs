namespace Pelagor.Content;

/// <summary>
/// Traces where a <see cref="DistanceGrid"/> is zero. Each cell that the surface crosses gives one point, midway between
/// the crossings on its sides. The rock's mesh places its vertices by the same rule, so the two agree in the play plane.
/// </summary>
internal static class Contours
{
    /// <summary>A cell's corners, counter-clockwise. Side i runs from corner i to the next.</summary>
    private static readonly Int2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    private static readonly Int2[] Beyond = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    /// <summary>Closed loops with the rock on their left. The grid's border must be water.</summary>
    public static List<Vector2[]> Trace(DistanceGrid grid)
    {
        List<Vector2[]> loops = [];
        HashSet<Int2> entered = [];
        for (var row = 0; row < grid.Rows - 1; row++)
        {
            for (var column = 0; column < grid.Columns - 1; column++)
            {
                // Every loop enters some cell through its bottom side.
                if (grid[column, row] < 0f && grid[column + 1, row] >= 0f && !entered.Contains(new Int2(column, row)))
                    loops.Add(Follow(grid, new Int2(column, row), entered));
            }
        }

        return loops;
    }

    private static Vector2[] Follow(DistanceGrid grid, Int2 cell, HashSet<Int2> enteredFromBelow)
    {
        List<Vector2> loop = [];
        var entry = 0;
        while (entry != 0 || enteredFromBelow.Add(cell))
        {
            var exit = (entry + 1) % 4;
            while (ValueAt(grid, cell, exit + 1) >= 0f)
                exit = (exit + 1) % 4;

            loop.Add((Crossing(grid, cell, entry) + Crossing(grid, cell, exit)) * 0.5f);
            cell = new Int2(cell.X + Beyond[exit].X, cell.Y + Beyond[exit].Y);
            entry = (exit + 2) % 4;
        }

        return [.. loop];
    }

    private static Vector2 Crossing(DistanceGrid grid, Int2 cell, int side)
    {
        var (from, to) = (ValueAt(grid, cell, side), ValueAt(grid, cell, side + 1));
        return Vector2.Lerp(PointAt(grid, cell, side), PointAt(grid, cell, side + 1), from / (from - to));
    }

    private static float ValueAt(DistanceGrid grid, Int2 cell, int corner) =>
        grid[cell.X + Corners[corner % 4].X, cell.Y + Corners[corner % 4].Y];

    private static Vector2 PointAt(DistanceGrid grid, Int2 cell, int corner) =>
        grid.PointAt(cell.X + Corners[corner % 4].X, cell.Y + Corners[corner % 4].Y);
}
