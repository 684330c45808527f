/*
 * Moves the groups made by Build, once a frame, and turns their members to match. Each group first
 * steers toward its target, and only then are its members placed round the new position, so a
 * member's velocity holds both the group's travel and its own wobble. Walkers keep their height
 * and move only left or right. Targets come from the same seeded dice that laid the groups out.
 */
namespace Pelagor.Core;

public sealed partial class BackdropLife
{
    /// <summary>Degrees a second.</summary>
    private const float YawSpeed = 220f;

    private const float SteepestPitch = 25f;
    private const float ArrivalRadius = 8f;
    private const float TurnBackChance = 0.3f;
    private const float ShortestLeg = 40f;
    private const float LongestLeg = 120f;

    protected override void OnFrame(float dt)
    {
        if (dt <= 0f)
            return;

        foreach (var group in _groups)
        {
            Steer(group, dt);
            foreach (var member in group.Members)
                Follow(member, group, dt);
        }
    }

    private static void Follow(Member member, Group group, float dt)
    {
        var school = group.Def;
        var place = school.walker ? member.Offset with { Y = 0f } : member.Offset + Wobble(member.Seed) * school.spread;
        // Offset.Y also sets depth: a member 3 units above the middle lies 0.9 farther back.
        // Walkers lose the height but keep this, so they don't all stand in one line.
        var position = new Vector3(group.Position + place, school.z + 0.3f * member.Offset.Y);
        // The division relies on OnFrame having turned away a dt of zero.
        var velocity = (position - member.Last) / dt;
        member.Last = position;

        // Below 0.1 units a second the old facing stays, so wobble alone can't make a slow member
        // flicker between left and right. A full turn takes about 0.8 seconds.
        if (MathF.Abs(velocity.X) > 0.1f)
            member.Yaw = Maths.Approach(member.Yaw, velocity.X > 0f ? 0f : 180f, YawSpeed * dt);

        var pitch = school.walker ? 0f : MathF.Atan2(velocity.Y, MathF.Abs(velocity.X) + 0.01f) * Maths.RadToDeg;
        member.Body.Position = position;
        member.Body.Rotation = Rotations.Euler(0f, member.Yaw, Maths.Clamp(pitch, -SteepestPitch, SteepestPitch));
    }

    /// <summary>In shares of the group's spread.</summary>
    private static Vector2 Wobble(float seed) =>
        new((Noise.LoopedPerlin(seed, Clock.Phase(0.12f, Noise.Loop)) - 0.5f) * 0.5f,
            (Noise.LoopedPerlin(Clock.Phase(0.15f, Noise.Loop), seed) - 0.5f) * 0.6f);

    private void Steer(Group group, float dt)
    {
        var school = group.Def;
        if (Vector2.Distance(group.Position, group.Target) < ArrivalRadius)
            group.Target = NextTarget(group);

        var wanted = (group.Target - group.Position).Degrees;
        group.Heading = Maths.ApproachAngle(group.Heading * Maths.RadToDeg, wanted, school.turnRate * dt) * Maths.DegToRad;

        // Swimmers climb and dive at half the slope that they head for.
        var (sin, cos) = MathF.SinCos(group.Heading);
        var direction = school.walker ? new Vector2(group.Side, 0f) : new Vector2(cos, 0.5f * sin).Normalized();
        var next = group.Position + direction * (school.speed * dt);
        // DepthY at 1 is the deepest point and so the lower limit.
        var y = school.walker ? next.Y : Maths.Clamp(next.Y, DepthY(school, 1f), DepthY(school, 0f));
        group.Position = new Vector2(Maths.Clamp(next.X, _left, _right), y);
    }

    private Vector2 NextTarget(Group group)
    {
        var side = _rng.Roll(TurnBackChance) ? -group.Side : group.Side;
        var x = group.Position.X + side * _rng.Range(ShortestLeg, LongestLeg);
        // A leg that would leave the water is rolled again the other way; the clamp below catches
        // one that overshoots there too.
        if (x < _left || x > _right)
            x = group.Position.X - side * _rng.Range(ShortestLeg, LongestLeg);

        return new Vector2(Maths.Clamp(x, _left, _right), group.Def.walker ? group.Position.Y : DepthY(group.Def, _rng.Next()));
    }
}
