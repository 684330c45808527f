/*
 * Pins down the order in which the game calls its hooks, and what activation, destruction,
 * failures, pauses and stalls do to it. Each test builds a small scene under a harness, plays
 * frames and compares the words noted by probes or routines with an expected list. Where a probe's
 * React is set, it acts from inside a hook, which tests changes made in the middle of a frame.
 */
namespace Pelagor.Engine.Tests;

public sealed class HookOrderTests
{
    /// <summary>
    /// With frames as long as a step, each unpaused frame holds one step, so "step" can be expected
    /// exactly once a frame.
    /// </summary>
    private static readonly HarnessOptions OneStepAFrame = new() { FrameLength = Clock.StepLength };

    [Fact]
    public void A_run_calls_its_waves_and_hooks_in_order()
    {
        var heard = new List<string>();
        var setup = new GameSetup
        {
            ResetStatics = [() => heard.Add("reset")],
            BeforeScene = [() => heard.Add("before")],
            BuildScene = () =>
            {
                new SceneObject("Probe").Add(new HookProbe { Heard = heard });
                // This is noted ahead of "create": the probe's first hooks wait until the whole
                // scene is built.
                heard.Add("built");
            },
            AfterScene = [() => heard.Add("after")],
        };

        using (var game = new Harness(setup, OneStepAFrame))
        {
            Scene.Find<HookProbe>()!.Run(Note(heard, "routine"));
            game.Step();
            GameLoop.SetFocus(false);
        }

        // Compared after the using block because disposing of the harness is what brings quit,
        // disable and destroy.
        Assert.Equal("reset before built create enable after start step frame routine late pause quit disable destroy", string.Join(' ', heard));
    }

    [Fact]
    public void An_inactive_object_hears_nothing_until_activated_and_starts_only_once()
    {
        using var game = Harness.Bare(options: OneStepAFrame);
        var parent = new SceneObject("Parent", active: false);
        var probe = new SceneObject("Child", parent).Add<HookProbe>();
        game.Step();
        Assert.Empty(probe.Heard);
        Assert.Null(Scene.Find<HookProbe>());
        Assert.Same(probe, Scene.Find<HookProbe>(includeInactive: true));

        parent.Active = true;
        Assert.Equal(["create", "enable"], probe.Heard);
        game.Step();
        // Off and on again between two frames gives disable and enable at once, but no second
        // create or start.
        parent.Active = false;
        parent.Active = true;
        game.Step();

        Assert.Equal("create enable start step frame late disable enable step frame late", string.Join(' ', probe.Heard));
    }

