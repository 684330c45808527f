/*
 * Plays the shipped game in a harness of its own for each test and holds what the HUD, the map
 * window and the notices show against the state of the world behind them. A test brings the world
 * to a state, by clicks, by moving the boat or by calls on the game's singletons, then lets frames
 * pass and reads the screen. Where notices would be in the way they are sat out first. The two
 * allocation tests end in SteadyAllocation, and the chart's test reads the drawn fog through
 * FogAt, which needs the map open.
 */
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

/// <summary>What needs the shipped world: its bases, its chart, its bosses and the whole of its life.</summary>
public sealed class ShippedHudTests : IDisposable
{
    private readonly Harness _game = Harness.Shipped();

    /// <summary>
    /// Looked up from the current CheckpointManager at each read, so the harness's world must be
    /// up; it is the base whose sector holds the start place.
    /// </summary>
    private static Checkpoint Home => CheckpointManager.Instance!.SectorAt(Places.Start.XY0)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_lessons_card_flies_from_above_the_boat_into_the_tracked_panel()
    {
        _game.Run(1f);
        var card = _game.Find("QuestArrival/Card");
        Assert.Equal(Display.Size.X / 2f, card.ScreenCenter.X);
        // Screen y grows upward: in a window 1080 high the card's lower edge must be above 648,
        // which puts the whole card in the top two fifths.
        Assert.True(card.ScreenBounds.Bottom > 0.6f * Display.Size.Y);
        Assert.False(_game.IsShown("TrackedQuestPanel") || _game.IsShown("Tutorial/Finger"));

        _game.RunUntil(() => !card.Shown);
        // The card is hidden by now, but its bounds still tell where its flight ended: its top
        // right corner must be within 3 px of the panel's.
        Assert.InRange(Vector2.Distance(_game.Find("TrackedQuestPanel").ScreenBounds.Max, card.ScreenBounds.Max), 0f, 3f);
        Assert.True(_game.IsShown("Tutorial/Finger"));
    }

    [Fact]
    public void The_map_shows_what_was_explored_and_a_click_sets_a_marker_and_both_survive_a_restart()
    {
        var spot = new Vector3(100f, -150f, 0f);
        _game.Run(0.5f);
        _game.Click("MapButton");
        _game.ClickMap(spot);
        _game.Restart();
        _game.SitOutNotices();

        Assert.InRange(Vector3.Distance(spot, MapMarker.Position), 0f, 0.01f);
        // The arrow points from the boat to the marker, so its rotation is the angle of the
        // difference of their positions, here from the marker that the restart read back.
        Assert.Equal((spot - Lagoon.Boat.Owner.Position).Degrees, _game.Find("MarkerArrow").Rotation, 0.1f);
        _game.Click("MapButton");
        // Fog of alpha 0 is clear, and 245/255, about 0.96, is unexplored. The start stays clear
        // after the restart, while the marker's spot is still fogged: setting a marker there
        // explored nothing.
        Assert.Equal([0f, 245f / 255f, 245f / 255f], [FogAt(Places.Start), FogAt(spot.XY), FogAt(Places.Start with { Y = -204f })]);

        _game.Click("ClearMarkerButton");
        Assert.False(_game.IsShown("MarkerArrow") || _game.IsShown("MapWindow/MapMarker") || _game.IsShown("ClearMarkerButton"));
    }

