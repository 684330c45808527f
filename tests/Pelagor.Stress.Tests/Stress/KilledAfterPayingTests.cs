/*
 * Runs a table of payments through one theory, a row at a time. A row brings the game to the brink
 * of a payment, makes it, and predicts the ledger afterwards from the ledger before. The theory
 * compares that prediction with the running game, kills the game at once, and compares the
 * restarted game with what was seen before the kill. Rows that complete area quests leave them in
 * two static fields, which the prediction reads later, so the arranging step must run first.
 */
using System.Numerics;
using Pelagor.Balance;
using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Puzzles;
using Pelagor.Quests;
using Pelagor.UI.Hangar;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Stress;

/// <summary>
/// Each way of paying, charging or granting, done as the player does it and killed on the frame that it happens: both sides of
/// the exchange must be in the save, and nothing else of it.
/// </summary>
public sealed class KilledAfterPayingTests
{
    /// <summary>
    /// Seconds allowed for a rewarded video. The waits add one more, so they give up after 4.1, and
    /// otherwise stop as soon as the reward shows.
    /// </summary>
    private const float VideoSeconds = 3.1f;

    /// <summary>
    /// Written while a row arranges its game and read when it predicts the outcome. They can be
    /// static because xUnit runs the cases of one class one after another.
    /// </summary>
    private static QuestDefinition? _areaQuest;
    private static List<QuestDefinition> _claimable = [];

