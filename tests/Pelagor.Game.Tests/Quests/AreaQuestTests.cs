/*
 * Checks quests that are made from templates for each sector, from first progress to payment and
 * display on the HUD. A hunt's name ends in its sector and its target, so Hunt_1_10 asks for ten
 * kills in sector 1. Kill raises progress in the QuestManager, Claim or auto-collect moves the
 * reward into the wallet, and QuestJournal decides which quest the HUD follows. Several tests
 * crash the game between these steps to show that the saved state alone is enough.
 */
using Pelagor.Balance;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Quests;
using static Pelagor.Tests.Quests.Deeds;

namespace Pelagor.Tests.Quests;

public sealed class AreaQuestTests
{
    private static readonly Vector3 West = Places.WestBase.XY0;

    private static QuestManager Manager => QuestManager.Instance!;

    [Fact]
    public void A_kill_counts_in_its_own_sector_for_the_lowest_open_tier_of_each_matching_hunt()
    {
        using var game = Harness.Shipped();
        Kill("Jellyfish", 5, West);
        Kill("Shark", 1, West);

        // A kill goes to one tier of a hunt at a time. Of the six kills, five fill Hunt_1_5 and
        // the sixth starts Hunt_1_10; of the five jellyfish, four fill the first tier and one goes
        // to the next.
        string[] names = ["Hunt_1_5", "Hunt_1_10", "Hunt_1_18", "Jellyfish_1_4", "Jellyfish_1_8", "Sharks_1_2", "Crabs_1_3", "Hunt_0_5"];
        Assert.Equal([5f, 1f, 0f, 4f, 1f, 1f, 0f, 0f], names.Select(name => Manager.GetProgress(Quest(name))));
        Assert.Equal([true, true, false], names[..3].Select(name => Manager.IsVisible(Quest(name))));
    }

    [Fact]
    public void Rewards_scale_with_tier_and_sector_and_a_sector_without_crabs_has_no_crab_hunt()
    {
        using var game = Lagoon.Start(() =>
        {
            // Must be set before the manager is added, since the rewards of its quests are worked
            // out with this factor.
            Scene.Roots.Single(root => root.Name == "World").Require<GeneratedWorld>().Map!.checkpoints[0].multiplier = 1.5f;
            new SceneObject("Quests").Add(new QuestManager
            {
                quests =
                [
                    new() { Name = "Any", type = QuestType.KillMobs },
                    null,
                    new() { Name = "Crabs", type = QuestType.KillMobs, mobFilter = Species("Crab") },
                    new() { Name = "Items", type = QuestType.CollectItems },
                    new() { Name = "Half", rewardGold = 3 },
                    new() { Name = "Free", rewardGold = 0 },
                ],
            });
        });

        // Gold grows with the target, here 3 for each creature: 15, 30 and 54. A reward of 3 × 1.5
        // = 4.5 becomes 4, and one of 0 is raised to 1. The null template is skipped, and the boss
        // quest appears without a template of its own.
        Assert.Equal(
            [
                ("Any_0_5", 15), ("Any_0_10", 30), ("Any_0_18", 54),
                ("Items_0_6", 18), ("Half_0_10", 4), ("Free_0_10", 1), ("Quest_Boss_0", 450),
            ],
            Manager.Quests.Select(quest => (quest.Name, quest.rewardGold)));
    }

