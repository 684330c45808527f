using Pelagor.Core;

namespace Pelagor.Mobs;

// The arena, and moving inside it.
public sealed partial class BossController
{
    /// <summary>Degrees a second.</summary>
    private const float TurnSpeed = 240f;

    /// <summary>Between the boss's sphere and the arena's edge.</summary>
    private const float EdgeGap = 0.5f;

    /// <summary>The squared length below which a vector gives the boss no direction.</summary>
    internal const float LeastDirectionSquared = 0.01f;

    private Vector3? _anchor;
    private Rect? _arenaRect;
    private bool _facingLeft;

    /// <summary>Where it was placed.</summary>
    public Vector3 Anchor => _anchor ?? Owner.Position;

    public bool PlayerInArena => _player is not null && InArena(_player.Position);

    internal Vector3 ToPlayer => (PlayerPosition - Position).Flat;

    public static bool InActiveArena(Vector3 position)
    {
        foreach (var boss in Awake)
        {
            if (boss.InArena(position))
                return true;
        }

        return false;
    }

    /// <summary>Also counts the checkpoints' arenas whose boss sleeps or is away.</summary>
    public static bool InAnyArena(Vector3 position) =>
        InActiveArena(position)
        || (CheckpointManager.Instance?.Checkpoints.Any(checkpoint => checkpoint.BossArena?.Contains(position) ?? false) ?? false);

    public void SetArena(Rect rect) => _arenaRect = rect;

    public bool InArena(Vector3 position) => _arenaRect?.Contains(position) ?? (position - Anchor).XY.Length() <= arenaRadius;

    /// <summary>The nearest place at which all of the boss is inside.</summary>
    public Vector3 ClampToArena(Vector3 position)
    {
        var margin = definition.colliderRadius + EdgeGap;
        return Confine(position, margin, MathF.Max(1f, arenaRadius - margin));
    }

    public void Move(Vector3 velocity, float deltaTime) =>
        _body.MoveTo(ClampToArena(IntoWater(Position + velocity * (deltaTime * _statusEffects.SpeedMultiplier))));

    /// <summary>Turns by one physics step's worth.</summary>
    public void Face(Vector3 direction)
    {
        if (direction.XY.LengthSquared() < LeastDirectionSquared)
            return;

        _facingLeft = UprightSwimmerOrientation.UpdateFacingSide(_facingLeft, direction);
        _body.TurnTo(_body.Rotation.Approach(PoseFor(direction), TurnSpeed * Clock.StepLength));
    }

    public bool IsFacing(Vector3 direction, float toleranceDegrees) =>
        direction.XY.LengthSquared() < LeastDirectionSquared
        || Rotations.AngleBetween(_body.Rotation, PoseFor(direction)) <= toleranceDegrees;

    private static Vector3 IntoWater(Vector3 position) => WaterArea.Instance?.Clamp(position) ?? position;

    private Quaternion PoseFor(Vector3 direction) =>
        UprightSwimmerOrientation.Target(direction, UprightSwimmerOrientation.UpdateFacingSide(_facingLeft, direction));

    /// <summary>Into the rectangle less a margin, or without one into a circle around the anchor.</summary>
    private Vector3 Confine(Vector3 position, float margin, float radius) =>
        _arenaRect?.Inset(margin, margin).Clamp(position) ?? Anchor + (position - Anchor).ClampLength(radius);

    private void ClearArena()
    {
        foreach (var mob in MobAI.Active.FindAll(mob => InArena(mob.Owner.Position)))
            mob.ReleaseSelf();
    }
}
