/*
 * Walks the hangar page by page with clicks, and stops at each page and popup. The visits share
 * one save, so their order counts: early ones show a modest collection and spend the wallet,
 * VisitFullModules then grants every card, and later ones raise game events to fill the collection
 * and move the lesson on. VisitNotSaved comes last, fills the disk and frees it again.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing;
using Pelagor.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.Tools.Tours;

/// <summary>Every page and popup of the hangar, and a crate of each grade.</summary>
internal sealed class HangarTour : Tour
{
    private static PlayerWallet Wallet => PlayerWallet.Instance!;

    private static CardDefinition[] Cards => CardConfig.Instance!.cards;

    protected override void Play(Harness game)
    {
        game.Step();
        game.Dock();
        game.Run(1f);
        game.Click("BaseMenuButton");
        VisitUpgrades(game);
        VisitModules(game);
        VisitStore(game);
        VisitFullModules(game);
        VisitCardPopup(game);
        VisitHulls(game);
        VisitCollection(game);
        VisitMiniGames(game);
        FollowLesson(game);
        VisitNotSaved(game);
    }

    private void VisitUpgrades(Harness game)
    {
        Stop("upgrades");
        StopInOddShapes(game, "upgrades");
        game.Click("Track_Hull/Upgrade");
        game.Run(0.15f);
        Stop("upgrade-bought");

        // Buys until the money runs out, which is when the offer appears in place of an upgrade.
        // The number of clicks thus follows prices and wallet without being written here.
        while (!game.IsShown("PurchaseOffer"))
            game.Click("Track_Gun/Upgrade");
        game.Run(1f);
        Stop("funding");
        game.Click("PurchaseOffer/Cancel");
    }

    private void VisitModules(Harness game)
    {
        game.Click("Nav_Buffs");
        Stop("modules");
        game.Click("Card_amplifier_Bronze/Name");
        // A short run, to catch the card on its way to the slot; the full second after the picture
        // lets it land.
        game.Run(0.1f);
        Stop("module-flying");

        game.Run(1f);
        game.Click("Slot_1/Buy");
        game.Click("Card_fire_rate_Bronze");
        // Caught just as the refusal starts, then given three seconds to pass before the next
        // page.
        game.Run(0.05f);
        Stop("module-refused");
        game.Run(3f);
    }

    private void VisitStore(Harness game)
    {
        game.Click("Nav_Store");
        Stop("store-crates");
        // Has to cover a crate of every grade, as the loop buys without looking at the balance.
        Wallet.AddEmeralds(5000);
        foreach (var grade in Enum.GetValues<CardGrade>())
        {
            // Turns the wheel further for a higher grade, to bring its crate into reach of the
            // click.
            game.Wheel(game.Find("Crates").ScreenCenter, -(float)grade);
            game.Click($"Crate_{grade}/Buy");
            // Two pictures of one opening: half a second in, while it shakes, and a second later,
            // when the contents are out.
            game.Run(0.5f);
            Stop($"crate-{grade}-shaking".ToLowerInvariant());
            game.Run(1f);
            Stop($"crate-{grade}".ToLowerInvariant());
            game.Click("Take");
        }

        game.Click("Right/Tab_1");
        Stop("store-emeralds");
        game.Drag("Pack_1", new Vector2(-600f, 0f));
        Stop("store-emeralds-end");
        game.Click("Right/Tab_2");
        Stop("store-gold");
    }

    /// <summary>With every card owned at every grade, so that the longest texts are on show.</summary>
    private void VisitFullModules(Harness game)
    {
        foreach (var card in Cards)
        {
            // Grades with an even number get one copy and those with an odd number three, so the
            // page shows different counts.
            foreach (var grade in Enum.GetValues<CardGrade>())
                CardInventory.GrantReward(card.id, grade, 1 + (int)grade % 2 * 2);
        }

        game.Click("Nav_Buffs");
        // The position in this array is also the tab's number, so its order must match the tabs:
        // Gun is Tab_0 and Ship is Tab_3.
        foreach (var (tab, category) in new[] { CardCategory.Gun, CardCategory.Hull, CardCategory.Engine, CardCategory.Ship }.Index())
        {
            CardInventory.BuySlot(category);
            CardInventory.BuySlot(category);
            // Sorts the category's cards by the length of their text at their highest grade. Only
            // as many as there are unlocked slots are taken, so with three slots the three longest
            // go into slots 0, 1 and 2.
            var wordiest = Cards.Where(card => card.category == category)
                .OrderByDescending(card => card.EffectText(card.maximumGrade).Length);
            foreach (var (slot, card) in wordiest.Take(CardInventory.Unlocked(category)).Index())
                CardInventory.Equip(card, card.maximumGrade, slot);

            game.Click("Tabs/Tab_" + tab);
            Stop($"modules-{category}".ToLowerInvariant());
        }
    }

    private void VisitCardPopup(Harness game)
    {
        // Built directly on the hangar's context, so the popup opens for a chosen card and grade
        // whatever page is behind it.
        var popup = new BuffPopup(Scene.Find<RuntimeHud>()!.Hangar.Context);
        popup.Show(CardConfig.Instance!.ById("amplifier")!, CardGrade.Silver);
        Stop("card-popup");
        game.Click("BuffPopup/Primary");
        Stop("card-popup-choices");
        game.Click("BuffPopup/Close");
    }

    private void VisitHulls(Harness game)
    {
        game.Click("Nav_Boat");
        foreach (var skin in BoatSkinSystem.Instance!.Skins)
        {
            game.Click("Skin_" + skin!.id);
            game.Run(0.5f);
            Stop("hull-" + skin.id);
        }
    }

    private void VisitCollection(Harness game)
    {
        var species = Bestiary.Instance!.Species;
        game.Click("Nav_Collection");
        Stop("collection-unmet");

        // Leaves the collection while the kills are raised, so that it is opened afresh with them
        // counted.
        game.Click("Nav_Boat");
        // Every third species, from index 0, stays unmet, so the page mixes both kinds. Index 5,
        // clicked below, is among the met.
        foreach (var met in species.Where((_, index) => index % 3 != 0))
            GameEvents.RaiseMobKilled(met!, Vector3.Zero);
        game.Click("Nav_Collection");
        game.Click("Species_" + species[5]!.Name);
        game.Run(0.5f);
        Stop("collection");

        game.Wheel(game.Find("GridArea").ScreenCenter, -20f);
        game.Click("Species_" + species[^1]!.Name);
        Stop("collection-end");
    }

    private void VisitMiniGames(Harness game)
    {
        MiniGameGrading.RecordBest(MiniGameKind.Runner, MiniGameGrade.A);
        game.Click("Nav_MiniGames");
        Stop("mini-games");
    }

    private void FollowLesson(Harness game)
    {
        var journal = FirstSwimJournal.Instance!;
        // Kills the first hunt fish as often as the KillAny rule asks for.
        foreach (var fish in Enumerable.Repeat(journal.Config!.huntFish[0], journal.Config.Rule(TutorialObjective.KillAny)!.target))
            GameEvents.RaiseMobKilled(fish, Vector3.Zero);
        // Reports each goal in order up to, but not including, MergeBuff, which leaves that lesson
        // as the current one for the picture.
        foreach (var lesson in journal.Config.goals.TakeWhile(lesson => lesson.objective != TutorialObjective.MergeBuff))
            GameEvents.RaiseTutorialAction(lesson.objective);

        game.Click("Nav_Buffs");
        game.Click("Tabs/Tab_0");
        game.Run(0.5f);
        Stop("lesson");
    }

    /// <summary>With the disk full: the warning in the header of a page, over a popup and over a crate, covering none of them.</summary>
    private void VisitNotSaved(Harness game)
    {
        // From here until FreeTheDisk saving fails, and the warning has to stay visible over
        // whatever opens.
        game.FillTheDisk();
        game.Click("Nav_Workshop");
        game.Run(0.5f);
        StopWithPlate(game, "not-saved");
        StopInOddShapes(game, "not-saved", () => CheckPlate(game));

        while (!game.IsShown("PurchaseOffer"))
            game.Click("Track_Gun/Upgrade");
        game.Run(1f);
        StopWithPlate(game, "not-saved-funding");
        game.Click("PurchaseOffer/Cancel");

        game.Click("Nav_Store");
        // VisitStore ended on another tab, so the crates are picked explicitly.
        game.Click("Right/Tab_0");
        // Adds the exact price, so the crate can be bought whatever the earlier visits left.
        Wallet.AddEmeralds(CardConfig.Instance!.LootboxPrice(CardGrade.Bronze));
        game.Click("Crate_Bronze/Buy");
        game.Run(1.5f);
        StopWithPlate(game, "not-saved-crate");
        game.Click("Take");

        game.FreeTheDisk();
    }
}