    [Fact]
    public void The_open_map_gives_the_chart_and_the_report_their_own_room_as_the_window_changes_shape()
    {
        _game.Step();
        _game.Click("MapButton");
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 800), (1280, 1024) })
        {
            Display.Resize(width, height);
            _game.Run(0.4f);
            // The place follows the width, x 51.2 for 1024 and 128 for 2560, so that a marker left
            // over from another width fails the check below.
            _game.ClickMap(new Vector3(width / 20f, -150f, 0f));

            Assert.Equal(width / 20f, MapMarker.Position.X, 0.01f);
            Assert.False(_game.Find("SeaFrame").ScreenBounds.Overlaps(_game.Find("MapWindow/Info").ScreenBounds));
            Assert.False(_game.Find("InfoBody").ScreenBounds.Overlaps(_game.Find("ClearMarkerButton").ScreenBounds));
            Assert.Empty(TextAudit.Problems());
        }
    }

    [Fact]
    public void Travel_works_from_a_base_to_another_that_was_visited()
    {
        var (far, unvisited) = (CheckpointManager.Instance!.Checkpoints[^1], CheckpointManager.Instance.Checkpoints[^2]);
        // Being moved here is what makes the last base a visited one; the one before it is left
        // unvisited, to be refused as locked.
        _game.MoveBoat(far.Position);
        _game.Click("MapButton");
        AssertRefused("YOU ARE HERE");
        _game.Click("Node_" + unvisited.Index);
        AssertRefused("BASE LOCKED");

        _game.Click("Node_" + Home.Index);
        _game.Click("TravelButton");
        _game.Step(3);
        Assert.Equal(Home.Station, BaseStation.Current);
        Assert.False(_game.IsShown("MapWindow") || MapMarker.IsSet);

        // Away from the station again: the far base has been visited, so the one thing left to
        // refuse the travel is that the boat is not docked.
        _game.MoveBoat(Places.Start.XY0);
        _game.Click("MapButton");
        _game.Click("Node_" + far.Index);
        AssertRefused("DOCK AT A BASE TO TRAVEL");

        // Label and state are compared as one pair, so a button that gives the right reason but
        // can still be pressed fails.
        void AssertRefused(string reason) =>
            Assert.Equal((reason, false), (_game.TextOf("TravelButton"), _game.ButtonAt("TravelButton").Interactable));
    }

    [Fact]
    public void A_waking_boss_is_announced_in_the_top_quarter_of_the_screen_and_its_bar_gives_way_to_the_bank()
    {
        _game.SitOutNotices();
        Home.Boss!.Activate();
        _game.Step();
        Assert.True(_game.Find("Notifications/Notice").ScreenBounds.Bottom > 0.75f * Display.Size.Y);
        _game.CheckHudLayout();

        _game.Dock();
        _game.Run(0.5f);
        // Both must be on screen at once, or the layout check that follows would prove nothing
        // about the two of them.
        Assert.True(_game.Find("Resources").Alpha > 0f && _game.IsShown("BossBar"));
        _game.CheckHudLayout();
    }

    [Fact]
    public void A_new_goals_card_leaves_an_awake_boss_bar_clear_in_a_wide_window()
    {
        Display.Resize(2560, 1080);
        _game.SitOutNotices();
        Home.Boss!.Activate();
        // The boss's own notice has to pass before the goal's card is called for, as the card
        // waits for notices to end.
        _game.SitOutNotices();
        QuestJournal.Instance!.Track(2);
        _game.RunUntil(() => _game.IsShown("QuestArrival/Card"));

        Assert.True(_game.IsShown("BossBar"));
        Assert.False(_game.Find("QuestArrival/Card").ScreenBounds.Overlaps(_game.Find("BossBar").ScreenBounds));
    }

    [Fact]
    public void A_boss_has_a_bar_and_an_arrow_while_it_fights_and_a_return_time_on_the_map_after()
    {
        _game.Step();
        var boss = Home.Boss!;
        boss.Activate();
        boss.Health.TakeDamage(boss.Health.Max / 2);
        _game.Step();
        // The cast keeps the division from being one of whole numbers, which would give 0 for a
        // wounded boss. With a Max of 1001, 500 is taken and the fill must end near 501/1001,
        // about 0.5.
        Assert.Equal((float)boss.Health.Current / boss.Health.Max, _game.Find("BossBar/Fill").AnchorMax.X, 0.01f);
        Assert.Equal((boss.Owner.Position - Lagoon.Boat.Owner.Position).Degrees, _game.Find("BossArrow").Rotation, 0.1f);

        boss.Health.TakeDamage(int.MaxValue / 2);
        // The spare 30 seconds keep the text at 2 h 5 min although a little time passes before it
        // is read.
        Home.BossReturnsUtc = Clock.UtcNow + new TimeSpan(2, 5, 30);
        _game.Click("MapButton");
        Assert.False(_game.IsShown("BossBar") || _game.IsShown("BossArrow"));
        Assert.EndsWith("returning in 2 h 5 min", _game.TextOf("InfoBody"));
    }

    [Fact]
    public void The_miniboss_and_the_portal_are_named_in_the_players_language_on_the_sonar_and_the_map()
    {
        _game.Step();
        var miniboss = MinibossEncounter.Instance!;
        miniboss.ForceSpawn(out _);
        MiniGamePortal.Instance!.DebugOpenNearBoat(MiniGameKind.Runner);
        _game.MoveBoat(Home.Position + Vector3.UnitX * 100f);
        _game.Click("MapButton");

        // Taken after the last frame and through the game's own formatter, so that both texts
        // below are compared with the time they were written from.
        var left = MinibossEncounter.FormatRemaining(miniboss.Remaining);
        Assert.Equal($"Anglerfish\n<size=30>{left}</size>", _game.TextOf("MinibossTimer"));
        Assert.Equal($"Anglerfish · {left}", _game.TextOf("MapWindow/Miniboss"));
        Assert.Equal((miniboss.Position - Lagoon.Boat.Owner.Position).Degrees, _game.Find("MinibossArrow").Rotation, 1f);
        Assert.Equal("Portal · Tunnels", _game.TextOf("MapWindow/Portal"));
        Assert.Equal(MiniGamePortal.Instance.Color, _game.Find<Image>("PortalArrow").Color);
    }

    [Fact]
    public void A_hud_that_does_not_change_allocates_nothing()
    {
        // Docked, so that no fight changes a number; with an arrow, a claimed quest and a coach mark at work.
        _game.Step();
        MapMarker.Set(new Vector3(100f, -100f, 0f));
        QuestJournal.SetAutoCollect(true);
        _game.MoveBoat(Home.Position);
        HudScript.ReachLesson(TutorialObjective.UpgradeStats);
        // Drawing is hooked to each finished frame, so that what it allocates is counted along
        // with the update.
        _game.FrameDone += () => UiSystem.Draw();
        _game.Run(30f);
        Assert.True(_game.IsShown("MarkerArrow") && _game.IsShown("FocusFrame"));
        Assert.Equal(0, SteadyAllocation());
    }

    [Fact]
    public void A_stream_of_hits_and_loot_allocates_nothing_once_its_numbers_have_been_seen()
    {
        _game.MoveBoat(Home.Position);
        var dummy = Lagoon.AddDummy(Home.Position + Vector3.UnitX * 3f, health: int.MaxValue);
        _game.FrameDone += () =>
        {
            // The remainders keep the numbers few: damage of 10 to 16, loot of 1 to 5, critical
            // hits of 30 to 32. Each combination comes round within 105 frames, so the run below
            // meets them all before anything is measured.
            dummy.TakeDamage(new DamagePacket { amount = 10 + Clock.Frame % 7, fromPlayer = true });
            GameEvents.RaiseLootAwarded(dummy.Owner.Position, 1 + Clock.Frame % 5, 1);
            GameEvents.RaiseCriticalHit(dummy.Owner.Position, 30 + Clock.Frame % 3);
            UiSystem.Draw();
        };
        _game.Run(20f);

        Assert.Equal(0, SteadyAllocation());
    }

    /// <summary>
    /// What the whole game allocates in the quietest of three spans, each longer than the HUD's slowest cycle, the sonar's sweep.
    /// The spawners are stopped, but a pool such as the sonar's blips may still grow once in a while.
    /// </summary>
    private long SteadyAllocation()
    {
        foreach (var spawner in Scene.FindAll<MobSpawner>())
            spawner.Enabled = false;

        // The minimum forgives a growth that happens once, but not a steady one: spans of 0, 512
        // and 0 bytes give 0, while 64, 64 and 576 give 64.
        return Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _game.Run(4f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
    }

    /// <summary>The alpha of the fog that the open map draws over a point of the world.</summary>
    private float FogAt(Vector2 world)
    {
        // The fog is found among the textures of the drawn batches; Single throws when none or
        // more than one of them has that name.
        var fog = UiSystem.Draw().Batches.ToArray().Select(batch => batch.Source).OfType<Texture>()
            .Single(texture => texture.Name == "MapFog");
        // MapPoint counts from the middle of the chart, so dividing by its size gives -0.5 to 0.5,
        // and adding a half gives a share from 0 to 1. The middle, 0, becomes 0.5 and so the pixel
        // at half the width.
        var share = MapWindow.MapPoint(world.XY0) / _game.Find("Fog").Size + new Vector2(0.5f);
        return fog.GetPixel((int)(share.X * fog.Width), (int)(share.Y * fog.Height)).A;
    }
}
