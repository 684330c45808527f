/*
 * Gives the title and the body of a hint's dialog, both picked by topic when HintLayer builds it;
 * the body is asked for only if the request brought no text of its own. Each arm passes
 * GameLanguage a key along with the Russian wording. Nothing is kept between calls, so every
 * dialog gets its text afresh. Two topics, Controls and AutoFire, have a second body for the
 * twin-stick scheme.
 */
using Pelagor.Core;

namespace Pelagor.UI;

/// <summary>What each first-time hint says.</summary>
public static class HintTexts
{
    /// <summary>
    /// Read at each call, so a change of scheme shows in the next dialog built, while one already
    /// open keeps its wording.
    /// </summary>
    private static bool TwinStick => ControlSettings.Current == ControlScheme.TwinStick;

    /// <summary>
    /// Thirteen topics have an arm of their own and MiniGames takes the last one. A topic added to
    /// HintId without an arm would therefore be titled as the mini-games, with no error. The keys
    /// do not follow the topic names: Store, for one, is looked up as "shop". HintLayer puts the
    /// result in capitals, so the case written here does not reach the screen.
    /// </summary>
    public static string Title(HintId id) => id switch
    {
        HintId.Controls => GameLanguage.Get("controls.2", "Управление"),
        HintId.AutoFire => GameLanguage.Get("the.gun.fires.automatically", "Пушка стреляет сама"),
        HintId.Cargo => GameLanguage.Get("gold.in.your.hold", "Золото в трюме"),
        HintId.CargoFull => GameLanguage.Get("cargo.hold.full", "Трюм полон"),
        HintId.AtBase => GameLanguage.Get("base", "База"),
        HintId.Statuette => GameLanguage.Get("statuette", "Статуэтка"),
        HintId.Death => GameLanguage.Get("your.boat.sank", "Лодка затонула"),
        HintId.Hangar => GameLanguage.Get("hangar.2", "Ангар"),
        HintId.Buffs => GameLanguage.Get("modules", "Модули"),
        HintId.Boat => GameLanguage.Get("boat", "Лодка"),
        HintId.Collection => GameLanguage.Get("collection", "Коллекция"),
        HintId.Store => GameLanguage.Get("shop", "Магазин"),
        HintId.Workshop => GameLanguage.Get("workshop", "Мастерская"),
        _ => GameLanguage.Get("minigames", "Мини-игры"),
    };

    /// <summary>
    /// The arms guarded by TwinStick must stand before the plain ones of the same topic, which
    /// would otherwise catch every scheme. Controls gives "touch.and.drag.on.the.left" under twin
    /// stick and "touch.the.left.half.of.the" under any other. As in Title, a topic without an arm
    /// falls to the mini-games text. Some bodies quote a button, such as «Ангар» or «3 → 1», and
    /// must change along with its caption.
    /// </summary>
    public static string Body(HintId id) => id switch
    {
        HintId.Controls when TwinStick => GameLanguage.Get("touch.and.drag.on.the.left",
            "Левая половина экрана ведёт лодку: коснись и тяни в нужную сторону. Правая половина наводит пушку."),
        HintId.Controls => GameLanguage.Get("touch.the.left.half.of.the",
            "Коснись левой половины экрана и тяни в нужную сторону — лодка поплывёт туда."),
        HintId.AutoFire when TwinStick => GameLanguage.Get("the.gun.targets.the.nearest.creature",
            "Пушка сама бьёт по ближайшему существу в кадре — оно в рамке. Чтобы выбрать цель самому, держи палец справа."),
        HintId.AutoFire => GameLanguage.Get("the.gun.targets.the.nearest.creature.2",
            "Пушка сама бьёт по ближайшему существу в кадре — оно в рамке."),
        HintId.Cargo => GameLanguage.Get("looted.gold.goes.into.the.hold",
            "Золото за добычу падает в трюм. Твоим оно станет, только когда сдашь его на базе. Если лодка затонет, несданное пропадёт."),
        HintId.CargoFull => GameLanguage.Get("your.hold.is.full.head.to",
            "Новое золото больше не помещается. Плыви на базу: там трюм разгрузится сам."),
        HintId.AtBase => GameLanguage.Get("your.cargo.unloads.here.and.the",
            "Здесь трюм разгружается сам, золото уходит в хранилище. Нажми «Ангар» — там улучшения, модули и магазин."),
        HintId.Statuette => GameLanguage.Get("statuettes.are.hidden.at.landmarks.and",
            "Статуэтки спрятаны в примечательных местах моря, их просят задания локации. Карта поможет искать дальше."),
        HintId.Death => GameLanguage.Get("you.re.back.at.base.the",
            "Ты вернулся на базу. Несданное золото из трюма пропало, а модули, улучшения и изумруды остались. "
            + "Воскреснуть на месте можно за изумруды."),
        HintId.Hangar => GameLanguage.Get("use.the.tabs.on.the.left",
            "Слева разделы: модули, лодка, коллекция, магазин, мастерская и мини-игры. "
            + "Начни с модулей или купи ящик снабжения в магазине."),
        HintId.Buffs => GameLanguage.Get("equip.cards.to.improve.your.boat",
            "Карточка в слоте усиливает свою часть лодки. Новые слоты открываются за изумруды. "
            + "Три одинаковые карточки объединяются в одну грейдом выше — кнопка «3 → 1»."),
        HintId.Boat => GameLanguage.Get("choose.a.hull.to.change.your",
            "Здесь выбирают корпус лодки. Он меняет только облик: характеристики дают улучшения и модули."),
        HintId.Collection => GameLanguage.Get("defeat.a.creature.to.discover.its",
            "Здесь все существа моря. Победи вид — он откроется; невстреченные видны только силуэтом."),
        HintId.Store => GameLanguage.Get("supply.crates.contain.a.random.card",
            "Ящик снабжения даёт случайную карточку своего грейда — от бронзы до бриллианта. "
            + "Платишь изумрудами: их дают ежедневные задания."),
        HintId.Workshop => GameLanguage.Get("spend.banked.gold.to.upgrade.your",
            "За золото из хранилища прокачиваются пушка, обшивка и корабль — он расширяет трюм. "
            + "Улучшения остаются навсегда, даже если лодка затонет."),
        _ => GameLanguage.Get("tunnels.and.reef.defense.are.short",
            "«Тоннели» и «Оборона» — короткие испытания. Чем лучше результат, тем богаче награда."),
    };
}
