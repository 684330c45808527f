/*
 * Checks the guidance shown to new players: the swiping finger, the ring around a target, the
 * pointers of two lessons and the queue of hints. DiveFixture supplies the game with its HUD and
 * quests. StartLesson moves the quests on to the lesson under test, and AddToughPrey provides a
 * target that lasts.
 */
using Pelagor.Quests;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

public sealed class CoachMarkTests : DiveFixture
{
    [Fact]
    public void The_finger_swipes_until_the_boat_moves_and_then_the_target_is_ringed_and_neither_returns()
    {
        // Sampled twice, half a second apart, to show that the finger is moving and not merely
        // visible.
        var finger = Game.Find("Tutorial/Finger").Position;
        Game.Run(0.5f);
        Assert.NotEqual(finger, Game.Find("Tutorial/Finger").Position);

        var thumb = new Vector2(400f, 400f);
        Game.PointerDown(thumb);
        Game.PointerMove(thumb + Vector2.UnitX * 200f);
        Game.RunUntil(() => !Game.IsShown("Tutorial/Finger"));
        Game.PointerUp(thumb);
        Assert.Equal(4f, Lagoon.Boat.Owner.Position.X, 0.3f);

        var prey = AddToughPrey();
        AssertNear(OnScreen(prey.Position), Game.Find("FocusFrame").ScreenCenter);
        Assert.Equal(3.5f, Game.RunUntil(() => !Game.IsShown("FocusFrame")), 0.1f);

        Game.Restart();
        Game.SitOutNotices();
        AddToughPrey();
        // The lesson is still the first one after the restart, so the marks stay hidden because
        // they were already seen, not because the lesson has passed.
        Assert.Equal(TutorialObjective.KillAny, FirstSwimJournal.Instance!.CurrentLesson!.objective);
        Assert.False(Game.IsShown("Tutorial/Finger") || Game.IsShown("FocusFrame"));

        TutorialProgress.ResetAll();
        Game.Step();
        Assert.True(Game.IsShown("Tutorial/Finger"));
    }

    [Fact]
    public void A_hangar_lesson_points_to_the_base_and_there_to_the_hangar_key()
    {
        StartLesson(TutorialObjective.UpgradeStats);
        // This angle is the base's bearing from the origin, so it fits the arrow only while the
        // boat has not left there.
        Assert.Equal(Lagoon.BasePosition.Degrees, Game.Find("Tutorial/Arrow").Rotation, 0.5f);

        Game.Dock();
        Game.Step();
        AssertNear(Game.Find("BaseMenuButton").ScreenCenter, Game.Find("FocusFrame").ScreenCenter);

        QuestJournal.Instance!.Track(0);
        Game.SitOutNotices();
        Assert.False(Game.IsShown("FocusFrame"));
    }

    [Fact]
    public void The_marker_lesson_leads_from_the_map_key_to_the_chart_and_a_click_there_ends_it()
    {
        StartLesson(TutorialObjective.MapMarker);
        // Clicks the spot inside the ring, not a named key, so the ring must really lie over the
        // key that opens the chart.
        Game.Click(Game.Find("FocusFrame").ScreenCenter);
        AssertNear(Game.Find("ClickCatcher").ScreenCenter, Game.Find("TutorialFocus/Glow").ScreenCenter);

        Game.Click("ClickCatcher");
        Assert.False(Game.IsShown("TutorialFocus"));
        Assert.Equal(TutorialObjective.FillCargo, FirstSwimJournal.Instance!.CurrentLesson!.objective);
    }

    [Fact]
    public void Hints_open_one_at_a_time_and_once_and_give_the_clock_back()
    {
        var (blocked, ran) = (true, false);
        var hints = new HintLayer(Game.Find("HudCanvas").Add("Hints"), pause: true, () => blocked, dim: 0.5f);
        // All three requests arrive while hints are blocked, so they must wait; the second one for
        // Cargo must not queue it twice.
        hints.Request(HintId.Cargo, actions: new HintAction("Go", () => ran = true));
        hints.Request(HintId.Death);
        hints.Request(HintId.Cargo);
        Assert.False(hints.Showing);

        blocked = false;
        hints.Tick();
        Game.Click("Hint_Cargo/Key_Go");
        // The clock still stands because Death opened as soon as Cargo closed. It runs again only
        // when Death is closed too, and a duplicate Cargo would show up there.
        Assert.Equal((true, 0f), (ran, Clock.Scale));
        Game.Click("Hint_Death/Key");
        hints.Request(HintId.Cargo);
        Assert.Equal((false, 1f), (hints.Showing, Clock.Scale));

        HintProgress.ResetAll();
        // Nothing blocks now, so the forgotten hint opens on request, without a Tick.
        hints.Request(HintId.Cargo);
        Assert.True(hints.IsShowing(HintId.Cargo));
    }

    private void StartLesson(TutorialObjective objective)
    {
        QuestJournal.SetAutoCollect(true);
        HudScript.ReachLesson(objective);
        Game.SitOutNotices();
    }

    private SceneObject AddToughPrey()
    {
        // Neither side can die, so the shark stays a target for as long as the ring is timed.
        Lagoon.Hull.Invulnerable = true;
        var shark = HudScript.Spawn("Shark", Lagoon.Boat.Owner.Position + Vector3.UnitX * 6f);
        shark.Life.Invulnerable = true;
        Game.RunUntil(() => Lagoon.Gun.AutoTarget is not null);
        // One more frame lets the HUD respond to the target that the gun has just picked.
        Game.Step();
        return shark.Owner;
    }
}
