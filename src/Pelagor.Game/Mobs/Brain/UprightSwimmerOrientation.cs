namespace Pelagor.Mobs;

/// <summary>
/// The pose of a swimmer seen from the side: a yaw in the play plane, then a roll about its own heading.
/// A roll of 180 degrees keeps the back of a creature that swims left uppermost.
/// </summary>
public static class UprightSwimmerOrientation
{
    /// <summary>How far to one side a unit direction must lean before the swimmer rolls over.</summary>
    public const float SideSwitchThreshold = 0.32f;

    /// <summary>Seconds.</summary>
    public const float SideSwitchHold = 0.2f;

    // Degrees a second.
    public const float RollSpeed = 900f;
    public const float TurnSpeed = 540f;
    public const float PredatorTurnSpeed = 300f;

    /// <summary>Null for a direction too short to have one.</summary>
    public static float? HeadingDegrees(Vector3 direction) => direction.XY.LengthSquared() < 1e-4f ? null : direction.Degrees;

    public static Vector3 Direction(float yawDegrees) => Vectors.FromDegrees(yawDegrees);

    public static float RollOf(bool facingLeft) => facingLeft ? 180f : 0f;

    public static float UpdateYaw(float yawDegrees, Vector3 direction, float turnSpeed, float deltaTime) =>
        HeadingDegrees(direction) is { } heading ? Maths.ApproachAngle(yawDegrees, heading, turnSpeed * deltaTime) : yawDegrees;

    public static float UpdateRoll(float rollDegrees, bool facingLeft, float deltaTime) =>
        Maths.Approach(rollDegrees, RollOf(facingLeft), RollSpeed * deltaTime);

    /// <summary>Whether it faces left now. A direction that is nearly vertical keeps the side.</summary>
    public static bool UpdateFacingSide(bool facingLeft, Vector3 direction, float horizontalDeadZone = SideSwitchThreshold)
    {
        var lean = HeadingDegrees(direction) is null ? 0f : direction.XY.Normalized().X;
        return MathF.Abs(lean) > horizontalDeadZone ? lean < 0f : facingLeft;
    }

    /// <summary>The same, but the new side must have been wanted for <see cref="SideSwitchHold"/>.</summary>
    public static bool UpdateFacingSide(
        bool facingLeft, Vector3 direction, float deltaTime, ref float holdTimer, float horizontalDeadZone = SideSwitchThreshold) =>
        HoldSide(facingLeft, UpdateFacingSide(facingLeft, direction, horizontalDeadZone), deltaTime, ref holdTimer);

    /// <summary>Changes to the wanted side only once that has been wanted for <see cref="SideSwitchHold"/>.</summary>
    public static bool HoldSide(bool facingLeft, bool wantsLeft, float deltaTime, ref float holdTimer)
    {
        holdTimer += deltaTime;
        if (wantsLeft != facingLeft && holdTimer < SideSwitchHold)
            return facingLeft;

        holdTimer = 0f;
        return wantsLeft;
    }

    public static Quaternion Pose(float yawDegrees, float rollDegrees) =>
        Rotations.AboutZ(yawDegrees) * Rotations.About(Vector3.UnitX, rollDegrees);

    public static Quaternion Heading(Vector3 direction) => Target(direction, rollDegrees: 0f);

    public static Quaternion Target(Vector3 direction, float rollDegrees) => Pose(HeadingDegrees(direction) ?? 0f, rollDegrees);

    public static Quaternion Target(Vector3 direction, bool facingLeft) => Target(direction, RollOf(facingLeft));
}
