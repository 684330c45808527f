using Pelagor.Cards;
using Pelagor.Gear;

namespace Pelagor.Boat;

/// <summary>All the gun's numbers, as the gear hands them over. The gun raises any that is too small to work.</summary>
public record struct GunProfile
{
    public int Damage { get; init; }

    /// <summary>Volleys a second.</summary>
    public float FireRate { get; init; }

    public float ProjectileSpeed { get; init; }

    public GunFireMode Mode { get; init; }

    public int Pellets { get; init; }

    /// <summary>From the first pellet to the last.</summary>
    public float SpreadDegrees { get; init; }

    public int BurstCount { get; init; }

    public float BurstInterval { get; init; }

    public float ProjectileScale { get; init; }

    public float CriticalChance { get; init; }

    public float CriticalDamageMultiplier { get; init; }

    public WeaponCardProfile Cards { get; init; }
}
