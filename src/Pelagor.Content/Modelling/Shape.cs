namespace Pelagor.Content;

/// <summary>
/// A piece of a model. A shape never changes: every operation returns a new one, so a piece can be placed many times.
/// Make pieces, paint them, move them, join them with + and hand the result to a <see cref="Model"/>.
/// </summary>
public sealed partial class Shape(ShapeVertex[] vertices, ShapeFace[] faces)
{
    public static Shape Empty { get; } = new([], []);

    public IReadOnlyList<ShapeVertex> Vertices => _vertices;

    public IReadOnlyList<ShapeFace> Faces => _faces;

    public Bounds Bounds => Bounds.Around(Array.ConvertAll(_vertices, vertex => vertex.Position));

    private readonly ShapeVertex[] _vertices = vertices;
    private readonly ShapeFace[] _faces = faces;

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> pieces)
    {
        var joinedVertices = new List<ShapeVertex>();
        var joinedFaces = new List<ShapeFace>();
        foreach (var piece in pieces)
        {
            var start = joinedVertices.Count;
            joinedVertices.AddRange(piece._vertices);
            foreach (var face in piece._faces)
                joinedFaces.Add(new ShapeFace(face.A + start, face.B + start, face.C + start, face.Material));
        }

        return new Shape([.. joinedVertices], [.. joinedFaces]);
    }

    /// <summary>Joins the pieces made for 0 to <paramref name="count"/> - 1.</summary>
    public static Shape Repeat(int count, Func<int, Shape> piece) => Join(Enumerable.Range(0, count).Select(piece));

    /// <summary>Joins pieces made for evenly spaced values from 0 to 1, both included.</summary>
    public static Shape Row(int count, Func<float, Shape> piece) => Repeat(count, i => piece(count > 1 ? i / (count - 1f) : 0.5f));

    /// <summary>Changes each vertex as you like. The normals are left as you return them.</summary>
    public Shape Map(Func<ShapeVertex, ShapeVertex> change) => new(Array.ConvertAll(_vertices, vertex => change(vertex)), _faces);

    /// <summary>Gives this piece a material of its own, which costs the model one more draw call.</summary>
    public Shape WithMaterial(Material material) => new(_vertices, Array.ConvertAll(_faces, face => face with { Material = material }));

    /// <summary>A mesh with one part for each material, in the order of their first use.</summary>
    public Mesh ToMesh(string name) => new(name)
    {
        Positions = Array.ConvertAll(_vertices, vertex => vertex.Position),
        Normals = Array.ConvertAll(_vertices, vertex => vertex.Normal),
        Colors = Array.ConvertAll(_vertices, vertex => vertex.Color),
        Uvs = Array.ConvertAll(_vertices, vertex => vertex.Uv),
        Glow = Array.ConvertAll(_vertices, vertex => vertex.Glow),
        Parts = [.. _faces.GroupBy(face => face.Material).Select(Corners)],
    };

    private static int[] Corners(IEnumerable<ShapeFace> part)
    {
        var corners = new List<int>();
        foreach (var face in part)
            corners.AddRange(face.A, face.B, face.C);
        return [.. corners];
    }

    /// <summary>Points out of the face's front, and is twice as long as the face is large.</summary>
    private Vector3 AreaNormal(ShapeFace face)
    {
        var corner = _vertices[face.A].Position;
        return Vector3.Cross(_vertices[face.B].Position - corner, _vertices[face.C].Position - corner);
    }
}
