namespace Pelagor.Content;

/// <summary>Signed distances to rock on a square lattice: negative inside, positive in the water.</summary>
internal sealed class DistanceGrid
{
    /// <summary>Distances are only kept this far from a surface, either way.</summary>
    public const float Reach = 10f;

    private readonly float[] _values;

    /// <summary>A grid of open water.</summary>
    public DistanceGrid(Rect area, float step)
    {
        (Area, Step) = (area, step);
        Columns = Maths.Round(area.Width / step) + 1;
        Rows = Maths.Round(area.Height / step) + 1;
        _values = new float[Columns * Rows];
        Array.Fill(_values, Reach);
    }

    public Rect Area { get; }

    public float Step { get; }

    public int Columns { get; }

    public int Rows { get; }

    public float this[int column, int row] => _values[row * Columns + column];

    public Vector2 PointAt(int column, int row) => new(Area.X + column * Step, Area.Y + row * Step);

    /// <summary>The distance between the lattice points; beyond the area, that of its edge.</summary>
    public float At(float x, float y)
    {
        var u = Math.Clamp((x - Area.X) / Step, 0f, Columns - 1.001f);
        var v = Math.Clamp((y - Area.Y) / Step, 0f, Rows - 1.001f);
        var corner = (int)v * Columns + (int)u;
        var (across, up) = (u - (int)u, v - (int)v);
        return float.Lerp(
            float.Lerp(_values[corner], _values[corner + 1], across),
            float.Lerp(_values[corner + Columns], _values[corner + Columns + 1], across),
            up);
    }

    public DistanceGrid Copy()
    {
        var copy = new DistanceGrid(Area, Step);
        _values.CopyTo(copy._values, 0);
        return copy;
    }

    public void Add(Landform form) => Rewrite(Around(form), (point, distance) => MathF.Min(distance, form.DistanceTo(point)));

    public void Carve(Landform form) => Rewrite(Around(form), (point, distance) => MathF.Max(distance, -form.DistanceTo(point)));

    /// <summary>Replaces each value in a region by a function of its place and its old value. Rows run in parallel.</summary>
    public void Rewrite(Rect region, Func<Vector2, float, float> change)
    {
        var firstColumn = Math.Max(0, Maths.Floor((region.Left - Area.X) / Step));
        var lastColumn = Math.Min(Columns - 1, Maths.Ceiling((region.Right - Area.X) / Step));
        var firstRow = Math.Max(0, Maths.Floor((region.Bottom - Area.Y) / Step));
        var lastRow = Math.Min(Rows - 1, Maths.Ceiling((region.Top - Area.Y) / Step));
        Parallel.For(firstRow, lastRow + 1, row =>
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                ref var value = ref _values[row * Columns + column];
                value = Math.Clamp(change(PointAt(column, row), value), -Reach, Reach);
            }
        });
    }

    private static Rect Around(Landform form) => form.Extent.Inset(-Reach, -Reach);
}
