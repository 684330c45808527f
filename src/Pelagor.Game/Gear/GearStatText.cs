/*
 * Turns stats and equipment categories into display text through GameLanguage, passing a key and a
 * Russian text to each lookup. The methods are switches without stored state, so the language is
 * consulted at each call.
 */
using Pelagor.Core;

namespace Pelagor.Gear;

/// <summary>The names and units of the boat's stats and equipment.</summary>
public static class GearStatText
{
    /// <summary>
    /// A stat with no case here shows its bare enum name, so a new one needs a line here and in
    /// Format.
    /// </summary>
    public static string Title(GearStat stat) => stat switch
    {
        GearStat.Damage => GameLanguage.Get("damage", "Урон"),
        GearStat.FireRate => GameLanguage.Get("fire.rate", "Скорострельность"),
        GearStat.ProjectileSpeed => GameLanguage.Get("projectile.speed", "Скорость пули"),
        GearStat.MoveSpeed => GameLanguage.Get("move.speed", "Скорость хода"),
        GearStat.MaxHp => GameLanguage.Get("durability", "Прочность"),
        GearStat.Regen => GameLanguage.Get("repair", "Ремонт"),
        GearStat.Cargo => GameLanguage.Get("cargo", "Трюм"),
        _ => stat.ToString(),
    };

    /// <summary>
    /// Damage, durability and cargo are rounded to whole numbers, while rates and speeds keep one
    /// decimal, so a Regen of 2.26 shows 2.3 under the pattern given here.
    /// </summary>
    public static string Format(GearStat stat, float value) => stat switch
    {
        GearStat.Damage or GearStat.MaxHp => Maths.Round(value).ToString(GameLanguage.Culture),
        GearStat.FireRate or GearStat.Regen => GameLanguage.Format("s", "{0:0.0}/с", value),
        GearStat.ProjectileSpeed or GearStat.MoveSpeed => GameLanguage.Format("m.s", "{0:0.0} м/с", value),
        GearStat.Cargo => GameLanguage.Format("gold.2", "{0} зол.", Maths.Round(value)),
        _ => value.ToString("0.##", GameLanguage.Culture),
    };

    /// <summary>
    /// The last arm serves Accessory and also catches any new category until it gets its own case.
    /// </summary>
    public static string CategoryTitle(GearCategory category) => category switch
    {
        GearCategory.Gun => GameLanguage.Get("guns", "Пушки"),
        GearCategory.Engine => GameLanguage.Get("engines", "Двигатели"),
        GearCategory.Hull => GameLanguage.Get("hulls", "Корпуса"),
        _ => GameLanguage.Get("accessories", "Аксессуары"),
    };

    /// <summary>
    /// Singular names, with the same fallback to accessory as CategoryTitle.
    /// </summary>
    public static string SlotTitle(GearCategory category) => category switch
    {
        GearCategory.Gun => GameLanguage.Get("gun", "Пушка"),
        GearCategory.Engine => GameLanguage.Get("engine", "Двигатель"),
        GearCategory.Hull => GameLanguage.Get("hull.2", "Корпус"),
        _ => GameLanguage.Get("accessory", "Аксессуар"),
    };
}
