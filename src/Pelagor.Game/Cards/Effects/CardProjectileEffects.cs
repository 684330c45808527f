/*
 * Adds a card profile's extras to one hit of the boat's gun. Shock comes first and reaches every
 * target on the screen that is in range of the point of impact with a clear line to it. Poison and
 * pushback follow, for the struck target alone. Nothing is kept here: the doses of poison live in
 * a CardPoison component on the target.
 */
using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>What the cards add to a hit of the boat's gun: shock, poison and pushback.</summary>
public static class CardProjectileEffects
{
    private static readonly Color ShockColor = new(0.35f, 0.9f, 1f);

    public static void OnHit(Health target, Vector3 point, Vector3 velocity, int weaponDamage, Health? owner, in WeaponCardProfile profile)
    {
        if (profile.shock.damageFraction > 0f)
            Shock(target, point, weaponDamage, owner, profile.shock);
        // The shock above may have just killed the struck target, and a dead or stopped one takes
        // neither poison nor push.
        if (target is not { IsRunning: true, IsDead: false })
            return;

        var poison = profile.poison;
        // A fraction of 0.2 with a weapon damage of 10 makes a dose of 2 damage a second.
        if (poison.damageFraction > 0f)
            target.Owner.GetOrAdd<CardPoison>().Add(owner, poison.damageFraction * weaponDamage, poison.duration, poison.slowFraction);
        if (profile.push.chance > 0f && Chance.Roll(profile.push.chance))
            CardCombat.Push(target, velocity, profile.push.pushDistance);
    }

    private static void Shock(Health struck, Vector3 point, int weaponDamage, Health? owner, in CardTierSettings shock)
    {
        CardEffectVisual.Ring(point, shock.radius, ShockColor, width: 0.14f, lifetime: 0.3f);
        foreach (var target in CardCombat.OnScreen(owner))
        {
            if (!CardCombat.IsWithin(target, point, shock.radius) || !CardCombat.ClearLine(point, target.Owner.Position))
                continue;

            // The struck target is hurt by this loop too; it only gets no bolt, which would start
            // and end in the same place.
            if (target != struck)
                CardEffectVisual.Bolt(point, target.Owner.Position, ShockColor, width: 0.1f, lifetime: 0.2f, jagged: true);
            CardCombat.Damage(target, shock.damageFraction * weaponDamage, DamageType.Electric, owner, DamageOrigin.CardEffect);
            CardCombat.Slow(target, shock.slowFraction, shock.duration);
        }
    }
}