    [Fact]
    public void A_claim_pays_the_gold_and_the_rolled_bonus_once_even_after_a_crash()
    {
        using var game = Lagoon.Start(Goals.AddQuests);
        (BalanceConfig.Instance.questEmeraldChance, BalanceConfig.Instance.questEmeraldAmount) = (1f, 7);
        var emeralds = Lagoon.Wallet.Emeralds;
        Assert.False(Manager.Claim(Quest("Hunt_0_5")));
        Kill("GoldenFish", 5);

        // The first crash falls between finishing and claiming, the second between claiming and
        // ClaimAll. The reward must survive the one and not be paid again after the other.
        game.KillAndRestart();
        Assert.True(Manager.Claim(Quest("Hunt_0_5")));
        game.KillAndRestart();
        Manager.ClaimAll();

        Assert.Equal((15, emeralds + 7), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
    }

    [Fact]
    public void Auto_collect_pays_what_waits_and_what_is_finished_later_but_nothing_that_an_old_save_had_paid()
    {
        // The save holds a finished hunt but no sign of manual claims, so its 15 gold count as
        // paid already. Switching auto-collect on therefore yields only the 30 of the second tier.
        using var game = Lagoon.Start(Goals.AddQuests, new() { SaveJson = """{ "Pelagor.Quest.Quest_Hunt_0_5": 5.0 }""" });
        Kill("GoldenFish", 10);
        QuestJournal.SetAutoCollect(true);
        Assert.Equal(30, Lagoon.Wallet.BankedGold);
        // Fills the last tier while auto-collect is on, so its 54 gold arrive without a claim.
        Kill("GoldenFish", 18);
        Assert.Equal(30 + 54, Lagoon.Wallet.BankedGold);

        Manager.ResetProgress();
        Assert.Empty(Manager.CompletedFor(CheckpointManager.Instance!.Checkpoints[0]));
        Assert.DoesNotContain(QuestManager.KeyPrefix, game.Save.Json);
        Assert.Contains(QuestManager.ManualRewardsKey, game.Save.Json);
    }

    [Fact]
    public void Swimming_counts_and_a_teleport_does_not()
    {
        using var game = Lagoon.Start(Goals.AddQuests);
        // Jumps 20 units, which must add nothing. The boat then swims along X only, so the
        // distance counted is its X less 20.
        game.MoveBoat(new Vector3(20f, 0f, 0f));
        game.Hold(Key.D, 2f);
        game.Run(3f);

        Assert.InRange(Lagoon.Boat.Body.Position.X, 25f, 60f);
        Assert.Equal(Lagoon.Boat.Body.Position.X - 20f, Manager.GetProgress(Quest("Swim_0_500")), 0.2f);
    }

    [Fact]
    public void The_hud_follows_the_sector_then_its_boss_whose_fight_freezes_everything_else()
    {
        using var game = Harness.Shipped();
        game.Step();
        QuestJournal.Instance!.Track(QuestJournal.TrackArea);
        // A quest chosen by hand gives way once the boat enters another sector.
        Manager.SetTracked(Quest("Swim_0_500"));
        game.MoveBoat(West);
        Assert.Same(Quest("Hunt_1_5"), Manager.Tracked);

        var west = CheckpointManager.Instance!.Checkpoints[1];
        west.Boss!.Activate();
        // The fight is on, so this shark must not count: Hunt_1_5 still stands at 0 afterwards.
        Kill("Shark", 1, West);
        Assert.Equal($"Defeat the {west.Boss.Definition.LocalizedName}", Manager.Tracked!.DisplayTitle);
        Assert.Equal(0f, Manager.GetProgress(Quest("Hunt_1_5")));

        west.Boss.Health.TakeDamage(int.MaxValue / 2);
        Assert.Equal([Quest("Boss_1")], Manager.CompletedFor(west));
        Assert.DoesNotContain(Quest("Boss_1"), Manager.QuestsFor(west));
        // The panel comes up after the boss's defeat and is closed before the test waits for the
        // HUD text.
        game.RunUntil(() => game.IsShown("DemoEndPanel"));
        game.ClickText("Keep diving");
        game.RunUntil(() => game.Shows($"► Hunt any creature ×5 — {west.LocalizedName}\n0/5"), limitSeconds: 20f);

        // It comes back hours later, and a second defeat must move the HUD on as well, though its quest is long done.
        game.Calendar.Advance(TimeSpan.FromHours(CheckpointManager.Instance.BossTemplate!.Definition.respawnHours));
        // The boss comes back as a new object after a time without one, so it is read from the
        // checkpoint again below.
        game.RunUntil(() => west.Boss is not null, limitSeconds: 1f);
        west.Boss!.Activate();
        Assert.Same(Quest("Boss_1"), Manager.Tracked);
        west.Boss.Health.TakeDamage(int.MaxValue / 2);
        Assert.Same(Quest("Hunt_1_5"), Manager.Tracked);
        game.RunUntil(() => game.Shows($"► Hunt any creature ×5 — {west.LocalizedName}\n0/5"), limitSeconds: 20f);
    }

    /// <summary>
    /// Adds the common prefix, and throws if the name is missing or occurs twice.
    /// </summary>
    private static QuestDefinition Quest(string name) => Manager.Quests.Single(quest => quest.Name == "Quest_" + name);
}
