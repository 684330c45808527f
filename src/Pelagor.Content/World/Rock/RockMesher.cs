namespace Pelagor.Content;

/// <summary>
/// Meshes one square of the <see cref="RockRelief"/>: a vertex in each lattice cell that the surface crosses, and a quad across each
/// lattice edge that it cuts. It samples a margin around the square, so that neighbours meet with the same vertices and normals.
/// </summary>
internal sealed class RockMesher
{
    public const int CellsPerChunk = 32;

    private const int Margin = 2;
    private const int Side = CellsPerChunk + 2 * Margin;

    /// <summary>A face whose normal has more z than this is turned from the camera wherever it is on the screen.</summary>
    private const float FacesAway = 0.82f;

    /// <summary>The lattice's depths. The two about the play plane put a ring of vertices on the outline itself.</summary>
    private static readonly float[] Layers =
    [
        -3.7f, -3f, -2.3f, -1.6f, -0.95f, -RockRelief.PlaneHalfDepth, RockRelief.PlaneHalfDepth,
        1.1f, 2f, 3f, 4f, 5f, 6f, 7.1f, 8.2f, 9.4f, 10.6f, 11.9f, 13.3f, 14.8f, 16.4f, 18f,
    ];

    /// <summary>How far apart in the arrays neighbours along x, y and z lie.</summary>
    private static readonly int[] Strides = [1, Side, Side * Side];

    private readonly Int2 _firstSample;
    private readonly float[] _distances = new float[Side * Side * Layers.Length];
    private readonly int[] _vertexOfCell = new int[Side * Side * Layers.Length];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<int> _triangles = [];

    private RockMesher(Int2 chunk)
    {
        _firstSample = new Int2(chunk.X * CellsPerChunk - Margin, chunk.Y * CellsPerChunk - Margin);
        Array.Fill(_vertexOfCell, -1);
    }

    public static Int2 ChunkCount => new(Maths.Round(Terrain.Area.Width / ChunkSize), Maths.Round(Terrain.Area.Height / ChunkSize));

    public static float Nearest => Layers[0];

    public static float Farthest => Layers[^1];

    private static float ChunkSize => CellsPerChunk * Terrain.CellSize;

    /// <summary>The part of the play plane whose cells belong to a chunk.</summary>
    public static Rect SquareOf(Int2 chunk) => new(Terrain.Area.Min + new Vector2(chunk.X, chunk.Y) * ChunkSize, new Vector2(ChunkSize));

    /// <summary>In world coordinates; without vertices where the square is all water. Safe on any thread.</summary>
    public static Mesh Build(Int2 chunk)
    {
        var mesher = new RockMesher(chunk);
        mesher.Sample();
        mesher.JoinCells();
        return mesher.ToMesh();
    }

    private static bool IsOwn(int coordinate) => coordinate is >= Margin and < Margin + CellsPerChunk;

    private static bool IsInner(int coordinate) => coordinate is > 0 and < Side - 1;

    private Vector3 PointOf(int sample) => new(
        Terrain.Shipped.Solid.PointAt(_firstSample.X + sample % Side, _firstSample.Y + sample / Side % Side),
        Layers[sample / Strides[2]]);

    private void Sample()
    {
        for (var sample = 0; sample < Strides[2]; sample++)
        {
            var column = RockRelief.ColumnAt(PointOf(sample).XY);
            for (var layer = 0; layer < Layers.Length; layer++)
                _distances[sample + layer * Strides[2]] = RockRelief.Distance(column, Layers[layer]);
        }
    }

    /// <summary>Goes from the camera backwards, so that what is hidden is drawn last and costs least.</summary>
    private void JoinCells()
    {
        for (var sample = 0; sample < _distances.Length - Strides[2]; sample++)
        {
            var (x, y) = (sample % Side, sample / Side % Side);
            if (!IsInner(x) || !IsInner(y))
                continue;

            // The first layer has no cells before it, so only its edges along z have four around them.
            for (var axis = sample < Strides[2] ? 2 : 0; axis < 3; axis++)
            {
                if (IsRock(sample) != IsRock(sample + Strides[axis]))
                    AddQuad(sample, axis, IsOwn(x) && IsOwn(y));
            }
        }
    }

    private bool IsRock(int sample) => _distances[sample] < 0f;

    /// <summary>A quad of the margin only lends its slope to the normals.</summary>
    private void AddQuad(int sample, int axis, bool isOwn)
    {
        var (u, v) = (Strides[(axis + 1) % 3], Strides[(axis + 2) % 3]);
        if (!IsRock(sample))
            (u, v) = (v, u);

        ReadOnlySpan<int> quad = [VertexIn(sample - u - v), VertexIn(sample - v), VertexIn(sample), VertexIn(sample - u)];
        var (first, second) = (_positions[quad[2]] - _positions[quad[0]], _positions[quad[3]] - _positions[quad[1]]);
        foreach (var corner in quad)
            _normals[corner] += Vector3.Cross(first, second);
        if (!isOwn || Vector3.Cross(first, second).Normalized().Z > FacesAway)
            return;

        // Folding along the shorter diagonal keeps ridges from turning into saw teeth.
        var fold = first.LengthSquared() < second.LengthSquared() ? 0 : 1;
        _triangles.AddRange(quad[fold], quad[fold + 1], quad[fold + 2], quad[fold], quad[fold + 2], quad[(fold + 3) % 4]);
    }

    /// <summary>The mean of the places where the surface cuts the cell's edges.</summary>
    private int VertexIn(int cell)
    {
        if (_vertexOfCell[cell] >= 0)
            return _vertexOfCell[cell];

        var (sum, cuts) = (Vector3.Zero, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = (Strides[(axis + 1) % 3], Strides[(axis + 2) % 3]);
            foreach (var from in (ReadOnlySpan<int>)[cell, cell + u, cell + v, cell + u + v])
            {
                var to = from + Strides[axis];
                if (IsRock(from) == IsRock(to))
                    continue;

                sum += Vector3.Lerp(PointOf(from), PointOf(to), _distances[from] / (_distances[from] - _distances[to]));
                cuts++;
            }
        }

        _positions.Add(sum / cuts);
        _normals.Add(Vector3.Zero);
        return _vertexOfCell[cell] = _positions.Count - 1;
    }

    private Mesh ToMesh()
    {
        var places = _positions.Zip(_normals, (position, normal) => new SurfacePoint(position, normal.Normalized())).ToArray();
        return new Mesh("Rock")
        {
            Positions = [.. _positions],
            Normals = Array.ConvertAll(places, place => place.Normal),
            Colors = Array.ConvertAll(places, RockPaint.Weights),
            Uvs = Array.ConvertAll(places, RockPaint.Geology),
            Triangles = [.. _triangles],
        };
    }
}
