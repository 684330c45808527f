using Pelagor.MiniGames;

namespace Pelagor.Tests.MiniGames;

/// <summary>The tunnel runner with no world behind it.</summary>
internal static class Tunnel
{
    public static TunnelRunnerGame Runner => RunnerPilot.Runner;

    /// <summary>Launches a run and sits out its countdown.</summary>
    /// <param name="track">A track text in place of the shipped one.</param>
    public static Harness Start(string? track = null, HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        if (track is not null)
            options = options with { Prepare = options.Prepare + (() => Resources.Register(RunnerSegments.ResourcePath, () => track)) };

        var game = Harness.Fixture(() => MiniGameHost.Create(null), options);
        MiniGameHost.Instance!.Launch(MiniGameKind.Runner);
        game.RunUntil(() => MiniGameHost.Instance.CurrentPhase == MiniGameHost.Phase.Playing);
        return game;
    }

    /// <summary>A track that is empty from its first rows up to the ambush.</summary>
    public static string Opening(params string[] rows) => Segment("Opening", 1, [.. rows, .. Enumerable.Repeat("...", 300)]);

    public static string Segment(string name, int difficulty, params string[] rows) =>
        $"segment {name} {difficulty}\n{string.Join('\n', rows)}\nend\n";

    public static void RunTo(this Harness game, float trackZ) => game.RunUntil(() => Runner.Travelled >= trackZ, limitSeconds: 90f);
}
