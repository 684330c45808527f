using Pelagor.Core;

namespace Pelagor.Cards;

// The grinder and the stored lightning, which strike at intervals.
public sealed partial class CardRuntime
{
    /// <summary>How many of its radii behind the boat the grinder's middle lies.</summary>
    private const float GrinderSetback = 0.65f;

    /// <summary>A longer move in one frame is a teleport, which charges nothing.</summary>
    private const float LongestChargingMove = 5f;

    private readonly LightningOrbs _orbs = new();
    private Vector3 _lastPosition;
    private float _distance;

    public int StaticCharges { get; private set; }

    private bool IsDue(CardEffect effect) => Has(effect) && State(effect).CooldownLeft <= 0f;

    private void Grind()
    {
        if (!IsDue(CardEffect.Grinder))
            return;

        var grinder = Setting(CardEffect.Grinder);
        State(CardEffect.Grinder).CooldownLeft = grinder.attackInterval;
        var center = Owner.Position - Owner.Right * (grinder.radius * GrinderSetback);
        AreaDamage(center, grinder.radius, DamageOf(CardEffect.Grinder), DamageType.Physical, entireScreen: false);
    }

    /// <summary>Hurts every target on the screen, or else only those in a circle that are not ahead of the boat.</summary>
    private void AreaDamage(Vector3 center, float radius, float damage, DamageType type, bool entireScreen)
    {
        foreach (var target in CardCombat.OnScreen(_health))
        {
            var isAhead = Vector3.Dot(target.Owner.Position - Owner.Position, Owner.Right) > 0f;
            if (entireScreen || (!isAhead && CardCombat.IsWithin(target, center, radius)))
                CardCombat.Damage(target, damage, type, _health, DamageOrigin.CardEffect);
        }
    }

    private void StoreLightning()
    {
        var moved = Vector3.Distance(Owner.Position, _lastPosition);
        var perCharge = Setting(CardEffect.StaticCharge).distancePerCharge;
        _lastPosition = Owner.Position;
        if (moved > LongestChargingMove || perCharge <= 0f)
            return;

        _distance += moved;
        var earned = Maths.Floor(_distance / perCharge);
        _distance = MathF.Max(0f, _distance - earned * perCharge);
        StaticCharges += earned;
    }

    private void StrikeWithLightning()
    {
        if (StaticCharges <= 0 || !IsDue(CardEffect.StaticCharge))
            return;

        var lightning = Setting(CardEffect.StaticCharge);
        if (CardCombat.Nearest(Owner.Position, lightning.radius, _health, visibleOnly: true) is not { } target)
            return;

        State(CardEffect.StaticCharge).CooldownLeft = lightning.attackInterval;
        StaticCharges--;
        CardEffectVisual.Bolt(Owner.Position, target.Owner.Position, CardEffectVisual.Cyan);
        CardCombat.Damage(target, DamageOf(CardEffect.StaticCharge), DamageType.Electric, _health, DamageOrigin.Projectile);
    }
}
