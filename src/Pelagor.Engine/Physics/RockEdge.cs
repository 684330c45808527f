namespace Pelagor.Engine;

/// <summary>One straight piece of a rock outline, with the rock on its left.</summary>
internal readonly struct RockEdge
{
    /// <summary>Overlap between neighbouring faces and corners, so that nothing slips through a seam.</summary>
    private const float Seam = 1e-3f;

    private readonly Vector2 _previousDirection;

    public RockEdge(Vector2 previous, Vector2 start, Vector2 end)
    {
        Start = start;
        End = end;
        Length = Vector2.Distance(start, end);
        Direction = (end - start) / Length;
        _previousDirection = Vector2.Normalize(start - previous);
    }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    public Vector2 Direction { get; }

    public float Length { get; }

    /// <summary>Points into the water.</summary>
    public Vector2 Normal => new(Direction.Y, -Direction.X);

    public Vector2 NearestTo(Vector2 point) => Start + Direction * Math.Clamp(Vector2.Dot(point - Start, Direction), 0f, Length);

    /// <summary>Whether the point lies over the edge rather than beyond one of its ends.</summary>
    public bool Spans(Vector2 point) => Vector2.Dot(point - Start, Direction) is var along && along >= -Seam && along <= Length + Seam;

    /// <summary>
    /// Whether the corner at <see cref="Start"/> sticks out in the given unit direction.
    /// A joint in a flat floor does not, and so never trips what slides over it.
    /// </summary>
    public bool CornerFaces(Vector2 way) =>
        Vector2.Dot(way, Direction) <= Seam
        && Vector2.Dot(way, _previousDirection) >= -Seam
        && Vector2.Dot(way, Normal + new Vector2(_previousDirection.Y, -_previousDirection.X)) > 0f;

    /// <summary>Whether the edge crosses the level of the point somewhere to its right.</summary>
    public bool PassesRightOf(Vector2 point) =>
        Start.Y > point.Y != End.Y > point.Y
        && Start.X + (point.Y - Start.Y) / (End.Y - Start.Y) * (End.X - Start.X) > point.X;

    /// <summary>The edge as a wall without thickness, standing at depth <paramref name="z"/>.</summary>
    public ConvexShape AsWall(float z, float halfDepth) => new(
        new Vector3((Start + End) * 0.5f, z),
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(Direction.Y, Direction.X)),
        new Vector3(Length * 0.5f, 0f, halfDepth),
        0f);
}
