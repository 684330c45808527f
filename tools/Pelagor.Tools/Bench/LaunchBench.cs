using System.Diagnostics;
using Pelagor.Desktop;
using Pelagor.Testing;

namespace Pelagor.Tools.Bench;

/// <summary>From starting the published game to its first picture, which it reports in its log.</summary>
internal static class LaunchBench
{
    private const int Launches = 5;
    private const string FirstPictureShown = "Running at";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="game">The published executable; without it one is published first.</param>
    public static void Run(string? game)
    {
        if (!OperatingSystem.IsLinux())
            throw new UsageException("Only on Linux can the game be given a home folder of its own, away from your save.");

        using var published = new TempFolder();
        game ??= Publish(published);

        // The very first launch finds no shaders in the graphics driver's cache; later ones do.
        var (first, again) = (new Timings(), new Timings());
        for (var i = 0; i < Launches; i++)
        {
            using var home = new TempFolder();
            first.Add(Launch(game, home.Path));
            again.Add(Launch(game, home.Path));
        }

        BenchCommand.Print("first_frame_s", first.Median / 1000);
        BenchCommand.Print("first_frame_again_s", again.Median / 1000);
    }

    private static string Publish(TempFolder folder)
    {
        var project = Path.Combine(SourceTree.Root, "src", "Pelagor.Desktop");
        var start = new ProcessStartInfo("dotnet", ["publish", project, "-o", folder.Path, "--disable-build-servers"]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? folder[GameWindow.Title] : throw new InvalidOperationException(report);
    }

    private static TimeSpan Launch(string game, string home)
    {
        var log = Path.Combine(Directory.CreateDirectory(Path.Combine(home, GameWindow.Title)).FullName, "log.txt");
        File.Delete(log);

        // Without a sound card the sound library complains on the terminal, which is kept for the figures.
        var start = new ProcessStartInfo(game) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = start.Environment["XDG_CACHE_HOME"] = home;

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        try
        {
            while (!File.Exists(log) || !File.ReadAllText(log).Contains(FirstPictureShown))
            {
                if (process.HasExited || clock.Elapsed > Patience)
                    throw new InvalidOperationException($"{game} showed no picture.");
                Thread.Sleep(5);
            }

            return clock.Elapsed;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
