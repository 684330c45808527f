using System.Diagnostics;
using Pelagor.Testing;

namespace Pelagor.Tools.Stress;

/// <summary>The real game in a window of the current X display, played through xdotool. Once it has died, input is dropped.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Small, so that software rendering keeps up.</summary>
    public static readonly Int2 WindowSize = new(640, 360);

    /// <summary>What a process killed by SIGKILL exits with.</summary>
    public const int KilledExitCode = 128 + 9;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    private readonly Process _process;
    private readonly string _logPath;
    private string _window = "";
    private int _questions;

    /// <param name="dataHome">Takes the place of the user's local application data folder.</param>
    public GameProcess(string program, string dataHome)
    {
        _logPath = Path.Combine(dataHome, "Pelagor", "log.txt");
        File.Delete(_logPath);
        var start = new ProcessStartInfo(program) { Environment = { ["XDG_DATA_HOME"] = dataHome, ["SDL_AUDIO_DRIVER"] = "dummy" } };
        _process = Process.Start(start)!;
    }

    public bool IsRunning => !_process.HasExited;

    public int ExitCode => _process.ExitCode;

    public string[] Log
    {
        get
        {
            if (!File.Exists(_logPath))
                return [];

            using var reader = new StreamReader(new FileStream(_logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Split('\n');
        }
    }

    /// <summary>Waits for the window, gives it the keyboard and brings it to <see cref="WindowSize"/>.</summary>
    /// <remarks>
    /// The window can still be settling its own placement when the game starts running, and that undoes a resize sent too early. So
    /// the size is sent until the window has kept it for a while.
    /// </remarks>
    public void Attach()
    {
        if (!Until(() => HasLogged("Running at")))
            return;

        Until(() => (_window = Xdotool("search --onlyvisible --name ^Pelagor$").Trim()) != "");
        Xdotool($"windowfocus {_window}");
        Until(() =>
        {
            if (!HasTheSize())
                Xdotool($"windowsize {_window} {WindowSize.X} {WindowSize.Y}");
            Thread.Sleep(SettlingTime);
            return HasTheSize();
        });
    }

    /// <summary>
    /// Asks the debug console something. True once the game has answered, which proves that it has dealt with all earlier input.
    /// </summary>
    public bool Answers() => Ask($"tp nowhere{_questions + 1}z", $"nowhere{_questions + 1}z");

    /// <summary>Types a line into the debug console, and waits until the reply contains that word; false when the game dies first.</summary>
    /// <remarks>The console is opened by the first line. It loses what is typed before it opens, so the line is repeated.</remarks>
    public bool Ask(string line, string reply)
    {
        if (_questions++ == 0)
            Xdotool("key F6");

        var seen = Replies();
        return Until(() =>
        {
            Xdotool($"type --delay 0 --args 1 \"{line}\" key Return");
            return SpinWait.SpinUntil(() => !IsRunning || Replies() > seen, TimeSpan.FromSeconds(0.5)) && Replies() > seen;
        });

        int Replies() => Log.Count(logged => logged.Contains(reply, StringComparison.Ordinal));
    }

    /// <summary>Lets at least so many seconds of the game's own time pass, however slow its frames; false when it dies first.</summary>
    public bool Run(float gameSeconds)
    {
        for (var answer = 0; answer < KillRound.AnswersFor(gameSeconds); answer++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Clock.MaxDelta));
            if (!Answers())
                return false;
        }

        return true;
    }

    /// <param name="point">In pixels from the lower left corner, as the game counts.</param>
    public void Click(Vector2 point) => Xdotool($"mousemove --window {_window} {point.X:0} {WindowSize.Y - point.Y:0} click --delay 0 1");

    /// <summary>With SIGKILL: no hook runs and no buffer is flushed.</summary>
    public void Kill() => _process.Kill();

    /// <summary>Kills it, if it still runs, and waits until it has gone.</summary>
    public void End()
    {
        Kill();
        _process.WaitForExit();
    }

    public void Dispose() => End();

    private string Xdotool(string arguments, bool evenIfDead = false)
    {
        if (!IsRunning && !evenIfDead)
            return "";

        // It complains when the window goes away under it, which is the point here.
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private bool HasTheSize() =>
        Xdotool($"getwindowgeometry {_window}").Contains($"Geometry: {WindowSize.X}x{WindowSize.Y}", StringComparison.Ordinal);

    private bool HasLogged(string words) => Log.Any(line => line.Contains(words, StringComparison.Ordinal));

    /// <summary>Waits until the condition holds; false when the game dies first.</summary>
    public bool Until(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (!IsRunning)
                return false;
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The game does not respond:\n{string.Join('\n', Log)}");
        }

        return true;
    }
}
