/*
 * Takes the window away by focus, minimising and hiding, and checks that hooks, clocks, routines
 * and moving bodies all stand still until it is back. Scene builds the things to watch, GoAway
 * flips the matching GameLoop states, and the harness plays the frames. GameLoop and Clock are
 * static, so each test makes its harness before it touches them.
 */
namespace Pelagor.Engine.Tests;

/// <summary>While the window is not in front, is minimised or is hidden, no frame runs; back, the game goes on from there.</summary>
public sealed class AwayTests
{
    public enum Away
    {
        AnotherWindow,
        Minimised,
        Hidden,
        MinimisedInAnotherWindow,
    }

    public static TheoryData<Away, float> WaysAndTimes =>
        [.. from away in Enum.GetValues<Away>() from seconds in new[] { 1f / 60f, 5f, 86_400f } select (away, seconds)];

    [Theory]
    [MemberData(nameof(WaysAndTimes))]
    public void Away_for_any_time_no_hook_runs_no_clock_moves_and_the_first_frame_back_counts_one_frame(Away away, float seconds)
    {
        using var game = Harness.Bare();
        var (probe, body, heard) = Scene();
        // The routine must still be waiting when the window goes: at 1/60 s a frame, three frames
        // make 0.05 s, and the first one back makes 0.067 s, just past its 0.06 s.
        game.Step(3);
        var before = (Clock.Frame, Clock.Time, Clock.RealTime, body.Owner.Position);
        probe.Heard.Clear();

        GoAway(away, true);
        game.Run(seconds);
        game.StepFor(seconds);
        Assert.Equal(before, (Clock.Frame, Clock.Time, Clock.RealTime, body.Owner.Position));
        Assert.Empty(heard);
        GoAway(away, false);
        // The resume is heard as soon as the window is back, before another frame is played.
        Assert.Equal(["pause", "resume"], probe.Heard);

        // The host may hand over the whole span as the first frame's length; it counts for one frame.
        game.StepFor(seconds);
        Assert.Equal((before.Frame + 1, before.RealTime + 1f / 60f), (Clock.Frame, Clock.RealTime));
        Assert.Equal(["pause", "resume", "step", "frame", "late"], probe.Heard);
        Assert.Equal(["routine"], heard);
    }

    [Fact]
    public void Overlapping_ways_away_pause_once_and_resume_once_all_are_over()
    {
        using var game = Harness.Bare();
        var (probe, _, _) = Scene();
        game.Step();
        probe.Heard.Clear();

        GameLoop.SetMinimised(true);
        GameLoop.SetFocus(false);
        GameLoop.SetHidden(true);
        GameLoop.SetMinimised(false);
        GameLoop.SetFocus(true);
        // Two of the three reasons are over, but the window is still hidden, so this frame must
        // neither play nor resume.
        game.Step();
        Assert.Equal(["pause"], probe.Heard);
        Assert.True(GameLoop.IsHeld);

        GameLoop.SetHidden(false);
        Assert.False(GameLoop.IsHeld);
        game.Step();
        Assert.Equal(["pause", "resume", "step", "frame", "late"], probe.Heard);
    }

    [Fact]
    public void A_window_never_told_of_focus_plays_and_one_that_has_had_it_holds_once_it_loses_it()
    {
        using var game = Harness.Bare();
        game.Step(2);
        Assert.Equal((2, false), (Clock.Frame, GameLoop.IsHeld));

        GameLoop.SetFocus(true);
        game.Step();
        // Only this loss of focus, after the window has had it, stops the count at 3; the two
        // frames before any word of focus played normally.
        GameLoop.SetFocus(false);
        game.Step();
        Assert.Equal((3, true), (Clock.Frame, GameLoop.IsHeld));
    }

    [Theory]
    [InlineData(Away.AnotherWindow)]
    [InlineData(Away.Minimised)]
    [InlineData(Away.Hidden)]
    public void A_window_left_before_its_first_frame_plays_that_frame_and_then_holds(Away away)
    {
        using var game = Harness.Bare();
        var (probe, body, _) = Scene();

        GoAway(away, true);
        game.Step(3);
        // Three frames are asked for and one is played. The pause is heard ahead of "start", and
        // that one frame has no "step".
        Assert.Equal((1, true), (Clock.Frame, GameLoop.IsHeld));
        Assert.Equal(["create", "enable", "pause", "start", "frame", "late"], probe.Heard);
        var held = body.Owner.Position;

        GoAway(away, false);
        game.Step();
        Assert.Equal(2, Clock.Frame);
        Assert.NotEqual(held, body.Owner.Position);
    }

    private static void GoAway(Away away, bool going)
    {
        // Focus is true when the window is in front, hence the negation. For the combined way,
        // focus comes back while the window is still minimised, so a loop that resumed on the
        // first good news would be caught by the calls in between only if it also paused again.
        if (away is Away.AnotherWindow or Away.MinimisedInAnotherWindow)
            GameLoop.SetFocus(!going);
        if (away is Away.Minimised or Away.MinimisedInAnotherWindow)
            GameLoop.SetMinimised(going);
        if (away is Away.Hidden)
            GameLoop.SetHidden(going);
    }

    /// <summary>A probe of the hooks, a body that drifts, and a routine that notes once 0.06 real seconds have passed.</summary>
    private static (HookProbe Probe, Body Body, List<string> Heard) Scene()
    {
        var probe = new SceneObject("Probe").Add<HookProbe>();
        var body = new SceneObject("Drifter").Add(new Body());
        // A steady drift makes the position a measure of the time simulated, so any step taken
        // while away would move it.
        body.Velocity = Vector3.UnitX;
        var heard = new List<string>();
        probe.Run(NoteAfter(heard, Wait.RealSeconds(0.06f)));
        return (probe, body, heard);
    }

    private static IEnumerable<Wait> NoteAfter(List<string> heard, Wait wait)
    {
        // Code after the yield runs only once the wait is over, so an empty list means that the
        // routine has not got past it.
        yield return wait;
        heard.Add("routine");
    }
}