    /// <summary>
    /// In each row the first function arranges, the second pays and the third predicts. The third
    /// runs after the payment, so a price that moves with each purchase must be asked for as it was
    /// before: the card slot row uses the fixed price of slot 1, not the next slot's price.
    /// </summary>
    private static readonly Dictionary<string, Payment> Payments = new()
    {
        ["banking"] = new(
            game => Lagoon.Wallet.AddGoldUpTo(40),
            game => game.Dock(),
            (before, _) => before with { Hold = 0, Bank = before.Bank + before.Hold }),
        ["gun level"] = Level(CardCategory.Gun),
        ["engine level"] = Level(CardCategory.Engine),
        ["hull level"] = Level(CardCategory.Hull),
        ["crate"] = new(
            game => Open(game, "Nav_Store", emeralds: CardConfig.Instance!.LootboxPrice(CardGrade.Bronze)),
            game => game.Click("Crate_Bronze/Buy"),
            (before, _) => before with { Emeralds = before.Emeralds - CardConfig.Instance!.LootboxPrice(CardGrade.Bronze), Cards = before.Cards + 1 }),
        ["card slot"] = new(
            game => Open(game, "Nav_Buffs", emeralds: CardInventory.NextSlotPrice(CardCategory.Gun)),
            game => game.Click("Slot_1/Buy"),
            (before, _) => before with { Emeralds = before.Emeralds - CardConfig.Instance!.SlotPrice(1), Slots = before.Slots + 1 }),
        ["hull"] = new(
            game =>
            {
                // The price is handed over before the skin is selected, so the Action click finds
                // enough emeralds for the purchase.
                Open(game, "Nav_Boat", emeralds: Manta.emeraldCost);
                game.Click("Skin_manta");
            },
            game => game.Click("Action"),
            (before, _) => before with { Emeralds = before.Emeralds - Manta.emeraldCost, Hulls = Ledger.HullsWith(before, "manta") }),
        ["emerald pack"] = new(
            game =>
            {
                Open(game, "Nav_Store");
                game.Click("Right/Tab_1");
            },
            game => game.Click("Pack_0/Buy"),
            (before, _) => before with { Emeralds = before.Emeralds + BalanceConfig.Instance.emeraldPacks[0].emeralds }),
        ["gold video"] = Video(UiCurrency.Gold, "Right/Tab_2", (before, amount) => before with { Bank = before.Bank + amount }),
        ["emerald video"] = Video(UiCurrency.Emeralds, "Right/Tab_1", (before, amount) => before with { Emeralds = before.Emeralds + amount }),
        ["daily reroll"] = new(
            game => game.Click("QuestMenuButton"),
            game =>
            {
                game.Click(game.ScrollTo("Daily_1/Reroll"));
                // The click only starts the reroll. The wait ends when the entry is marked as
                // rerolled, which is the moment that the save has to catch.
                game.RunUntil(() => Journal.State!.daily[1].rerolled, VideoSeconds + 1f);
            },
            (before, seen) =>
            {
                // Which quest the reroll brings is not predicted. It only has to differ from the
                // old one, and is then taken as seen, so the check after the restart is what
                // proves that it was saved.
                Assert.NotEqual(before.Dailies, seen.Dailies);
                return before with { Dailies = seen.Dailies };
            }),
        ["area quest claim"] = new(
            game =>
            {
                // The row clicks the first completed entry and expects the reward of the quest
                // completed here, so that quest must be the one listed first.
                CompleteAreaQuest();
                game.Click("QuestMenuButton");
            },
            game => game.Click(game.ScrollTo("SectorCompleted_0/Reward")),
            (before, _) => before with
            {
                Bank = before.Bank + FirstAreaQuest.rewardGold,
                Emeralds = before.Emeralds + Quests.RewardEmeralds(FirstAreaQuest),
                AreaClaims = before.AreaClaims + 1,
            }),
        ["daily claim"] = new(
            game =>
            {
                // The ledger writes a daily as slot, claimed and id, so the claim of slot 0 is
                // predicted by turning "0:False" into "0:True".
                HudScript.FinishDaily(0);
                game.Click("QuestMenuButton");
            },
            game => game.Click(game.ScrollTo("Daily_0/Reward")),
            (before, _) => before with
            {
                Bank = before.Bank + Journal.Config!.dailyGold,
                Emeralds = before.Emeralds + Journal.Config!.dailyEmeralds,
                Dailies = before.Dailies.Replace("0:False", "0:True", StringComparison.Ordinal),
            }),
        ["claim all"] = new(
            game =>
            {
                CompleteAreaQuest();
                HudScript.FinishDaily(1);
                HudScript.FinishDaily(2);
                // Noted again after the dailies, so an area quest that became claimable in the
                // meantime is in the expected sum too.
                NoteClaimable();
                game.Click("QuestMenuButton");
            },
            game => game.Click(game.ScrollTo("AutoCollect")),
            (before, _) => before with
            {
                Bank = before.Bank + _claimable.Sum(quest => quest.rewardGold) + 2 * Journal.Config!.dailyGold,
                Emeralds = before.Emeralds + _claimable.Sum(Quests.RewardEmeralds) + 2 * Journal.Config!.dailyEmeralds,
                AreaClaims = before.AreaClaims + _claimable.Count,
                Dailies = before.Dailies.Replace("1:False", "1:True", StringComparison.Ordinal).Replace("2:False", "2:True", StringComparison.Ordinal),
            }),
        ["starter kit"] = new(
            game => game.Dock(),
            game => game.Click("BaseMenuButton"),
            (before, _) =>
            {
                // Opening the base menu is itself the payment here, as that click grants the kit.
                var kit = QuestScheduleConfig.Instance!.starterKit!;
                return before with
                {
                    Kit = true,
                    Bank = before.Bank + kit.gold,
                    Emeralds = before.Emeralds + kit.emeralds,
                    Cards = before.Cards + kit.cardCount,
                };
            }),
        ["boss reward"] = new(WakeTheBoss, BeatTheBoss, BossPaid),
        ["boss reward, again"] = new(
            game =>
            {
                WakeTheBoss(game);
                BeatTheBoss(game);
                // The first defeat belongs to the arrangement. The calendar skips the respawn
                // time, and the boss must be alive again before it can be woken for the fight that
                // counts.
                game.Calendar.Advance(TimeSpan.FromHours(CheckpointManager.Instance!.BossTemplate!.Definition.respawnHours));
                game.RunUntil(() => Home.Boss is { IsAlive: true });
                WakeTheBoss(game);
            },
            BeatTheBoss,
            BossPaid),
        ["miniboss reward"] = new(
            game =>
            {
                // Moves the calendar on instead of playing the hour through, then waits until the
                // miniboss is there to be killed.
                game.Calendar.Advance(TimeSpan.FromMinutes(61));
                game.RunUntil(() => MinibossEncounter.Instance!.IsAlive);
            },
            game => Kill(MobAI.Active.Single(MinibossEncounter.Instance!.IsMiniboss).Life),
            (before, seen) => before with
            {
                Emeralds = before.Emeralds + MinibossEncounter.Instance!.Definition!.emeraldReward,
                Hold = seen.Hold,
                MinibossBeaten = true,
            }),
        ["mini-game pay"] = new(
            game => MiniGameHost.Instance!.Launch(MiniGameKind.Shooter),
            game => new ShooterPlayer(game).PlayToTheEnd(),
            (before, _) => before with { Emeralds = before.Emeralds + 7 },
            () => Tests.MiniGames.MiniGameFixture.Start()),
        ["mini-game doubling"] = new(
            game =>
            {
                // The game's own pay of 7 is earned here and is already in the ledger before, so
                // doubling must add exactly another 7.
                MiniGameHost.Instance!.Launch(MiniGameKind.Shooter);
                new ShooterPlayer(game).PlayToTheEnd();
            },
            game => game.Click("Results/Double"),
            (before, _) => before with { Emeralds = before.Emeralds + 7 },
            () => Tests.MiniGames.MiniGameFixture.Start()),
        ["collectible"] = new(
            _ => { },
            game => game.MoveBoat(Collectible.All[0].Owner.Position),
            (before, _) => before with { AreaProgress = before.AreaProgress + 1 }),
        ["puzzle prize"] = new(
            _ => Lagoon.Hull.Invulnerable = true,
            game => game.MoveBoat(Scene.FindAll<SkinPedestal>()[0].Owner.Position),
            (before, seen) =>
            {
                // The row does not name the hull that the pedestal gives. A change is demanded
                // first, since taking the seen hulls alone would also pass if none had been given.
                Assert.NotEqual(before.Hulls, seen.Hulls);
                return before with { Hulls = seen.Hulls, Pedestals = before.Pedestals + 1 };
            }),
        ["revive"] = new(
            game =>
            {
                // The prediction leaves the hold as it was, so the revive must not cost this gold.
                // It comes after the routine write, so only a later write can carry it through the
                // kill.
                Lagoon.Wallet.AddGoldUpTo(30);
                Lagoon.Hull.TakeDamage(Lagoon.Hull.Max);
                game.Step();
            },
            game => game.Click("AcceptButton"),
            (before, _) => before with { Emeralds = before.Emeralds - Lagoon.Boat.Owner.Require<PlayerRespawn>().reviveEmeraldCost },
            WriteFirst: true),
    };


