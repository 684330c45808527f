using Pelagor.MiniGames;
using Pelagor.Testing;
using static Pelagor.MiniGames.TunnelRunnerGame;

namespace Pelagor.Tools.Tours;

/// <summary>
/// A run down the tunnel: each kind of obstacle as it is first met, the ambush and the finish. Then one unsteered, until the boat is
/// wrecked and the run is finished at the offer to continue, on a full disk.
/// </summary>
internal sealed class RunnerTour : Tour
{
    private static TunnelRunnerGame Runner => RunnerPilot.Runner;

    protected override void Play(Harness game)
    {
        game.Run(0.5f);
        MiniGameHost.Instance!.Launch(MiniGameKind.Runner);
        game.Run(1.2f);
        Stop("countdown");

        var pilot = new RunnerPilot(game);
        MeetObstacles(pilot);
        MeetMegalodon(pilot);
        pilot.FlyUntil(() => Runner.Length - Runner.Travelled < 10f);
        Stop("finish");
        pilot.Finish();
        game.Run(0.5f);
        Stop("results");

        // On a full disk, the warning keeps clear of the results.
        game.FillTheDisk();
        game.Step();
        StopWithPlate(game, "results-not-saved");
        game.FreeTheDisk();

        game.Click("Results/Retry");
        game.RunUntil(() => Runner.Lives < Runner.MaxLives, limitSeconds: 60f);
        game.Step(4);
        Stop("hit");
        Wreck(game);
    }

    /// <summary>
    /// The offer to continue as the boat is wrecked, with nothing of the run peeking from behind it; then, on a full disk, the run
    /// given up there.
    /// </summary>
    private void Wreck(Harness game)
    {
        game.RunUntil(() => MiniGameHost.Instance!.CurrentPhase == MiniGameHost.Phase.Offer, limitSeconds: 120f);
        game.Step(2);
        StopAtDialog(game, "wrecked", "ContinueOffer");
        StopInOddShapes(game, "wrecked", () => CheckDialog(game, "ContinueOffer"));

        game.FillTheDisk();
        game.Step();
        StopWithPlate(game, "wrecked-not-saved");
        game.Click("ContinueOffer/Finish");
        game.Run(0.5f);
        StopWithPlate(game, "failed-not-saved");
        StopInOddShapes(game, "failed-not-saved", () => CheckPlate(game));
        game.FreeTheDisk();
    }

    private void MeetObstacles(RunnerPilot pilot)
    {
        var unseen = Enum.GetValues<Kind>().ToHashSet();
        HashSet<Kind> unpassed = [Kind.Overhang, Kind.Rubble];
        pilot.FlyUntil(() =>
        {
            foreach (var near in Runner.Obstacles.Where(obstacle => obstacle.Z - Runner.Travelled < 8f))
            {
                if (unseen.Remove(near.Kind))
                    Stop(near.Kind.ToString().ToLowerInvariant());
                if (near.Z - Runner.Travelled < -3.2f && unpassed.Remove(near.Kind))
                    Stop(near.Kind.ToString().ToLowerInvariant() + "-passed");
            }

            return Runner.Progress01 > 0.78f;
        });
        Stop("full-speed");
    }

    private void MeetMegalodon(RunnerPilot pilot)
    {
        pilot.FlyUntil(() => Runner.MegaZ - Runner.Travelled < 30f && Runner.Owner.Descendant("Cracks")!.Active);
        Stop("cracks");
        pilot.FlyUntil(() => Runner.MegaZ - Runner.Travelled < 9.5f);
        Stop("lunge");
        pilot.FlyUntil(() => Runner.MegaZ - Runner.Travelled < 3f);
        Stop("bite");
    }
}
