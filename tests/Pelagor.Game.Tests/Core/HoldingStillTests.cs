/*
 * Compares text snapshots of the shipped game taken around a spell away from its window. For each
 * pairing of situation and way of leaving, Play sets the scene, leaves, lets time pass, returns
 * and records four moments; Same then compares the run that came straight back with the one that
 * stayed away. Separate tests cover the exceptions, where the calendar goes on while the
 * simulation stands still: the daily quests and the timed miniboss.
 */
using Pelagor.Content;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Quests;
using static Pelagor.MiniGames.MiniGameHost;

namespace Pelagor.Tests.Core;

/// <summary>
/// While the player is away from the window, the shipped game holds still; back at it, play goes on from the same moment. Each
/// situation is played twice, the same way: once with a minute away, once coming back at once. They must not differ.
/// </summary>
public sealed class HoldingStillTests
{
    private const float SecondsAway = 60f;

    public enum Situation
    {
        BesideAWokenBoss,
        ReviveCountdown,
        Hangar,
        TunnelsCountdown,
        TunnelsRun,
        ReefDefenseCountdown,
        ReefDefenseRun,
    }

    public enum Away
    {
        AnotherWindow,
        Minimised,
        Hidden,
    }

    /// <summary>
    /// Seven situations times three ways of leaving give 21 rows, and each row plays two complete
    /// games.
    /// </summary>
    public static TheoryData<Situation, Away> Rows =>
        [.. from situation in Enum.GetValues<Situation>() from away in Enum.GetValues<Away>() select (situation, away)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void After_a_minute_away_nothing_has_moved_and_play_goes_on_at_once(Situation situation, Away away)
    {
        // Even with zero seconds the game is left and returned to, so the length of the absence is
        // the only thing that differs between the runs.
        var straightBack = Play(situation, away, seconds: 0f);
        var aMinuteAway = Play(situation, away, SecondsAway);

        // The runs must agree before leaving, or a later difference would say nothing about the
        // absence.
        Same(straightBack.Before, aMinuteAway.Before, "before going away");
        Same(straightBack.Back, aMinuteAway.Back, "on coming back");
        Same(straightBack.Next, aMinuteAway.Next, "in the first frame back");
        Same(straightBack.Later, aMinuteAway.Later, "two seconds later");
        // Guards against an empty success: if the snapshot missed movement, or the game stayed
        // frozen after the return, all the comparisons above would still pass.
        Assert.NotEqual(aMinuteAway.Back, aMinuteAway.Next);
    }

    [Fact]
    public void A_minute_in_another_window_beside_a_woken_boss_leaves_the_boat_its_hold_and_the_boss_as_they_were()
    {
        using var game = Harness.Shipped();
        Set(game, Situation.BesideAWokenBoss);
        var boss = BossController.ActiveBosses[0];
        // Positions are compared exactly, with no tolerance, so even a single simulated frame of
        // drift would show.
        var before = (Lagoon.Hull.Current, Lagoon.Wallet.Gold, boss.Health.Current, Lagoon.Boat.Owner.Position, boss.Owner.Position);

        game.RunInAnotherWindow(SecondsAway);

        Assert.Equal(before, (Lagoon.Hull.Current, Lagoon.Wallet.Gold, boss.Health.Current, Lagoon.Boat.Owner.Position, boss.Owner.Position));
        Assert.Same(boss, BossController.ActiveBosses.Single());
    }

    /// <summary>
    /// Starts 30 seconds before the change of day, so the minute away ends at about 21:00:30, on
    /// the new day.
    /// </summary>
    [Fact]
    public void The_day_that_changed_in_another_window_is_taken_up_on_coming_back_before_any_frame()
    {
        // The day of the daily quests changes at 21:00 UTC.
        using var game = Harness.Shipped(new HarnessOptions { StartTime = new DateTimeOffset(2026, 3, 2, 20, 59, 30, TimeSpan.Zero) });
        game.Step();
        var day = QuestJournal.Instance!.State!.day;

        game.LoseFocus();
        game.Run(SecondsAway);
        var frame = Clock.Frame;
        // The calendar has passed 21:00 by now, but the journal must keep the old day until the
        // focus returns.
        Assert.Equal(day, QuestJournal.Instance.State!.day);

        game.Focus();
        // The unchanged frame number proves that the new day was taken up by the return of focus
        // itself and not by an update after it.
        Assert.Equal((day + 1, frame), (QuestJournal.Instance.State!.day, Clock.Frame));
    }

    /// <summary>
    /// The game holds still, but the calendar does not: whoever comes back after five minutes finds the anglerfish's ten-minute window
    /// half gone, and after five more finds that it has left.
    /// </summary>
    [Fact]
    public void Away_from_the_window_the_timed_events_follow_the_calendar()
    {
        // Long frames keep the number of steps down, as this test runs through more than ten
        // minutes.
        using var game = Harness.Shipped(new HarnessOptions { FrameLength = Clock.MaxDelta });
        game.Step();
        var encounter = MinibossEncounter.Instance!;
        // Only the calendar is moved on by a whole interval; the frames run after it let the
        // encounter notice that it is due.
        game.Calendar.Advance(encounter.Interval);
        game.RunUntil(() => encounter.IsAlive);
        var window = encounter.Remaining;
        Assert.InRange(window, TimeSpan.FromMinutes(9.9), encounter.Lifetime);

        game.RunInAnotherWindow(300f);
        game.Run(1.2f);
        // The 1.2 seconds in play count as well: from a full ten minutes, about 4:58.8 should
        // remain, give or take a second.
        var gone = TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1.2);
        Assert.InRange(encounter.Remaining, window - gone - TimeSpan.FromSeconds(1), window - gone + TimeSpan.FromSeconds(1));
        Assert.Contains(MinibossEncounter.FormatRemaining(encounter.Remaining), game.TextOf("MinibossTimer"));

        game.RunInAnotherWindow(300f);
        game.Run(1.2f);
        // The two absences and the short runs add up to 602.4 seconds, just past the ten-minute
        // window.
        Assert.False(encounter.IsAlive);
    }

