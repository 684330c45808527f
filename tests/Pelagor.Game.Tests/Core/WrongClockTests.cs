using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Quests;

namespace Pelagor.Tests.Core;

/// <summary>A save played under one clock and loaded under another: a machine that boots before its clock is set, or one set wrong.</summary>
public sealed partial class WrongClockTests
{
    private static readonly DateTimeOffset Right = new HarnessOptions().StartTime;

    public static TheoryData<string, DateTimeOffset, DateTimeOffset> Clocks => new()
    {
        { "9999-12-31", new DateTimeOffset(9999, 12, 31, 23, 50, 0, TimeSpan.Zero), Right },
        { "2100 then now", new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero), Right },
        { "a day back", Right, Right.AddDays(-1) },
        { "a year back after a boss", Right, Right.AddYears(-1) },
    };

    /// <summary>
    /// The clocks that a game of today meets: started once under a wrong clock between two right ones (a flat battery before the
    /// network sets the time, a clock set far ahead), or set back a day while it runs.
    /// </summary>
    public static TheoryData<string, DateTimeOffset[], bool> Orders => new()
    {
        { "now, 1970, now", [Epoch], true },
        { "now, 2100, now", [Year2100], true },
        { "now, 9999-12-31, now", [LastDay], true },
        { "now, 2100, 9999-12-31, 1970, now", [Year2100, LastDay, Epoch], true },
        { "a day back while running", [Right.AddDays(-1)], false },
    };

    /// <summary>Clocks earlier than the game's first release, which cannot be right.</summary>
    public static TheoryData<string, DateTimeOffset> Early => new()
    {
        { "1969", new DateTimeOffset(1969, 12, 31, 10, 0, 0, TimeSpan.Zero) },
        { "1970-01-01", Epoch },
    };

    private static DateTimeOffset Epoch => DateTimeOffset.UnixEpoch;

    private static DateTimeOffset Year2100 => new(2100, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static DateTimeOffset LastDay => new(9999, 12, 31, 23, 59, 0, TimeSpan.Zero);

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

    /// <summary>
    /// The day's three dailies: the first finished and claimed, the second under way, the third finished and left unclaimed. Whatever
    /// the order of clocks, today's are kept as they were, and the third is paid once, whether at a change of day or when claimed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Today_keeps_its_dailies_their_progress_and_claims_and_counts_down_at_most_a_day(
        string order, DateTimeOffset[] wrongs, bool restarted)
    {
        using var game = Harness.Shipped(new HarnessOptions { FrameLength = Clock.MaxDelta });
        game.Step();
        HudScript.FinishDaily(0);
        Assert.True(Journal.Claim(0));
        HudScript.ReportKills(Journal.Config!.Daily(Journal.State!.daily[1].id)!.mob!, 1);
        HudScript.FinishDaily(2);
        var today = Slots(claimed: [true, false, true]);
        var paid = (Lagoon.Wallet.BankedGold + Journal.Config.dailyGold, Lagoon.Wallet.Emeralds + Journal.Config.dailyEmeralds);

        var right = game.Calendar.GetUtcNow();
        foreach (var wrong in wrongs)
        {
            game.Calendar.AdjustTime(wrong);
            if (restarted)
                game.Restart();
            game.Run(3f);
        }

        if (restarted)
        {
            game.Calendar.AdjustTime(right.AddMinutes(5));
            game.Restart();
            game.Run(3f);
        }

        Journal.ClaimAll();
        Assert.Equal((today, paid), (Slots(), (Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds)));

        game.Click("QuestMenuButton");
        game.Run(1.2f);
        var countdown = game.TextOf("DailyClock");
        Assert.True(Countdown(countdown) is { } left && left >= TimeSpan.Zero && left <= TimeSpan.FromDays(1), $"{order}: {countdown}");
    }

    /// <summary>A new game under such a clock draws no dailies and starts no timer, and the first right clock starts them all.</summary>
    [Theory]
    [MemberData(nameof(Early))]
    public void A_first_launch_under_a_clock_before_the_first_release_waits_for_a_right_one(string clock, DateTimeOffset first)
    {
        using var game = Harness.Shipped(new HarnessOptions { StartTime = first, FrameLength = Clock.MaxDelta });
        game.Step();
        game.Click("QuestMenuButton");
        Assert.Equal("--:--:--", game.TextOf("DailyClock"));
        game.Click("QuestMenu/Close");
        BeatHomeBoss(game);
        var (encounter, portal) = (MinibossEncounter.Instance!, MiniGamePortal.Instance!);
        for (var interval = 0; interval < 3; interval++)
        {
            game.Calendar.Advance(encounter.Interval);
            game.Run(1.2f);
        }

        Assert.Equal((0, false, false, false), (Journal.State!.daily.Count, encounter.IsAlive, portal.IsOpen, Home.Boss is not null));
        Assert.False(Store.Has(QuestJournal.SaveKey), $"{clock}: the journal stored {Store.GetString(QuestJournal.SaveKey)}");

        game.Calendar.AdjustTime(Right);
        game.Restart();
        game.Step();
        Assert.Equal((Today, 3), (Journal.State!.day, Journal.State.daily.Count));
        Assert.Null(Home.Boss);
        var respawn = TimeSpan.FromHours(CheckpointManager.Instance!.BossTemplate!.Definition.respawnHours);
        var moved = Clock.UtcNow;
        Within(game, $"{clock}: the portal", moved, TimeSpan.FromMinutes(CheckpointManager.Instance.Map!.portalIntervalMinutes),
            () => MiniGamePortal.Instance!.IsOpen);
        Within(game, $"{clock}: the miniboss", moved, MinibossEncounter.Instance!.Interval, () => MinibossEncounter.Instance.IsAlive);
        Within(game, $"{clock}: the boss", moved, respawn, () => Home.Boss is not null);
        Assert.True(Clock.UtcNow - moved >= respawn, $"{clock}: the boss came back {Clock.UtcNow - moved} after the clock was right.");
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

    /// <summary>Today's ids, their progress and claims; those given in place of the claims as they ought to be.</summary>
    private static string Slots(bool[]? claimed = null) =>
        $"day {Journal.State!.day}: " + string.Join(", ", Journal.State.daily.Select((entry, slot) =>
            $"{entry.id} {entry.progress}{((claimed?[slot] ?? entry.rewarded) ? " claimed" : "")}"));

    /// <summary>"hh:mm:ss" with any number of hours, or null.</summary>
    private static TimeSpan? Countdown(string text) =>
        text.Split(':') is [var hours, var minutes, var seconds] && int.TryParse(hours, out var h) && int.TryParse(minutes, out var m)
        && int.TryParse(seconds, out var s) && m is >= 0 and < 60 && s is >= 0 and < 60
            ? new TimeSpan(h, m, s)
            : null;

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
