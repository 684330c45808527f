namespace Pelagor.Content;

public sealed partial class Shape
{
    /// <summary>How far apart the samples are from which a deformation's effect on the normals is worked out.</summary>
    private const float DeformProbe = 0.002f;

    public Shape Move(Vector3 offset) => Map(vertex => vertex with { Position = vertex.Position + offset });

    public Shape Move(float x, float y, float z = 0f) => Move(new Vector3(x, y, z));

    public Shape Scale(float factor) => Transform(Matrix4x4.CreateScale(factor));

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Turns by Euler angles in degrees: z first, then x, then y.</summary>
    public Shape Turn(float x = 0f, float y = 0f, float z = 0f) => Turn(Rotations.Euler(x, y, z));

    public Shape TurnAbout(Vector3 pivot, Quaternion rotation) => Move(-pivot).Turn(rotation).Move(pivot);

    /// <summary>Lays a piece that was made standing on +y along a direction.</summary>
    public Shape Point(Vector3 direction) => Turn(Rotations.Between(Vector3.UnitY, direction));

    /// <summary>Stands a piece that was made on +y on a surface.</summary>
    public Shape StandOn(SurfacePoint place) => Point(place.Normal).Move(place.Position);

    /// <summary>Normals and winding stay right under any scale, a negative one too.</summary>
    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Unit(Vector3.TransformNormal(vertex.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0f ? new Shape(moved._vertices, Array.ConvertAll(_faces, face => face.Reversed)) : moved;
    }

    /// <summary>This piece and its mirror image on the other flank.</summary>
    public Shape BothFlanks() => this + Scale(1f, 1f, -1f);

    /// <summary>This piece and its mirror image across x = 0.</summary>
    public Shape BothEnds() => this + Scale(-1f, 1f, 1f);

    /// <summary>Copies spread evenly around an axis through the origin.</summary>
    public Shape Around(Vector3 axis, int count) => Repeat(count, i => Turn(Rotations.About(axis, 360f * i / count)));

    /// <summary>Seen from within: for the inside of a dome or a mouth.</summary>
    public Shape InsideOut() =>
        new(Map(vertex => vertex with { Normal = -vertex.Normal })._vertices, Array.ConvertAll(_faces, face => face.Reversed));

    /// <summary>A sheet that shows from both sides.</summary>
    public Shape TwoSided() => this + InsideOut();

    /// <summary>Bends, tapers or twists by moving every point of space. The normals follow, and creases stay sharp.</summary>
    public Shape Deform(Func<Vector3, Vector3> move) => Map(vertex =>
    {
        var across = Unit(Vector3.Cross(vertex.Normal, MathF.Abs(vertex.Normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var along = Vector3.Cross(vertex.Normal, across);
        var place = move(vertex.Position);
        var normal = Vector3.Cross(move(vertex.Position + across * DeformProbe) - place,
            move(vertex.Position + along * DeformProbe) - place);
        return vertex with { Position = place, Normal = Unit(normal) };
    });

    /// <summary>
    /// Pushes the surface out by a distance for each vertex. The result is smooth; follow with <see cref="Faceted"/> for rock.
    /// </summary>
    public Shape Displace(Func<ShapeVertex, float> distance) =>
        Smooth().Map(vertex => vertex with { Position = vertex.Position + vertex.Normal * distance(vertex) }).Smooth();

    /// <summary>Lumps about <paramref name="height"/> high and <paramref name="size"/> across.</summary>
    public Shape Roughen(float height, float size, int seed = 0, int octaves = 2) =>
        Displace(vertex => height * Noise.Fractal(vertex.Position / size + new Vector3(seed * 7.31f + 0.37f), octaves));

    /// <summary>Unlike the engine's normalising, it keeps the direction of very short vectors, such as a tiny face's normal.</summary>
    private static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-30f ? Vector3.Normalize(vector) : Vector3.UnitY;
}
