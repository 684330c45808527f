using Pelagor.Core;

namespace Pelagor.Mobs;

// Bottom dwellers: walkers follow the ground's height, crawlers cling to any rock.
public sealed partial class MobAI
{
    private const float WalkHover = 0.6f;
    private const float ClimbSpeed = 6f;
    private const float GroundProbeRise = 8f;
    private const float GroundProbeLength = 18f;
    private const float FloorWithoutWater = -18f;
    private const int FarGroundSampleSteps = 8;

    private const float CrawlHover = 0.75f;
    private const float ProbeAhead = 1.15f;
    private const float ProbeBelow = 1.9f;
    private const float ProbeAroundEdge = 2.25f;
    private const float LipDrop = 0.45f;
    private const int EdgeProbes = 4;
    private const int MaxLifts = 4;

    private Vector3 _surfaceNormal = Vector3.UnitY;
    private int _groundSampleCountdown;
    private float _groundY;

    /// <summary>Tells a wall crawler which way its rock faces, so that its first probes look there.</summary>
    public void AttachToSurface(Vector3 normal)
    {
        if (definition is { crawlsWalls: true } && normal.XY.LengthSquared() > 1e-4f)
            _surfaceNormal = normal.Flat.Normalized();
    }

    private static bool ProbeSurface(Vector3 origin, Vector3 direction, float distance, out Hit hit) =>
        Physics.CastRay(origin.Flat, direction, distance, out hit, QueryFilter.Rock);

    private float MoveTowardsGroundHeight(Vector3 next)
    {
        if (--_groundSampleCountdown <= 0)
        {
            _groundSampleCountdown = _farFromPlayer ? FarGroundSampleSteps : 1;
            _groundY = WaterArea.Instance?.FloorY ?? FloorWithoutWater;
            if (ProbeSurface(next with { Y = BodyPosition.Y + GroundProbeRise }, -Vector3.UnitY, GroundProbeLength, out var ground))
                _groundY = MathF.Max(_groundY, ground.Point.Y);
        }

        return Maths.Approach(BodyPosition.Y, _groundY + WalkHover, ClimbSpeed * Clock.StepLength);
    }

    /// <summary>A crawler that loses all rock sinks to the ground like a walker.</summary>
    private Vector3 StickToSurface(Vector3 next, Vector3 travel)
    {
        if (FindFoothold(next, travel, out var hit))
            return AttachTo(hit);

        _surfaceNormal = Vector3.UnitY;
        return LiftOutOfRock(next with { Y = MoveTowardsGroundHeight(next) });
    }

    /// <summary>Looks ahead for a wall to climb, then underfoot, then back around the edge that it has just walked off.</summary>
    private bool FindFoothold(Vector3 next, Vector3 travel, out Hit hit)
    {
        var isMoving = travel.XY.LengthSquared() > TinySquared;
        var ahead = travel.Flat.Normalized();
        var down = -_surfaceNormal;
        var origin = next + _surfaceNormal * CrawlHover;
        if ((isMoving && ProbeSurface(origin, ahead, ProbeAhead, out hit)) || ProbeSurface(origin, down, ProbeBelow, out hit))
            return true;

        // A sharp edge hides its side from anything above it, so the crawler first looks back from just under the lip.
        if (isMoving && ProbeSurface(next + down * (CrawlHover + LipDrop), -ahead, ProbeAroundEdge, out hit))
            return true;

        var sweep = Vectors.SignedAngle(down.XY, isMoving ? -ahead.XY : down.XY.Perpendicular);
        for (var i = 1; i <= EdgeProbes; i++)
        {
            if (ProbeSurface(origin, down.Turned(sweep * i / EdgeProbes), ProbeAroundEdge, out hit))
                return true;
        }

        return false;
    }

    private Vector3 AttachTo(in Hit hit)
    {
        _surfaceNormal = Vector3.UnitY;
        AttachToSurface(hit.Normal);
        return LiftOutOfRock(hit.Point.Flat + _surfaceNormal * CrawlHover);
    }

    private Vector3 LiftOutOfRock(Vector3 position)
    {
        var radius = Species.navigationRadius;
        for (var i = 0; i < MaxLifts && Physics.TouchesRock(position, radius); i++)
            position += _surfaceNormal * (radius * 0.5f);
        return position;
    }

    /// <summary>Belly to the rock, nose along the way.</summary>
    private Quaternion SurfaceRotation(Vector3 travel)
    {
        if (travel.XY.LengthSquared() > TinySquared)
        {
            var wantsLeft = travel.X * _surfaceNormal.Y - travel.Y * _surfaceNormal.X < 0f;
            _facingLeft = UprightSwimmerOrientation.HoldSide(_facingLeft, wantsLeft, Clock.StepLength, ref _facingHold);
        }

        var upright = Rotations.Facing(Vector3.UnitZ, _surfaceNormal);
        return _facingLeft ? upright * Rotations.About(Vector3.UnitY, 180f) : upright;
    }
}
