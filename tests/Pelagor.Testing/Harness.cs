using Microsoft.Extensions.Time.Testing;
using Pelagor.Content;

namespace Pelagor.Testing;

/// <summary>Runs the real game headless, by exact frames. A logged error or warning that was not expected throws.</summary>
public sealed partial class Harness : IDisposable
{
    private readonly GameSetup _game;
    private readonly List<string> _expected;
    private readonly List<string> _unexpected = [];
    private int _launches;
    private SaveLock? _lock;

    public Harness(GameSetup game, HarnessOptions? options = null)
    {
        Options = options ?? new HarnessOptions();
        _game = game with { RegisterContent = game.RegisterContent + Options.Prepare };
        _expected = [.. Options.ExpectedLog];
        Calendar = new FakeTimeProvider(Options.StartTime);
        Save = new MemorySave { Json = Options.SaveJson, Backup = Options.BackupJson };
        Display.Resize(Options.WindowSize.X, Options.WindowSize.Y);
        Log.Written += Record;
        try
        {
            Launch();
        }
        catch
        {
            Log.Written -= Record;
            throw;
        }
    }

    /// <summary>Raised after every frame that ran: none does while the player is away from the window.</summary>
    public event Action? FrameDone;

    public HarnessOptions Options { get; }

    /// <summary>The UTC clock. It follows the frames; advance it further to let hours pass.</summary>
    public FakeTimeProvider Calendar { get; }

    public MemorySave Save { get; }

    /// <summary>Everything logged so far, over all launches.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>The engine alone, with no rules and no content.</summary>
    public static Harness Bare(Action? buildScene = null, HarnessOptions? options = null) =>
        new(new GameSetup { BuildScene = buildScene }, options);

    /// <summary>The game's rules and content in a small scene of the test's own.</summary>
    public static Harness Fixture(Action? buildScene = null, HarnessOptions? options = null) =>
        new(GameContent.Setup with { BuildScene = buildScene }, options);

    /// <summary>The game as it ships.</summary>
    public static Harness Shipped(HarnessOptions? options = null) => new(GameContent.Setup, options);

    /// <summary>Allows warnings and errors that contain a text from now on.</summary>
    public void ExpectLog(string part) => _expected.Add(part);

    public int CountLogged(string part) => Logged.Count(entry => entry.Message.Contains(part, StringComparison.Ordinal));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepFor(Options.FrameLength);
    }

    /// <summary>One frame of any length, as a busy machine gives; while the game is held, as much time with no frame.</summary>
    public void StepFor(float seconds)
    {
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        if (GameLoop.Frame(seconds))
            FrameDone?.Invoke();
        AnswerFullscreen();
        ThrowOnUnexpectedLog();
    }

    /// <summary>Steps through that many real seconds.</summary>
    public void Run(float seconds) => Step(Maths.Round(seconds / Options.FrameLength));

    /// <summary>Steps until a condition holds and returns the real seconds that took; throws when the limit passes first.</summary>
    public float RunUntil(
        Func<bool> condition,
        float limitSeconds = 10f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * Options.FrameLength >= limitSeconds)
                throw new TimeoutException($"Still not true after {limitSeconds} s: {description}");
            Step();
        }

        return frames * Options.FrameLength;
    }

    /// <summary>Quits properly and launches again on the same save, after some time away.</summary>
    public void Restart(TimeSpan away = default)
    {
        GameLoop.Quit();
        Calendar.Advance(away);
        Launch();
    }

    /// <summary>Launches again as if the process had been killed: only what had already been written is left.</summary>
    public void KillAndRestart(TimeSpan away = default)
    {
        var written = Save.Json;
        GameLoop.Quit();
        Save.Json = written;
        Calendar.Advance(away);
        Launch();
    }

    public void Dispose()
    {
        try
        {
            GameLoop.Quit();
        }
        finally
        {
            Log.Written -= Record;
            _lock?.Dispose();
        }

        ThrowOnUnexpectedLog();
    }

    private void Launch()
    {
        // A save on disk is locked as the published game locks it, so that a second copy is refused and a lock that fails is met.
        ISaveMedium medium = Save;
        _lock?.Dispose();
        if (Options.SaveFolder is { } folder)
        {
            _lock = SaveLock.TryTake(folder) ?? throw new InvalidOperationException("Another copy of the game holds the save's lock.");
            _lock.Guard((SaveFile)(medium = new SaveFile(folder)));
            medium = Options.SaveOnDiskThrough?.Invoke(medium) ?? medium;
        }

        var host = new HostSetup(medium, Calendar, Options.Seed + _launches++, Options.Language, Options.DataFolder)
        {
            ClockStart = Options.ClockStart.TotalSeconds,
        };
        GameLoop.Start(_game, host);
        ThrowOnUnexpectedLog();
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.Level != LogLevel.Info && !_expected.Any(part => entry.Message.Contains(part, StringComparison.Ordinal)))
            _unexpected.Add($"{entry.Level}: {entry.Message}");
    }

    private void ThrowOnUnexpectedLog()
    {
        if (_unexpected.Count == 0)
            return;

        var report = string.Join(Environment.NewLine, _unexpected.Distinct().Take(5));
        _unexpected.Clear();
        throw new InvalidOperationException($"The game logged:{Environment.NewLine}{report}");
    }
}
