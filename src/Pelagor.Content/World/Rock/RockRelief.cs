namespace Pelagor.Content;

/// <summary>
/// The rock as it is seen, in three dimensions. In the play plane it is the <see cref="Terrain"/>'s outline. Towards the camera it
/// only ever draws back from that outline, so it hides nothing; away from it floors roll off, caves close and the far stacks rise.
/// </summary>
public static class RockRelief
{
    /// <summary>Within this of the play plane the rock is exactly its outline.</summary>
    internal const float PlaneHalfDepth = 0.3f;

    /// <summary>The depth at which the far stacks are widest.</summary>
    private const float FarDepth = 16f;

    /// <summary>How steeply the face rises from the rim.</summary>
    private const float RimSlope = 1.5f;

    private static readonly Lazy<DistanceGrid> FarRock = new(() => Terrain.Draw(TerrainPlan.FarRock));

    /// <summary>About how far a point is from the rock; negative inside it.</summary>
    public static float Distance(Vector3 point) => Distance(ColumnAt(point.XY), point.Z);

    /// <summary>The visible ground straight above or below a point that is within a few units of it.</summary>
    public static Vector3 Settle(Vector3 point)
    {
        const int Steps = 12;
        for (var i = 0; i < Steps; i++)
            point.Y -= 0.6f * Distance(point);
        return point;
    }

    internal static Column ColumnAt(Vector2 point)
    {
        var terrain = Terrain.Shipped;
        var solid = terrain.Distance(point);
        var calm = 0f;
        for (var i = 0; i < Places.Clearings.Count; i++)
            calm = MathF.Max(calm, Terrain.Levelling(Places.Clearings[i], point));

        var filled = MathF.Min(solid, terrain.Uncarved.At(point.X, point.Y) + 1.5f);
        return new Column(point, solid, filled, FarRock.Value.At(point.X, point.Y), FaceHeight(point, -solid), calm);
    }

    internal static float Distance(in Column column, float z) =>
        z < -PlaneHalfDepth ? (-z - PlaneHalfDepth - column.FaceHeight) / RimSlope
        : z <= PlaneHalfDepth ? column.Solid
        : Behind(column, z);

    /// <summary>Positive where the rock is basalt, whose blocks stand on end.</summary>
    internal static float Basalt(Vector2 point) => Depths.Level(point) - 2.5f + 0.3f * MathF.Sin(point.X * 0.21f);

    /// <summary>The shader turns the pattern in the same way.</summary>
    private static Vector2 PatternAt(Vector2 point) =>
        (Basalt(point) > 0f ? new Vector2(point.Y * 0.6f, point.X) : point) / StonePattern.TileSize;

    /// <summary>A bevel from the rim, a slow swell over the mass, and the blocks standing out of both.</summary>
    private static float FaceHeight(Vector2 point, float inward)
    {
        const float BevelHeight = 1.4f, SwellHeight = 1.2f, BlockHeight = 0.5f;
        if (inward <= 0f)
            return inward * RimSlope;

        return BevelHeight * (1f - MathF.Exp(-inward * RimSlope / BevelHeight))
            + SwellHeight * Maths.Smooth(0f, 8f, inward)
            + BlockHeight * Maths.Smooth(0f, 1.6f, inward) * StonePattern.Height(PatternAt(point));
    }

    private static float Behind(in Column column, float z)
    {
        const float OutOfNoiseReach = 5f;
        var near = float.Lerp(column.Solid, column.Filled, Maths.Smooth(2.5f, 9f, z)) + Square(MathF.Max(z - 6f, 0f) / 3.3f);
        var far = column.Far + Square((z - FarDepth) / 2.5f);
        var distance = SmoothMin(near, far, 3f * Maths.Smooth(3f, 8f, z));
        if (MathF.Abs(distance) > OutOfNoiseReach)
            return distance;

        // Clearings stay level as far back as anything is built on them.
        var wildness = 1f - column.Calm * Maths.Smooth(11f, 7f, z);
        var (x, y) = (column.Point.X, column.Point.Y);
        var swell = Noise.Signed(new Vector3(x, y, z) / 6.5f);
        var ledges = Noise.Signed(new Vector3(x / 10f, (y + swell) / 3.4f, z / 12f + 30f));
        var remoteness = Maths.Smooth(7f, 12f, z);
        var swellHeight = 2.6f * Maths.Smooth(1f, 6f, z) - 0.8f * remoteness;
        var ledgeHeight = 0.6f * Maths.Smooth(0.8f, 5f, z) + 0.5f * remoteness;
        return distance + wildness * (swellHeight * (swell - 0.25f) + ledgeHeight * Maths.Clamp(2.6f * ledges, -1f, 1f));
    }

    private static float SmoothMin(float a, float b, float reach)
    {
        var overlap = MathF.Max(reach - MathF.Abs(a - b), 0f);
        return MathF.Min(a, b) - (overlap > 0f ? overlap * overlap / (4f * reach) : 0f);
    }

    private static float Square(float value) => value * value;

    /// <summary>What all depths behind one point of the play plane share.</summary>
    /// <param name="Solid">The distance to the outline.</param>
    /// <param name="Filled">The same, with caves and tunnels filled in.</param>
    /// <param name="Far">The distance to the far stacks' silhouette.</param>
    /// <param name="FaceHeight">How far the face stands out towards the camera.</param>
    /// <param name="Calm">1 in a clearing.</param>
    internal readonly record struct Column(Vector2 Point, float Solid, float Filled, float Far, float FaceHeight, float Calm);
}
