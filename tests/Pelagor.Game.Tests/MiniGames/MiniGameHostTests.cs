/*
 * Runs whole mini-games through the host, from launch and countdown to the offer, the results and
 * the way back to the dive. The tests act through clicks and drags as a player would, then check
 * the phase, the wallet, the clock's scale and the events sent to fake services. Those services
 * are installed while the harness starts, so they must exist before it. The last test plays many
 * runs and looks for objects and graphics assets that outlive them.
 */
using System.Runtime.CompilerServices;
using Pelagor.Balance;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;
using Pelagor.Tests.Services;
using static Pelagor.MiniGames.MiniGameHost;
using static Pelagor.Tests.MiniGames.MiniGameFixture;

namespace Pelagor.Tests.MiniGames;

public sealed class MiniGameHostTests : IDisposable
{
    private readonly FakeServices _services = new();
    private readonly Harness _game;

    public MiniGameHostTests() => _game = Start(new() { Prepare = _services.Install });

    /// <summary>
    /// The outcome of each finished run, cut from the event's text. Splitting at the quotes makes
    /// it the fourth piece from the end, which holds only while exactly two more quote marks follow
    /// its own closing one. A further quoted field after it would shift the index.
    /// </summary>
    private List<string> Results =>
        [.. _services.Events.Where(line => line.StartsWith("level_finish")).Select(line => line.Split('"')[^4])];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_run_pays_once_more_for_an_ad_and_is_on_disk_at_once()
    {
        // One fixed range makes the reward 7 whatever grade the run earns, as grades past the end
        // of the list use its last entry.
        BalanceConfig.Instance.miniGameRewards = [new(7, 7)];
        var before = Lagoon.Wallet.Emeralds;
        Games.Launch(MiniGameKind.Shooter);
        new ShooterPlayer(_game).PlayToTheEnd();
        var grade = Enum.Parse<MiniGameGrade>(_game.TextOf("Results/Grade"));
        Assert.Equal("Earned: 7 emeralds", _game.TextOf("Results/Reward"));

        _game.Click("Results/Double");
        Assert.Equal("Earned: 14 emeralds (×2)", _game.TextOf("Results/Reward"));
        Assert.False(_game.IsShown("Results/Double"));
        // Doubling the reward must not report the run a second time.
        Assert.Equal(["win"], Results);

        // Nothing is run between the click and the kill, so the doubled reward and the best grade
        // must have been written already.
        _game.KillAndRestart();
        Assert.Equal(before + 14, Lagoon.Wallet.Emeralds);
        Assert.Equal((int)grade, MiniGameGrading.BestOf(MiniGameKind.Shooter));
    }

    [Fact]
    public void The_first_failure_offers_a_continue_and_the_second_does_not_until_the_next_run()
    {
        var before = Lagoon.Wallet.Emeralds;
        _game.Begin(MiniGameKind.Shooter);
        _game.Wreck();
        _game.Click("ContinueOffer/Continue");
        Assert.Equal((Phase.Playing, 1), (Games.CurrentPhase, Shooter.Lives));
        // The continue gives about 2.5 seconds of protection, of which a few frames may have
        // passed.
        Assert.InRange(Shooter.Invulnerable, 2.4f, 2.5f);
        Assert.True(_game.IsShown("Hud/Controls"));

        _game.Drag(new Vector2(600f, 100f), new Vector2(400f, 100f));
        Assert.True(Shooter.BoatPosition.X < -3f, "The boat takes input again.");

        _game.Wreck();
        Assert.Equal("FAILED", _game.TextOf("Results/Grade"));
        Assert.False(_game.IsShown("Results/Double"));
        // A failed run pays nothing and records no best, hence the -1.
        Assert.Equal((before, -1), (Lagoon.Wallet.Emeralds, MiniGameGrading.BestOf(MiniGameKind.Shooter)));

        _game.Click("Results/Retry");
        Assert.Equal((Phase.Countdown, 3), (Games.CurrentPhase, Shooter.Lives));
        // Two wrecks make one report: the first only led to an offer, and the run was lost at the
        // second.
        Assert.Equal(["lose"], Results);
        // The wreck has to come after the countdown, since nothing that happens during it counts.
        _game.Run(CountdownSeconds + 0.1f);
        _game.Wreck();
        Assert.Equal(Phase.Offer, Games.CurrentPhase);
    }

    [Fact]
    public void Nothing_done_in_the_countdown_counts_and_quitting_it_reports_no_run()
    {
        Games.Launch(MiniGameKind.Shooter);
        var first = Games.Game;
        // A launch during a run is ignored, and the first game stays on the stage.
        Games.Launch(MiniGameKind.Runner);
        Assert.Same(first, Games.Game);
        Assert.Equal("3", _game.TextOf("CountdownPanel"));

        _game.Click("QuitHolder/Quit");
        Assert.Equal("ABANDONED", _game.TextOf("Results/Grade"));
        _game.Click("Results/Retry");
        // This drag falls within the countdown, so the boat must still be at 0 when play begins.
        _game.Drag(new Vector2(600f, 100f), new Vector2(400f, 100f));
        _game.Run(CountdownSeconds);
        Assert.Equal((Phase.Playing, 0f), (Games.CurrentPhase, Shooter.BoatPosition.X));
        Assert.Empty(Results);

        // Switching the host off in mid-play has to restore the clock and report the run as left,
        // unlike the quit during the countdown above.
        Games.Enabled = false;
        Assert.Equal((Phase.Idle, 1f), (Games.CurrentPhase, Clock.Scale));
        Assert.Equal(["leave"], Results);
    }

