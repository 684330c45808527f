/*
 * Answers whether a point lies in rock and where the nearest surface is, using a grid laid over
 * the bounds of the outlines. The constructor sorts the edges into square cells for searches by
 * area and into rows for counting crossings, then settles once whether each cell without edges is
 * rock. Contains reads that answer where it can and counts crossings only in cells near an edge.
 * NearestSurface walks the cells through EdgeWalk in growing squares. Nothing changes after
 * construction.
 */
namespace Pelagor.Engine;

/// <summary>
/// Solid ground given by closed outlines in the play plane, in world coordinates, reaching without end along z.
/// An outline inside another is a cave, one inside a cave is an island; the winding does not matter.
/// Outlines of one shape must not cross: give overlapping rocks a shape each.
/// </summary>
public sealed class RockShape
{
    internal const float CellSize = 2f;

    private readonly int _columns;
    private readonly int _rows;
    private readonly RockEdge[][] _cells;
    /// <summary>
    /// Holds an edge once in each row it spans. Crossings are counted from here and not from the
    /// cells, where an edge listed in two cells of a row would count twice and spoil the parity.
    /// </summary>
    private readonly RockEdge[][] _rowEdges;

    /// <summary>For cells that no edge enters: whether they are all rock or all water.</summary>
    private readonly bool[] _cellIsRock;

    public RockShape(params IEnumerable<IReadOnlyList<Vector2>> outlines)
    {
        List<RockEdge> edges = RockOutlines.ToEdges(outlines);
        if (edges.Count == 0)
            throw new ArgumentException("Rock needs an outline of at least three different points.", nameof(outlines));

        Min = edges.Select(edge => edge.Start).Aggregate(Vector2.Min);
        Max = edges.Select(edge => edge.Start).Aggregate(Vector2.Max);
        // The extra column gives points at Max a cell of their own: a width of 4 makes 3 columns,
        // and so does a width of 5. The bounds and counts must be set before bucketing, which uses
        // them through ColumnAt and RowAt.
        _columns = (int)((Max.X - Min.X) / CellSize) + 1;
        _rows = (int)((Max.Y - Min.Y) / CellSize) + 1;
        _cells = Bucket(edges, _columns * _rows, CellsOf);
        _rowEdges = Bucket(edges, _rows, RowsOf);

        _cellIsRock = new bool[_cells.Length];
        // No outline passes through an empty cell, so its center speaks for all of it. This needs
        // the row buckets to be filled already.
        for (int cell = 0; cell < _cells.Length; cell++)
            _cellIsRock[cell] = _cells[cell].Length == 0 && IsEnclosed(CenterOf(cell % _columns, cell / _columns));
    }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public bool Contains(Vector2 point)
    {
        // Written as a negation so that a NaN coordinate, which fails every comparison, is turned
        // away too.
        if (!(point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y))
            return false;

        int cell = RowAt(point.Y) * _columns + ColumnAt(point.X);
        return _cells[cell].Length == 0 ? _cellIsRock[cell] : IsEnclosed(point);
    }

    /// <summary>The nearest point of any outline, from outside or inside, and the normal there that points into the water.</summary>
    public Vector2 NearestSurface(Vector2 point, out Vector2 normal)
    {
        Vector2 nearest = point;
        normal = Vector2.UnitY;
        float best = float.PositiveInfinity;
        for (float reach = CellSize; float.IsFinite(reach); reach *= 2f)
        {
            foreach (ref readonly RockEdge edge in EdgesIn(point - new Vector2(reach), point + new Vector2(reach)))
            {
                Vector2 candidate = edge.NearestTo(point);
                float distance = Vector2.Distance(candidate, point);
                if (distance < best)
                    (best, nearest, normal) = (distance, candidate, edge.Normal);
            }

            // The square covers every edge within reach, so a hit no farther than that cannot be
            // beaten. A hit at 2.5 with a reach of 2 is still in doubt, as a nearer edge may lie
            // in an unvisited cell; the next round looks out to 4.
            if (best <= reach)
                break;
        }

        // The direction between point and surface also suits corners, where an edge's own normal
        // would jump. Within a thousandth of a unit it is too short to divide by reliably, so the
        // edge's normal stays.
        if (best is > 1e-3f and < float.PositiveInfinity)
            normal = (Contains(point) ? nearest - point : point - nearest) / best;
        return nearest;
    }

