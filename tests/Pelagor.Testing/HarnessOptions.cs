namespace Pelagor.Testing;

public sealed record HarnessOptions
{
    public int Seed { get; init; } = 1;

    public string Language { get; init; } = "en";

    public Int2 WindowSize { get; init; } = new(1280, 720);

    /// <summary>Real seconds per frame. <see cref="Clock.StepLength"/> gives exactly one physics step a frame.</summary>
    public float FrameLength { get; init; } = 1f / 60f;

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>How long the game's clock has run at every launch, as though it had been played that long without a break.</summary>
    public TimeSpan ClockStart { get; init; }

    /// <summary>A folder for the files that the game keeps beside its save; by default it writes none.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A folder for a save on disk, in place of the one in memory.</summary>
    public string? SaveFolder { get; init; }

    /// <summary>What the save on disk is seen through, such as a disk whose writes fail; by default, nothing.</summary>
    public Func<ISaveMedium, ISaveMedium>? SaveOnDiskThrough { get; init; }

    /// <summary>The save that the first launch finds, as the JSON of the save file.</summary>
    public string? SaveJson { get; init; }

    /// <summary>The backup beside it, the last save that loaded whole.</summary>
    public string? BackupJson { get; init; }

    /// <summary>Runs at every launch once the content is registered: the place to replace, change or remove a resource.</summary>
    public Action? Prepare { get; init; }

    /// <summary>Parts of the warnings and errors that may be logged without failing the test.</summary>
    public IReadOnlyList<string> ExpectedLog { get; init; } = [];
}
