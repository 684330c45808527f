namespace Pelagor.Content;

/// <summary>A cut across a body that lies along x: where its back and belly are, and half its width.</summary>
public readonly record struct BodySection(float X, float Top, float Bottom, float HalfWidth);

public sealed partial class Shape
{
    /// <summary>
    /// A smooth sheet over u and v from 0 to 1, which become its Uv. Its front is the side from which u runs up and v to the right.
    /// Edges that meet are shaded as one, so it also makes tubes and balls.
    /// </summary>
    public static Shape Sheet(int uSteps, int vSteps, Func<float, float, Vector3> point)
    {
        var grid = new ShapeVertex[(uSteps + 1) * (vSteps + 1)];
        for (var i = 0; i < grid.Length; i++)
        {
            var uv = new Vector2((float)(i / (vSteps + 1)) / uSteps, (float)(i % (vSteps + 1)) / vSteps);
            grid[i] = new ShapeVertex(point(uv.X, uv.Y), Uv: uv);
        }

        var triangles = new List<ShapeFace>(uSteps * vSteps * 2);
        for (var cell = 0; cell < uSteps * vSteps; cell++)
        {
            var a = cell + cell / vSteps;
            var (b, c, d) = (a + vSteps + 1, a + vSteps + 2, a + 1);

            // The diagonals of the second half mirror those of the first, so that both flanks of a body come out alike.
            var isFirstHalf = cell % vSteps * 2 < vSteps;
            Add(a, b, isFirstHalf ? c : d);
            Add(isFirstHalf ? a : b, c, d);
        }

        return new Shape(grid, [.. triangles]).Smooth();

        void Add(int a, int b, int c)
        {
            if (Apart(a, b) && Apart(b, c) && Apart(c, a))
                triangles.Add(new ShapeFace(a, b, c));
        }

        bool Apart(int a, int b) => Vector3.DistanceSquared(grid[a].Position, grid[b].Position) > WeldDistance * WeldDistance * 0.01f;
    }

    /// <summary>
    /// A body along x, drawn as in a side view through sections from the tail to the nose. An end without height is round; any other
    /// is closed flat. Uv.X runs from tail to nose, and Uv.Y from 0 on the belly to 1 on the back, on both flanks.
    /// <paramref name="squareness"/> is 2 for an oval cut, more for a boxy one and less for a keeled one.
    /// </summary>
    public static Shape Body(BodySection[] sections, int segments = 16, int sides = 12, float squareness = 2f)
    {
        var middle = new Profile([.. sections.Select(section => (section.X, (section.Top + section.Bottom) / 2f))]);
        var height = Profile.Round([.. sections.Select(section => (section.X, (section.Top - section.Bottom) / 2f))]);
        var width = Profile.Round([.. sections.Select(section => (section.X, section.HalfWidth))]);
        var (tail, nose) = (sections[0].X, sections[^1].X);
        var body = Rings(segments, sides, height.At(tail) == 0f, height.At(nose) == 0f, (t, turn) =>
        {
            var x = float.Lerp(tail, nose, t);
            var oval = Oval(turn, squareness);
            return new Vector3(x, middle.At(x) + oval.Y * height.At(x), oval.X * width.At(x));
        });
        return body.Map(vertex => vertex with { Uv = vertex.Uv with { Y = 0.5f - 0.5f * MathF.Cos(vertex.Uv.Y * MathF.Tau) } });
    }

    /// <summary>
    /// An oval swept along a spine and closed at both ends. The profiles run from 0 to 1 along it; the width lies along z as far as the
    /// spine allows. Uv.X runs along the spine and Uv.Y around it.
    /// </summary>
    public static Shape Loft(Spline spine, Profile halfHeight, Profile halfWidth, int segments = 12, int sides = 10, float squareness = 2f)
    {
        var (lastT, centre, up) = (-1f, Vector3.Zero, Vector3.Zero);
        var side = MathF.Abs(spine.Direction(0f).Z) < 0.95f ? Vector3.UnitZ : Vector3.UnitX;
        return Rings(segments, sides, halfHeight.IsRoundAt(0f), halfHeight.IsRoundAt(1f), (t, turn) =>
        {
            // The side is carried on from ring to ring, so that the loft does not twist.
            if (t != lastT)
            {
                var direction = spine.Direction(t);
                side = Unit(side.AlongSurface(direction));
                (lastT, centre, up) = (t, spine.At(t), Vector3.Cross(side, direction));
            }

            var oval = Oval(turn, squareness);
            return centre + up * (oval.Y * halfHeight.At(t)) + side * (oval.X * halfWidth.At(t));
        });
    }

