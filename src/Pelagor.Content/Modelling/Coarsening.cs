namespace Pelagor.Content;

/// <summary>
/// A plainer copy of a shape: its vertices that share a cube of the grain and much the same paint become one, at their mean, and
/// the faces that this folds flat are left out, with any vertex that only they used. It is worked out once from the shape and laid
/// on any shape with the same vertices, such as a blend target, so that the two stay matched.
/// </summary>
internal sealed class Coarsening
{
    private readonly int[] _clusterOf;
    private readonly int _clusterCount;
    private readonly ShapeFace[] _faces;

    private Coarsening(Shape shape, float grain)
    {
        Grain = grain;
        _clusterOf = new int[shape.Vertices.Count];
        var clusters = new Dictionary<(int, int, int, int), int>();
        for (var i = 0; i < _clusterOf.Length; i++)
        {
            var cell = shape.Vertices[i].Position / grain;
            var key = ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z), PaintOf(shape.Vertices[i].Color));
            if (!clusters.TryGetValue(key, out var cluster))
                clusters[key] = cluster = clusters.Count;

            _clusterOf[i] = cluster;
        }

        var folded = shape.Faces
            .Select(face => face with { A = _clusterOf[face.A], B = _clusterOf[face.B], C = _clusterOf[face.C] })
            .Where(face => face.A != face.B && face.B != face.C && face.C != face.A)
            .ToArray();

        // Clusters that no face is left to use are dropped, and the others numbered afresh.
        var renumbered = new int[clusters.Count];
        Array.Fill(renumbered, -1);
        foreach (var face in folded)
        {
            foreach (var cluster in (ReadOnlySpan<int>)[face.A, face.B, face.C])
            {
                if (renumbered[cluster] < 0)
                    renumbered[cluster] = _clusterCount++;
            }
        }

        for (var i = 0; i < _clusterOf.Length; i++)
            _clusterOf[i] = renumbered[_clusterOf[i]];

        _faces = Array.ConvertAll(folded, face => face with { A = renumbered[face.A], B = renumbered[face.B], C = renumbered[face.C] });
    }

    public float Grain { get; }

    /// <summary>Vertices of clearly different paint stay apart, so that stripes, rims and markings keep their edges.</summary>
    private static int PaintOf(Color color)
    {
        const float Steps = 12f;
        static int Step(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * Steps);
        return ((Step(color.R) * 16 + Step(color.G)) * 16 + Step(color.B)) * 16 + Step(color.A);
    }

    public int FaceCount => _faces.Length;

    public static Coarsening Of(Shape shape, float grain) => new(shape, grain);

    /// <summary>
    /// The plainer shape. Colours, glow, coordinates and normals are the means of the vertices that merged; bones are those of the
    /// first of them, since weights do not blend.
    /// </summary>
    public Shape Apply(Shape shape)
    {
        if (shape.Vertices.Count != _clusterOf.Length)
            throw new ArgumentException($"The shape has {shape.Vertices.Count} vertices; this coarsening is for {_clusterOf.Length}.");

        var sums = new ShapeVertex[_clusterCount];
        var colors = new Vector4[_clusterCount];
        var counts = new int[_clusterCount];
        for (var i = 0; i < _clusterOf.Length; i++)
        {
            var (vertex, cluster) = (shape.Vertices[i], _clusterOf[i]);
            if (cluster < 0)
                continue;

            ref var sum = ref sums[cluster];
            if (counts[cluster]++ == 0)
                sum = vertex with { Position = Vector3.Zero, Normal = Vector3.Zero, Uv = Vector2.Zero, Glow = 0f };

            (sum.Position, sum.Normal, sum.Uv, sum.Glow) = (sum.Position + vertex.Position, sum.Normal + vertex.Normal,
                sum.Uv + vertex.Uv, sum.Glow + vertex.Glow);
            colors[cluster] += new Vector4(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        }

        var firstNormals = new Vector3[_clusterCount];
        for (var i = _clusterOf.Length - 1; i >= 0; i--)
        {
            if (_clusterOf[i] >= 0)
                firstNormals[_clusterOf[i]] = shape.Vertices[i].Normal;
        }

        var vertices = new ShapeVertex[_clusterCount];
        for (var cluster = 0; cluster < _clusterCount; cluster++)
        {
            var (sum, share) = (sums[cluster], 1f / counts[cluster]);
            var color = colors[cluster] * share;
            vertices[cluster] = sum with
            {
                Position = sum.Position * share,

                // Sheets that meet back to back cancel out; either side is then as good as the other.
                Normal = sum.Normal.LengthSquared() > 1e-8f ? Vector3.Normalize(sum.Normal) : firstNormals[cluster],
                Uv = sum.Uv * share,
                Glow = sum.Glow * share,
                Color = new Color(color.X, color.Y, color.Z, color.W),
            };
        }

        return new Shape(vertices, _faces);
    }
}
