namespace Pelagor.Core;

/// <summary>Receives the game's product events.</summary>
public interface IAnalytics
{
    /// <param name="flush">The event, and all before it, should not wait in a buffer.</param>
    void Report(string name, string json, bool flush);
}
