/*
 * Follows a boss through waking, fighting, healing, defeat and return. Each test starts its own
 * game through StartWithBoss, which sets the arena, multiplier and archetype of the first
 * checkpoint, and most then call Enter to move the boat in and wait for the boss to wake.
 * Recorders hear only what happens after they are created, so where they stand in a test decides
 * which notices and hits count.
 */
using Pelagor.Boat;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

public sealed class BossTests
{
    private const string DefeatKey = "Pelagor.Boss.DefeatedAtUtc.0";

    private static readonly Vector3 InArena = new(50f, 0f, 0f);

    private static Checkpoint Home => CheckpointManager.Instance!.Checkpoints[0];

    /// <summary>
    /// Looked up afresh on every use, because a defeat leaves the checkpoint without a boss and a
    /// restart brings a new one. Tests that need a boss or its definition after its death keep it
    /// in a local first.
    /// </summary>
    private static BossController Boss => Home.Boss!;

    [Fact]
    public void The_megalodon_wakes_when_the_boat_enters_and_clears_its_arena()
    {
        using var game = StartWithBoss(multiplier: 1.5f);
        var notices = RecordNotices();
        var inside = Spawn("Jellyfish", 60f);
        var outside = Spawn("Jellyfish", 10f);
        game.Run(2f);
        Assert.Empty(BossController.ActiveBosses);

        Enter(game);

        Assert.Equal(["Megalodon has awakened!"], notices);
        // The multiplier of 1.5 written in whole numbers: a maxHealth of 1000 would give 1500.
        Assert.Equal(Boss.Definition.maxHealth * 3 / 2, Boss.Health.Current);
        Assert.Equal((false, true), (inside.IsRunning, outside.IsRunning));
        Assert.Single(Boss.Owner.FindAllDown<MegalodonAnimator>(includeInactive: true));
    }

    [Fact]
    public void The_megalodon_alternates_charges_and_sharks_until_it_rages_at_half_health()
    {
        using var game = StartWithBoss();
        Enter(game);
        var hits = RecordHits();
        var moves = RecordMoves(game);
        // Refills the hull after every frame, so that the boat outlives the long fight and the
        // boss is not reset by its sinking.
        game.FrameDone += Lagoon.Hull.RestoreFull;

        game.Run(60f);
        // Sharks and charges must take turns at least four times. The recording may open with a
        // charge and break off after sharks, so CSCSCSCSC passes and CSSC does not.
        Assert.Matches("^C?(SC){4,}S?$", string.Concat(moves));
        Assert.Equal(Boss.Definition.maxSummonedSharks, MobAI.Active.Count);
        var chargeDamage = Maths.Round(1.75f * Boss.Definition.contactDamage);
        Assert.Contains(hits, hit => hit.Packet.source == Boss.Health && hit.Packet.amount == chargeDamage);

        moves.Clear();
        Boss.Health.TakeDamage(Boss.Health.Max / 2);
        game.Run(90f);
        // Rage is announced once, before any other move, and at least one frenzy of exactly three
        // dashes is followed by another kind of move. The next check forbids the same attack twice
        // running and a fourth dash.
        Assert.Matches("^R[CSF]*FFF[CS][CSF]*$", string.Concat(moves));
        Assert.DoesNotMatch("CC|SS|FFFF", string.Concat(moves));
    }

    [Fact]
    public void The_boss_heals_while_the_boat_is_docked_and_starts_over_when_it_sinks()
    {
        using var game = StartWithBoss();
        Enter(game);
        Boss.Health.TakeDamage(Boss.Health.Max - 1);
        game.MoveBoat(Vector3.Zero);
        game.Run(2f);
        // Being away from the arena is not enough to heal; only docking starts it, at about a
        // twentieth of full health a second.
        Assert.Equal(1, Boss.Health.Current);

        game.Dock();
        game.Run(4f);
        Assert.Equal(0.2f * Boss.Health.Max, Boss.Health.Current, 0.007f * Boss.Health.Max);

        game.MoveBoat(InArena);
        game.Run(2f);
        Boss.SpawnBossMinions(2, 6);
        Lagoon.Boat.Owner.Require<PlayerRespawn>().KillNoRevive();
        // No frame runs after the sinking, so health, place and minions must all be reset at once.
        Assert.Equal((Boss.Health.Max, Boss.Anchor), (Boss.Health.Current, Boss.Position));
        Assert.Empty(MobAI.Active);
    }

