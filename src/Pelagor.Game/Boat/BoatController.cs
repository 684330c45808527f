using Pelagor.Core;

namespace Pelagor.Boat;

/// <summary>Steers the player's boat through the play plane and keeps it inside the world and under the surface.</summary>
public sealed partial class BoatController : Component
{
    private const float LeastPushSquared = 0.0001f;
    private const float StrongestSlow = 0.1f;
    private const float AirborneHeight = 0.01f;

    /// <summary>Units a second, before the multipliers.</summary>
    public float maxSpeed = 8f;

    /// <summary>Units a second squared, while the player steers or a current pushes.</summary>
    public float acceleration = 24f;

    public float coastDeceleration = 5f;
    public float waterDrag = 0.4f;
    public float turnSpeedDegrees = 540f;
    public float grabImmunitySeconds = 2f;

    /// <summary>How fast the hull levels out when it is not steered.</summary>
    public float levelSpeedDegrees = 120f;

    private CombatStatusEffects? _statusEffects;
    private float _grabTimer;
    private float _grabImmunityTimer;
    private float _slowTimer;
    private float _slowMultiplier = 1f;

    /// <summary>The gear's share of the top speed.</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>Scales both the top speed and the acceleration.</summary>
    public float DebugSpeedMultiplier { get; set; } = 1f;

    public float CardSpeedMultiplier { get; set; } = 1f;

    public float CardAccelerationMultiplier { get; set; } = 1f;

    /// <summary>A velocity added to the one the player asks for. Whoever sets it also clears it.</summary>
    public Vector3 ExternalCurrent { get; set; }

    /// <summary>Holds the boat still, and its timers with it.</summary>
    public bool ControlLocked { get; set; }

    public Vector2 CurrentInput { get; private set; }

    public bool HasMoveInput => CurrentInput.LengthSquared() > LeastPushSquared;

    public bool IsGrabbed => _grabTimer > 0f;

    public Body Body => field ??= Owner.Require<Body>();

    public float Speed => Body.Velocity.XY.Length();

    public float BaseMaxSpeed => maxSpeed;

    /// <summary>The top speed with every multiplier but that of status effects.</summary>
    public float MaxSpeed => maxSpeed * SpeedMultiplier * DebugSpeedMultiplier * CardSpeedMultiplier * _slowMultiplier;

    public bool IsAirborne => WaterArea.Instance is { } water && Owner.Position.Y > water.SurfaceAt(Owner.Position) + AirborneHeight;

    /// <summary>Holds the boat for a time, unless it is held already or has only just broken free.</summary>
    public bool TryGrab(float duration)
    {
        if (duration <= 0f || IsGrabbed || _grabImmunityTimer > 0f)
            return false;

        _grabTimer = duration;
        return true;
    }

    /// <summary>Overlapping slows keep the strongest factor and the longest time.</summary>
    public void ApplySlow(float speedMultiplier, float duration)
    {
        if (duration <= 0f)
            return;

        _slowMultiplier = MathF.Min(_slowMultiplier, Maths.Clamp(speedMultiplier, StrongestSlow, 1f));
        _slowTimer = MathF.Max(_slowTimer, duration);
    }

    /// <summary>Leaves the boat at rest at another place.</summary>
    public void Teleport(Vector3 position)
    {
        Body.Teleport(position);
        Body.Velocity = Vector3.Zero;
    }

    protected override void OnCreate()
    {
        Owner.GetOrAdd<DamageFlash>();
        Owner.GetOrAdd<FactionMember>()
            .Configure(CombatFaction.Player, CombatFactionMask.Predator | CombatFactionMask.Boss | CombatFactionMask.Hazard);
        _statusEffects = Owner.GetOrAdd<CombatStatusEffects>();

        Body.usesGravity = false;
        Body.isInterpolated = true;
        Body.staysInPlane = true;
        Body.damping = waterDrag;
    }

    protected override void OnFrame(float dt) => CurrentInput = BoatInput.Move();

    protected override void OnStep(float dt)
    {
        Body.AngularVelocity = Vector3.Zero;
        if (ControlLocked || SitOutGrab(dt))
        {
            Body.Velocity = Vector3.Zero;
            return;
        }

        RunTimers(dt);
        Steer(dt);
        UpdateFacing(dt);
        StayInWater(dt);
    }

    private bool SitOutGrab(float dt)
    {
        if (!IsGrabbed)
            return false;

        _grabTimer -= dt;
        if (!IsGrabbed)
            _grabImmunityTimer = grabImmunitySeconds;
        return true;
    }

    private void RunTimers(float dt)
    {
        _grabImmunityTimer = MathF.Max(0f, _grabImmunityTimer - dt);
        _slowTimer = MathF.Max(0f, _slowTimer - dt);
        if (_slowTimer <= 0f)
            _slowMultiplier = 1f;
    }

    private void Steer(float dt)
    {
        var isDriven = HasMoveInput || ExternalCurrent.LengthSquared() > LeastPushSquared;
        var rate = isDriven ? acceleration * CardAccelerationMultiplier : coastDeceleration;
        var topSpeed = MaxSpeed * (_statusEffects?.SpeedMultiplier ?? 1f);
        Body.Velocity = Body.Velocity.Approach(ExternalCurrent + CurrentInput.XY0 * topSpeed, rate * DebugSpeedMultiplier * dt);
    }

    private void StayInWater(float dt)
    {
        var position = WorldBounds.Instance?.Clamp(Body.Position) ?? WaterArea.Instance?.Clamp(Body.Position) ?? Body.Position;
        if (WaterArea.Instance is { } water)
            position = ConstrainToSurface(water, position, dt);
        if (Vector3.DistanceSquared(position, Body.Position) >= 1e-10f)
            Body.MoveTo(position);
    }

    private Vector3 ConstrainToSurface(WaterArea water, Vector3 position, float dt)
    {
        // The surface is lower inside a dock's air pocket, so the place where this step ends counts too.
        var velocity = Body.Velocity;
        var ceiling = MathF.Min(water.SurfaceAt(position), water.SurfaceAt(position + velocity * dt));
        position.Y = MathF.Min(position.Y, ceiling);
        Body.Velocity = velocity with { Y = MathF.Min(velocity.Y, (ceiling - position.Y) / dt) };
        return position;
    }
}