    [Fact]
    public void A_game_that_cannot_be_built_gives_the_dive_back()
    {
        // Makes the art fail to load in the middle of a launch. The host must then undo what it
        // had set up, or the dive would stay frozen, without its HUD or under the wrong camera.
        Resources.Register(ShooterArtSet.ResourcePath, () => throw new InvalidDataException());

        Assert.Throws<ContentException>(() => Games.Launch(MiniGameKind.Shooter));
        _game.Step();

        Assert.Equal((false, 1f, true), (Games.IsRunning, Clock.Scale, Games.HudCanvas!.Enabled));
        Assert.Same(Camera.Main, Assert.Single(Camera.AllEnabled));
    }

    [Fact]
    public void No_game_starts_over_an_open_revive_offer()
    {
        // Damage equal to the full hull sinks the boat and opens the revive offer, which a launch
        // must not cover.
        Lagoon.Hull.TakeDamage(Lagoon.Hull.Max);
        Games.Launch(MiniGameKind.Shooter);

        Assert.False(Games.IsRunning);
        Assert.True(_game.IsShown("RevivePanel"));
    }

    [Fact]
    public void The_end_of_the_demo_waits_for_the_mini_game()
    {
        GameEvents.RaiseBossDefeated(new BossController());
        _game.Begin(MiniGameKind.Shooter);
        Games.LeaveStage();
        // The delay counts from leaving the stage: the panel is still hidden after 2 seconds and
        // shown by 2.7, so time spent in the mini-game does not use it up.
        _game.Run(2f);
        Assert.False(_game.IsShown("DemoEndPanel"));

        _game.Run(0.7f);
        Assert.True(_game.IsShown("DemoEndPanel"));
    }

    [Theory]
    [InlineData(MiniGameKind.Runner)]
    [InlineData(MiniGameKind.Shooter)]
    public void Twenty_runs_leave_no_object_material_mesh_or_texture_behind(MiniGameKind kind)
    {
        // Lets the scene settle first, so that objects made just after the start are not taken for
        // a leak.
        _game.Run(1f);
        var objects = Scene.ObjectCount;

        var runs = Enumerable.Range(0, 20).Select(_ => PlayAndLeave(kind)).ToList();
        GC.Collect();
        // Only weak references were kept, so a target that is still there after the collection is
        // held by something else. Counting over the runs tells shared assets from those made anew
        // for one run.
        var survivors = runs.SelectMany(run => run.Select(used => used.Target).OfType<object>()).CountBy(used => used);

        Assert.Equal(objects, Scene.ObjectCount);
        Assert.Empty(survivors.Where(used => used.Key is MiniGame).ToList());

        // What is shared turns up in many runs, but for the odd rare model. What leaks would turn up once for each run.
        Assert.InRange(survivors.Count(used => used.Value == 1), 0, 5);

        // What was made for one run must have been released, or the graphics card would keep its copy.
        Assert.Empty(runs.SelectMany(run => run).Where(used => used is { IsAlive: false, IsOnTheCard: true }).ToList());
    }

    /// <summary>
    /// Kept out of line so that its locals, which refer to the game and its assets, are gone from
    /// the stack when the caller collects garbage.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<Used> PlayAndLeave(MiniGameKind kind)
    {
        _game.Begin(kind);
        _game.Run(2f);
        // Composing the frame gives what the camera really draws, so materials, meshes and
        // textures are found without a list kept by hand.
        var list = new DrawList();
        Camera.OnScreen!.Compose(list);
        var draws = list.Draws.ToArray();
        List<object?> used =
        [
            Games.Game,
            .. draws.Select(draw => draw.Material),
            .. draws.Select(draw => draw.Mesh),
            .. draws.SelectMany(draw => draw.Material.Textures),
        ];

        _game.Click("QuitHolder/Quit");
        _game.Click("Results/Back");
        // Wrapped only after the stage has been left, because each wrapper notes at once whether
        // its asset has been released.
        return [.. used.OfType<object>().Distinct().Select(thing => new Used(thing))];
    }

    private sealed class Used(object thing) : WeakReference(thing)
    {
        /// <summary>
        /// Read once, when the wrapper is made, so the answer outlives the asset. The asset itself
        /// is not captured, as a strong reference here would keep it alive and spoil the test.
        /// </summary>
        public bool IsOnTheCard { get; } = thing is GraphicsAsset { Releases: 0 };
    }
}
