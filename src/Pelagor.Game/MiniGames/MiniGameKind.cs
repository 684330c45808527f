namespace Pelagor.MiniGames;

/// <summary>The names are stored in saves.</summary>
public enum MiniGameKind
{
    Runner,
    Shooter,
}
