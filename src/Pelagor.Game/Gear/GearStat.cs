/*
 * Identifies the stat a GearStatLine grows and GearStatText words.
 */
namespace Pelagor.Gear;

public enum GearStat
{
    Damage = 0,
    FireRate = 1,
    ProjectileSpeed = 2,
    MoveSpeed = 3,
    MaxHp = 4,
    Regen = 5,
    Cargo = 6,
}
