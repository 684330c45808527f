/*
 * Builds the ribbon afresh at each Submit, because its sideways direction depends on where the
 * camera stands. JointAt turns each point into a joint with a side offset, colour and place along
 * the line; neighbouring joints share an edge, and AddCap closes the open ends if asked. The
 * points are world positions, so moving the owner does not move the line.
 */
namespace Pelagor.Engine;

/// <summary>A ribbon through points in world space, turned to face the camera. Width and colour change evenly along it.</summary>
public sealed class LineRenderer : Renderer
{
    private const int CapSegments = 6;

    /// <summary>
    /// Changing the count puts a new array here, so a span taken from Points earlier no longer
    /// writes to the line. Added points start at the world origin.
    /// </summary>
    [Authored]
    private Vector3[] _points = [];

    /// <summary>Changing it keeps the points that still fit.</summary>
    public int PointCount { get => _points.Length; set => Array.Resize(ref _points, value); }

    /// <summary>Write the points straight into this. A line whose last point is its first is drawn as a closed loop.</summary>
    public Span<Vector3> Points => _points;

    [field: Authored]
    public float StartWidth { get; set; } = 0.1f;

    [field: Authored]
    public float EndWidth { get; set; } = 0.1f;

    [field: Authored]
    public Color StartColor { get; set; } = Color.White;

    [field: Authored]
    public Color EndColor { get; set; } = Color.White;

    [field: Authored]
    public bool RoundEnds { get; set; }

    /// <summary>
    /// Ends within 0.001 units of each other count as one point. With three points such a line
    /// would only run out and back, so a loop takes at least four.
    /// </summary>
    private bool IsLoop => _points.Length > 3 && Vector3.DistanceSquared(_points[0], _points[^1]) < 1e-6f;

    public static LineRenderer AddTo(SceneObject owner, Material material, int pointCount = 2)
    {
        var line = owner.Add<LineRenderer>();
        (line.Material, line.PointCount) = (material, pointCount);
        return line;
    }

    public void SetWidth(float width) => StartWidth = EndWidth = width;

    public void SetColor(Color color) => StartColor = EndColor = color;

    protected internal override void Submit(DrawList list)
    {
        if (_points.Length < 2)
            return;

        list.BeginShapes();
        var first = JointAt(0, list);
        var from = first;
        for (var i = 1; i < _points.Length; i++)
        {
            var to = JointAt(i, list);
            // The corners go round the edge of the quad: right and left of the earlier joint, then
            // left and right of the later one.
            list.AddQuad(from.Corner(-from.Side), from.Corner(from.Side), to.Corner(to.Side), to.Corner(-to.Side));
            from = to;
        }

        if (RoundEnds && !IsLoop)
        {
            // The side is negated at the start so that the half disc bulges backwards, away from
            // the line; at the end it bulges forwards.
            AddCap(list, first, -first.Side);
            AddCap(list, from, from.Side);
        }

        list.EndShapes(this);
    }

    /// <summary>Half a disc, swept clockwise from <paramref name="side"/>.</summary>
    private static void AddCap(DrawList list, in Joint joint, Vector3 side)
    {
        var outward = Vector3.Cross(side, list.SightLine(joint.Point).Normalized());
        var from = side;
        for (var i = 1; i <= CapSegments; i++)
        {
            // Six steps of 30 degrees: step 3 points straight outward and step 6 reaches the
            // opposite edge, at -side.
            var (sin, cos) = MathF.SinCos(MathF.PI * i / CapSegments);
            var to = side * cos + outward * sin;
            list.AddTriangle(joint.Corner(Vector3.Zero), joint.Corner(from), joint.Corner(to));
            from = to;
        }
    }

    private Joint JointAt(int index, DrawList list)
    {
        var last = _points.Length - 1;
        var point = _points[index];
        // In a loop the last point repeats the first, so the neighbour across the seam is one
        // further in. At an open end the point stands in for its missing neighbour.
        var before = index > 0 ? _points[index - 1] : IsLoop ? _points[last - 1] : point;
        var after = index < last ? _points[index + 1] : IsLoop ? _points[1] : point;
        var along = (point - before).Normalized() + (after - point).Normalized();
        // Counts points, not distance: of five points, the second has t = 0.25 however they are
        // spaced.
        var t = (float)index / last;
        var side = Vector3.Cross(list.SightLine(point), along).Normalized() * (float.Lerp(StartWidth, EndWidth, t) / 2f);
        return new Joint(point, side, Color.Lerp(StartColor, EndColor, t), t);
    }

    /// <param name="Side">From the point to the ribbon's left edge.</param>
    private readonly record struct Joint(Vector3 Point, Vector3 Side, Color Color, float Along)
    {
        public LooseVertex Corner(Vector3 offset)
        {
            // Gives 1 at the left edge, -1 at the right and 0 in the middle, which become 1, 0 and
            // 0.5 in the texture. The lower limit avoids dividing zero by zero when the width is
            // 0.
            var across = Vector3.Dot(offset, Side) / MathF.Max(Side.LengthSquared(), float.Epsilon);
            return new LooseVertex(Point + offset, Color, new Vector2(Along, 0.5f + 0.5f * across));
        }
    }
}
