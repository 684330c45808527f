/*
 * Scales a hit by one factor for its damage type and another for the duration of the effect it
 * carries. Soften applies both and has the signature of Health.DamagePacketInterceptor. A default
 * profile is all zeros and takes no damage, so start from Normal for an unchanged hit.
 */
namespace Pelagor.Core;

/// <summary>How much of each kind of damage, and of each effect's duration, a species takes.</summary>
public struct DamageResistanceProfile
{
    public float physicalMultiplier;
    public float electricMultiplier;
    public float poisonMultiplier;
    public float slowDurationMultiplier;
    public float electricDurationMultiplier;
    public float poisonDurationMultiplier;

    public static DamageResistanceProfile Normal => new()
    {
        physicalMultiplier = 1f,
        electricMultiplier = 1f,
        poisonMultiplier = 1f,
        slowDurationMultiplier = 1f,
        electricDurationMultiplier = 1f,
        poisonDurationMultiplier = 1f,
    };

    public readonly float DamageMultiplier(DamageType type) => type switch
    {
        DamageType.Electric => electricMultiplier,
        DamageType.Poison => poisonMultiplier,
        _ => physicalMultiplier,
    };

    public readonly float DurationMultiplier(StatusEffectType type) => type switch
    {
        StatusEffectType.Slow => slowDurationMultiplier,
        StatusEffectType.Electrified => electricDurationMultiplier,
        StatusEffectType.Poison => poisonDurationMultiplier,
        _ => 1f,
    };

    /// <summary>The hit as this profile takes it. Damage is rounded up.</summary>
    public readonly DamagePacket Soften(DamagePacket packet)
    {
        // Rounding up means that any positive factor leaves at least 1 point: 1 at 0.5 stays 1,
        // and 5 at 0.3 becomes 2. Only a factor of 0 cancels the damage.
        packet.amount = Math.Max(0, Maths.Ceiling(packet.amount * DamageMultiplier(packet.type)));
        // A duration of 0 makes the effect invalid, so Health does not apply it.
        packet.statusEffect.duration *= DurationMultiplier(packet.statusEffect.type);
        return packet;
    }

    /// <summary>Raises every negative factor to 0.</summary>
    public void Sanitize()
    {
        // There is no upper bound: a factor above 1 is kept and makes the species take more.
        physicalMultiplier = MathF.Max(0f, physicalMultiplier);
        electricMultiplier = MathF.Max(0f, electricMultiplier);
        poisonMultiplier = MathF.Max(0f, poisonMultiplier);
        slowDurationMultiplier = MathF.Max(0f, slowDurationMultiplier);
        electricDurationMultiplier = MathF.Max(0f, electricDurationMultiplier);
        poisonDurationMultiplier = MathF.Max(0f, poisonDurationMultiplier);
    }
}