    [Fact]
    public void A_beaten_boss_pays_into_the_bank_and_is_back_after_its_hours_across_a_restart()
    {
        using var game = StartWithBoss(multiplier: 2f);
        Enter(game);
        var definition = Boss.Definition;
        var emeralds = Lagoon.Wallet.Emeralds;

        Kill(Boss.Health);
        // The multiplier doubles the gold, which goes to the bank and not the carried purse; the
        // emeralds are paid unscaled.
        Assert.Equal((0, 2 * definition.rewardGold), (Lagoon.Wallet.Gold, Lagoon.Wallet.BankedGold));
        Assert.Equal(emeralds + definition.rewardEmeralds, Lagoon.Wallet.Emeralds);
        Assert.Empty(BossController.ActiveBosses);

        // The time away stops five seconds short, so the boss must still be missing after the
        // restart and return about five seconds into play.
        game.Restart(away: TimeSpan.FromHours(definition.respawnHours) - TimeSpan.FromSeconds(5));
        Assert.Null(Home.Boss);
        Assert.InRange(game.RunUntil(() => Home.Boss is not null), 4.9f, 5.6f);

        game.Restart();
        Assert.True(Home is { Boss.IsActivated: false, BossAwakened: true });
    }

    [Fact]
    public void Resetting_progress_brings_a_beaten_boss_back()
    {
        using var game = StartWithBoss();
        Enter(game);
        Kill(Boss.Health);

        CheckpointManager.Instance!.ResetBossProgress();

        game.RunUntil(() => Home.Boss is not null, 0.6f);
        Assert.False(Store.Has(DefeatKey));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("yesterday")]
    [InlineData("3155378976000000000")]
    public void A_defeat_stamp_that_is_no_date_counts_as_no_defeat(string stamp)
    {
        // A stamp that is no date is damage: the save, which holds nothing else, is set aside.
        using var game = StartWithBoss(options: new HarnessOptions
        {
            SaveJson = $$"""{ "{{DefeatKey}}": "{{stamp}}" }""",
            ExpectedLog = ["The save was set aside"],
        });

        Assert.NotNull(Home.Boss);
    }

    [Theory]
    [InlineData(BossArchetype.Megalodon)]
    [InlineData(BossArchetype.GenericRanged)]
    public void A_dead_boss_does_nothing_in_its_last_half_second(BossArchetype archetype)
    {
        using var game = StartWithBoss(archetype: archetype);
        Enter(game);
        // Stops 0.2 seconds before the first shot is due, so that a dead boss whose timer still
        // ran would fire within the time watched below.
        game.Run(Boss.Definition.fireInterval - 0.2f);
        var boss = Boss;
        Kill(boss.Health);
        var notices = RecordNotices();
        var hits = RecordHits();

        // Puts the boat right on the dying boss, where any contact damage would show.
        game.MoveBoat(boss.Position);
        game.RunUntil(() => !boss.IsAlive, 0.6f);

        Assert.Equal((0, 0, 0), (notices.Count, hits.Count, MobAI.Active.Count));
        Assert.Null(Scene.Find<Projectile>(includeInactive: true));
    }

