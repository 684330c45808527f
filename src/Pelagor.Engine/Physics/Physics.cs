namespace Pelagor.Engine;

/// <summary>
/// Questions about the colliders in the scene. They see every transform as it is at the moment of asking and allocate nothing.
/// Directions need not be of unit length; lists of hits come nearest first.
/// </summary>
public static class Physics
{
    /// <summary>No cast goes farther, so that an endless one is still a finite job.</summary>
    private const float LongestCast = 10_000f;

    public static Vector3 Gravity => new(0f, -9.81f, 0f);

    /// <summary>The first surface along a ray. A collider that the ray starts in is passed, unless back faces are asked for.</summary>
    public static bool CastRay(Vector3 origin, Vector3 direction, float distance, out Hit hit, QueryFilter filter = default)
    {
        hit = default;
        return CastRay(origin, direction, distance, new Span<Hit>(ref hit), filter) > 0;
    }

    /// <summary>The first hit on each collider along a ray; returns how many were written.</summary>
    public static int CastRay(Vector3 origin, Vector3 direction, float distance, Span<Hit> hits, QueryFilter filter = default)
    {
        HitList list = new(hits);
        foreach (ColliderEntry entry in Along(origin, 0f, ref direction, ref distance))
        {
            if (filter.Accepts(entry.Collider))
                entry.Collider.CastRay(origin, direction, distance, filter.SeesBackFaces, ref list);
        }

        return list.Count;
    }

    /// <summary>
    /// What a moving sphere meets; returns how many hits were written. Whatever it touches at the start, or is buried in,
    /// is a hit at distance 0 whose normal shows the way out.
    /// </summary>
    public static int CastSphere(
        Vector3 origin, float radius, Vector3 direction, float distance, Span<Hit> hits, QueryFilter filter = default)
    {
        HitList list = new(hits);
        foreach (ColliderEntry entry in Along(origin, radius, ref direction, ref distance))
        {
            if (filter.Accepts(entry.Collider))
                entry.Collider.CastSphere(origin, radius, direction, distance, ref list);
        }

        return list.Count;
    }

    /// <summary>The colliders that a sphere touches or is buried in; returns how many were written.</summary>
    public static int Overlapping(Vector3 center, float radius, Span<Collider> found, QueryFilter filter = default)
    {
        // Even a point has to be some way into a collider to count, so it is given a size.
        var sphere = ConvexShape.Sphere(center, MathF.Max(radius, 1e-4f));
        int count = 0;
        foreach (ColliderEntry entry in ColliderIndex.In(center - sphere.Extents, center + sphere.Extents))
        {
            if (count < found.Length && filter.Accepts(entry.Collider) && entry.Collider.DepthOf(sphere, out _) > 0f)
                found[count++] = entry.Collider;
        }

        return count;
    }

    /// <summary>Whether a sphere touches rock or is buried in it.</summary>
    public static bool TouchesRock(Vector3 center, float radius)
    {
        Collider first = null!;
        return Overlapping(center, radius, new Span<Collider>(ref first), QueryFilter.Rock) > 0;
    }

    internal static void Reset()
    {
        ColliderIndex.Reset();
        Body.ForgetAll();
        Triggers.Reset();
    }

    /// <summary>Moves the bodies, then tells the listeners of triggers.</summary>
    internal static void Step(float dt)
    {
        Body.StepAll(dt);
        Triggers.Step();
    }

    private static ReadOnlySpan<ColliderEntry> Along(Vector3 origin, float radius, ref Vector3 direction, ref float distance)
    {
        direction = Vector3.Normalize(direction);
        distance = MathF.Min(distance, LongestCast);
        Vector3 end = origin + direction * distance;
        if (distance < 0f || !float.IsFinite(end.LengthSquared()))
            return [];

        return ColliderIndex.In(Vector3.Min(origin, end) - new Vector3(radius), Vector3.Max(origin, end) + new Vector3(radius));
    }
}
