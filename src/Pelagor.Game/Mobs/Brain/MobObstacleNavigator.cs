namespace Pelagor.Mobs;

/// <summary>Slides a body's steps along rock. Once it has chosen a side it keeps it for a while, so that it does not dither.</summary>
public sealed class MobObstacleNavigator(Body body)
{
    /// <summary>The gap kept in front of rock.</summary>
    private const float Skin = 0.04f;

    private const float SideLockSeconds = 0.8f;

    /// <summary>Rock blocks only a motion that heads into it by more than this cosine.</summary>
    private const float FacingLimit = -0.03f;

    private const float SlideAlong = 0.9f;
    private const float SlideOutward = 0.28f;

    private readonly Hit[] _hits = new Hit[16];
    private float _avoidanceSide = Chance.Sign();
    private float _sideLockRemaining;

    /// <summary>A creature's new life picks its side afresh.</summary>
    public void Forget() => _sideLockRemaining = 0f;

    /// <summary>A safe displacement for this step. A free slide keeps the length that was asked for.</summary>
    public Vector3 Resolve(Vector3 requestedDelta, float radius, float lookAhead, float deltaTime)
    {
        var length = requestedDelta.XY.Length();
        if (length <= 1e-4f)
            return Vector3.Zero;

        _sideLockRemaining = MathF.Max(0f, _sideLockRemaining - deltaTime);
        var origin = body.Destination;
        var direction = requestedDelta.Flat / length;
        var travel = length + Skin;
        if (!TryFindBlockingHit(origin, direction, MathF.Max(lookAhead, travel), radius, out var ahead))
            return requestedDelta.Flat;

        if (HasPlanarNormal(ahead))
            direction = Slide(origin, direction, ahead.Normal.Flat.Normalized(), MathF.Max(travel, radius * 1.5f), radius);
        if (TryFindBlockingHit(origin, direction, travel, radius, out var blocker))
            length = MathF.Max(0f, blocker.Distance - Skin);
        return direction * length;
    }

    /// <summary>The nearest rock that faces the motion. Other bodies never block.</summary>
    public bool TryFindBlockingHit(Vector3 origin, Vector3 direction, float distance, float radius, out Hit nearest)
    {
        var count = Physics.CastSphere(origin, radius, direction, distance, _hits, QueryFilter.Rock);
        for (var i = 0; i < count; i++)
        {
            nearest = _hits[i];
            if (!HasPlanarNormal(nearest) || Vector3.Dot(nearest.Normal.Flat.Normalized(), direction) < FacingLimit)
                return true;
        }

        nearest = default;
        return false;
    }

    private static bool HasPlanarNormal(in Hit hit) => hit.Normal.XY.LengthSquared() > 0.001f;

    private Vector3 Slide(Vector3 origin, Vector3 direction, Vector3 normal, float room, float radius)
    {
        var tangent = normal.XY.Perpendicular.XY0;
        if (_sideLockRemaining <= 0f)
            LockSide(Maths.Sign(Vector3.Dot(direction, tangent)));
        if (TryFindBlockingHit(origin, Along(), room, radius, out _))
            LockSide(-_avoidanceSide);
        return Along();

        Vector3 Along() => (normal * SlideOutward + tangent * (_avoidanceSide * SlideAlong)).Normalized();
    }

    private void LockSide(float side) => (_avoidanceSide, _sideLockRemaining) = (side, SideLockSeconds);
}
