/*
 * Answers closest-point, overlap and cast queries for colliders whose form is an inner box grown
 * by a radius. Subclasses supply only those dimensions; Measure turns them into a world-space
 * Shape, and the distance and cast work is left to ConvexShape. DepthOf and both casts read the
 * stored Shape without measuring, so ColliderIndex must have refreshed a moved collider first, as
 * its region query does.
 */
namespace Pelagor.Engine;

/// <summary>What spheres, boxes and capsules share.</summary>
public abstract class ConvexCollider : Collider
{
    [Authored] private Vector3 _center;

    private protected ConvexCollider()
    {
    }

    /// <summary>The middle of the shape in its object's space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    /// <summary>The shape in world space when it was last measured.</summary>
    internal ConvexShape Shape { get; private set; }

    /// <summary>
    /// Measures for itself, as no index query need come before it. A point inside has a negative
    /// distance, which is clamped to 0, so it comes back unchanged.
    /// </summary>
    public override Vector3 ClosestPoint(Vector3 point)
    {
        Measure(out _, out _);
        float distance = Shape.DistanceTo(point, out Vector3 normal);
        return point - normal * MathF.Max(distance, 0f);
    }

    /// <summary>
    /// Absolute scale keeps the sizes from turning negative on a mirrored object.
    /// </summary>
    internal override void Measure(out Vector3 min, out Vector3 max)
    {
        (Vector3 halfSize, float radius) = Dimensions(Vector3.Abs(Owner.WorldScale));
        Shape = new ConvexShape(Owner.ToWorld(_center), Owner.Rotation, halfSize, radius);
        Vector3 extents = Shape.Extents;
        min = Shape.Center - extents;
        max = Shape.Center + extents;
    }

    /// <summary>
    /// The argument is the one being pushed: wayOut leads it out of this collider.
    /// </summary>
    internal override float DepthOf(in ConvexShape shape, out Vector3 wayOut) => shape.DepthIn(Shape, out wayOut);

    internal override void CastRay(Vector3 origin, Vector3 direction, float maxDistance, bool backFaces, ref HitList hits)
    {
        ConvexShape shape = Shape;
        if (shape.DistanceTo(origin, out _) >= 0f)
        {
            // A ray starting on the surface hits at distance 0, so the normal test drops it when
            // it is leaving or sliding along.
            if (shape.Cast(origin, 0f, direction, maxDistance, out float distance, out Vector3 normal)
                && Vector3.Dot(normal, direction) < 0f)
            {
                hits.Add(new Hit(this, origin + direction * distance, normal, distance));
            }
        }
        else if (backFaces)
        {
            // The way out is found by looking back from beyond the shape.
            float beyond = 2f * shape.Extents.Length() + 1f;
            // For a sphere of radius 1 with the ray starting at its centre, beyond is about 4.46
            // and back about 3.46, giving a hit at 1.
            if (shape.Cast(origin + direction * beyond, 0f, -direction, beyond, out float back, out Vector3 normal)
                && beyond - back <= maxDistance)
            {
                hits.Add(new Hit(this, origin + direction * (beyond - back), normal, beyond - back));
            }
        }
    }

    internal override void CastSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, ref HitList hits)
    {
        if (!Shape.Cast(origin, radius, direction, maxDistance, out float distance, out _))
            return;

        Vector3 center = origin + direction * distance;
        // The gap is negative when the centre starts inside; subtracting it then moves the point
        // outward to the surface.
        float gap = Shape.DistanceTo(center, out Vector3 normal);
        hits.Add(new Hit(this, center - normal * gap, normal, distance));
    }

    /// <summary>The inner box and the radius around it, at the given world scale.</summary>
    private protected abstract (Vector3 HalfSize, float Radius) Dimensions(Vector3 scale);
}
