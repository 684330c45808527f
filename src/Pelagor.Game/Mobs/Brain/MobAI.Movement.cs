using Pelagor.Core;
using Pelagor.Mobs.Attacks;
using static Pelagor.Mobs.UprightSwimmerOrientation;

namespace Pelagor.Mobs;

// Turns a wish to go somewhere into a move of the body, and the way it goes into its pose.
public sealed partial class MobAI
{
    /// <summary>The squared length below which a step has no direction.</summary>
    private const float TinySquared = 1e-6f;

    /// <summary>The squared distance at which a goal counts as reached.</summary>
    private const float ArrivedSquared = 0.01f;

    private MobObstacleNavigator _navigator = null!;
    private bool _facingLeft;
    private bool _hasFacingYaw;
    private float _facingYaw;
    private float _facingRoll;
    private float _facingHold;

    private bool IsWallCrawler => Species is { isBottomDweller: true, crawlsWalls: true };

    private float EffectiveSpeed(float speed) => speed * _statusEffects.SpeedMultiplier;

    /// <summary>The part of a direction that the creature can follow.</summary>
    private Vector3 FlattenToSurface(Vector3 direction) =>
        IsWallCrawler ? direction.Flat.AlongSurface(_surfaceNormal)
        : Species.isBottomDweller ? new Vector3(direction.X, 0f, 0f)
        : direction.Flat;

    /// <summary>Where one step toward the target would end.</summary>
    private Vector3 StepTowards(Vector3 target, float speed)
    {
        var way = FlattenToSurface(target - BodyPosition);
        return way.LengthSquared() <= ArrivedSquared ? BodyPosition : StepAlong(way.Normalized(), speed);
    }

    private Vector3 StepAlong(Vector3 direction, float speed) => BodyPosition + direction * (EffectiveSpeed(speed) * Clock.StepLength);

    private void MoveTowards(Vector3 target, float speed, bool clampToWater)
    {
        var way = FlattenToSurface(target - BodyPosition);
        if (way.LengthSquared() > ArrivedSquared)
            ApplyPosition(StepAlong(way.Normalized(), speed), way, clampToWater, rotate: !Species.isBottomDweller);
    }

    /// <summary>Every move passes here: along rock, into the water, onto the ground, out of the bases.</summary>
    private void ApplyPosition(Vector3 next, Vector3 lookDirection, bool clampToWater, bool rotate)
    {
        var start = BodyPosition;
        if (!IsWallCrawler && !_farFromPlayer && (next - start).XY.LengthSquared() > TinySquared)
        {
            var resolved = _navigator.Resolve((next - start).Flat, Species.navigationRadius, Species.obstacleLookAhead, Clock.StepLength);
            next = start + resolved;
            if (resolved.LengthSquared() > TinySquared)
                lookDirection = resolved.Normalized();
        }

        if (clampToWater && WaterArea.Instance is { } water)
            next = water.Clamp(next);

        var grounded = IsWallCrawler ? StickToSurface(next, next - start)
            : Species.isBottomDweller ? next with { Y = MoveTowardsGroundHeight(next) }
            : next;
        _body.MoveTo(BaseStation.PushOutsideAll(grounded, Species.aggroRadius));

        if (IsWallCrawler)
            _body.TurnTo(SurfaceRotation(next - start));
        if (rotate && lookDirection.LengthSquared() > TinySquared)
            Steer(lookDirection);
    }

    /// <summary>Turns at a limited rate, except for the first time in a life.</summary>
    private void Steer(Vector3 lookDirection)
    {
        var turnSpeed = UsesUprightSharkTurning() ? PredatorTurnSpeed : TurnSpeed;
        _facingYaw = _hasFacingYaw
            ? UpdateYaw(_facingYaw, lookDirection, turnSpeed, Clock.StepLength)
            : HeadingDegrees(lookDirection) ?? _facingYaw;
        _facingLeft = UpdateFacingSide(_facingLeft, Direction(_facingYaw));
        _facingRoll = _hasFacingYaw ? UpdateRoll(_facingRoll, _facingLeft, Clock.StepLength) : RollOf(_facingLeft);
        _hasFacingYaw = true;
        _body.TurnTo(Pose(_facingYaw, _facingRoll));
    }

    private bool UsesUprightSharkTurning() => Species.attackPattern is GrabBiteAttackPattern;

    private void ResetFacing()
    {
        _facingLeft = _hasFacingYaw = false;
        _facingYaw = _facingRoll = _facingHold = 0f;
    }
}
