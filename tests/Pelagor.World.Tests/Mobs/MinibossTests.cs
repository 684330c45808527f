/*
 * Checks the miniboss's timetable: it surfaces on an hourly window, stays ten minutes, and keeps
 * its window and spot in the store across restarts. The tests move the calendar by hand and then
 * play a moment so that the schedule reacts. Each builds its own harness, since language and save
 * differ from test to test and must be set before the start.
 */
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Mobs;

public sealed class MinibossTests
{
    private const string WindowKey = "Pelagor.Miniboss.WindowUtc";
    private const string SpotKey = "Pelagor.Miniboss.Spot";

    private static MinibossEncounter Encounter => MinibossEncounter.Instance!;

    /// <summary>
    /// Looked up afresh at each use, so it still works after a restart. Single throws unless
    /// exactly one miniboss is active, which makes every use a check as well.
    /// </summary>
    private static MobAI Miniboss => MobAI.Active.Single(Encounter.IsMiniboss);

    /// <summary>
    /// Rounding up turns 59.2 seconds into a full minute, and a time already past shows as zero
    /// instead of a negative.
    /// </summary>
    [Theory]
    [InlineData(601, "10:01")]
    [InlineData(59.2, "1:00")]
    [InlineData(-5, "0:00")]
    public void Remaining_time_is_rounded_up(double seconds, string expected) =>
        Assert.Equal(expected, MinibossEncounter.FormatRemaining(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData("en", "Anglerfish has surfaced near the base! Find it on the map: it leaves in 4:5",
        "Anglerfish leaves in one", "Anglerfish has returned")]
    [InlineData("ru", "Удильщик всплыл у базы! Уйдёт через 4:5", "Удильщик уйдёт через минуту!", "Удильщик ушёл в глубину")]
    public void It_surfaces_on_the_hour_warns_and_leaves(string language, params string[] expected)
    {
        using var game = StartWithMiniboss(new HarnessOptions { Language = language });
        var notices = RecordNotices();

        Wait(game, minutes: 59);
        Assert.False(Encounter.IsAlive);

        // This makes 185 minutes in all. Windows open at 60, 120 and 180, so the miniboss appears
        // five minutes into the third with just under five left, hence the notice's "4:5". The two
        // windows skipped over must add no notices.
        game.Calendar.Advance(TimeSpan.FromMinutes(126));
        game.RunUntil(() => Encounter.IsAlive, 1.1f);
        Assert.InRange(Vector3.Distance(Miniboss.HomeCenter, Lagoon.BasePosition), 25f, 60f);

        Wait(game, minutes: 4);
        Wait(game, minutes: 0.5);
        Wait(game, minutes: 0.5);
        Assert.Empty(MobAI.Active);
        // The exact count also catches a repeated notice, such as a second one-minute warning
        // after the first half-minute wait.
        Assert.Equal(expected.Length, notices.Count);
        Assert.All(expected.Zip(notices), pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
    }

    [Fact]
    public void Its_spot_lies_in_the_ring_round_the_base_even_where_the_ring_reaches_out_of_the_water()
    {
        using var game = StartWithMiniboss();
        var ring = Scene.Find<GeneratedWorld>(includeInactive: true)!.Map!.minibossBaseRadius;

        // A failed search yields null, which OfType drops; up to 29 of the 300 may fail, but a
        // spot that is found must lie within the ring.
        var distances = Enumerable.Range(0, 300)
            .Select(_ => MinibossSpot.TryFindSpawnPoint(Encounter.Definition!, ring))
            .OfType<Vector3>()
            .Select(spot => Vector3.Distance(spot, Lagoon.BasePosition))
            .ToList();

        Assert.True(distances.Count > 270, $"Only {distances.Count} of 300 searches found a spot.");
        Assert.All(distances, distance => Assert.InRange(distance, ring.X, ring.Y));
    }

    [Fact]
    public void It_keeps_its_spot_through_a_window_and_a_kill_closes_the_window_for_good()
    {
        using var game = StartWithMiniboss();
        Wait(game, minutes: 61);
        var spot = Miniboss.HomeCenter;

        // Released, not killed: the window stays open, so the miniboss returns after a few
        // seconds, and at the same spot even after a restart.
        Miniboss.ReleaseSelf();
        Assert.InRange(game.RunUntil(() => Encounter.IsAlive), 5f, 7.1f);
        game.Restart();
        game.Step();
        Assert.Equal(spot, Miniboss.HomeCenter);

        var emeralds = Lagoon.Wallet.Emeralds;
        Kill(Miniboss.Life);
        Assert.Equal(emeralds + Encounter.Definition!.emeraldReward, Lagoon.Wallet.Emeralds);
        game.Restart();
        // About as long as the return took above, so a miniboss that was still due would have had
        // time to show up.
        game.Run(7f);
        Assert.False(Encounter.IsAlive);

        Wait(game, minutes: 60);
        Assert.NotEqual(spot, Miniboss.HomeCenter);
    }

    [Fact]
    public void A_forced_miniboss_leaves_the_schedule_alone_and_a_reset_starts_it_afresh()
    {
        using var game = StartWithMiniboss();
        Assert.True(Encounter.ForceSpawn(out var reply));
        Assert.Equal("Удильщик появился, уйдёт через 10:00", reply);
        Kill(Miniboss.Life);
        // Only the window is stored: a forced miniboss writes no spot, and its death must not use
        // up the scheduled visit, which comes after 61 minutes.
        Assert.Equal([WindowKey], Store.Keys.Where(key => key.StartsWith("Pelagor.Miniboss.", StringComparison.Ordinal)));

        Wait(game, minutes: 61);
        Assert.True(Encounter.IsAlive);
        MinibossEncounter.ResetProgress();
        Assert.Empty(MobAI.Active);
        Assert.Equal(Clock.UtcNow.AddHours(1), StoredTime.Get(WindowKey));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("9223372036854775807")]
    public void A_window_that_is_no_date_makes_a_new_schedule(string window)
    {
        // A window that is no date is damage: the save, which holds nothing else, is set aside.
        var options = new HarnessOptions { SaveJson = $$"""{ "{{WindowKey}}": "{{window}}" }""", ExpectedLog = ["The save was set aside"] };
        using var game = StartWithMiniboss(options);

        Assert.Equal(options.StartTime.UtcDateTime.AddHours(1), StoredTime.Get(WindowKey));
    }

    [Theory]
    [InlineData("NaN;0")]
    [InlineData("3;1e99")]
    [InlineData("3")]
    public void A_spot_that_is_no_place_is_searched_anew(string spot)
    {
        using var game = StartWithMiniboss();
        // The stored spot begins with the window it belongs to. Using the current window here
        // leaves the coordinates as the only reason to reject it: not a number, too large for a
        // float, or one missing.
        Store.SetString(SpotKey, $"{Store.GetString(WindowKey)};{spot}");

        Wait(game, minutes: 61);

        Assert.True(WaterArea.Instance!.Area.Contains(Miniboss.HomeCenter));
    }

    private static Harness StartWithMiniboss(HarnessOptions? options = null) => Start(AddMiniboss, options);

    private static void AddMiniboss()
    {
        var map = Scene.Find<GeneratedWorld>(includeInactive: true)!.Map!;
        map.miniboss = Species("Anglerfish");

        // A portal would add its own notice to the miniboss's.
        map.portalIntervalMinutes = TimeSpan.MinutesPerDay;
    }

    /// <summary>Moves the calendar on, and plays long enough for the schedule to notice.</summary>
    private static void Wait(Harness game, double minutes)
    {
        game.Calendar.Advance(TimeSpan.FromMinutes(minutes));
        game.Run(1.5f);
    }
}
