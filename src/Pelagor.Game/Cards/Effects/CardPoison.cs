using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>The doses of poison in a target. Each runs by itself; their slows add up to a cap.</summary>
public sealed class CardPoison : Component
{
    private readonly List<Charge> _charges = [];
    private CombatStatusEffects _status = null!;

    public int ChargeCount => _charges.Count;

    private Health Health => field ??= Owner.Require<Health>();

    /// <summary>Adds a dose of <paramref name="dps"/> damage a second that takes the share <paramref name="slow"/> of the speed.</summary>
    public void Add(Health? owner, float dps, float duration, float slow)
    {
        if (dps <= 0f || duration <= 0f || Health.IsDead)
            return;

        var remaining = duration * CardCombat.DurationScale(Health, StatusEffectType.Poison);
        var slowRemaining = duration * CardCombat.DurationScale(Health, StatusEffectType.Slow);
        _charges.Add(new Charge(owner, dps, remaining, slow, slowRemaining));
        UpdateSlow();
    }

    public void Clear()
    {
        _charges.Clear();
        _status.CardPoisonSpeedMultiplier = 1f;
    }

    protected override void OnCreate() => _status = Owner.GetOrAdd<CombatStatusEffects>();

    protected override void OnFrame(float dt)
    {
        if (Health.IsDead)
            Clear();
        else if (_charges.Count > 0)
            Tick(dt);
    }

    protected override void OnDisable() => Clear();

    private void Tick(float dt)
    {
        for (var i = _charges.Count - 1; i >= 0; i--)
        {
            var charge = _charges[i];
            var left = charge with { Remaining = charge.Remaining - dt, SlowRemaining = charge.SlowRemaining - dt };
            if (left is { Remaining: <= 0f, SlowRemaining: <= 0f })
                _charges.RemoveAt(i);
            else
                _charges[i] = left;

            var damage = Maths.Clamp(charge.Remaining, 0f, dt) * charge.Dps;
            CardCombat.Damage(Health, damage, DamageType.Poison, charge.Owner, DamageOrigin.Poison);

            // The damage may have killed the target or switched it off, which clears the list.
            if (Health.IsDead || _charges.Count < i)
                return;
        }

        UpdateSlow();
    }

    private void UpdateSlow()
    {
        var slow = 0f;
        foreach (var charge in _charges)
            slow += charge.SlowRemaining > 0f ? charge.Slow : 0f;

        var cap = CardConfig.Instance?.poisonSlowCap ?? CardConfig.DefaultPoisonSlowCap;
        _status.CardPoisonSpeedMultiplier = 1f - Maths.Clamp(slow, 0f, cap);
    }

    private readonly record struct Charge(Health? Owner, float Dps, float Remaining, float Slow, float SlowRemaining);
}
