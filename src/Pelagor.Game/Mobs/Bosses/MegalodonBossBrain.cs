/*
 * Decides what the megalodon does and when, as a state machine on one countdown. Tick runs the
 * timer and LeaveState picks the successor: Hover leads to Telegraph and Charging, or to
 * Summoning, then through Recovering back to Hover. A frenzy repeats Telegraph and Charging until
 * its dashes are spent. FixedTick reads the same state to move the body, and
 * ContactDamageMultiplier reads it to scale hits. Reset returns the cycle to its first pause when
 * the boat leaves the arena in mid-attack or the player dies.
 */
using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>The megalodon's attack cycle: it circles the boat, then charges or calls sharks. Rage adds a frenzy of dashes.</summary>
public sealed partial class MegalodonBossBrain
{
    private const float LeastFirstPause = 0.5f;
    private const float PauseOnEnraging = 0.45f;
    private const float EnragedPauseShare = 0.65f;
    private const float AimToleranceDegrees = 3f;
    private const float FrenzyDashShare = 0.7f;

    /// <summary>The sharks come when this share of the summoning is left.</summary>
    private const float SharksDueShare = 0.45f;

    // Seconds of slow circling after each kind of attack.
    private const float ChargeRecovery = 0.75f;
    private const float FrenzyRecovery = 0.35f;
    private const float SummonRecovery = 0.65f;

    private const float ChargeDamageFactor = 1.75f;
    private const float FrenzyDamageFactor = 1.35f;

    private readonly BossController _boss;
    private readonly BossDefinition _definition;
    private readonly MegalodonAnimator? _anim;
    private State _state;

    /// <summary>The attack in progress, or the one before; null until the first.</summary>
    private Attack? _attack;

    /// <summary>Seconds left in the state.</summary>
    private float _timer;

    private int _dashesLeft;
    private bool _summonedThisAttack;
    private bool _phaseTwoAnnounced;

    public MegalodonBossBrain(BossController boss, BossDefinition definition)
    {
        (_boss, _definition) = (boss, definition);
        // May be null: each use goes through ?., so the fight keeps its timing without an
        // animator.
        _anim = boss.Owner.FindDown<MegalodonAnimator>();
        Reset();
    }

    private enum State
    {
        Hover,
        Telegraph,
        Charging,
        Summoning,
        Recovering,
    }

    /// <summary>
    /// ChooseAttack draws and wraps these by number, so they must run from 0 without gaps, and a
    /// new one means changing the 3s there.
    /// </summary>
    private enum Attack
    {
        Charge,
        Frenzy,
        Summon,
    }

    /// <summary>
    /// Only the dash itself hits harder, not its telegraph or recovery. A contact damage of 20 at
    /// multiplier 1 becomes 35 in a charge and 27 in a frenzy.
    /// </summary>
    public float ContactDamageMultiplier => _state != State.Charging ? 1f : IsFrenzy ? FrenzyDamageFactor : ChargeDamageFactor;

    private bool IsFrenzy => _attack == Attack.Frenzy;

    /// <summary>Drops whatever attack is under way.</summary>
    public void Reset()
    {
        // Leaves _attack as it was, so the next choice still avoids the attack that was dropped.
        Enter(State.Hover, MathF.Max(_definition.attackPause, LeastFirstPause));
        // Lets the rage be announced again, as it must be after the boss has regained full health.
        _phaseTwoAnnounced = false;
        _anim?.Windup(false);
        _anim?.SetGait(MegalodonAnimator.Gait.Cruise);
        _anim?.RestJaw();
    }

    /// <summary>Timing and decisions, once a frame.</summary>
    public void Tick(float deltaTime)
    {
        if (!_boss.PlayerInArena)
        {
            // Resetting in Hover too would refill the pause on each frame; instead the pause
            // stands still, as the return below skips the countdown.
            if (_state != State.Hover)
                Reset();
            return;
        }

        if (_boss.InPhaseTwo && !_phaseTwoAnnounced)
            Enrage();

        _timer -= deltaTime;
        // With a windup of 1 second the sharks come 0.55 seconds in. The flag keeps later frames
        // from calling more, and the check stands before LeaveState so that one long frame past
        // the end still calls them.
        if (_state == State.Summoning && !_summonedThisAttack && _timer <= SharksDueShare * _definition.summonWindup)
            CallSharks();
        if (_timer <= 0f)
            LeaveState();
    }

