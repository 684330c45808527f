namespace Pelagor.Engine;

public sealed partial class Body
{
    private const int MaxSubsteps = 16;
    private const int MaxPushes = 6;

    /// <summary>Depth that still counts as touching; pushing against less would only make a resting body tremble.</summary>
    private const float Skin = 1e-4f;

    private readonly List<Collider> _colliders = [];
    private readonly List<ConvexShape> _solids = [];

    /// <summary>Has the colliders below find out which body they belong to now.</summary>
    private void ClaimColliders()
    {
        Owner.FindAllDown(_colliders);
        foreach (Collider collider in _colliders)
            collider.Entry.MarkStale();
    }

    private void Simulate(float dt)
    {
        if (usesGravity)
            Velocity += Physics.Gravity * dt;
        Velocity *= MathF.Max(0f, 1f - damping * dt);
        if (staysInPlane)
        {
            Velocity = Velocity with { Z = 0f };
            AngularVelocity = new Vector3(0f, 0f, AngularVelocity.Z);
        }

        float spin = AngularVelocity.Length();
        if (spin > 1e-6f)
            Owner.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * dt) * Owner.Rotation);

        float thinnest = GatherSolids();
        Owner.Position += _solids.Count == 0 ? Velocity * dt : Slide(dt, thinnest);
    }

    /// <summary>Collects the shapes that can be blocked and returns the inner radius of the thinnest.</summary>
    private float GatherSolids()
    {
        ColliderIndex.Refresh();
        Owner.FindAllDown(_colliders);
        _solids.Clear();
        float thinnest = float.PositiveInfinity;
        foreach (Collider collider in _colliders)
        {
            if (collider is ConvexCollider { IsTrigger: false, Entry.IsListed: true } convex && convex.Body == this)
            {
                _solids.Add(convex.Shape);
                thinnest = MathF.Min(thinnest, convex.Shape.InnerRadius);
            }
        }

        return thinnest;
    }

    /// <summary>Advances in pieces too short to get through a surface and returns the way made.</summary>
    private Vector3 Slide(float dt, float thinnest)
    {
        int substeps = Math.Clamp((int)MathF.Ceiling(2f * Velocity.Length() * dt / thinnest), 1, MaxSubsteps);
        Vector3 offset = Vector3.Zero;
        for (int i = 0; i < substeps; i++)
        {
            offset += Velocity * (dt / substeps);

            // Rock has the last word: a creature may crowd a body, but never press it into a wall.
            PushOut(ref offset, ofRock: false);
            PushOut(ref offset, ofRock: true);
        }

        return offset;
    }

    /// <summary>Deepest contact first: once out of the floor, its next piece is no longer in the way, so seams never catch.</summary>
    private void PushOut(ref Vector3 offset, bool ofRock)
    {
        for (int push = 0; push < MaxPushes; push++)
        {
            float depth = DeepestContact(offset, ofRock, out Vector3 wayOut);
            if (depth <= Skin)
                return;

            offset += wayOut * depth;
            Velocity -= wayOut * MathF.Min(0f, Vector3.Dot(Velocity, wayOut));
        }
    }

    private float DeepestContact(Vector3 offset, bool withRock, out Vector3 wayOut)
    {
        float deepest = 0f;
        wayOut = default;
        foreach (ConvexShape solid in _solids)
        {
            ConvexShape shape = solid.Shifted(offset);
            Vector3 extents = shape.Extents;
            foreach (ColliderEntry other in ColliderIndex.In(shape.Center - extents, shape.Center + extents))
            {
                if (other.Collider.IsTrigger || other.Body == this || other.Collider.IsRock != withRock)
                    continue;

                float depth = other.Collider.DepthOf(shape, out Vector3 way);
                if (depth > deepest)
                    (deepest, wayOut) = (depth, way);
            }
        }

        if (staysInPlane && wayOut.Z != 0f)
            wayOut = wayOut.XY.LengthSquared() > 1e-6f ? Vector3.Normalize(wayOut with { Z = 0f }) : Vector3.UnitY;
        return deepest;
    }
}
