using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pelagor.Engine;

/// <summary>
/// A box grown by a radius, in world space. One form serves every convex collider:
/// a sphere's box is a point, a capsule's is a line, and a plain box has no radius.
/// </summary>
internal readonly record struct ConvexShape(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    private const float Tolerance = 1e-4f;
    private const int MaxCastSteps = 24;

    public bool IsSphere => HalfSize == Vector3.Zero;

    /// <summary>Half the thickness where the shape is thinnest: it can move this far without skipping over anything.</summary>
    public float InnerRadius => Radius + MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Extents => IsSphere
        ? new Vector3(Radius)
        : Vector3.Abs(ToWorld(Vector3.UnitX)) * HalfSize.X
            + Vector3.Abs(ToWorld(Vector3.UnitY)) * HalfSize.Y
            + Vector3.Abs(ToWorld(Vector3.UnitZ)) * HalfSize.Z
            + new Vector3(Radius);

    public static ConvexShape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public ConvexShape Shifted(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>The point of the shape that lies farthest in a unit direction.</summary>
    public Vector3 Tip(Vector3 direction) =>
        Center + ToWorld(Vector3.CopySign(HalfSize, Rotation.Inverted.Rotate(direction))) + direction * Radius;

    /// <summary>Distance from the surface, negative inside, with the outward normal of the nearest surface.</summary>
    public float DistanceTo(Vector3 point, out Vector3 normal)
    {
        Vector3 local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        Vector3 outside = local - Vector3.Clamp(local, -HalfSize, HalfSize);
        float length = outside.Length();
        if (length > 1e-6f)
        {
            normal = ToWorld(outside / length);
            return length - Radius;
        }

        Vector3 depth = HalfSize - Vector3.Abs(local);
        int axis = depth.Y <= depth.X && depth.Y <= depth.Z ? 1 : depth.X <= depth.Z ? 0 : 2;
        Vector3 way = Vector3.Zero;
        way[axis] = local[axis] < 0f ? -1f : 1f;
        normal = ToWorld(way);
        return -depth[axis] - Radius;
    }

    /// <summary>Moves a sphere (a point, at radius 0) along a unit direction until it touches; at once if it does already.</summary>
    public bool Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        // A convex shape lies wholly behind the plane through its nearest point, so advancing to that plane never overshoots.
        distance = 0f;
        normal = default;
        for (int step = 0; step < MaxCastSteps; step++)
        {
            float gap = DistanceTo(origin + direction * distance, out normal) - radius;
            if (gap <= Tolerance)
                return true;

            float approach = -Vector3.Dot(normal, direction);
            if (approach <= 0f)
                return false;

            distance += gap / approach;
            if (distance > maxDistance)
                return false;
        }

        return true;
    }

    /// <summary>How deep this shape is in the other (0 or less when apart), and the direction that takes it out.</summary>
    public float DepthIn(in ConvexShape other, out Vector3 wayOut)
    {
        if (IsSphere)
            return Radius - other.DistanceTo(Center, out wayOut);

        float depth;
        if (other.IsSphere)
        {
            depth = other.Radius - DistanceTo(other.Center, out Vector3 towardsOther);
            wayOut = -towardsOther;
            return depth;
        }

        Core mine = new(HalfSize), theirs = new(other.HalfSize);
        JVector offset = other.Center - Center;
        JQuaternion myTurn = Rotation, theirTurn = other.Rotation;
        if (NarrowPhase.Distance(mine, theirs, myTurn, theirTurn, JVector.Zero, offset, out _, out _, out JVector normal, out float gap))
        {
            depth = -gap;
        }
        else if (!NarrowPhase.MprEpa(mine, theirs, myTurn, theirTurn, JVector.Zero, offset, out _, out _, out normal, out depth)
            || !(normal.LengthSquared() > 0.5f))
        {
            // The boxes only just meet, or are too flat to have an inside.
            other.DistanceTo(Center, out wayOut);
            return Radius + other.Radius;
        }

        wayOut = -(Vector3)normal;
        return depth + Radius + other.Radius;
    }

    private Vector3 ToWorld(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>The box without its radius, as the collision library wants it.</summary>
    private readonly struct Core(Vector3 halfSize) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = Vector3.CopySign(halfSize, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
