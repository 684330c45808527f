/*
 * Chooses where the creature swims in each physics step. MoveByBehaviour picks the species' way of
 * moving; the ones here take a goal from the attack target, from flight before the boat or from
 * WanderTarget, then hand it to the shared stepping methods. WanderTarget keeps one random point
 * until it is reached or its time runs out. It counts down by one step per call, so it must be
 * called at most once a step.
 */
using Pelagor.Core;

namespace Pelagor.Mobs;

// The behaviours that keep to a home: hunters, turtles and schools, and the wandering that they share.
public sealed partial class MobAI
{
    private const float WanderSecondsMin = 3f;
    private const float WanderSecondsMax = 6f;
    private const float WanderArrival = 0.5f;

    /// <summary>How far away a goal lies when nothing else decides it.</summary>
    private const float OpenGoalDistance = 5f;

    /// <summary>A school calms down this many aggro radii from the boat.</summary>
    private const float SchoolFleeExitRatio = 1.25f;

    private Rect? _wanderArea;

    /// <summary>Null until the life first wanders.</summary>
    private Vector3? _wanderTarget;

    private float _retargetTimer;
    private float _fleeTimer;
    private bool _schoolFleeing;

    /// <summary>Which way round the boat this fish curls when its school scatters.</summary>
    private float _orbitSign;

    /// <summary>
    /// A boat right on top of the creature gives no direction to flee in, so it goes along +X
    /// rather than normalizing a near-zero vector.
    /// </summary>
    private static Vector3 AwayOrRight(Vector3 fromBoat) =>
        fromBoat.LengthSquared() <= ArrivedSquared ? Vector3.UnitX : fromBoat.Normalized();

    private void MoveByBehaviour()
    {
        switch (Species.behaviour)
        {
            case MobBehaviour.SchoolFish:
                MoveSchoolFish();
                break;
            case MobBehaviour.Jellyfish:
                MoveJellyfish();
                break;
            case MobBehaviour.Turtle:
                MoveTurtle();
                break;
            case MobBehaviour.GoldenFish:
                MoveGoldenFish();
                break;
            case MobBehaviour.Ambusher:
                MoveAmbusher();
                break;
            case MobBehaviour.Seagull:
                MoveSeagull();
                break;
            // A behaviour without a case of its own hunts like an aggressive one.
            default:
                MoveAggressive();
                break;
        }
    }

    private void MoveAggressive()
    {
        // Set on each step, so the hunting look also ends as soon as the target is no longer
        // usable.
        _presentation.SetHunting(IsCurrentTargetUsable());
        MoveAmbusher();
    }

    /// <summary>
    /// While there is a usable target WanderTarget is not called, so the wander timer stands still
    /// during a chase.
    /// </summary>
    private void MoveAmbusher() =>
        MoveTowards(IsCurrentTargetUsable() ? _currentAttackTarget.Position : WanderTarget(), Species.moveSpeed, clampToWater: true);

    private void MoveTurtle()
    {
        // The flight goal is worked out anew each step and so stays 5 units ahead, however the
        // boat moves. With no boat known, a frightened turtle just wanders.
        var goal = _fleeTimer > 0f && FromBoat() is { } away ? BodyPosition + AwayOrRight(away) * OpenGoalDistance : WanderTarget();
        MoveTowards(goal, Species.moveSpeed, clampToWater: true);
    }

    private void MoveSchoolFish()
    {
        var goal = WanderTarget();
        if (FromBoat() is { } away)
        {
            // The wider exit keeps the school from flickering between calm and flight at the edge:
            // with an aggro radius of 8 it flees at 8 and calms down only beyond 10.
            _schoolFleeing = away.Length() <= Species.aggroRadius * (_schoolFleeing ? SchoolFleeExitRatio : 1f);
            if (_schoolFleeing)
                goal = BodyPosition + SchoolEscape(AwayOrRight(away));
        }

        var next = StepTowards(goal, Species.moveSpeed);
        // Holds the step inside the home circle, even in flight. The facing below still comes from
        // the goal, so a fish held at the rim turns to where it wants to go.
        if (Species.homeRadius > 0f)
            next = HomeCenter + (next - HomeCenter).Flat.ClampLength(Species.homeRadius);
        ApplyPosition(next, goal - BodyPosition, clampToWater: true, rotate: true);
    }

    /// <summary>Away from the boat, curling around it, and drawn homeward the more the farther it has strayed.</summary>
    private Vector3 SchoolEscape(Vector3 away)
    {
        const float AwayWeight = 1.3f, CurlWeight = 0.85f, HomeWeight = 0.5f, StrayWeight = 2.5f, Reach = 3f;

        var toHome = (HomeCenter - BodyPosition).Flat;
        // Runs from 0 at home to 1 at the rim. With a home radius of 10, a fish 5 units out gets
        // 0.5 and a home weight of 0.5 + 2.5 * 0.5 = 1.75; at the rim it is 3. The floor of 1
        // avoids dividing by a radius of zero.
        var strayed = Maths.Clamp01(toHome.Length() / MathF.Max(1f, Species.homeRadius));
        var homeward = toHome.Length() > WanderArrival ? toHome.Normalized().AlongSurface(away) : Vector3.Zero;
        var curl = away.XY.Perpendicular.XY0 * _orbitSign;
        return (away * AwayWeight + curl * CurlWeight + homeward * (HomeWeight + StrayWeight * strayed)).Normalized() * Reach;
    }

    /// <summary>
    /// Null while no player is known; callers then skip the flight.
    /// </summary>
    private Vector3? FromBoat() => (BodyPosition - _player?.Position)?.Flat;

    private Vector3 WanderTarget()
    {
        _retargetTimer -= Clock.StepLength;
        return _wanderTarget is { } goal && _retargetTimer > 0f && !HasReached(goal) ? goal : PickWanderTarget();
    }

    private bool HasReached(Vector3 goal) => Vector3.DistanceSquared(BodyPosition, goal) < WanderArrival * WanderArrival;

    private Vector3 PickWanderTarget()
    {
        _retargetTimer = Chance.Range(WanderSecondsMin, WanderSecondsMax);
        var water = WaterArea.Instance;
        // The home circle comes first, then the given area, then any point of the water; with none
        // of them, a point within 5 units of the body.
        var goal = definition is { homeRadius: > 0f } ? HomeCenter + Chance.InCircle().XY0 * definition.homeRadius
            : _wanderArea?.RandomPoint() ?? water?.RandomPoint(0f) ?? BodyPosition + Chance.InCircle().XY0 * OpenGoalDistance;
        if (water is not null)
        {
            goal = water.Clamp(goal);
            if (definition is { isBottomDweller: true })
                goal.Y = water.FloorY + 1f;
        }

        // Comes after the clamp and the floor height, so keeping clear of bases has the last word
        // on the goal.
        goal = BaseStation.PushOutsideAll(goal, definition?.aggroRadius ?? 0f);
        _wanderTarget = goal;
        return goal;
    }
}
