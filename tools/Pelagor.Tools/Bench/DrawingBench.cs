using System.Diagnostics;
using Pelagor.Content;
using Pelagor.Desktop;
using Pelagor.MiniGames;
using Pelagor.Testing;

namespace Pelagor.Tools.Bench;

/// <summary>Plays a dive, the hangar, both mini-games and a battle in a real window, and draws them.</summary>
internal sealed class DrawingBench(Harness game, BenchWindow window)
{
    private const int SettleFrames = 60;
    private const int Rounds = 6;
    private const int FramesPerRound = 20;
    private const int BattleFrames = 1800;

    /// <summary>The dive is timed again in a window of this size, where software OpenGL has more pixels to fill.</summary>
    private const int LargeWidth = 1920, LargeHeight = 1080;

    /// <summary>Of the long stretches that are not timed, one frame in this many is drawn.</summary>
    private const int WatchInterval = 4;

    private static readonly string[] HangarKeys = ["Nav_Buffs", "Nav_Boat", "Nav_Collection", "Nav_Store", "Nav_MiniGames"];

    /// <summary>One for each depth.</summary>
    private static readonly (string Name, Vector2 Place)[] Stops =
    [
        ("reef", Places.Start),
        ("kelp", Places.WestLandmark.Center + new Vector2(9f, 10f)),
        ("twilight", new Vector2(0f, -128f)),
        ("deep", Places.AbyssGap + new Vector2(-21f, 7f)),
    ];

    public static void Run()
    {
        WorldScene.WarmUp();
        using var window = new BenchWindow();
        using var game = Harness.Shipped();
        var bench = new DrawingBench(game, window);
        bench.Play();

        // The game's own size sets the peak; the larger window's surfaces would add to it.
        using (var process = Process.GetCurrentProcess())
            BenchCommand.Print("peak_rss_mb", process.PeakWorkingSet64 / (1024.0 * 1024.0));

        window.Resize(LargeWidth, LargeHeight);
        bench.Dive();
    }

    private void Play()
    {
        game.Step();
        window.Rehearse();
        Frame();
        ProcessMemory.ReturnWhatIsFree();
        WorldScene.WarmUpTheRest();
        (window.MostDrawCalls, window.MostTriangles) = (0, 0);
        Dive();
        var (divingCalls, divingTriangles) = (window.MostDrawCalls, window.MostTriangles);
        VisitHangar();
        var runnerCalls = PlayMiniGame(MiniGameKind.Runner, () => new RunnerPilot(game).Finish());
        var shooterCalls = PlayMiniGame(MiniGameKind.Shooter, () => new ShooterPlayer(game).PlayToTheEnd());
        window.MostTriangles = 0;
        BenchCommand.Print("draw_calls_dive", Math.Max(divingCalls, Fight()));
        BenchCommand.Print("triangles_dive", Math.Max(divingTriangles, window.MostTriangles));
        BenchCommand.Print("draw_calls_runner", runnerCalls);
        BenchCommand.Print("draw_calls_shooter", shooterCalls);
    }

    private void Frame()
    {
        Lagoon.Hull.RestoreFull();
        game.Step();
        window.DrawGame();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>
    /// Rounds of dive frames and of empty ones take turns, so that whatever else the machine does slows both. In the first window
    /// the figures keep their plain names; in another they are named after its size.
    /// </summary>
    private void Dive()
    {
        var suffix = window.IsFirstSize ? "" : $"_{window.SizeName}";
        var (drawn, empty) = (new List<double>(), new Timings());
        window.DrawEmpty();
        foreach (var (name, place) in Stops)
        {
            game.MoveBoat(place.XY0);
            Frames(SettleFrames);
            var frames = new Timings();
            for (var round = 0; round < Rounds; round++)
            {
                game.SteerTo(place + (round % 2 == 0 ? Vector2.UnitX : Vector2.Zero) * 10f);
                frames.Measure(Frame, FramesPerRound);
                empty.Measure(window.DrawEmpty, FramesPerRound);
            }

            game.SteerTo(Lagoon.Boat.Body.Position.XY);
            drawn.Add(frames.Median);
            BenchCommand.Print($"frame_ms_{name}{suffix}", frames.Median);
        }

        BenchCommand.Print($"frame_ms_empty{suffix}", empty.Median);
        BenchCommand.Print($"frame_vs_empty{suffix}", drawn.Average() / empty.Median);
    }

    private void VisitHangar()
    {
        game.Dock();
        Frames(SettleFrames);
        game.Click("BaseMenuButton");
        foreach (var page in HangarKeys)
        {
            Frames(FramesPerRound);
            game.Click(page);
        }

        Frames(FramesPerRound);
        Scene.Find<UI.RuntimeHud>()!.Hangar.Close();
    }

    private int PlayMiniGame(MiniGameKind kind, Action playToTheEnd)
    {
        var host = MiniGameHost.Instance!;
        host.Launch(kind);
        var calls = Watch(playToTheEnd);
        if (host.Game is not { Succeeded: true })
            throw new InvalidOperationException($"The {kind} was not played to its end.");

        Frames(FramesPerRound);
        host.LeaveStage();
        return calls;
    }

    private int Fight()
    {
        var battle = new Battle(game);
        return Watch(() =>
        {
            for (var i = 0; i < BattleFrames; i++)
                battle.Step();
        });
    }

    /// <returns>The draw calls of the busiest frame.</returns>
    private int Watch(Action play)
    {
        var frames = 0;
        window.MostDrawCalls = 0;
        game.FrameDone += DrawNowAndThen;
        play();
        game.FrameDone -= DrawNowAndThen;
        return window.MostDrawCalls;

        void DrawNowAndThen()
        {
            if (frames++ % WatchInterval == 0)
                window.DrawGame();
        }
    }
}