    /// <summary>
    /// Rows are passed by name, because they hold delegates, which xUnit cannot serialize to list
    /// the cases one by one. A new row in the table becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Payments.Keys];

    /// <summary>
    /// Looked up at each use rather than kept in a field, as each case starts a game of its own.
    /// </summary>
    private static QuestJournal Journal => QuestJournal.Instance!;

    private static QuestManager Quests => QuestManager.Instance!;

    private static Checkpoint Home => CheckpointManager.Instance!.Checkpoints[0];

    /// <summary>The quest that <see cref="CompleteAreaQuest"/> completed, among others that it may have completed too.</summary>
    private static QuestDefinition FirstAreaQuest => _areaQuest!;

    /// <summary>
    /// The list may hold empty places, hence the null check. Single throws if the skin is missing
    /// or there twice.
    /// </summary>
    private static BoatSkinDefinition Manta => BoatSkinSystem.Instance!.Skins.Single(skin => skin?.id == "manta")!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_was_paid_and_what_was_taken_are_both_in_the_save_when_the_game_dies_on_that_frame(string kind)
    {
        // The order below matters: arrange, write, take the ledger, pay, take it again, kill. Any
        // frame run between the payment and the kill would give a later write the chance to save
        // what the payment itself did not.
        var payment = Payments[kind];
        using var game = payment.Start?.Invoke() ?? Harness.Shipped(new HarnessOptions { WindowSize = new Int2(1920, 1080) });
        game.Step();
        // Fixes the pay of a mini-game at the 7 emeralds that its two rows expect.
        BalanceConfig.Instance.miniGameRewards = [new(7, 7)];
        if (payment.WriteFirst)
            WriteRoutinely(game);
        payment.Arrange(game);
        if (!payment.WriteFirst)
            WriteRoutinely(game);

        var before = Ledger.Now();
        payment.Pay(game);
        var seen = Ledger.Now();
        // Records compare every field, so whatever the prediction does not name must be unchanged:
        // a crate that also took gold would fail here.
        Assert.Equal(payment.Expected(before, seen), seen);

        // Had only one side been written, say the emeralds spent but not the card, the restarted
        // game would differ from the ledger seen before the kill.
        game.KillAndRestart();
        Assert.Equal(seen, Ledger.Now());
    }

