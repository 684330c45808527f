/*
 * Plays the tutorial through the journal's singleton and checks which lesson is current, what the
 * HUD shows and which events reach analytics. One test uses the shipped content and walks each
 * lesson in turn by real actions. The others start a bare lagoon and add the journal by hand,
 * which lets them put a saved record in place first or raise tutorial actions out of turn.
 */
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Tests.Services;
using static Pelagor.Tests.Quests.Deeds;

namespace Pelagor.Tests.Quests;

public sealed class FirstSwimTests
{
    private readonly FakeServices _services = new();

    private static FirstSwimJournal Journal => FirstSwimJournal.Instance!;

    [Fact]
    public void A_new_player_can_finish_every_shipped_lesson_and_the_hud_then_turns_to_the_dailies()
    {
        using var game = Harness.Shipped(new() { Prepare = _services.Install });
        game.SitOutNotices();
        Assert.Equal("Hunt any fish ×5\n0/5", game.TextOf("QuestText"));

        // From here each lesson is met in the order of the list asserted below: five kills finish
        // the first, and gold counts as banked only once the boat has docked.
        Kill("SmallFish", 5);
        Lagoon.Wallet.AddGoldUpTo(1);
        game.Dock();
        StarterKitGrant.TryGrant();
        CategoryProgression.TryUpgrade(CardCategory.Gun);
        // Equipping comes before merging because the lessons ask for them in that order.
        var card = CardConfig.Instance!.ById(QuestScheduleConfig.Instance!.starterKit!.cardId)!;
        CardInventory.Equip(card, CardGrade.Bronze, 0);
        CardInventory.Merge(card.id, CardGrade.Bronze);
        game.MoveBoat(Places.HomeCollectibles[0].XY0);
        GameEvents.RaiseTutorialAction(TutorialObjective.MapMarker);
        // The last HUD line reads gold over capacity, which shows that filling the cargo is now
        // the current lesson.
        Assert.EndsWith($"\n{Lagoon.Wallet.Gold}/{Lagoon.Wallet.GoldCapacity}", Journal.HudText());
        Lagoon.Wallet.AddGoldUpTo(int.MaxValue);

        // Splitting an event line at its quotes leaves the step name at index 3: tutorial {,
        // step_name, a colon, then 01_kill_any.
        Assert.Equal(
            [
                "01_kill_any", "02_bank_gold", "03_upgrade_stats", "04_equip_buff",
                "05_merge_buff", "06_treasure", "07_map_marker", "08_fill_cargo",
            ],
            _services.Events.Where(line => line.StartsWith("tutorial")).Select(line => line.Split('"')[3]));
        game.Restart();
        game.SitOutNotices();
        Assert.StartsWith("Today: ", game.TextOf("QuestText"));
    }

    [Fact]
    public void Everyday_actions_count_only_in_their_turn_and_the_others_complete_with_the_lesson_before_them()
    {
        using var game = Lagoon.Start(AddJournal);
        var completions = 0;
        GameEvents.QuestCompleted += () => completions++;
        // These actions all come too early, while the first lesson is still open.
        foreach (var objective in Enum.GetValues<TutorialObjective>().Except([TutorialObjective.KillAny]))
            GameEvents.RaiseTutorialAction(objective);
        Kill("Jellyfish", 5);
        Kill("SmallFish", 4);
        Assert.Equal((TutorialObjective.KillAny, 0), (Journal.CurrentLesson!.objective, completions));

        // This is the fifth kill that counts: four small fish and a shark. The five jellyfish
        // added nothing.
        Kill("Shark");
        Assert.Equal((TutorialObjective.BankGold, 1), (Journal.CurrentLesson!.objective, completions));
        GameEvents.RaiseTutorialAction(TutorialObjective.BankGold);
        // The early BankGold and FillCargo actions were not counted, but those for the lessons
        // between them were, so one action moves the journal from BankGold to FillCargo. The
        // lessons passed over raise no QuestCompleted of their own, hence 2.
        Assert.Equal((TutorialObjective.FillCargo, 2), (Journal.CurrentLesson!.objective, completions));
    }

    /// <summary>
    /// The records are text that is not JSON, lists with a single entry, and a record without a
    /// version whose second lesson is done while the first is not.
    /// </summary>
    [Theory]
    [InlineData("oops")]
    [InlineData("""{"version":1,"progress":[0],"completed":[false]}""")]
    [InlineData("""{"progress":[0,1,0,0,0,0,0,0,0,0,0],"completed":[false,true,false,false,false,false,false,false,false,false,false]}""")]
    public void A_spoilt_record_switches_the_tutorial_off_and_stays_until_a_reset(string record)
    {
        using var game = Lagoon.Start();
        // The record must be stored before the journal is added, or the journal would start
        // without it.
        Store.SetString(FirstSwimJournal.SaveKey, record);
        AddJournal();
        Kill("SmallFish");

        Assert.Null(Journal.HudText());
        Assert.Equal(record, Store.GetString(FirstSwimJournal.SaveKey));
        Journal.ResetProgress();
        Assert.Equal(TutorialObjective.KillAny, Journal.CurrentLesson!.objective);
    }

    private static void AddJournal() => new SceneObject("Lessons").Add<FirstSwimJournal>();
}
