namespace Pelagor.Engine;

/// <summary>Where the stored settings are kept between runs, as the text of one JSON object.</summary>
public interface ISaveMedium
{
    /// <summary>The last good save, or null when there is none.</summary>
    string? Read();

    /// <summary>Replaces the save as a whole, or throws an <see cref="IOException"/> and leaves the old one intact.</summary>
    void Write(string json);
}
