/*
 * Plays the reef shooter twice in one session, first to win and then, through Retry on the
 * results, to lose. A ShooterPlayer plays until a condition on the enemies, the status or a burst
 * holds, and the tour stops there. In Lose a handler on FrameDone takes over the steering and rams
 * enemies until the offer to continue appears. The disk is then full until the failed results have
 * been checked.
 */
using Pelagor.MiniGames;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>A run of the reef shooter that is won, and one that is lost and finished at the offer to continue, on a full disk.</summary>
internal sealed class ShooterTour : Tour
{
    private static MiniGameHost Host => MiniGameHost.Instance!;

    /// <summary>
    /// Usable only while the host has the shooter as its game; another mini-game would fail the
    /// cast.
    /// </summary>
    private static ReefShooterGame Shooter => (ReefShooterGame)Host.Game!;

    protected override void Play(Harness game)
    {
        game.Step();
        Host.Launch(MiniGameKind.Shooter);
        game.Run(0.5f);
        Stop("countdown");
        Win(game);
        game.Click("Results/Retry");
        Lose(game);
    }

    private static bool IsInView(ReefShooterGame.Kind kind, float below) =>
        Shooter.Enemies.Any(enemy => enemy.Kind == kind && enemy.Position.Y < below);

    /// <summary>Throws unless the whole boat is in the picture.</summary>
    private static void ShowsTheBoat()
    {
        var camera = Shooter.Context.Camera;
        var onScreen = camera.WorldToScreen(Shooter.Context.Root.ToWorld(Shooter.BoatPosition.XY0));
        // Turns the boat's radius into pixels: a half width of 8 units in a picture 1600 wide
        // gives 100 pixels a unit. Shrinking the picture by this radius means that a centre inside
        // it has the whole boat inside.
        var radius = ReefShooterGame.BoatRadius * Display.Width / (2f * camera.HalfWidthAt(Shooter.Context.Root.Position.Z));
        if (!new Rect(Vector2.Zero, Display.Size).Inset(radius, radius).Contains(onScreen))
            throw new InvalidOperationException($"The boat is at {onScreen} of a picture of {Display.Size}.");
    }

    private void Win(Harness game)
    {
        var player = new ShooterPlayer(game);
        game.Run(4f);
        Stop("first-wave");
        StopInOddShapes(game, "first-wave", ShowsTheBoat);
        game.Run(1.5f);
        PlayToBurst("Pop");
        Stop("shoal");

        player.PlayUntil(() => IsInView(ReefShooterGame.Kind.Mine, below: 7f));
        game.Run(2.2f);
        PlayToBurst("Blast");
        Stop("blast");

        player.PlayUntil(() => Shooter.Status.Contains("4/4", StringComparison.Ordinal));
        game.Run(4.5f);
        Stop("last-wave");

        player.PlayToTheEnd();
        Stop("results");

        void PlayToBurst(string name)
        {
            // Waits for an earlier burst of the same name to go, so that the picture shows a new
            // one 0.1 seconds after it appears.
            game.RunUntil(() => Shooter.Context.Root.Child(name) is null);
            player.PlayUntil(() => Shooter.Context.Root.Child(name) is not null);
            game.Run(0.1f);
        }
    }

    private void Lose(Harness game)
    {
        new ShooterPlayer(game).PlayUntil(() => IsInView(ReefShooterGame.Kind.Shark, below: 5f));
        Stop("sharks");
        // Takes the boat far to the left, where a tall or wide window is likeliest to cut it off.
        game.Hold(Key.A, 1f);
        StopInOddShapes(game, "held-left", ShowsTheBoat);
        game.FrameDone += RamTheNearest;
        game.RunUntil(() => Host.CurrentPhase == MiniGameHost.Phase.Offer, 90f);
        // The handler must go once the offer is up, or it would keep pressing keys in the frames
        // that follow.
        game.FrameDone -= RamTheNearest;
        game.Step(2);
        StopAtDialog(game, "continue-offer", "ContinueOffer");

        game.FillTheDisk();
        game.Step();
        StopWithPlate(game, "continue-offer-not-saved");
        game.Click("ContinueOffer/Finish");
        game.Run(0.5f);
        StopWithPlate(game, "failed-not-saved");
        StopInOddShapes(game, "failed-not-saved", () => CheckPlate(game));
        game.FreeTheDisk();
        game.Step();
        Stop("failed");

        // Keeps out of the way until something is too low to be shot, and then swims into it.
        void RamTheNearest()
        {
            // Takes the first match in the list, not the closest. With no match the boat heads for
            // the left edge. For a boat at 0 and a victim at 2, Right is down and Left is up; at
            // equal X both are up.
            var victim = Shooter.Enemies.FirstOrDefault(enemy => enemy.Position.Y is < -3f and > -6.5f);
            var x = victim?.Position.X ?? -ReefShooterGame.HalfWidth;
            Keyboard.Report(Key.Left, down: x < Shooter.BoatPosition.X);
            Keyboard.Report(Key.Right, down: x > Shooter.BoatPosition.X);
        }
    }
}