    /// <summary>Sets the scene, goes away for so long as the host would, in frames of the usual length, and comes back.</summary>
    private static Moments Play(Situation situation, Away away, float seconds)
    {
        using var game = Harness.Shipped();
        Set(game, situation);
        var before = Snapshot.Take();

        GoAway(game, away, true);
        // A full minute leaves the loop below nothing to do; with zero seconds it adds the whole
        // minute to the calendar, frame by frame.
        game.Run(seconds);

        // Whoever came back at once finds the clock on the wall as late as whoever stayed away.
        for (var frame = Maths.Round(seconds / game.Options.FrameLength); frame < Maths.Round(SecondsAway / game.Options.FrameLength); frame++)
            game.Calendar.Advance(TimeSpan.FromSeconds(game.Options.FrameLength));

        GoAway(game, away, false);
        // Taken before any frame runs, so it shows what the return alone has changed. The next
        // snapshot follows exactly one frame later.
        var back = Snapshot.Take();
        game.Step();
        var next = Snapshot.Take();
        game.Run(2f);
        return new Moments(before, back, next, Snapshot.Take());
    }

    private static void GoAway(Harness game, Away away, bool going)
    {
        switch (away, going)
        {
            case (Away.AnotherWindow, true): game.LoseFocus(); break;
            case (Away.AnotherWindow, false): game.Focus(); break;
            case (Away.Minimised, true): game.MinimiseWindow(); break;
            case (Away.Minimised, false): game.RestoreWindow(); break;
            case (Away.Hidden, true): game.HideWindow(); break;
            case (Away.Hidden, false): game.ShowWindow(); break;
        }
    }

    private static void Set(Harness game, Situation situation)
    {
        game.Step();
        switch (situation)
        {
            case Situation.BesideAWokenBoss:
                // Gold in the hold gives the boat something to lose if the boss were to act during
                // the absence.
                Lagoon.Wallet.AddGoldUpTo(40);
                game.MoveBoat(Places.HomeArena.Center.XY0);
                game.RunUntil(() => BossController.ActiveBosses.Count > 0);
                // Goes on past the waking, so that the fight is under way when the player leaves.
                game.Run(3f);
                break;
            case Situation.ReviveCountdown:
                Lagoon.Wallet.AddEmeralds(5);
                // Dealing exactly the remaining health sinks the boat, and the emeralds are there
                // before the revive panel opens.
                Lagoon.Hull.TakeDamage(Lagoon.Hull.Current);
                game.Run(1f);
                Assert.True(game.IsShown("RevivePanel"));
                break;
            case Situation.Hangar:
                game.Dock();
                game.Click("BaseMenuButton");
                game.Run(0.3f);
                break;
            case Situation.TunnelsCountdown or Situation.ReefDefenseCountdown:
                Instance!.Launch(situation == Situation.TunnelsCountdown ? MiniGameKind.Runner : MiniGameKind.Shooter);
                // One second must still fall within the countdown, which the assertion confirms
                // before the situation is used.
                game.Run(1f);
                Assert.Equal(Phase.Countdown, Instance.CurrentPhase);
                break;
            case Situation.TunnelsRun or Situation.ReefDefenseRun:
                Instance!.Launch(situation == Situation.TunnelsRun ? MiniGameKind.Runner : MiniGameKind.Shooter);
                game.RunUntil(() => Instance.CurrentPhase == Phase.Playing);
                // Two seconds of real play put the mini-game in motion, so that a frozen state
                // differs from a running one.
                game.Run(2f);
                break;
        }
    }

    /// <summary>Names the first line that differs, which says more than two long texts.</summary>
    private static void Same(string expected, string actual, string when)
    {
        var (wanted, found) = (expected.Split('\n'), actual.Split('\n'));
        // Only the lines that both texts have are compared. If 10 lines match the first 10 of 12,
        // the result is -1 and the differing counts are reported instead.
        var line = Enumerable.Range(0, Math.Min(wanted.Length, found.Length)).FirstOrDefault(i => wanted[i] != found[i], -1);
        if (line < 0 && wanted.Length == found.Length)
            return;

        Assert.Fail(line < 0
            ? $"{when}, {found.Length} lines where {wanted.Length} were expected"
            : $"{when}, line {line}:\n expected {Cut(wanted[line])}\n found    {Cut(found[line])}");

        static string Cut(string text) => text.Length > 300 ? text[..300] + "…" : text;
    }

    /// <summary>
    /// Holds the snapshots in the order they were taken: before leaving, on return, one frame later
    /// and two seconds after that.
    /// </summary>
    private sealed record Moments(string Before, string Back, string Next, string Later);
}
