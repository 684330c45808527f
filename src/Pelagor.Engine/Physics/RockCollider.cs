namespace Pelagor.Engine;

/// <summary>Terrain. Its <see cref="Shape"/> is in world coordinates: the object's transform does not move it.</summary>
public sealed class RockCollider : Collider
{
    /// <summary>How far the rock reaches to either side of the play plane, for all that needs a finite box.</summary>
    private const float HalfDepth = 100f;

    /// <summary>Long casts look at the edges one stretch at a time and stop at the first stretch with a hit.</summary>
    private const float Stretch = 2f * RockShape.CellSize;

    private const float Tolerance = 1e-4f;

    [Authored] private RockShape? _shape;

    public RockShape? Shape
    {
        get => _shape;
        set => Reshape(ref _shape, value);
    }

    public override Vector3 ClosestPoint(Vector3 point) => _shape == null || _shape.Contains(point.XY)
        ? point
        : new Vector3(_shape.NearestSurface(point.XY, out _), point.Z);

    internal override void Measure(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(_shape?.Min ?? default, -HalfDepth);
        max = new Vector3(_shape?.Max ?? default, HalfDepth);
    }

    internal override float DepthOf(in ConvexShape shape, out Vector3 wayOut)
    {
        wayOut = default;
        if (_shape == null)
            return 0f;

        Vector2 center = shape.Center.XY;
        if (_shape.Contains(center))
        {
            Vector2 surface = _shape.NearestSurface(center, out Vector2 normal);
            wayOut = normal.XY0;
            return Vector2.Distance(surface, center) + shape.InnerRadius;
        }

        float deepest = 0f;
        Vector3 extents = shape.Extents;
        float reach = shape.HalfSize.Length() + shape.Radius;
        foreach (ref readonly RockEdge edge in _shape.EdgesIn(center - extents.XY, center + extents.XY))
        {
            Vector2 away = center - edge.NearestTo(center);
            float distance = away.Length();
            if (distance >= reach)
                continue;

            float depth = reach - distance;
            Vector3 way = new(distance > Tolerance ? away / distance : edge.Normal, 0f);
            if (!shape.IsSphere)
                depth = DepthInEdge(shape, edge, reach, out way);

            if (depth > deepest)
                (deepest, wayOut) = (depth, way);
        }

        return deepest;
    }

    internal override void CastRay(Vector3 origin, Vector3 direction, float maxDistance, bool backFaces, ref HitList hits)
    {
        Probe probe = new(origin.XY, 0f, direction.XY, backFaces);
        March(ref probe, maxDistance);
        if (probe.Distance <= maxDistance)
            hits.Add(new Hit(this, origin + direction * probe.Distance, probe.Normal.XY0, probe.Distance));
    }

    /// <summary>
    /// A sphere that touches from the start gets two hits, that touch and the next surface in its way:
    /// brushing the floor must not hide the wall ahead, though both are one collider.
    /// </summary>
    internal override void CastSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, ref HitList hits)
    {
        if (_shape != null && _shape.Contains(origin.XY))
        {
            Vector2 surface = _shape.NearestSurface(origin.XY, out Vector2 outward);
            hits.Add(new Hit(this, new Vector3(surface, origin.Z), outward.XY0, 0f));
            return;
        }

        Probe probe = new(origin.XY, radius, direction.XY, backFaces: false);
        March(ref probe, maxDistance);
        if (probe.TouchNormal != Vector2.Zero)
            hits.Add(new Hit(this, new Vector3(probe.TouchPoint, origin.Z), probe.TouchNormal.XY0, 0f));
        if (probe.Distance <= maxDistance)
        {
            Vector3 normal = new(probe.Normal, 0f);
            hits.Add(new Hit(this, origin + direction * probe.Distance - normal * radius, normal, probe.Distance));
        }
    }

    private static float DepthInEdge(in ConvexShape shape, in RockEdge edge, float reach, out Vector3 wayOut)
    {
        float depth = shape.DepthIn(edge.AsWall(shape.Center.Z, 2f * reach), out wayOut);
        if (depth <= 0f)
            return 0f;

        // The shortest way off a short edge may be sideways, but the next edge is there: a tip that pokes in is lifted straight out.
        Vector2 tip = shape.Tip(-edge.Normal.XY0).XY;
        float tipDepth = Vector2.Dot(edge.Start - tip, edge.Normal);
        if (edge.Spans(tip) && tipDepth > 0f && tipDepth <= shape.InnerRadius)
        {
            wayOut = edge.Normal.XY0;
            return tipDepth;
        }

        return Vector2.Dot(wayOut.XY, edge.Normal) > 0f ? depth : 0f;
    }

    private void March(ref Probe probe, float maxDistance)
    {
        if (_shape == null)
            return;

        Vector2 margin = new(probe.Radius + Tolerance);
        float from = 0f;
        do
        {
            float to = MathF.Min(from + Stretch, maxDistance);
            Vector2 start = probe.At(from), end = probe.At(to);
            foreach (ref readonly RockEdge edge in _shape.EdgesIn(Vector2.Min(start, end) - margin, Vector2.Max(start, end) + margin))
                probe.Meet(edge);
            from = to;
        }
        while (from < maxDistance && probe.Distance > from);
    }

    /// <summary>A circle or a point on its way through the plane, and the best it has met so far.</summary>
    private struct Probe(Vector2 origin, float radius, Vector2 direction, bool backFaces)
    {
        public float Distance = float.PositiveInfinity;
        public Vector2 Normal;

        /// <summary>Of the surfaces touched at the start, the one most in the way; zero when there is none.</summary>
        public Vector2 TouchNormal;
        public Vector2 TouchPoint;

        public readonly float Radius => radius;

        public readonly Vector2 At(float distance) => origin + direction * distance;

        public void Meet(in RockEdge edge)
        {
            MeetFace(edge);
            if (radius > 0f)
                MeetCorner(edge);
        }

        private void MeetFace(in RockEdge edge)
        {
            Vector2 normal = edge.Normal;
            float height = Vector2.Dot(origin - edge.Start, normal);
            float approach = -Vector2.Dot(direction, normal);
            if (radius > 0f && height >= -Tolerance && height <= radius)
            {
                if (edge.Spans(origin))
                    Touch(origin - normal * height, normal);
            }
            else if (approach > 0f || (backFaces && approach < 0f))
            {
                float distance = (height - radius) / approach;
                if (distance >= 0f && distance < Distance && edge.Spans(At(distance)))
                    (Distance, Normal) = (distance, normal);
            }
        }

        private void MeetCorner(in RockEdge edge)
        {
            Vector2 away = origin - edge.Start;
            float clearance = away.LengthSquared() - radius * radius;
            if (clearance <= 0f)
            {
                if (edge.CornerFaces(Vector2.Normalize(away)))
                    Touch(edge.Start, Vector2.Normalize(away));
                return;
            }

            float approach = -Vector2.Dot(away, direction);
            float discriminant = approach * approach - direction.LengthSquared() * clearance;
            if (approach <= 0f || discriminant < 0f)
                return;

            float distance = clearance / (approach + MathF.Sqrt(discriminant));
            Vector2 normal = Vector2.Normalize(away + direction * distance);
            if (distance < Distance && edge.CornerFaces(normal))
                (Distance, Normal) = (distance, normal);
        }

        private void Touch(Vector2 point, Vector2 normal)
        {
            if (TouchNormal == Vector2.Zero || Vector2.Dot(normal, direction) < Vector2.Dot(TouchNormal, direction))
                (TouchPoint, TouchNormal) = (point, normal);
        }
    }
}
