namespace Pelagor.Cards;

/// <summary>The tuning of one grade of a card. Each effect reads a few fields; times are in seconds and lengths in world units.</summary>
public struct CardTierSettings
{
    /// <summary>Pellets, pierced targets, rear shots, shields or companions.</summary>
    public int count;

    /// <summary>Of the gun's damage per shot.</summary>
    public float damageFraction;

    public float chance;
    public float duration;
    public float cooldown;
    public float radius;

    /// <summary>The share of its speed that a target loses.</summary>
    public float slowFraction;

    public float pushDistance;
    public float turnDegreesPerSecond;
    public float spreadDegrees;

    /// <summary>Of the damage dealt, or of the maximum health each second.</summary>
    public float healFraction;

    /// <summary>Time without damage before the effect starts.</summary>
    public float delay;

    public float stackBonus;
    public int maxStacks;
    public float distancePerCharge;
    public float accelerationMultiplier;
    public float peakSpeedMultiplier;

    /// <summary>Units a second; for the rays' orbit, radians a second.</summary>
    public float moveSpeed;

    public float attackInterval;

    /// <summary>How far a shot flies before it starts to home.</summary>
    public float armDistance;

    /// <summary>Whether every number is in range, and those that the effect depends on are set.</summary>
    internal readonly bool Serves(CardEffect effect) => IsInRange() && effect switch
    {
        CardEffect.Shotgun => damageFraction > 0f && count >= 2,
        CardEffect.Piercing => count >= 2,
        CardEffect.Homing => turnDegreesPerSecond > 0f,
        CardEffect.Electroshock => radius > 0f && damageFraction > 0f,
        CardEffect.RearShot => damageFraction > 0f && count >= 1,
        CardEffect.Poison => duration > 0f && damageFraction > 0f,
        CardEffect.Pushback => pushDistance > 0f && chance > 0f,
        CardEffect.Lifesteal or CardEffect.RepairDrones => healFraction > 0f,
        CardEffect.Barrier => cooldown > 0f && count >= 1,
        CardEffect.Thorns => damageFraction > 0f,
        CardEffect.Repulsor => cooldown > 0f && pushDistance > 0f,
        CardEffect.Berserk => stackBonus > 0f && duration > 0f && maxStacks >= 1,
        CardEffect.Grinder => StrikesPeriodically,
        CardEffect.Impulse => accelerationMultiplier >= 1f && peakSpeedMultiplier > 1f && cooldown > 0f && duration > 0f,
        CardEffect.StaticCharge => StrikesPeriodically && distancePerCharge > 0f,
        CardEffect.Evasion => chance > 0f,
        CardEffect.Mine or CardEffect.Wave => cooldown > 0f && damageFraction > 0f,
        CardEffect.Torpedo => damageFraction > 0f && cooldown > 0f && radius > 0f && moveSpeed > 0f,
        CardEffect.Rays or CardEffect.Bathyscaphe => StrikesPeriodically && count >= 1 && moveSpeed > 0f,
        _ => true,
    };

    private readonly bool StrikesPeriodically => damageFraction > 0f && attackInterval > 0f && radius > 0f;

    private readonly bool IsInRange() => count >= 0 && maxStacks >= 0 && chance <= 1f && slowFraction <= 1f && Tuning.AreAtLeastZero(
        damageFraction, chance, duration, cooldown, radius, slowFraction, pushDistance, turnDegreesPerSecond, spreadDegrees, healFraction,
        delay, stackBonus, distancePerCharge, accelerationMultiplier, peakSpeedMultiplier, moveSpeed, attackInterval, armDistance);
}
