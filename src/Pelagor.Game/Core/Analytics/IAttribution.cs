namespace Pelagor.Core;

/// <summary>Learns when the game is opened and what its ads earn.</summary>
public interface IAttribution
{
    /// <summary>Called at launch and at every return from the background.</summary>
    void Connect();

    void ReportImpression(string json);
}
