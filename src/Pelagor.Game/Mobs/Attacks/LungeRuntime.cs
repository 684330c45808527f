/*
 * Drives a lunge as a state machine that Tick advances and touches interrupt. From Ready it picks
 * a target within range, warns, then dashes; a touch in the dash goes through TryAttack to the
 * subclass's OnReached, while a dash that runs out of time retreats by itself. The subclass must
 * call BeginRetreat to end a latch, unless the target is lost, when Tick does it. The cooldown
 * starts only when the retreat is over.
 */
namespace Pelagor.Mobs.Attacks;

/// <summary>The course of every warned lunge: stand still and warn, dash at the boat, back off. What a touch does is left open.</summary>
internal abstract class LungeRuntime(MobAttackPattern pattern, LungeRuntime.Tuning tuning) : IMobAttackRuntime
{
    private Phase _phase;
    private float _phaseTime;
    private float _cooldown;
    private Vector3 _retreatDirection;

    private enum Phase
    {
        Ready,
        Telegraphing,
        Dashing,
        Attached,
        Retreating,
    }

    public bool OverridesMovement => _phase != Phase.Ready;

    protected MobAttackTarget Target { get; private set; }

    /// <summary>Used for the retreat when the target itself gives no direction.</summary>
    protected Vector3 FallbackRetreat { get; set; } = -Vector3.UnitX;

    public void Tick(MobAttackContext context, float deltaTime)
    {
        _cooldown = MathF.Max(0f, _cooldown - deltaTime);
        _phaseTime -= deltaTime;
        // The order of cases matters: a lost target is dealt with before the timers and the
        // subclass's TickAttached. A warning still running matches no case, so the creature gets
        // no movement and stands still.
        switch (_phase)
        {
            case Phase.Ready when _cooldown <= 0f:
                LookForPrey(context);
                break;
            case Phase.Telegraphing when !Target.IsValid:
                // No cooldown is set here, so the search for a target can resume in the next step.
                _phase = Phase.Ready;
                break;
            case Phase.Telegraphing when _phaseTime <= 0f:
                Enter(Phase.Dashing, tuning.DashSeconds);
                break;
            case Phase.Dashing or Phase.Attached when !Target.IsValid:
                BeginRetreat(context);
                break;
            case Phase.Dashing:
                Dash(context, deltaTime);
                break;
            case Phase.Attached:
                TickAttached(context, deltaTime);
                break;
            case Phase.Retreating:
                Retreat(context, deltaTime);
                break;
        }
    }

    public bool TryAttack(MobAttackContext context, Collider other)
    {
        if (_phase != Phase.Dashing || !context.TryGetTarget(other, out var target))
            return false;

        Target = target;
        // Set before OnReached, which may start the retreat at once; set afterwards, it would
        // overwrite Retreating and leave the creature attached.
        _phase = Phase.Attached;
        OnReached(context);
        return true;
    }

    /// <summary>The dash has touched the boat. The creature stays attached until <see cref="BeginRetreat"/>.</summary>
    protected abstract void OnReached(MobAttackContext context);

    protected virtual void TickAttached(MobAttackContext context, float deltaTime) { }

    protected void BeginRetreat(MobAttackContext context)
    {
        // The direction must be taken before Target is cleared, and it stays fixed for the whole
        // retreat.
        _retreatDirection = context.AwayFrom(Target) ?? FallbackRetreat;
        Target = default;
        Enter(Phase.Retreating, tuning.RetreatSeconds);
    }

    private void LookForPrey(MobAttackContext context)
    {
        if (!context.TryGetCurrentTarget(out var target) || Vector3.Distance(context.Position, target.Position) > tuning.TriggerDistance)
            return;

        Target = target;
        pattern.ShowWarning(context, target);
        if (pattern.TelegraphSeconds > 0f)
            Enter(Phase.Telegraphing, pattern.TelegraphSeconds);
        else
            Enter(Phase.Dashing, tuning.DashSeconds);
    }

    private void Dash(MobAttackContext context, float deltaTime)
    {
        // Aims at the target's present position in each step, so the dash follows a moving boat
        // until its time is up.
        context.Move(Target.Position - context.Position, tuning.DashSpeed * deltaTime, rotate: true);
        if (_phaseTime <= 0f)
            BeginRetreat(context);
    }

    private void Retreat(MobAttackContext context, float deltaTime)
    {
        context.Move(_retreatDirection, tuning.RetreatSpeed * deltaTime, tuning.TurnsTail);
        if (_phaseTime > 0f)
            return;

        _phase = Phase.Ready;
        _cooldown = context.Cooldown;
    }

    private void Enter(Phase phase, float seconds) => (_phase, _phaseTime) = (phase, seconds);

    /// <param name="TurnsTail">Swims off head first rather than backing away.</param>
    internal readonly record struct Tuning(
        float TriggerDistance, float DashSpeed, float DashSeconds, float RetreatSpeed, float RetreatSeconds, bool TurnsTail);
}