    /// <summary>The edges that may enter a rectangle. An edge can come up more than once.</summary>
    internal EdgeWalk EdgesIn(Vector2 min, Vector2 max) => new(this, min, max);

    private static RockEdge[][] Bucket(List<RockEdge> edges, int count, Func<RockEdge, IEnumerable<int>> placesOf)
    {
        var buckets = new List<RockEdge>?[count];
        foreach (RockEdge edge in edges)
        {
            foreach (int place in placesOf(edge))
                (buckets[place] ??= []).Add(edge);
        }

        return [.. buckets.Select(bucket => bucket?.ToArray() ?? [])];
    }

    private IEnumerable<int> RowsOf(RockEdge edge)
    {
        for (int row = RowAt(MathF.Min(edge.Start.Y, edge.End.Y)); row <= RowAt(MathF.Max(edge.Start.Y, edge.End.Y)); row++)
            yield return row;
    }

    private IEnumerable<int> CellsOf(RockEdge edge)
    {
        // Half the diagonal of a cell is about 0.7071 of its side; rounding up makes the test
        // circle cover the whole cell. Some cells are listed that the edge only passes close to,
        // but none that it enters is missed.
        const float HalfDiagonal = CellSize * 0.71f;
        int first = ColumnAt(MathF.Min(edge.Start.X, edge.End.X));
        int last = ColumnAt(MathF.Max(edge.Start.X, edge.End.X));
        foreach (int row in RowsOf(edge))
        {
            for (int column = first; column <= last; column++)
            {
                Vector2 center = CenterOf(column, row);
                if (Vector2.Distance(edge.NearestTo(center), center) <= HalfDiagonal)
                    yield return row * _columns + column;
            }
        }
    }

    private bool IsEnclosed(Vector2 point)
    {
        bool inside = false;
        foreach (ref readonly RockEdge edge in _rowEdges[RowAt(point.Y)].AsSpan())
            inside ^= edge.PassesRightOf(point);
        return inside;
    }

    private Vector2 CenterOf(int column, int row) => Min + new Vector2(column + 0.5f, row + 0.5f) * CellSize;

    /// <summary>
    /// Positions outside the grid fall into the border cells, so a search from far away still meets
    /// edges.
    /// </summary>
    private int ColumnAt(float x) => Math.Clamp((int)((x - Min.X) / CellSize), 0, _columns - 1);

    private int RowAt(float y) => Math.Clamp((int)((y - Min.Y) / CellSize), 0, _rows - 1);

    /// <summary>Walks the cells under a rectangle without allocating.</summary>
    internal struct EdgeWalk(RockShape shape, Vector2 min, Vector2 max)
    {
        private readonly int _firstColumn = shape.ColumnAt(min.X);
        private readonly int _lastColumn = shape.ColumnAt(max.X);
        private readonly int _lastRow = shape.RowAt(max.Y);
        /// <summary>
        /// Starts one column early with no edges in hand, so that the first MoveNext steps onto the
        /// first cell. Columns 1 to 2 of rows 0 to 1 are then visited as (1,0), (2,0), (1,1),
        /// (2,1).
        /// </summary>
        private int _column = shape.ColumnAt(min.X) - 1;
        private int _row = shape.RowAt(min.Y);
        private RockEdge[] _edges = [];
        private int _index;

        public readonly ref readonly RockEdge Current => ref _edges[_index];

        public readonly EdgeWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            _index++;
            while (_index >= _edges.Length)
            {
                if (++_column > _lastColumn)
                {
                    _column = _firstColumn;
                    if (++_row > _lastRow)
                        return false;
                }

                _edges = shape._cells[_row * shape._columns + _column];
                _index = 0;
            }

            return true;
        }
    }
}
