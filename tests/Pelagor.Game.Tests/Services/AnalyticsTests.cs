/*
 * Checks what analytics reports and what it leaves behind in the save and in the event file. A
 * started mini-game run is kept under a pending key until it finishes, so that a launch after a
 * kill can still report it. FakeServices records the events in the first two tests, while the last
 * one writes to a real file in a temporary folder.
 */
using System.Text.Json.Nodes;
using Pelagor.Core;

namespace Pelagor.Tests.Services;

public sealed class AnalyticsTests
{
    private readonly FakeServices _services = new();

    [Fact]
    public void Runs_are_counted_and_timed_and_one_cut_short_is_reported_at_the_next_launch()
    {
        using var game = Harness.Fixture(options: new() { Prepare = _services.Install });
        PrototypeAnalytics.StartMiniGame("tunnel_runner");
        // The time is reported in whole seconds, rounded down: 12.9 becomes 12.
        PrototypeAnalytics.TickMiniGame(12.9f);
        // Starting a run while another is open ends the first one with the result "leave".
        PrototypeAnalytics.StartMiniGame("reef_shooter");
        // The kill cuts the second run short. The next launch reports it as "game_closed", without
        // a time.
        game.KillAndRestart();
        // No run is open after the restart, so this adds no event to the list below.
        PrototypeAnalytics.FinishMiniGame("win");

        Assert.Equal(
            [
                """technical {"step_name":"01_app_start","first_start":true}""",
                """technical {"step_name":"02_scene_loaded","first_start":true}""",
                """level_start {"level_name":"tunnel_runner","level_count":1,"game_mode":"mini_game"}""",
                """level_finish {"level_name":"tunnel_runner","level_count":1,"game_mode":"mini_game","result":"leave","time":12}""",
                """level_start {"level_name":"reef_shooter","level_count":2,"game_mode":"mini_game"}""",
                """technical {"step_name":"01_app_start","first_start":false}""",
                """level_finish {"level_name":"reef_shooter","level_count":2,"game_mode":"mini_game","result":"game_closed"}""",
                """technical {"step_name":"02_scene_loaded","first_start":false}""",
            ],
            _services.Events);
        Assert.DoesNotContain(PrototypeAnalytics.PendingKey, game.Save.Json);
    }

    [Fact]
    public void Neither_a_garbled_run_nor_a_failing_service_reaches_the_game()
    {
        using var game = Harness.Fixture(options: new()
        {
            Prepare = _services.Install,
            // A run that cannot be read is damage to the save, which holds nothing else: it is set aside, and the run is never reported.
            SaveJson = """{ "Pelagor.Analytics.PendingMiniGame": "{oops" }""",
            ExpectedLog = ["(tutorial): out of order", "The save was set aside"],
        });
        // The service is broken only after the start, so the exception comes from the tutorial
        // event alone and is logged once instead of reaching the caller.
        _services.IsBroken = true;
        PrototypeAnalytics.Tutorial(7, "merge_buff");

        Assert.False(Store.Has(PrototypeAnalytics.PendingKey));
        Assert.DoesNotContain(_services.Events, line => line.StartsWith("level_finish"));
        Assert.Equal(1, game.CountLogged("out of order"));
    }

    [Fact]
    public void The_event_file_stays_under_its_cap_and_keeps_the_newest_whole_lines()
    {
        const int Events = 700;
        using var folder = new TempFolder();
        using var game = Harness.Fixture(options: new() { DataFolder = folder.Path });
        // Each name is 500 characters long, so the events come to at least 350,000 characters
        // before any trimming.
        for (var step = 1; step <= Events; step++)
            PrototypeAnalytics.Tutorial(step, new string('x', 500));

        // Parsing each line would throw if trimming had cut one in the middle.
        var lines = File.ReadAllLines(folder[EventFile.FileName]).Select(line => JsonNode.Parse(line)!).ToList();
        Assert.InRange(new FileInfo(folder[EventFile.FileName]).Length, EventFile.MaxBytes / 2 - 1000, EventFile.MaxBytes);
        // A launch reports its technical steps first, so a tutorial event at the top shows that
        // the oldest lines were dropped.
        Assert.Equal("tutorial", (string?)lines[0]["event"]);
        Assert.StartsWith($"{Events}_x", (string?)lines[^1]["data"]!["step_name"]);
    }
}
