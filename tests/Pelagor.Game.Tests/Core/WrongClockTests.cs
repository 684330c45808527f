using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Quests;

namespace Pelagor.Tests.Core;

/// <summary>A save played under one clock and loaded under another: a machine that boots before its clock is set, or one set wrong.</summary>
public sealed class WrongClockTests
{
    private static readonly DateTimeOffset Right = new HarnessOptions().StartTime;

    public static TheoryData<string, DateTimeOffset, DateTimeOffset> Clocks => new()
    {
        { "1969", new DateTimeOffset(1969, 12, 31, 10, 0, 0, TimeSpan.Zero), Right },
        { "1970-01-01", DateTimeOffset.UnixEpoch, Right },
        { "9999-12-31", new DateTimeOffset(9999, 12, 31, 23, 50, 0, TimeSpan.Zero), Right },
        { "2100 then now", new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero), Right },
        { "a day back", Right, Right.AddDays(-1) },
        { "a year back after a boss", Right, Right.AddYears(-1) },
    };

    private static QuestJournal Journal => QuestJournal.Instance!;

    private static Checkpoint Home => CheckpointManager.Instance!.Checkpoints[0];

    private static int Today => QuestScheduleConfig.Day(Clock.UtcNow, Journal.Config!.resetUtcOffsetHours);

    [Theory]
    [MemberData(nameof(Clocks))]
    public void Nothing_is_locked_beyond_its_period_and_nothing_pays_twice(string clock, DateTimeOffset first, DateTimeOffset then)
    {
        using var game = Harness.Shipped(new HarnessOptions { StartTime = first, FrameLength = Clock.MaxDelta });
        game.Step();
        var (day, drawn) = (Journal.State!.day, Dailies());
        game.Run(3f);
        Assert.Equal(drawn, Dailies());
        HudScript.FinishDaily(0);
        Assert.True(Journal.Claim(0));
        BeatHomeBoss(game);
        var paid = (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds);

        game.Calendar.AdjustTime(then);
        game.Restart();
        game.Step();
        var kept = day - Today is 0 or 1;
        Assert.Equal((kept ? day : Today, kept), (Journal.State!.day, drawn == Dailies()));
        Assert.False(Journal.Claim(0) || Journal.Claim(1) || Journal.Claim(2));
        Assert.Equal(paid, (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));

        var respawn = TimeSpan.FromHours(CheckpointManager.Instance!.BossTemplate!.Definition.respawnHours);
        Assert.Equal(then - first >= respawn, Home.Boss is not null);
        var moved = Clock.UtcNow;
        var portal = TimeSpan.FromMinutes(CheckpointManager.Instance.Map!.portalIntervalMinutes);
        Within(game, $"{clock}: the portal", moved, portal, () => MiniGamePortal.Instance!.IsOpen);
        Within(game, $"{clock}: the miniboss", moved, MinibossEncounter.Instance!.Interval, () => MinibossEncounter.Instance.IsAlive);
        Within(game, $"{clock}: the boss", moved, respawn, () => Home.Boss is not null);
    }

    [Fact]
    public void A_clock_set_back_a_year_while_the_game_runs_locks_nothing_beyond_its_period()
    {
        using var game = Harness.Shipped(new HarnessOptions { FrameLength = Clock.MaxDelta });
        game.Step();
        BeatHomeBoss(game);
        var (encounter, portal) = (MinibossEncounter.Instance!, MiniGamePortal.Instance!);
        Assert.True(encounter.ForceSpawn(out _));

        game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddYears(-1));
        game.Run(2f);

        var respawn = TimeSpan.FromHours(CheckpointManager.Instance!.BossTemplate!.Definition.respawnHours);
        var interval = TimeSpan.FromMinutes(CheckpointManager.Instance.Map!.portalIntervalMinutes);
        Assert.InRange(Home.BossReturnsUtc!.Value - Clock.UtcNow, respawn - TimeSpan.FromSeconds(3), respawn);
        Assert.InRange(encounter.Remaining, encounter.Lifetime - TimeSpan.FromSeconds(3), encounter.Lifetime);
        Assert.InRange(portal.UntilNext, interval - TimeSpan.FromSeconds(3), interval);
        Assert.Equal(Today, Journal.State!.day);
    }

    private static string Dailies() => $"day {Journal.State!.day}: {string.Join(", ", Journal.State.usedToday)}";

    private static void BeatHomeBoss(Harness game)
    {
        var boss = Home.Boss!;
        boss.Activate();
        boss.Health.TakeDamage(new DamagePacket(1_000_000) { fromPlayer = true });
        game.Run(1f);
        Assert.NotNull(Home.BossReturnsUtc);
    }

    /// <summary>Lets the clock run in steps, and fails unless the feature is back within its period of when the clock was moved.</summary>
    private static void Within(Harness game, string feature, DateTime moved, TimeSpan period, Func<bool> back)
    {
        var step = period / 12;
        while (!back())
        {
            Assert.True(Clock.UtcNow - moved <= period + step, $"{feature} is still locked {Clock.UtcNow - moved} after the clock was moved.");
            game.Calendar.Advance(step);
            game.Run(1.2f);
        }
    }
}
