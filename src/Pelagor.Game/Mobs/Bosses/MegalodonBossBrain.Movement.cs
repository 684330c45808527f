/*
 * Moves the megalodon once a physics step, reading the state that Tick and LeaveState keep but
 * never changing it or its timer. With the boat outside the arena it swims back to its anchor; a
 * telegraph only turns it, a charge drives it along a fixed line, and the other states circle the
 * boat at their own pace.
 */
namespace Pelagor.Mobs;

public sealed partial class MegalodonBossBrain
{
    // Shares of the boss's speed.
    private const float HomewardPace = 0.65f;
    private const float SummoningPace = 0.35f;
    private const float RecoveringPace = 0.45f;

    /// <summary>How hard each unit off the preferred range bends its circle, and the most that it can.</summary>
    private const float RangePull = 0.22f;
    private const float MaxRangePull = 0.8f;

    private const float ArrivedSquared = 0.05f;

    /// <summary>+1 circles the boat clockwise.</summary>
    private float _orbitSign = Chance.Sign();

    /// <summary>
    /// Set by BeginCharge and left alone until the next dash, so a charge does not follow a boat
    /// that turns aside.
    /// </summary>
    private Vector3 _chargeDirection;

    /// <summary>Movement, once a physics step.</summary>
    public void FixedTick(float deltaTime)
    {
        if (!_boss.PlayerInArena)
            MoveToward(_boss.Anchor, HomewardPace * _definition.moveSpeed, deltaTime);
        else if (_state == State.Telegraph)
            _boss.Face(_boss.ToPlayer);
        else if (_state == State.Charging)
            _boss.Move(_chargeDirection * (IsFrenzy ? _definition.frenzySpeed : _definition.chargeSpeed), deltaTime);
        else
            Hover(deltaTime, _state == State.Summoning ? SummoningPace : _state == State.Recovering ? RecoveringPace : 1f);
    }

    private Vector3? DirectionToPlayer() =>
        _boss.ToPlayer.LengthSquared() > BossController.LeastDirectionSquared ? _boss.ToPlayer.Normalized() : null;

    private void MoveToward(Vector3 target, float speed, float deltaTime)
    {
        var way = (target - _boss.Position).Flat;
        // Stops about 0.22 units short (the root of 0.05), so it neither jitters on the spot nor
        // normalizes a vector of almost no length.
        if (speed > 0f && way.LengthSquared() >= ArrivedSquared)
            Swim(way.Normalized(), speed, deltaTime);
    }

    private void Hover(float deltaTime, float speedFactor)
    {
        var inward = DirectionToPlayer() ?? Vector3.UnitX;
        // Positive pulls inward, negative pushes out. With a preferred range of 8 and the boat 10
        // away it is 0.22 * 2 = 0.44; from about 3.6 units off the range it stays at 0.8.
        var pull = Maths.Clamp(RangePull * (_boss.ToPlayer.Length() - _definition.preferredRange), -MaxRangePull, MaxRangePull);
        Swim((inward * pull + inward.XY.Perpendicular.XY0 * _orbitSign).Normalized(), _definition.moveSpeed * speedFactor, deltaTime);
    }

    private void Swim(Vector3 direction, float speed, float deltaTime)
    {
        _boss.Move(direction * speed, deltaTime);
        _boss.Face(direction);
    }
}