    private void LeaveState()
    {
        switch (_state)
        {
            case State.Hover:
                BeginNextAttack();
                break;
            // When the aim is still off, no case matches and the state stays. The timer remains at
            // or below zero, so Tick asks again each frame while FixedTick keeps turning the boss,
            // and the dash starts once it is within 3 degrees.
            case State.Telegraph when IsAimedAtPlayer():
                BeginCharge();
                break;
            case State.Charging:
                FinishDash();
                break;
            case State.Summoning:
                BeginRecover(SummonRecovery);
                break;
            case State.Recovering:
                // A pause of 1.8 seconds shrinks to 1.17 in phase two.
                Enter(State.Hover, _definition.attackPause * (_boss.InPhaseTwo ? EnragedPauseShare : 1f));
                _anim?.RestJaw();
                break;
        }
    }

    private bool IsAimedAtPlayer() => _boss.IsFacing(_boss.ToPlayer, AimToleranceDegrees);

    private void Enrage()
    {
        _phaseTwoAnnounced = true;
        _orbitSign = -_orbitSign;
        // Cuts a running pause short but never lengthens it; an attack already under way plays out
        // first.
        if (_state == State.Hover)
            _timer = MathF.Min(_timer, PauseOnEnraging);
        GameEvents.RaiseAnnounce(GameLanguage.Format("goes.berserk", "{0} впадает в ярость!", _definition.LocalizedName));
    }

    /// <summary>Never the same attack twice in a row.</summary>
    private Attack ChooseAttack()
    {
        if (_boss.InPhaseTwo)
        {
            var drawn = (Attack)Chance.Range(0, 3);
            // A repeat moves on to the next attack, wrapping from Summon to Charge. After a
            // Charge, draws of 0 and 1 both give Frenzy and 2 gives Summon.
            return drawn == _attack ? (Attack)(((int)drawn + 1) % 3) : drawn;
        }

        // Charge and Summon alternate. The toss serves the very first attack, and a Frenzy left
        // over from before the boss was healed.
        return _attack switch
        {
            Attack.Charge => Attack.Summon,
            Attack.Summon => Attack.Charge,
            _ => Chance.Roll(0.5f) ? Attack.Charge : Attack.Summon,
        };
    }

    private void BeginNextAttack()
    {
        _attack = ChooseAttack();
        if (_attack == Attack.Summon)
        {
            Enter(State.Summoning, _definition.summonWindup);
            _summonedThisAttack = false;
            _anim?.SetJaw(0.95f, perSecond: 1.5f);
            GameEvents.RaiseAnnounce(GameLanguage.Format("calls.in.sharks", "{0} зовёт акул!", _definition.LocalizedName));
            return;
        }

        _dashesLeft = IsFrenzy ? _definition.frenzyDashCount : 1;
        BeginTelegraph();
    }

    private void CallSharks()
    {
        _summonedThisAttack = true;
        _boss.SpawnBossMinions(_definition.summonSharkCount + (_boss.InPhaseTwo ? 1 : 0), _definition.maxSummonedSharks);
        _anim?.RestJaw();
    }

    private void BeginTelegraph()
    {
        Enter(State.Telegraph, IsFrenzy ? _definition.frenzyTelegraph : _definition.chargeTelegraph);
        _anim?.Windup(true);
    }

    private void BeginCharge()
    {
        // The heading is taken once, here. When the boat is too close to give a direction, the
        // boss's own right axis serves.
        _chargeDirection = DirectionToPlayer() ?? _boss.Owner.Right;
        Enter(State.Charging, _definition.chargeDuration * (IsFrenzy ? FrenzyDashShare : 1f));
        _anim?.Windup(false);
        _anim?.SetGait(MegalodonAnimator.Gait.Charge);
        _anim?.SetJaw(1.08f, perSecond: 4f);
    }

    private void FinishDash()
    {
        _anim?.Bite();
        // A frenzy of 3 goes back to the telegraph twice, taking new aim for each dash, and
        // recovers after the third; a plain charge has one dash and recovers at once.
        if (--_dashesLeft > 0)
            BeginTelegraph();
        else
            BeginRecover(IsFrenzy ? FrenzyRecovery : ChargeRecovery);
    }

    private void BeginRecover(float seconds)
    {
        Enter(State.Recovering, seconds);
        _anim?.SetGait(MegalodonAnimator.Gait.Cruise);
    }

    /// <summary>
    /// State and timer change together, so no state inherits time left over from the one before.
    /// </summary>
    private void Enter(State state, float seconds) => (_state, _timer) = (state, seconds);
}
