namespace Pelagor.Content;

public sealed partial class Shape
{
    private const float DefaultCrease = 40f;

    /// <summary>
    /// Spins (radius, y) points about the y axis. Listed from the bottom up, the outside shows; start and end at radius 0 to close it.
    /// Corners sharper than <paramref name="crease"/> degrees stay sharp. Uv.X runs along the points and Uv.Y around.
    /// </summary>
    public static Shape Lathe(IReadOnlyList<Vector2> profile, int sides = 16, float crease = DefaultCrease)
    {
        var pieces = new List<Shape>();
        var (start, last) = (0, profile.Count - 1);
        for (var end = 1; end <= last; end++)
        {
            if (end < last && MathF.Abs(Vectors.SignedAngle(profile[end] - profile[end - 1], profile[end + 1] - profile[end])) <= crease)
                continue;

            var (first, steps) = (start, end - start);
            var band = Sheet(steps, sides, (u, v) => Spun(profile[first + Maths.Round(u * steps)], v));
            pieces.Add(band.Map(vertex => vertex with { Uv = vertex.Uv with { X = (first + vertex.Uv.X * steps) / last } }));
            start = end;
        }

        return Join(pieces);
    }

    public static Shape Sphere(float radius, int sides = 12) =>
        Sheet(Math.Max(sides * 2 / 3, 2), sides, (u, v) => Spun(new Vector2(float.SinPi(u), -float.CosPi(u)) * radius, v))
            .Map(vertex => vertex with { Normal = Unit(vertex.Position) });

    public static Shape Ellipsoid(float radiusX, float radiusY, float radiusZ, int sides = 12) =>
        Sphere(1f, sides).Scale(radiusX, radiusY, radiusZ);

    /// <summary>The top half of an ellipsoid, open below: rivets, spots, warts, portholes.</summary>
    public static Shape Dome(float radius, float height, int sides = 8, int rings = 2) =>
        Sheet(rings, sides, (u, v) => Spun(new Vector2(float.CosPi(u / 2f) * radius, float.SinPi(u / 2f) * height), v));

    /// <summary>Stands on the origin and rises along y.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 16, float bevel = 0f) => bevel > 0f
        ? Lathe([new(0f, 0f), new(radius - bevel, 0f), new(radius, bevel),
            new(radius, height - bevel), new(radius - bevel, height), new(0f, height)], sides, crease: 50f)
        : Lathe([new(0f, 0f), new(radius, 0f), new(radius, height), new(0f, height)], sides);

    /// <summary>A cylinder between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 8) =>
        Cylinder(radius, Vector3.Distance(from, to), sides).Point(to - from).Move(from);

    /// <summary>A cone that is open at its root: teeth and spines. Uv.X runs from root to tip.</summary>
    public static Shape Spike(Vector3 root, Vector3 tip, float radius, int sides = 5) =>
        Lathe([new(radius, 0f), new(0f, Vector3.Distance(root, tip))], sides).Point(tip - root).Move(root);

    /// <summary>A ring around the y axis.</summary>
    public static Shape Torus(float radius, float tubeRadius, int sides = 20, int tubeSides = 8) =>
        Sheet(tubeSides, sides, (u, v) => Spun(new Vector2(radius, 0f) + Oval(u, 2f) * tubeRadius, v));

    /// <summary>A box about the origin, its edges rounded to a radius in <paramref name="steps"/> steps a half.</summary>
    public static Shape Box(float sizeX, float sizeY, float sizeZ, float radius = 0f, int steps = 1)
    {
        var core = Vector3.Max(new Vector3(sizeX, sizeY, sizeZ) / 2f - new Vector3(radius), new Vector3(WeldDistance));
        var cells = radius > 0f ? 2 * steps + 1 : 1;
        return Join(CubeSides().Select(side => Sheet(cells, cells, (u, v) => OnCore(side, u, v) + Outward(side, u, v) * radius)
            .Map(vertex => vertex with { Normal = Outward(side, vertex.Uv.X, vertex.Uv.Y) })));

        Vector3 OnCore(CubeSide side, float u, float v) =>
            (side.Out + side.U * MathF.Sign(u - 0.5f) + side.V * MathF.Sign(v - 0.5f)) * core;

        Vector3 Outward(CubeSide side, float u, float v) => Unit(side.Out + side.U * Lean(u) + side.V * Lean(v));

        float Lean(float t) => MathF.Sign(t - 0.5f) * (MathF.Abs(t - 0.5f) * cells - 0.5f) / steps;
    }

    /// <summary>A ball of even faces without poles: the start of boulders and sponges (see <see cref="Roughen"/>).</summary>
    public static Shape Blob(float radius, int cells = 4) => Join(CubeSides().Select(side => Sheet(cells, cells, (u, v) =>
        Unit(side.Out + side.U * float.TanPi((u - 0.5f) / 2f) + side.V * float.TanPi((v - 0.5f) / 2f)) * radius))).Smooth();

    /// <summary>
    /// An outline in the xy plane, in either order and not crossing itself, made <paramref name="depth"/> thick about z = 0.
    /// Uv is the point of the outline.
    /// </summary>
    public static Shape Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f)
    {
        var rim = Outline.CounterClockwise(outline);
        var face = Outline.Inset(rim, bevel);
        var half = depth / 2f;
        (Vector2[] Points, float Z)[] rings = bevel > 0f
            ? [(face, -half), (rim, bevel - half), (rim, half - bevel), (face, half)]
            : [(rim, -half), (rim, half)];
        var wall = Sheet(rim.Length, rings.Length - 1, (u, v) =>
        {
            var ring = rings[Maths.Round(v * (rings.Length - 1))];
            return new Vector3(ring.Points[Maths.Round(u * rim.Length) % rim.Length], ring.Z);
        });
        return (wall.Creased(DefaultCrease) + Plate(face).Move(0f, 0f, -half).BothFlanks())
            .Map(vertex => vertex with { Uv = vertex.Position.XY });
    }

    /// <summary>A flat outline at z = 0 that faces the camera.</summary>
    public static Shape Plate(IReadOnlyList<Vector2> outline)
    {
        var points = Outline.CounterClockwise(outline);
        return new Shape(
            Array.ConvertAll(points, point => new ShapeVertex(point.XY0, -Vector3.UnitZ, point)),
            [.. Outline.Triangulate(points).Select(face => face.Reversed)]);
    }

    private static Vector3 Spun(Vector2 point, float turn)
    {
        var (sin, cos) = float.SinCosPi(2f * turn);
        return new Vector3(point.X * cos, point.Y, point.X * sin);
    }

    private static IEnumerable<CubeSide> CubeSides()
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var i = 0; i < 3; i++)
        {
            yield return new CubeSide(axes[i], axes[(i + 1) % 3], axes[(i + 2) % 3]);
            yield return new CubeSide(-axes[i], axes[(i + 2) % 3], axes[(i + 1) % 3]);
        }
    }

    private readonly record struct CubeSide(Vector3 Out, Vector3 U, Vector3 V);
}
