/*
 * Builds each basic shape as a new mesh, by one of two routes. Flat shapes go through Faces, which
 * makes a square for each pair of normal and up direction. Round ones go through Revolve, which
 * sweeps a profile about the y axis; Quarter supplies the arcs for the sphere and the capsule,
 * while the cylinder spells its profile out.
 */
namespace Pelagor.Engine;

/// <summary>Builds the meshes that <see cref="Primitives"/> shares.</summary>
internal static class PrimitiveMeshes
{
    private const float Radius = 0.5f;
    private const int Segments = 24;
    private const int QuarterRings = 8;

    public static Mesh Quad() => Faces("Quad", 1f, 0f, (-Vector3.UnitZ, Vector3.UnitY));

    public static Mesh Plane() => Faces("Plane", 10f, 0f, (Vector3.UnitY, Vector3.UnitZ));

    public static Mesh Cube() => Faces("Cube", 1f, 0.5f,
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ));

    /// <summary>
    /// Both arcs contain the equator, so the second one's first ring is skipped: 9 + 8 = 17 rings.
    /// </summary>
    public static Mesh Sphere() => Revolve("Sphere", [.. Quarter(-90f, 0f), .. Quarter(0f, 0f).Skip(1)]);

    /// <summary>
    /// Here both equators stay, at heights -0.5 and 0.5, and Revolve joins them into the straight
    /// wall.
    /// </summary>
    public static Mesh Capsule() => Revolve("Capsule", [.. Quarter(-90f, -0.5f), .. Quarter(0f, 0.5f)]);

    /// <summary>
    /// Each rim point is listed twice, with the cap's normal and the wall's, which keeps the edge
    /// hard.
    /// </summary>
    public static Mesh Cylinder() => Revolve("Cylinder",
    [
        new(new(0f, -1f), -Vector2.UnitY), new(new(Radius, -1f), -Vector2.UnitY),
        new(new(Radius, -1f), Vector2.UnitX), new(new(Radius, 1f), Vector2.UnitX),
        new(new(Radius, 1f), Vector2.UnitY), new(new(0f, 1f), Vector2.UnitY),
    ]);

    private static Mesh Faces(string name, float size, float distance, params (Vector3 Normal, Vector3 Up)[] faces)
    {
        Vector2[] corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        int[] order = [0, 1, 2, 0, 2, 3];
        // Faces share no vertices, so each keeps its own normal; the second face uses corners 4,
        // 5, 6, 4, 6, 7.
        return new Mesh(name)
        {
            Positions = [.. faces.SelectMany(face => corners.Select(uv => Corner(face.Normal, face.Up, uv)))],
            Normals = [.. faces.SelectMany(face => corners.Select(_ => face.Normal))],
            Uvs = [.. faces.SelectMany(_ => corners)],
            Triangles = [.. faces.SelectMany((_, face) => order.Select(corner => face * 4 + corner))],
        };

        // The cross product is the face's right: for the quad it is +x, so uv (0, 0) lands at
        // (-0.5, -0.5, 0).
        Vector3 Corner(Vector3 normal, Vector3 up, Vector2 uv) =>
            normal * distance + (Vector3.Cross(normal, up) * (uv.X - 0.5f) + up * (uv.Y - 0.5f)) * size;
    }

    private static IEnumerable<ProfilePoint> Quarter(float startDegrees, float lift)
    {
        for (var ring = 0; ring <= QuarterRings; ring++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(startDegrees + 90f * ring / QuarterRings));
            yield return new ProfilePoint(new Vector2(cos * Radius, sin * Radius + lift), new Vector2(cos, sin));
        }
    }

    /// <summary>Turns a profile, listed from the bottom up, about the y axis.</summary>
    private static Mesh Revolve(string name, ProfilePoint[] profile)
    {
        // The last column repeats the first one's place with u = 1 instead of 0, so the texture
        // does not run backwards across the seam.
        const int columns = Segments + 1;
        var count = profile.Length * columns;
        var (positions, normals, uvs) = (new Vector3[count], new Vector3[count], new Vector2[count]);
        var triangles = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (point, normal) = profile[row];
            var (sin, cos) = MathF.SinCos(MathF.Tau * column / Segments);
            positions[i] = new Vector3(cos * point.X, point.Y, sin * point.X);
            normals[i] = new Vector3(cos * normal.X, normal.Y, sin * normal.X);
            // Needs a profile centred on height 0 whose last point is the top: v is then 0 at the
            // bottom and 1 there.
            uvs[i] = new Vector2((float)column / Segments, 0.5f + 0.5f * point.Y / profile[^1].Point.Y);
            // The last column and row only close the squares before them, and two equal points in
            // a row, as at the cylinder's rims, have no surface between them.
            if (column < Segments && row + 1 < profile.Length && profile[row + 1].Point != point)
                triangles.AddRange(i, i + columns, i + columns + 1, i, i + columns + 1, i + 1);
        }

        return new Mesh(name) { Positions = positions, Normals = normals, Uvs = uvs, Triangles = [.. triangles] };
    }

    /// <summary>x is the distance from the axis and y the height.</summary>
    private readonly record struct ProfilePoint(Vector2 Point, Vector2 Normal);
}
