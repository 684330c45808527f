/*
 * Flies the runner mini-game with an automatic pilot and checks fairness, grading, the megalodon's
 * ambush and what the camera draws. Two tests launch through Start, with no world behind the
 * tunnel, and two through LaunchInTheSea, inside the shipped game. The pilot steers until a
 * condition holds or the run is over, and the tests then read the outcome from the static Runner.
 * That state is shared, so one harness must be disposed before the next one starts.
 */
using Pelagor.MiniGames;
using static Pelagor.Tests.MiniGames.Tunnel;
using static Pelagor.MiniGames.TunnelRunnerGame;

namespace Pelagor.Tests.MiniGames;

public sealed class ShippedRunnerTests
{
    [Fact]
    public void The_track_is_fair_on_many_seeds_and_at_any_frame_rate()
    {
        float[] frameLengths = [1f / 60f, 1f / 30f, 1f / 20f];
        for (var seed = 1; seed <= 60; seed++)
        {
            // The remainder spreads the frame lengths evenly: seed 1 runs at 1/30 s, seed 2 at
            // 1/20 s and seed 3 at 1/60 s, which makes twenty seeds for each length.
            using var game = Start(options: new HarnessOptions { Seed = seed, FrameLength = frameLengths[seed % 3] });
            new RunnerPilot(game).FlyUntil(() => Runner.Lives < Runner.MaxLives);

            Assert.True(Runner.Succeeded, $"Seed {seed}: hit at {Runner.Travelled}.");
            Assert.Equal("S", game.TextOf("Results/Grade"));
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void No_hit_and_no_pearl_is_a_B_by_keys_and_by_drag(bool drags, int seed)
    {
        using var game = Start(options: new HarnessOptions { Seed = seed });
        var start = Clock.RealTime;

        new RunnerPilot(game) { ShunsPearls = true, Drags = drags }.Finish();

        Assert.Equal(["3/3", $"0/{Runner.Pearls.Count}", "1300 m"], Runner.ScoreLines().Select(line => line.Detail));
        Assert.Equal("B", game.TextOf("Results/Grade"));
        // Start has already sat out the countdown, so it is not measured here. 1300 m in about 78
        // s is an average near 16.7 m/s.
        Assert.InRange(Clock.RealTime - start, 77f, 79f);
    }

    [Fact]
    public void The_megalodon_bursts_out_of_the_wall_near_the_end_and_snaps_its_jaws()
    {
        using var game = LaunchInTheSea();
        var pilot = new RunnerPilot(game);
        var megalodon = Runner.Owner.Descendant("Megalodon")!;
        var jaw = megalodon.Descendant("Jaw")!;

        pilot.FlyUntil(() => megalodon.IsActiveInScene);
        Assert.InRange(Runner.Progress01, 0.84f, 0.86f);
        Assert.True(Runner.Owner.Descendant("Hole")!.IsActiveInScene);
        // Multiplying by MegaSide lets one pair of limits serve either wall: x = -7 on side -1
        // gives 7.
        var (open, hidden) = (jaw.LocalRotation, Runner.MegaSide * jaw.Position.X);

        pilot.FlyUntil(() => Runner.Travelled > Runner.MegaZ);
        Assert.True(hidden > 6f && Runner.MegaSide * jaw.Position.X < 4f);

        // Long as it is, it lunges across the tunnel at the boat, so the camera shows it whole.
        var list = new DrawList();
        Runner.Context.Camera.Compose(list);
        Assert.All(megalodon.FindAllDown<MeshRenderer>(), part => Assert.Contains(list.Draws.ToArray(), draw => draw.Mesh == part.Mesh && draw.Fade == 0f));
        Assert.Equal(1.2f, jaw.Position.Y - Runner.Owner.Position.Y, 0.3f);
        Assert.True(Rotations.AngleBetween(open, jaw.LocalRotation) > 30f);
    }

    [Fact]
    public void A_run_shows_only_models_and_stays_within_three_hundred_draws()
    {
        using var game = LaunchInTheSea();
        var plainShapes = Enum.GetValues<Primitive>().Select(Primitives.MeshOf).ToHashSet();
        var (list, seen, frame) = (new DrawList(), new HashSet<Kind>(), 0);
        game.FrameDone += () =>
        {
            // The counter is raised after the test, so frames 0, 15, 30 and so on are checked, the
            // first one included.
            if (frame++ % 15 != 0)
                return;

            // The rest is left to the interface and the bloom.
            Runner.Context.Camera.Compose(list);
            Assert.InRange(list.Draws.Length, 10, 250);
            Assert.DoesNotContain(Runner.Owner.FindAllDown<MeshRenderer>(true), renderer => plainShapes.Contains(renderer.Mesh!));
            seen.UnionWith(Runner.Obstacles.Where(obstacle => obstacle.Visual is not null).Select(obstacle => obstacle.Kind));
        };

        new RunnerPilot(game).Finish();

        Assert.True(Runner.Succeeded);
        // Kinds are gathered over the whole run, as one frame need not show them all. A new Kind
        // that the shipped track never shows fails here.
        Assert.Equal(Enum.GetValues<Kind>(), seen.Order());
    }

    private static Harness LaunchInTheSea()
    {
        var game = Harness.Shipped();
        game.Step();
        MiniGameHost.Instance!.Launch(MiniGameKind.Runner);
        return game;
    }
}
