/*
 * Moves and fights for one companion, a step at a time. Swim counts the timers down, chooses prey,
 * and asks Hunt or Wander for a way to go and a speed factor. Steer turns these into a velocity,
 * which the navigator bends round obstacles before the body moves, and Face turns the hull to
 * match. Hunt also deals the damage of a ram. The target, the velocity and the timers carry over
 * from step to step.
 */
using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.Cards;

/// <summary>A little submersible that rams the nearest target, backs off, and wanders round the boat when there is none.</summary>
public sealed class BathyscapheCompanion : CardCompanion
{
    /// <summary>Prey is followed this many search radii from the boat.</summary>
    private const float LeashFactor = 1.6f;

    /// <summary>This far from the boat it hurries back; this far beyond the leash it jumps.</summary>
    private const float StrayDistance = 6f;

    private const float RecoilSeconds = 0.35f;
    private const float TurnDegrees = 300f;
    private const float ChaseSpeedFactor = 1.4f;
    private const float HurrySpeedFactor = 1.8f;
    private const float WanderRadiansPerSecond = 0.9f;
    private const float WanderFlattening = 0.6f;
    private const float ArrivalDistance = 0.6f;

    /// <summary>The share of its speed that it gains or loses in a second.</summary>
    private const float Agility = 4f;

    private const float PitchShare = 0.6f;
    private const float FacingRate = 8f;

    private MobObstacleNavigator _navigator = null!;
    private Health? _target;
    private Vector3 _velocity;
    private float _attackLeft;
    private float _recoilLeft;
    private float _wanderAngle;
    private float _wanderRadius;
    private float _wanderTimer;

    /// <summary>
    /// A search radius of 5 gives a leash of 8, and so a jump beyond 14.
    /// </summary>
    private float Leash => Setting.radius * LeashFactor;

    private float DistanceToBoat => Vector3.Distance(Body.Position, Boat.Position);

    protected override void OnCreate()
    {
        _navigator = new MobObstacleNavigator(Body);
        // The first starts at angle 0 and the second at half a turn, on opposite sides of the
        // boat.
        _wanderAngle = Index * MathF.PI;
        CardBodies.BuildBathyscaphe(Owner);
    }

    protected override void Swim(float dt)
    {
        _recoilLeft -= dt;
        _attackLeft -= dt;
        // The jump comes before the choice of prey, so that the search starts from the new place.
        if (DistanceToBoat > Leash + StrayDistance)
            CatchUp();

        _target = ChoosePrey();
        var (way, speedFactor) = _target is null ? Wander(dt) : Hunt(_target);
        Steer(way.Flat, Setting.moveSpeed * speedFactor, dt);
        if (_velocity != Vector3.Zero)
            Body.MoveTo(Body.Position + _navigator.Resolve(_velocity * dt, radius: 0.3f, lookAhead: 0.8f, dt));
        Face(dt);
    }

    private void CatchUp()
    {
        Body.Teleport(Boat.Position - Boat.Right * 1.5f);
        (_target, _velocity) = (null, Vector3.Zero);
    }

    private Health? ChoosePrey()
    {
        if (CombatLock.WeaponsDisabled)
            return null;

        // Prey once chosen is kept while it stays inside the leash, which is measured from the
        // boat. New prey is sought within the smaller search radius, measured from the craft. This
        // keeps it from switching whenever another target comes nearer.
        var keepsPrey = _target is { IsRunning: true, IsDead: false }
            && CardCombat.IsWithin(_target, Boat.Position, Leash)
            && CardCombat.IsOnScreen(_target.Owner.Position);
        return keepsPrey ? _target : CardCombat.Nearest(Body.Position, Setting.radius, BoatHealth, visibleOnly: true);
    }

    private (Vector3 Way, float SpeedFactor) Hunt(Health prey)
    {
        var way = (prey.Owner.Position - Body.Position).Flat;
        // The length of 2 is more than ArrivalDistance, so Steer does not slow the retreat.
        if (_recoilLeft > 0f)
            return (way.Normalized() * -2f, 1f);

        // When the line is blocked the attack timer is left alone, so the ram is tried again on
        // the next step.
        if (way.Length() < Reach && _attackLeft <= 0f && CardCombat.ClearLine(Body.Position, prey.Owner.Position))
        {
            _attackLeft = Setting.attackInterval;
            // The retreat takes at most half the interval, which leaves time to return: an
            // interval of 0.4 gives 0.2 seconds, one of 2 gives the full 0.35.
            _recoilLeft = MathF.Min(Setting.attackInterval * 0.5f, RecoilSeconds);
            Hurt(prey);
        }

        return (way, ChaseSpeedFactor);
    }

    private (Vector3 Way, float SpeedFactor) Wander(float dt)
    {
        _wanderTimer -= dt;
        if (_wanderTimer <= 0f)
            (_wanderTimer, _wanderRadius) = (Chance.Range(1.2f, 2.6f), Chance.Range(2.2f, 4f));

        // Neighbours circle in opposite senses.
        _wanderAngle = Maths.Wrap(_wanderAngle + (Index % 2 == 0 ? dt : -dt) * WanderRadiansPerSecond, MathF.Tau);
        var (sin, cos) = MathF.SinCos(_wanderAngle);
        // The path is a flat ellipse: a radius of 3 reaches 3 sideways but only 1.8 up and down.
        var goal = Boat.Position + new Vector3(cos, WanderFlattening * sin, 0f) * _wanderRadius;
        return (goal - Body.Position, DistanceToBoat > StrayDistance ? HurrySpeedFactor : 1f);
    }

    private void Steer(Vector3 way, float speed, float dt)
    {
        var distance = way.Length();
        var wanted = Vector3.Zero;
        if (distance > 0.1f)
        {
            var heading = _velocity.Length() > 0.1f ? _velocity : Owner.Right;
            // The course turns by a limited angle, 6 degrees in a step of 0.02 seconds, so the
            // craft swings round in a curve. Almost at rest it has no course of its own, and the
            // way it faces stands in.
            var course = Maths.ApproachAngle(heading.Degrees, way.Degrees, TurnDegrees * dt);
            // Speed falls off near the goal: at a distance of 0.3 half of it is left.
            wanted = Vectors.FromDegrees(course) * (speed * MathF.Min(1f, distance / ArrivalDistance));
        }

        _velocity = _velocity.Approach(wanted, speed * Agility * dt);
    }

    private void Face(float dt)
    {
        // At a crawl the last facing is kept, or tiny changes of direction would flip the hull.
        if (_velocity.Length() < 0.2f)
            return;

        // Without its sign, X gives a climb between -90 and 90 degrees, and the half turn about Y
        // does the mirroring. A velocity of (-1, 1) climbs at 45 degrees, which tilts the hull by
        // 27 and faces it left.
        var climb = (_velocity with { X = MathF.Abs(_velocity.X) }).Degrees;
        var facing = Rotations.Euler(0f, _velocity.X < 0f ? 180f : 0f, PitchShare * climb);
        Body.TurnTo(Body.Rotation.SlerpTo(facing, Maths.Ease(FacingRate, dt)));
    }
}
