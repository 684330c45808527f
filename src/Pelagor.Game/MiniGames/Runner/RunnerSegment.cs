namespace Pelagor.MiniGames;

/// <summary>A hand-made stretch of the tunnel's track.</summary>
/// <param name="Difficulty">1 to 3.</param>
public sealed record RunnerSegment(string Name, int Difficulty)
{
    /// <summary>The nearest row first. A row is three cells: the left, the centre and the right lane.</summary>
    public List<string> Rows { get; } = [];
}
