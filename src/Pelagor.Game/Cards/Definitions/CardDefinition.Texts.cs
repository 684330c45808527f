/*
 * Builds the texts that describe a card: the titles of grades and categories, and the effect of a
 * card at one grade. EffectText asks four helpers in turn, and each returns null for an effect
 * that is not its own, so the first non-null answer wins. The numbers come from the card's tier
 * settings, or from its bonuses for the four stat effects. Each text is looked up by a key that is
 * passed together with Russian wording.
 */
using static Pelagor.Core.GameLanguage;

namespace Pelagor.Cards;

public sealed partial class CardDefinition
{
    /// <summary>
    /// A value outside the enum gives an empty string instead of throwing.
    /// </summary>
    public static string GradeTitle(CardGrade grade) => grade switch
    {
        CardGrade.Bronze => Get("bronze", "Бронзовый"),
        CardGrade.Silver => Get("silver", "Серебряный"),
        CardGrade.Gold => Get("gold", "Золотой"),
        CardGrade.Diamond => Get("diamond", "Бриллиантовый"),
        _ => "",
    };

    public static string CategoryTitle(CardCategory category) => category switch
    {
        CardCategory.Gun => Get("guns", "Пушки"),
        CardCategory.Engine => Get("engine.cargo", "Двигатель и трюм"),
        CardCategory.Hull => Get("hull", "Обшивка"),
        CardCategory.Ship => Get("ship", "Корабль"),
        _ => "",
    };

    /// <summary>What the card does at a grade, with that grade's numbers.</summary>
    public string EffectText(CardGrade grade)
    {
        // For a grade the card does not have, these settings are all zeros, and the text then
        // shows zeros instead of failing. The helpers cover every current effect between them, so
        // the description is reached only by an effect that has no arm in any of them.
        var tier = Settings(grade);
        return StatText(grade) ?? ShotText(tier) ?? DefenceText(tier, grade) ?? AttackText(tier) ?? LocalizedDescription;
    }

    /// <summary>
    /// Turns a fraction into a percentage with at most one decimal: 0.15 becomes 15% and 0.3333
    /// becomes 33.3%, with the decimal mark of Culture.
    /// </summary>
    private static string Percent(float fraction) => (fraction * 100f).ToString("0.#", Culture) + "%";

    /// <summary>
    /// The line is formatted before the call even when it is then dropped, so its arguments must be
    /// valid in both cases.
    /// </summary>
    private static string When(bool applies, string line) => applies ? line : "";

    /// <summary>
    /// The two parts are joined with nothing between them, so the space at the start of the suffix
    /// is what separates the words.
    /// </summary>
    private string Launch(string ability) => ability + (activeAbility ? Get("manual", " по кнопке") : Get("automatic", " сама"));

    /// <summary>
    /// Takes the grade and not the tier, because these four effects keep their number in bonuses. A
    /// FireRate bonus of 0.15 ends the line with +15%.
    /// </summary>
    private string? StatText(CardGrade grade)
    {
        var stat = effect switch
        {
            CardEffect.Damage => Get("gun.damage", "Урон пушки"),
            CardEffect.FireRate => Get("fire.rate", "Скорострельность"),
            CardEffect.MaxHealth => Get("health", "Здоровье"),
            CardEffect.MoveSpeed => Get("boat.speed", "Скорость лодки"),
            _ => null,
        };
        return stat is null ? null : $"{stat} +{Percent(Bonus(grade))}";
    }

    /// <summary>
    /// The arming distance and the slowdowns are optional: a card is valid with them at 0, and
    /// their line is then left out. Each optional line brings its own leading line break, so
    /// nothing blank remains. Fractions go through Percent first and reach the format as finished
    /// strings, which is why their placeholders have no number format.
    /// </summary>
    private string? ShotText(in CardTierSettings tier) => effect switch
    {
        CardEffect.Shotgun => Format(
            "projectiles.per.shot.damage.per.projectile", "Снарядов за выстрел: {0}\nУрон каждого: {1}",
            tier.count, Percent(tier.damageFraction)),
        CardEffect.Piercing => Format("targets.per.shot", "Целей за выстрел: {0}", tier.count),
        CardEffect.Homing => Format("turn.rate.up.to.s", "Доворот: до {0:0}°/с", tier.turnDegreesPerSecond)
            + When(tier.armDistance > 0f, Format("activates.after.m.of.travel", "\nВключается через {0:0.#} м полёта", tier.armDistance)),
        CardEffect.Electroshock => Format(
            "shock.damage.of.gun.damage.radius", "Урон током: {0} урона пушки\nРадиус: {1:0.#} м",
            Percent(tier.damageFraction), tier.radius)
            + When(tier.slowFraction > 0f, Format("slow", "\nЗамедление: {0}", Percent(tier.slowFraction))),
        CardEffect.RearShot => Format(
            "rear.projectiles.damage.per.projectile.of", "Снарядов назад: {0}\nУрон каждого: {1} урона пушки",
            tier.count, Percent(tier.damageFraction)),
        CardEffect.Poison => Format(
            "poison.of.gun.damage.per.second", "Яд: {0} урона пушки в секунду\nДействует {1:0.#} с, копится",
            Percent(tier.damageFraction), tier.duration)
            + When(tier.slowFraction > 0f, Format("slow.per.hit", "\nЗамедление: {0} за каждое попадание", Percent(tier.slowFraction))),
        CardEffect.Pushback => Format(
            "knockback.chance.distance.m", "Шанс отбросить: {0}\nНа {1:0.#} м", Percent(tier.chance), tier.pushDistance),
        _ => null,
    };

