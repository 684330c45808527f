/*
 * Lays out three upgrade tracks side by side and carries out their purchases. BuildPage describes
 * each track by its category and a list of stats, and AddTrack connects its key to BuyLevel. A
 * press goes through the funding check to CategoryProgression.TryUpgrade, then refreshes the
 * interface and plays the track's answer. The page holds no levels or prices of its own, so
 * Refresh just passes the call on to the tracks.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Progression;
using Pelagor.Quests;

namespace Pelagor.UI.Hangar;

/// <summary>The Upgrades page: the gun's, the hull's and the hold's levels, bought with banked gold.</summary>
public sealed partial class WorkshopPage : HangarPage
{
    private readonly List<Track> _tracks = [];

    public override void Refresh()
    {
        foreach (var track in _tracks)
            track.Refresh();
    }

    /// <summary>
    /// Points at the first track that can be upgraded, in the order they were added: gun, hull,
    /// ship. The goal itself is not consulted, and the result is null when no track qualifies.
    /// </summary>
    public override Widget? TutorialTarget(TutorialObjective goal) =>
        _tracks.Find(track => CategoryProgression.CanUpgrade(track.Category))?.Upgrade.Widget;

    // Closing the menu stops an animation wherever it is, and it must not be found frozen there at the next visit.
    public override void OnHide()
    {
        foreach (var track in _tracks)
            track.Reset();
    }

    protected override void BuildPage(Widget page)
    {
        Head(page, GameLanguage.Get("upgrades", "Улучшения"), out _);
        var body = EqualColumns(Body(page), 26f);
        // The first stat of each list is the headline: its gain is what the celebration shows,
        // followed by the unit given here. Reordering a list therefore means changing the unit
        // too. The critical chance is a fraction and is multiplied by 100 for display, so 0.05
        // reads as 5%.
        AddTrack(body, CardCategory.Gun, CardDefinition.CategoryTitle(CardCategory.Gun), GameLanguage.Get("damage.2", " УРОНА"),
        [
            new(GameLanguage.Get("damage", "Урон"), stats => stats.damage),
            new(GameLanguage.Get("shots.s", "Выстрелов/с"), stats => stats.fireRate, "0.##", "0.###"),
            new(GameLanguage.Get("crit.2", "Крит"), stats => stats.criticalChance * 100f, "0.##", "0.##", "%"),
        ]);
        AddTrack(body, CardCategory.Hull, CardDefinition.CategoryTitle(CardCategory.Hull), GameLanguage.Get("hp", " ХП"),
        [
            new(GameLanguage.Get("health", "Здоровье"), stats => stats.health),
            new(GameLanguage.Get("repair.s", "Ремонт/с"), stats => stats.regeneration, "0.#", "0.##"),
        ]);
        AddTrack(body, CardCategory.Engine, GameLanguage.Get("ship", "Корабль"), GameLanguage.Get("cargo.2", " ТРЮМ"),
        [
            new(GameLanguage.Get("cargo", "Трюм"), stats => stats.cargo),
        ]);
    }

    private void AddTrack(Widget body, CardCategory category, string title, string headlineUnit, TrackStat[] stats)
    {
        var track = new Track(body, category, title, headlineUnit, stats);
        track.Upgrade.OnClick(() => BuyLevel(track));
        _tracks.Add(track);
    }

    private void BuyLevel(Track track)
    {
        // Funding is offered only at the base. Elsewhere the check is skipped and the attempt goes
        // on to TryUpgrade, whose refusal leads to the toast and the shake.
        if (BaseStation.PlayerAtBase && Ctx.FundIfShort(UiCurrency.Gold, CategoryProgression.Cost(track.Category)))
            return;

        // Must be read before TryUpgrade, because Celebrate works out the gain as the difference
        // between these stats and the ones after the purchase.
        var previous = CategoryProgression.Stats;
        var bought = CategoryProgression.TryUpgrade(track.Category);
        if (!bought)
            Ctx.Toast(GameLanguage.Get("upgrade.unavailable", "Улучшение сейчас недоступно"));

        // Comes before the animation so that the celebration plays over the new level and numbers.
        Ctx.Refresh();
        track.Play(Ctx, bought ? track.Celebrate(previous) : track.Shake());
    }
}