    /// <summary>Has the scheduler write just now, so that its next routine write cannot come to the rescue of a payment.</summary>
    private static void WriteRoutinely(Harness game)
    {
        // Counted before the save is marked dirty, so a write that follows at once is not missed.
        // The mark gives the scheduler something to write.
        var writes = game.Save.Writes;
        SaveScheduler.MarkDirty();
        game.RunUntil(() => game.Save.Writes > writes, SaveScheduler.FlushInterval + 1f);
    }

    /// <summary>
    /// The prediction runs when the level has already risen, so it steps back one to find the price
    /// paid: after going from 3 to 4, it asks for the cost at 3.
    /// </summary>
    private static Payment Level(CardCategory category) => new(
        game => Open(game, gold: CategoryProgression.Cost(category)),
        game => game.Click($"Track_{category}/Upgrade"),
        (before, _) => before with
        {
            Bank = before.Bank - CategoryProgressionConfig.Instance!.CostAt(CategoryProgression.Level(category) - 1),
            Levels = Ledger.LevelsWith(category, before),
        });

    private static Payment Video(UiCurrency currency, string shelf, Func<Ledger, int, Ledger> credited) => new(
        game =>
        {
            Open(game, "Nav_Store");
            game.Click(shelf);
        },
        game =>
        {
            // A snapshot of its own, taken just before the click, so that the wait ends on the
            // first change of any ledger field.
            var before = Ledger.Now();
            game.Click(game.ScrollTo($"Reward_{currency}/Claim"));
            game.RunUntil(() => Ledger.Now() != before, VideoSeconds + 1f);
        },
        (before, _) => credited(before, RewardedCurrency.Amount(currency)));

    /// <summary>Docks, opens the hangar on a page, and gives the gold and emeralds that the purchase will cost.</summary>
    private static void Open(Harness game, string? page = null, int gold = 0, int emeralds = 0)
    {
        // Docking banks the hold and opening the menu grants the starter kit. Both happen here,
        // before the ledger is taken, so neither is mistaken for part of the purchase. The last
        // step runs one frame with the new balance before anything is bought.
        game.Dock();
        game.Click("BaseMenuButton");
        if (page is not null)
            game.Click(page);
        Lagoon.Wallet.AddBankedGold(gold);
        Lagoon.Wallet.AddEmeralds(emeralds);
        game.Step();
    }

    private static void CompleteAreaQuest()
    {
        var quest = _areaQuest = Quests.QuestsFor(Home).First(quest => quest.type == QuestType.KillMobs);
        // A quest without a filter is served by the first mob of the catalog. The target is
        // rounded up, as kills are whole: 4.5 would need 5.
        HudScript.ReportKills(quest.mobFilter ?? Resources.Require<MobSpawnCatalog>("Mobs/Catalog").Mobs[0]!, Maths.Ceiling(quest.targetAmount));
        NoteClaimable();
    }

    /// <summary>
    /// Must run before the claim, since claimed quests drop out of the filter. The result is copied
    /// into a list, so the later sums still see them.
    /// </summary>
    private static void NoteClaimable() =>
        _claimable = [.. Quests.Quests.Where(quest => Quests.IsCompleted(quest) && !Quests.IsClaimed(quest))];

    /// <summary>
    /// The boat cannot be hurt while it waits in the middle of the arena. A boss that is not there
    /// yet counts as not activated, so the wait covers that too.
    /// </summary>
    private static void WakeTheBoss(Harness game)
    {
        Lagoon.Hull.Invulnerable = true;
        game.MoveBoat(Places.HomeArena.Center.XY0);
        game.RunUntil(() => Home.Boss is { IsActivated: true });
    }

    private static void BeatTheBoss(Harness game) => Kill(Home.Boss!.Health);

    /// <summary>
    /// The time of defeat cannot be predicted, only that it changes, also when an earlier defeat is
    /// on record. If it did not change, the text put in its place matches no ledger and the
    /// comparison fails. Area progress is taken as seen.
    /// </summary>
    private static Ledger BossPaid(Ledger before, Ledger seen)
    {
        var definition = CheckpointManager.Instance!.BossTemplate!.Definition;
        return before with
        {
            Bank = before.Bank + Maths.Round(Home.Multiplier * definition.rewardGold),
            Emeralds = before.Emeralds + definition.rewardEmeralds,
            BossDefeats = seen.BossDefeats != before.BossDefeats ? seen.BossDefeats : "the time of this defeat",
            AreaProgress = seen.AreaProgress,
        };
    }