    [Theory]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("step")]
    [InlineData("frame")]
    [InlineData("late")]
    public void Destroying_from_a_hook_waits_for_the_end_of_the_frame(string when)
    {
        using var game = Harness.Bare(options: OneStepAFrame);
        var target = new SceneObject("Target");
        var child = new SceneObject("Child", target).Add<HookProbe>();
        var probe = target.Add(new HookProbe
        {
            React = (self, hook) =>
            {
                // Destroying again from "destroy" checks that a repeated call does not start a
                // second round of hooks.
                if (hook == when || hook == "destroy")
                    self.Owner.Destroy();
            },
        });

        // The second frame would add more hooks if the objects outlived the first, even when
        // destruction was asked for as early as "create".
        game.Step(2);

        Assert.Equal("create enable start step frame late disable destroy", string.Join(' ', probe.Heard));
        Assert.Equal(probe.Heard, child.Heard);
        Assert.False(target.IsAlive || child.IsAlive);
        Assert.Equal(0, Scene.ObjectCount);
        Assert.Empty(Scene.FindAll<HookProbe>(includeInactive: true));
    }

    [Theory]
    [InlineData("create", "create", "")]
    [InlineData("enable", "create enable disable", "")]
    [InlineData("start", "create enable start disable", "create enable disable")]
    [InlineData("frame", "create enable start step frame disable", "create enable start step disable")]
    public void A_hook_that_switches_its_object_off_stops_the_whole_subtree_at_once(string when, string itHears, string childHears)
    {
        using var game = Harness.Bare(options: OneStepAFrame);
        // Made inactive so that both probes are in place before the first hook; activating the
        // target then sets off the whole subtree.
        var target = new SceneObject("Target", active: false);
        // The &= leaves Active as it is for other hooks. A plain assignment would switch the
        // object on again from inside "disable".
        var probe = target.Add(new HookProbe { React = (self, hook) => self.Owner.Active &= hook != when });
        var child = new SceneObject("Child", target).Add<HookProbe>();

        target.Active = true;
        game.Step(2);

        // Switched off in "create", the probe was never enabled and so hears no disable, and the
        // child hears nothing. Switched off in "frame", the child has had its step but misses the
        // frame.
        Assert.Equal((itHears, childHears), (string.Join(' ', probe.Heard), string.Join(' ', child.Heard)));
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var game = Harness.Bare();
        // The assertion throws when the hook is "frame", which makes it the failure under test.
        new SceneObject("Faulty").Add(new HookProbe { React = (_, hook) => Assert.NotEqual("frame", hook) });
        var bystander = new SceneObject("Bystander").Add<HookProbe>();

        // The harness turns the logged failure into an exception from Step, yet the bystander must
        // still have had its frame.
        var failure = Assert.Throws<InvalidOperationException>(() => game.Step());

        Assert.Contains("\"Faulty\"", failure.Message);
        Assert.Contains("frame", bystander.Heard);
    }

    [Fact]
    public void A_pause_stops_steps_game_waits_and_delayed_destruction_but_not_frames_or_real_waits()
    {
        using var game = Harness.Bare(options: OneStepAFrame);
        var probe = new SceneObject("Probe").Add<HookProbe>();
        var doomed = new SceneObject("Doomed");
        doomed.Destroy(0.5f);
        probe.Run(Note(probe.Heard, "game wait", Wait.Seconds(0.5f)));
        probe.Run(Note(probe.Heard, "real wait", Wait.RealSeconds(0.5f)));

        Clock.Scale = 0f;
        game.Run(1f);
        // Distinct folds the many repeated frames into one entry each; "step" and "game wait" must
        // be missing after a full real second.
        Assert.Equal(["create", "enable", "start", "frame", "late", "real wait"], probe.Heard.Distinct());
        Assert.True(doomed.IsAlive);

        Clock.Scale = 1f;
        // The game wait still needs its whole 0.5 s, so none of the paused second was counted
        // towards it.
        Assert.Equal(0.5f, game.RunUntil(() => probe.Heard.Contains("game wait")), 0.001f);
        game.Step();
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void A_routine_ends_when_stopped_or_when_its_object_is_switched_off_even_briefly()
    {
        using var game = Harness.Bare();
        var heard = new List<string>();
        var probe = new SceneObject("Probe").Add<HookProbe>();
        probe.Run(Note(heard, "deactivated"));
        probe.Owner.Active = false;
        probe.Owner.Active = true;
        probe.Run(Note(heard, "stopped")).Stop();
        probe.Run(Note(heard, "disabled"));
        // Disabling the component does not end its routine; only Stop or switching off the object
        // does, so this note alone is heard.
        probe.Enabled = false;

        game.Step(2);

        Assert.Equal(["disabled"], heard);
    }

    [Fact]
    public void A_stalled_frame_counts_as_a_short_one()
    {
        using var game = Harness.Bare(options: new HarnessOptions { FrameLength = 3600f });
        var probe = new SceneObject("Probe").Add<HookProbe>();

        game.Step();

        // An hour-long frame moves the clock by no more than MaxDelta, and five steps run instead
        // of an hour's worth.
        Assert.Equal(Clock.MaxDelta, Clock.RealTime);
        Assert.Equal(5, probe.Heard.Count(hook => hook == "step"));
    }

    private static IEnumerable<Wait> Note(List<string> heard, string note, Wait wait = default)
    {
        // With the default wait the routine goes on in the first frame played, between "frame" and
        // "late".
        yield return wait;
        heard.Add(note);
    }
}