    /// <summary>A round <see cref="Loft"/>: pipes, stalks, legs, tentacles.</summary>
    public static Shape Tube(Spline spine, Profile radius, int segments = 8, int sides = 6) => Loft(spine, radius, radius, segments, sides);

    /// <summary>
    /// A fleshy fin, wing or leaf between two edges that run from its root to its tip, with a lens-shaped cut.
    /// Uv.X runs from root to tip, and Uv.Y from 0 on the leading edge to 1 on the trailing one.
    /// </summary>
    public static Shape Blade(Spline leading, Spline trailing, float thickness, int segments = 6, int sides = 8)
    {
        var rootChord = Vector3.Distance(leading.At(0f), trailing.At(0f));
        var blade = Sheet(segments, sides, (u, v) =>
        {
            var t = MathF.Sin(u * MathF.PI / 2f) * 0.5f + u * 0.5f;
            var (front, chord) = (leading.At(t), trailing.At(t) - leading.At(t));
            var normal = Unit(Vector3.Cross(leading.Direction(t) + trailing.Direction(t), chord));
            var oval = Oval(v, 2f);
            var halfThickness = 0.5f * thickness * MathF.Min(chord.Length() / rootChord, 1f) * (1f - 0.35f * oval.Y) * (u < 1f ? 1f : 0f);
            return front + chord * (0.5f + 0.5f * oval.Y) + normal * (oval.X * halfThickness);
        });
        return blade.Map(vertex => vertex with { Uv = vertex.Uv with { Y = 0.5f - 0.5f * MathF.Cos(vertex.Uv.Y * MathF.Tau) } });
    }

    /// <summary>
    /// A thin, two-sided fin stretched on rays from a root to an outer edge. <paramref name="scallop"/> is the share by which the web
    /// falls short between two rays. Uv.X runs along the root, with rays at the multiples of 1 / (rays - 1); Uv.Y from root to edge.
    /// </summary>
    public static Shape Fin(Spline root, Spline edge, int rays = 5, float scallop = 0f, int rows = 2)
    {
        var gaps = rays - 1;
        return Sheet(scallop > 0f ? gaps * 2 : gaps, rows, (u, v) =>
        {
            var reach = 1f - scallop * MathF.Abs(MathF.Sin(u * gaps * MathF.PI));
            return Vector3.Lerp(root.At(u), edge.At(u), v * reach);
        }).TwoSided();
    }

    /// <summary>A point of a unit oval: it starts at the bottom and passes +x first.</summary>
    private static Vector2 Oval(float turn, float squareness)
    {
        var (sin, cos) = float.SinCosPi(2f * turn);
        var radius = MathF.Pow(MathF.Pow(MathF.Abs(sin), squareness) + MathF.Pow(MathF.Abs(cos), squareness), -1f / squareness);
        return new Vector2(sin, -cos) * radius;
    }

    /// <summary>A sheet of rings, which crowd towards a round end, with a flat cap on each end that is left open.</summary>
    private static Shape Rings(int segments, int sides, bool roundStart, bool roundEnd, Func<float, float, Vector3> point)
    {
        var skin = Sheet(segments, sides, (u, v) => point(Spaced(u), v));
        skin = skin.Map(vertex => vertex with { Uv = vertex.Uv with { X = Spaced(vertex.Uv.X) } });
        return Join(skin, Cap(skin._vertices[..sides]), Cap([.. Enumerable.Reverse(skin._vertices[^sides..])]));

        float Spaced(float u) => (roundStart, roundEnd) switch
        {
            (true, true) => float.Lerp(u, 0.5f - 0.5f * float.CosPi(u), 0.85f),
            (true, false) => float.Lerp(u, 1f - float.CosPi(u / 2f), 0.85f),
            (false, true) => float.Lerp(u, float.SinPi(u / 2f), 0.85f),
            _ => u,
        };
    }

    private static Shape Cap(ShapeVertex[] ring) => Vector3.Distance(ring[0].Position, ring[ring.Length / 2].Position) < WeldDistance
        ? Empty
        : new Shape(ring, [.. Enumerable.Range(1, ring.Length - 2).Select(i => new ShapeFace(0, i, i + 1))]).Smooth();
}
