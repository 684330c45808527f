namespace Pelagor.Engine;

/// <summary>A game's start-up, in the order in which <see cref="GameLoop.Start"/> runs it.</summary>
public sealed record GameSetup
{
    /// <summary>Clears static state that an earlier run in this process left behind.</summary>
    public IReadOnlyList<Action> ResetStatics { get; init; } = [];

    /// <summary>Fills <see cref="Resources"/>.</summary>
    public Action? RegisterContent { get; init; }

    public IReadOnlyList<Action> BeforeScene { get; init; } = [];

    /// <summary>Makes the authored objects. None of their hooks runs until it returns.</summary>
    public Action? BuildScene { get; init; }

    /// <summary>What the game keeps in the store. A save that holds none of it in a readable form is taken as damaged.</summary>
    public IReadOnlyList<StoredRecord> SaveRecords { get; init; } = [];

    /// <summary>Runs when the scene's objects have been created and enabled, before their start hooks.</summary>
    public IReadOnlyList<Action> AfterScene { get; init; } = [];
}