    [Fact]
    public void A_minion_that_is_reused_elsewhere_is_neither_counted_nor_cleared()
    {
        using var game = StartWithBoss();
        Enter(game);
        Boss.SpawnBossMinions(1, maxAlive: 1);
        MobAI.Active[0].ReleaseSelf();
        // The released minion may come back as this shark. With a limit of one alive, the next
        // minion appears only if the shark isn't counted, which makes two active creatures.
        var stranger = Spawn("Shark", -20f);

        Boss.SpawnBossMinions(1, maxAlive: 1);
        Assert.Equal(2, MobAI.Active.Count);

        Kill(Boss.Health);
        Assert.Equal([stranger], MobAI.Active);
    }

    [Fact]
    public void The_ranged_boss_keeps_its_range_fires_fans_and_summons_at_each_threshold()
    {
        using var game = StartWithBoss(multiplier: 1.5f, BossArchetype.GenericRanged);
        Enter(game);
        var hits = RecordHits();
        var notices = RecordNotices();

        Assert.Equal(Boss.Definition.fireInterval, game.RunUntil(() => Scene.Find<Projectile>() is not null), 0.1f);
        Assert.Equal([1.6f, 1.6f, 1.6f], Scene.FindAll<Projectile>().Select(shot => shot.Owner.LocalScale.X));
        game.RunUntil(() => hits.Count > 0);
        Assert.Equal(18, hits[0].Packet.amount);
        Assert.InRange(DistanceToBoat(Boss) - Boss.Definition.preferredRange, -2.1f, 1.1f);

        // One blow takes seventy per cent and crosses two thresholds together, so a single frame
        // brings two notices and four minions.
        Boss.Health.TakeDamage(Boss.Health.Max * 7 / 10);
        game.Step();
        Assert.Equal((2, 4), (notices.Count, MobAI.Active.Count));
        Kill(MobAI.Active[0].Life);
        Assert.Equal(0, Lagoon.Wallet.Gold);
    }

    /// <summary>The arena is the right-hand half of the lagoon, less a rim.</summary>
    internal static Harness StartWithBoss(
        float multiplier = 1f, BossArchetype archetype = BossArchetype.Megalodon, HarnessOptions? options = null) => Start(() =>
    {
        var sector = Scene.Find<GeneratedWorld>(includeInactive: true)!.Map!.checkpoints[0];
        (sector.multiplier, sector.bossArenaNormalized) = (multiplier, new Rect(0.7f, 0.25f, 0.3f, 0.5f));
        var template = Resources.Require<SceneObject>(CreatureTemplates.BossPath).Copy().Require<BossController>();
        template.definition.archetype = archetype;
        template.projectileTemplate = Resources.Require<Projectile>(CreatureTemplates.NeedlePath);
    }, options);

    private static void Enter(Harness game)
    {
        game.MoveBoat(InArena);
        game.RunUntil(() => Boss.IsActivated, 0.6f);
    }

    /// <summary>A letter for each thing that the player sees: Sharks, Rage, a Charge, or one dash of a Frenzy.</summary>
    private static List<char> RecordMoves(Harness game)
    {
        var moves = new List<char>();
        var body = Boss.Owner.Require<Body>();
        var (last, wasDashing) = (body.Position, false);
        // Any notice without the word sharks counts as rage, so recording must start after the
        // awakening has been announced.
        GameEvents.Announced += notice => moves.Add(notice.Contains("sharks", StringComparison.Ordinal) ? 'S' : 'R');
        game.FrameDone += () =>
        {
            var speed = Vector3.Distance(last, body.Position) / Clock.StepLength;
            var isDashing = speed > 1.1f * Boss.Definition.moveSpeed;
            // Adds a letter only on the frame where a dash begins, however long it lasts. With a
            // moveSpeed of 4 and a chargeSpeed of 10, a dash starts above 4.4 and is a frenzy
            // above 11.
            if (isDashing && !wasDashing)
                moves.Add(speed > 1.1f * Boss.Definition.chargeSpeed ? 'F' : 'C');
            (last, wasDashing) = (body.Position, isDashing);
        };
        return moves;
    }
}
