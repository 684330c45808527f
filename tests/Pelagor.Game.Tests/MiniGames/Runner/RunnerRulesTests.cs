/*
 * Checks what the tunnel runner does to the boat: which cells hit it or give pearls at each level,
 * how long it is safe after a hit, the megalodon's ambush, and the one continue. Each test lays a
 * small track of its own through Opening or Segment, steers by key taps and runs to a distance. It
 * then reads lives, pearls and status from the shared Runner, which stands for the run in
 * progress.
 */
using Pelagor.MiniGames;
using static Pelagor.Tests.MiniGames.Tunnel;
using static Pelagor.MiniGames.TunnelRunnerGame;

namespace Pelagor.Tests.MiniGames;

public sealed class RunnerRulesTests
{
    /// <summary>
    /// A row is three lanes from left to right, and the last two columns give the outcome after S,
    /// the low level, and after W, the high one. The arrows strike a neighbouring lane and not
    /// their own: "..&lt;" hits the centre at the low level, but ".&lt;." does not.
    /// </summary>
    [Theory]
    [InlineData(".#.", "hit", "hit")]
    [InlineData("#.#", "", "")]
    [InlineData(".s.", "hit", "")]
    [InlineData(".<.", "", "")]
    [InlineData("..<", "hit", "")]
    [InlineData(">..", "hit", "")]
    [InlineData("<.>", "", "")]
    [InlineData(".~.", "hit", "")]
    [InlineData(".m.", "hit", "")]
    [InlineData(".^.", "", "hit")]
    [InlineData(".j.", "", "hit")]
    [InlineData(".o.", "pearl", "")]
    [InlineData("unu", "pearl", "")]
    [InlineData("ouo", "", "pearl")]
    [InlineData(".L.", "hit", "pearl")]
    [InlineData(".M.", "hit", "pearl")]
    [InlineData(".H.", "pearl", "hit")]
    [InlineData(".J.", "pearl", "hit")]
    public void A_row_meets_a_boat_in_the_centre_lane_by_its_level(string row, string low, string high)
    {
        Assert.Equal((low, high), (Meet(Key.S), Meet(Key.W)));

        string Meet(Key level)
        {
            using var game = Start(Opening(row));
            game.Tap(level);
            game.RunTo(60f);
            // What the boat has passed must be gone from the list, and no further obstacle may
            // stand before 100, so the result comes from this row alone.
            Assert.DoesNotContain(Runner.Obstacles, obstacle => obstacle.Z < 100f);
            return (Runner.Lives < 3 ? "hit" : "") + (Runner.PearlsTaken > 0 ? "pearl" : "");
        }
    }

    [Fact]
    public void What_is_met_while_the_boat_is_safe_is_spent_and_the_streak_counts_from_the_hit()
    {
        // The boat is safe for 1.3 s, about 17 units: that ends while it is inside the fourth row.
        using var game = Start(Opening(".#.", ".#.", "...", ".#.", "...", "...", "...", "...", ".~."));
        // Three walls have been passed by now, but only the first cost a heart. The others were
        // met while the boat was safe and must not strike later, even though the safety ran out
        // within the last one.
        game.RunTo(75f);
        Assert.Equal(2, Runner.Lives);

        game.RunTo(100f);
        Assert.Equal(1, Runner.Lives);
        Assert.True(game.Shows("Crash!"));
        Assert.Equal(["1/3", "0/0", "43 m"], Runner.ScoreLines().Select(line => line.Detail));
    }

    [Theory]
    [InlineData(1, 1, Key.S, true)]
    [InlineData(1, 0, Key.W, true)]
    [InlineData(1, -1, Key.W, false)]
    [InlineData(-1, 1, Key.W, true)]
    [InlineData(-1, 0, Key.S, true)]
    [InlineData(-1, -1, Key.S, false)]
    public void The_megalodon_spares_only_the_lane_along_the_far_wall(int side, int lanesTowardsIt, Key level, bool bitten)
    {
        using var game = Start(Opening(), new HarnessOptions { FrameLength = 0.05f });
        // The side is chosen anew at each launch, so the game is relaunched until the wanted one
        // comes up.
        while (Runner.MegaSide != side)
            Relaunch();

        game.RunTo(Runner.MegaZ - 45f);
        Assert.Equal(MegaState.Waiting, Runner.Ambush);
        game.Tap(level);
        // The lane is given relative to the megalodon and turned into a key by the product of
        // signs: side -1 with one lane towards it gives -1, so A, while side -1 with one lane away
        // gives 1, so D.
        if (lanesTowardsIt != 0)
            game.Tap(lanesTowardsIt * side > 0 ? Key.D : Key.A);
        game.RunTo(Runner.MegaZ + 30f);

        Assert.Equal(MegaState.Gone, Runner.Ambush);
        Assert.Equal(bitten ? 2 : 3, Runner.Lives);
        Assert.Equal(bitten, game.Shows("Bitten by the megalodon!"));

        static void Relaunch()
        {
            MiniGameHost.Instance!.LeaveStage();
            MiniGameHost.Instance.Launch(MiniGameKind.Runner);
        }
    }

    [Fact]
    public void A_wrecked_run_goes_on_from_the_same_place_once()
    {
        using var game = Start(Segment("Wall", 1, ".#.", "...", "...", "..."));
        game.RunUntil(() => Runner.IsOver, limitSeconds: 20f);
        var wreckedAt = Runner.Travelled;
        game.Run(1f);
        Assert.Equal(wreckedAt, Runner.Travelled);

        game.Click("ContinueOffer/Continue");
        game.RunUntil(() => Runner.IsOver);

        // At 13 units a second, 2.5 s make 32.5 units, the least the continued run must cover
        // before it is wrecked again. The second wreck leads to the results, not to another offer.
        Assert.InRange(Runner.Travelled - wreckedAt, 2.5f * 13f, 60f);
        Assert.Equal("FAILED", game.TextOf("Results/Grade"));
    }

    [Fact]
    public void Without_its_models_the_tunnel_is_played_among_plain_shapes()
    {
        using var game = Start(options: new HarnessOptions { Prepare = () => Resources.Remove(RunnerArtSet.ResourcePath) });
        var pilot = new RunnerPilot(game);

        pilot.FlyUntil(() => Runner.Ambush == MegaState.Hold);
        // OfType drops obstacles that have no visual at the moment, so only what is really shown
        // has to have a mesh.
        Assert.All(
            Runner.Obstacles.Select(obstacle => obstacle.Visual).Append(Runner.Owner.Descendant("Megalodon")).OfType<SceneObject>(),
            visual => Assert.NotNull(visual.FindDown<MeshRenderer>()));
        pilot.Finish();

        Assert.True(Runner.Succeeded);
    }
}