    /// <summary>
    /// Needs the grade besides the tier because the second line of Lifesteal depends on a
    /// threshold, not on a tuned number: Bronze and Silver name projectiles only, Gold and Diamond
    /// any damage of the boat. A change to where that threshold lies in play must be repeated here.
    /// </summary>
    private string? DefenceText(in CardTierSettings tier, CardGrade grade) => effect switch
    {
        CardEffect.Lifesteal => Format("healing.of.damage.dealt", "Лечение: {0} нанесённого урона\n", Percent(tier.healFraction))
            + (grade >= CardGrade.Gold
                ? Get("from.all.boat.damage", "От любого урона лодки")
                : Get("from.projectiles.only", "Только от снарядов")),
        CardEffect.Barrier => Format(
            "shields.all.recharge.after.s", "Щитов: {0}\nВсе восстанавливаются через {1:0.#} с", tier.count, tier.cooldown),
        CardEffect.Thorns => Format("retaliation.of.gun.damage", "Ответный урон: {0} урона пушки", Percent(tier.damageFraction)),
        CardEffect.Repulsor => Format(
            "knockback.m.half.for.bosses.same", "Отброс: {0:0.#} м, боссов — вдвое меньше\nОдну цель — не чаще раза в {1:0.#} с",
            tier.pushDistance, tier.cooldown),
        CardEffect.RepairDrones => Format(
            "repair.health.per.second.starts.after", "Ремонт: {0} здоровья в секунду\nЧерез {1:0.#} с без урона",
            Percent(tier.healFraction), tier.delay),
        CardEffect.Berserk => Format(
            "when.hit.fire.rate.and.speed", "За попадание по лодке: +{0} к стрельбе и ходу\nДо {1} раз, держится {2:0.#} с",
            Percent(tier.stackBonus), tier.maxStacks, tier.duration),
        CardEffect.Impulse => Format(
            "speed.for.s.immune.to.damage", "{0}\nСкорость: ×{1:0.#} на {2:0.##} с, без урона\nПерезарядка: {3:0.#} с",
            Launch(Get("ability.dash", "Рывок")), tier.peakSpeedMultiplier, tier.duration, tier.cooldown),
        CardEffect.Evasion => Format("dodge.chance", "Шанс уклониться: {0}", Percent(tier.chance)),
        _ => null,
    };

    /// <summary>
    /// Torpedo reads duration as the length of its stun. Validation does not require it for this
    /// effect, so at 0 the stun line is dropped. Mine and Wave differ only in name and share
    /// BlastText.
    /// </summary>
    private string? AttackText(in CardTierSettings tier) => effect switch
    {
        CardEffect.Grinder => Format(
            "damage.behind.the.boat.of.gun", "Урон позади лодки: {0} урона пушки\nРадиус: {1:0.#} м",
            Percent(tier.damageFraction), tier.radius),
        CardEffect.StaticCharge => Format(
            "lightning.every.m.traveled.damage.of", "Молния каждые {0:0} м пути\nУрон: {1} урона пушки",
            tier.distancePerCharge, Percent(tier.damageFraction)),
        CardEffect.Mine => BlastText(Get("ability.mine", "Мина"), tier),
        CardEffect.Wave => BlastText(Get("ability.screen.wide.shockwave", "Волна по экрану"), tier),
        CardEffect.Torpedo => Format(
            "area.damage.of.gun.damage.cooldown", "{0}\nУрон по области: {1} урона пушки\nПерезарядка: {2:0.#} с",
            Launch(Get("ability.torpedo", "Торпеда")), Percent(tier.damageFraction), tier.cooldown)
            + When(tier.duration > 0f, Format("stun.s", "\nОглушение: {0:0.#} с", tier.duration)),
        CardEffect.Rays => Format(
            "rays.contact.damage.of.gun.damage", "Скатов: {0}\nУрон касанием: {1} урона пушки\nНеуязвимы",
            tier.count, Percent(tier.damageFraction)),
        CardEffect.Bathyscaphe => Format(
            "submersibles.damage.of.gun.damage.every", "Батискафов: {0}\nУрон: {1} урона пушки, раз в {2:0.##} с\nНеуязвимы",
            tier.count, Percent(tier.damageFraction), tier.attackInterval),
        _ => null,
    };

    /// <summary>
    /// The ability's name goes through Launch, so the first line also says whether the card waits
    /// for a key. A damageFraction of 1.5 and a cooldown of 8 read as 150% of the gun's damage and
    /// 8 seconds.
    /// </summary>
    private string BlastText(string ability, in CardTierSettings tier) => Format(
        "damage.of.gun.damage.cooldown.s", "{0}\nУрон: {1} урона пушки\nПерезарядка: {2:0.#} с",
        Launch(ability), Percent(tier.damageFraction), tier.cooldown);
}