    /// <param name="Start">The game that it happens in; the shipped one by default.</param>
    /// <param name="WriteFirst">The routine write comes before the arrangement, which cannot wait for it.</param>
    private sealed record Payment(
        Action<Harness> Arrange,
        Action<Harness> Pay,
        Func<Ledger, Ledger, Ledger> Expected,
        Func<Harness>? Start = null,
        bool WriteFirst = false);

    /// <summary>Everything that a payment may give or take, as the running game has it.</summary>
    private sealed record Ledger(
        int Hold,
        int Bank,
        int Emeralds,
        string Levels,
        int Cards,
        int Slots,
        string Hulls,
        string Dailies,
        int AreaClaims,
        float AreaProgress,
        string BossDefeats,
        bool MinibossBeaten,
        bool Kit,
        int Pedestals)
    {
        /// <summary>
        /// The order sets each track's place in the levels text. Writing and predicting both go
        /// through this array, so they stay in step.
        /// </summary>
        private static readonly CardCategory[] Tracks = [CardCategory.Gun, CardCategory.Engine, CardCategory.Hull];

        /// <summary>
        /// Reads the running game, and the store for boss defeats, the miniboss and pedestals. A
        /// missing quest manager, journal or skin system gives zero or empty text, so games without
        /// them can be compared too.
        /// </summary>
        public static Ledger Now()
        {
            var wallet = Lagoon.Wallet;
            var cards = CardConfig.Instance!.cards;
            var quests = QuestManager.Instance;
            // Not evaluated until the ledger is built below. Reading the id relies on an empty
            // place in the list never counting as unlocked.
            var skins = BoatSkinSystem.Instance?.Skins.Where(skin => BoatSkinSystem.Instance.IsUnlocked(skin)).Select(skin => skin!.id);
            // Lists are joined into text because a record would compare collections by reference,
            // and sorted where their order carries no meaning. Pedestals are bits of one number,
            // so a stored 5, binary 101, counts as 2.
            return new Ledger(
                wallet.Gold,
                wallet.BankedGold,
                wallet.Emeralds,
                string.Join(',', Tracks.Select(CategoryProgression.Level)),
                cards.Sum(card => Enum.GetValues<CardGrade>().Where(CardDefinition.IsGrade).Sum(grade => CardInventory.Count(card.id, grade))),
                Enum.GetValues<CardCategory>().Sum(CardInventory.Unlocked),
                string.Join(',', (skins ?? []).Order()),
                string.Join(' ', (QuestJournal.Instance?.State?.daily ?? new List<DailyQuestEntry>()).Select((entry, slot) => $"{slot}:{entry.rewarded}:{entry.id}")),
                quests?.Quests.Count(quests.IsClaimed) ?? 0,
                quests?.Quests.Where(quest => quest.type == QuestType.CollectItems).Sum(quests.GetProgress) ?? 0f,
                string.Join(',', Store.Keys.Where(key => key.StartsWith("Pelagor.Boss.DefeatedAtUtc.", StringComparison.Ordinal)).Order().Select(key => Store.GetString(key))),
                Store.Has("Pelagor.Miniboss.KilledWindowUtc"),
                StarterKitGrant.Granted,
                BitOperations.PopCount((uint)Store.GetInt(PuzzleProgress.PedestalKey)));
        }

        /// <summary>
        /// Sorted as the ledger sorts: "a,z" becomes "a,manta,z". Empty entries are removed, or a
        /// ledger without hulls would give ",manta".
        /// </summary>
        public static string HullsWith(Ledger before, string id) => string.Join(',', before.Hulls.Split(',', StringSplitOptions.RemoveEmptyEntries).Append(id).Order());

        /// <summary>
        /// Raises one track and keeps the others: "3,1,2" with the engine raised becomes "3,2,2".
        /// </summary>
        public static string LevelsWith(CardCategory category, Ledger before) =>
            string.Join(',', Tracks.Select((track, index) => int.Parse(before.Levels.Split(',')[index]) + (track == category ? 1 : 0)));
    }
}
