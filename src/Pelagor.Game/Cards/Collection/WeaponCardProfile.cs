/*
 * Flattens the tier settings of seven card effects into one value that describes a shot.
 * FromInventory is the way to build it, since a default value would have zero pellets and a zero
 * damage multiplier. The result is a snapshot: it does not follow later changes to the inventory.
 */
namespace Pelagor.Cards;

/// <summary>What the equipped cards do to the gun and its shots.</summary>
public struct WeaponCardProfile
{
    public int pellets;

    /// <summary>Each pellet's share of the gun's damage.</summary>
    public float damageMultiplier;

    public float spreadDegrees;

    /// <summary>How many targets one shot may hit.</summary>
    public int maxTargets;

    /// <summary>Degrees a second.</summary>
    public float homingDegrees;

    public float homingArmDistance;
    /// <summary>
    /// Copied without a minimum, so zero settings leave it at 0, unlike pellets and maxTargets,
    /// which are at least 1.
    /// </summary>
    public int rearCount;
    public float rearDamageFraction;
    public float rearSpreadDegrees;
    public CardTierSettings shock;
    public CardTierSettings poison;
    public CardTierSettings push;

    /// <summary>
    /// With a Shotgun count of 3 and a damageFraction of 0.5, each shot has 3 pellets at half
    /// damage, 1.5 times the gun's in total. A zero count gives one pellet at full damage.
    /// </summary>
    public static WeaponCardProfile FromInventory()
    {
        var shotgun = CardInventory.Settings(CardEffect.Shotgun);
        var homing = CardInventory.Settings(CardEffect.Homing);
        var rear = CardInventory.Settings(CardEffect.RearShot);
        return new WeaponCardProfile
        {
            pellets = Math.Max(1, shotgun.count),
            damageMultiplier = shotgun.count > 0 ? shotgun.damageFraction : 1f,
            spreadDegrees = shotgun.spreadDegrees,
            maxTargets = Math.Max(1, CardInventory.Settings(CardEffect.Piercing).count),
            homingDegrees = homing.turnDegreesPerSecond,
            homingArmDistance = homing.armDistance,
            rearCount = rear.count,
            rearDamageFraction = rear.damageFraction,
            rearSpreadDegrees = rear.spreadDegrees,
            shock = CardInventory.Settings(CardEffect.Electroshock),
            poison = CardInventory.Settings(CardEffect.Poison),
            push = CardInventory.Settings(CardEffect.Pushback),
        };
    }
}
