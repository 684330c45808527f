namespace Pelagor.Testing;

/// <summary>A save that outlives a restart of the game but never touches the disk.</summary>
public sealed class MemorySave : ISaveMedium
{
    /// <summary>What was last written.</summary>
    public string? Json { get; set; }

    public int Writes { get; private set; }

    /// <summary>While true, writes fail as they would on a full disk.</summary>
    public bool IsFull { get; set; }

    public string? Read() => Json;

    public void Write(string json)
    {
        if (IsFull)
            throw new IOException("No space left on the device.");

        Json = json;
        Writes++;
    }
}
