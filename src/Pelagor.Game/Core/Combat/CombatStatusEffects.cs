/*
 * Keeps a timer and a strength for each effect on one object. Health.TakeDamage adds this
 * component on the first hit with a valid effect and calls Apply, which merges the effect into the
 * running ones. OnFrame then counts the timers down and turns poison into whole points of damage,
 * sent back through the same Health. Movement code can read the combined result from
 * SpeedMultiplier.
 */
namespace Pelagor.Core;

/// <summary>Runs the slow, shock, poison and stun on whatever was hit. Effects of one kind never add up: the worst of each holds.</summary>
public sealed class CombatStatusEffects : Component
{
    private const float SlowestSpeed = 0.05f;

    private Health? _health;
    private float _slowTime;
    private float _slowMultiplier = 1f;
    private float _electricTime;
    private float _electricMultiplier = 1f;
    private float _poisonTime;
    private float _poisonAccumulator;
    private int _poisonDps;
    private float _stunTime;

    /// <summary>The slow of the poison card, which sets and resets it itself.</summary>
    public float CardPoisonSpeedMultiplier { get; set; } = 1f;

    /// <summary>
    /// Takes the strongest slow instead of multiplying them: 0.5 and 0.6 together give 0.5, not
    /// 0.3.
    /// </summary>
    public float SpeedMultiplier =>
        IsStunned ? 0f : MathF.Min(MathF.Min(_slowMultiplier, _electricMultiplier), CardPoisonSpeedMultiplier);

    public bool IsStunned => _stunTime > 0f;

    public bool IsElectrified => _electricTime > 0f;

    public bool IsPoisoned => _poisonTime > 0f;

    /// <summary>
    /// Time and strength are merged separately. A slow to 0.5 for 2 seconds, joined by one to 0.8
    /// for 5 seconds, becomes 0.5 for 5 seconds.
    /// </summary>
    public void Apply(StatusEffectSpec effect, float durationMultiplier = 1f)
    {
        if (durationMultiplier <= 0f || !effect.IsValid)
            return;

        var duration = effect.duration * durationMultiplier;
        // The floor keeps a slow or shock from halting its victim; that is left to the stun.
        var speed = Maths.Clamp(effect.speedMultiplier, SlowestSpeed, 1f);
        switch (effect.type)
        {
            case StatusEffectType.Poison:
                _poisonDps = Math.Max(_poisonDps, effect.damagePerSecond);
                _poisonTime = MathF.Max(_poisonTime, duration);
                break;
            case StatusEffectType.Electrified:
                _electricTime = MathF.Max(_electricTime, duration);
                _electricMultiplier = MathF.Min(_electricMultiplier, speed);
                break;
            case StatusEffectType.Slow:
                _slowTime = MathF.Max(_slowTime, duration);
                _slowMultiplier = MathF.Min(_slowMultiplier, speed);
                break;
        }
    }

    public void Stun(float duration) => _stunTime = MathF.Max(_stunTime, duration);

    public void Clear()
    {
        _slowTime = _electricTime = _poisonTime = _poisonAccumulator = _stunTime = 0f;
        _poisonDps = 0;
        _slowMultiplier = _electricMultiplier = CardPoisonSpeedMultiplier = 1f;
    }

    protected override void OnCreate() => _health = Owner.Get<Health>();

    protected override void OnFrame(float dt)
    {
        _stunTime = MathF.Max(0f, _stunTime - dt);
        RunDown(ref _slowTime, ref _slowMultiplier, dt);
        RunDown(ref _electricTime, ref _electricMultiplier, dt);
        TickPoison(dt);
    }

    private static void RunDown(ref float time, ref float multiplier, float dt)
    {
        if (time <= 0f)
            return;

        // The multiplier must return to 1 here, since Apply only ever lowers it and a later,
        // weaker slow would inherit the old strength.
        time -= dt;
        if (time <= 0f)
            multiplier = 1f;
    }

    private void TickPoison(float dt)
    {
        // On a dead owner the poison stands still: neither its time nor its damage advances.
        if (_poisonTime <= 0f || _poisonDps < 1 || _health is not { IsDead: false })
            return;

        _poisonTime -= dt;
        // Damage is whole points, so fractions wait here. At 3 a second and steps of 0.1, the
        // fourth step reaches 1.2, deals 1 and keeps 0.2.
        _poisonAccumulator += dt * _poisonDps;
        var points = Maths.Floor(_poisonAccumulator);
        if (points >= 1)
        {
            _poisonAccumulator -= points;
            _health.TakeDamage(new DamagePacket(points, DamageType.Poison));
        }

        if (_poisonTime <= 0f)
            _poisonDps = 0;
    }
}
