namespace Pelagor.Testing.Soaking;

/// <summary>The shipped game in the hands of a <see cref="Monkey"/>, with the <see cref="Invariants"/> checked after every frame.</summary>
public sealed class Soak : IDisposable
{
    /// <summary>The one warning that is no fault: the monkey fills the disk.</summary>
    private const string FullDiskWarning = "The save could not be written";

    private readonly Invariants _invariants;
    private readonly Monkey _monkey;
    private double _seconds;

    /// <summary>Where the clock of every third run starts, as if that launch had been played for days.</summary>
    public static readonly TimeSpan LongSession = TimeSpan.FromHours(100);

    /// <param name="seed">
    /// It also chooses the kind of run: every second is in Russian, every fourth is drawn now and then, and every third, from the
    /// first, starts its clock <see cref="LongSession"/> late.
    /// </param>
    public Soak(int seed)
    {
        _invariants = new Invariants(draws: seed % 4 == 0);
        var language = seed % 2 == 0 ? "ru" : "en";
        var clockStart = seed % 3 == 1 ? LongSession : TimeSpan.Zero;
        Game = Harness.Shipped(
            new HarnessOptions { Seed = seed, Language = language, ClockStart = clockStart, ExpectedLog = [FullDiskWarning] });
        _monkey = new Monkey(Game, new Dice(~seed), Diary);
        Game.FrameDone += () =>
        {
            _seconds += Clock.RealDelta;
            Diary.LookAround(Game);
            _invariants.Check(Game);
        };
    }

    public Harness Game { get; }

    public Diary Diary { get; } = new();

    /// <summary>Plays at random for that much longer, and finishes what it is doing then.</summary>
    public void Play(float minutes)
    {
        var end = _seconds + minutes * 60f;
        while (_seconds < end)
            _monkey.DoSomething();
    }

    /// <inheritdoc cref="Monkey.DoEverything"/>
    public void PlayEverything() => _monkey.DoEverything();

    public string Report() =>
        $"""
        Seed {Game.Options.Seed}, {_seconds / 60:0.0} minutes{Lateness}.
        {Diary}
        Levels: {_invariants}
        Last: {string.Join(", ", Diary.Latest)}
        """;

    public void Dispose() => Game.Dispose();

    private string Lateness =>
        Game.Options.ClockStart > TimeSpan.Zero ? $" on a clock {Game.Options.ClockStart.TotalHours:0} hours late" : "";
}
