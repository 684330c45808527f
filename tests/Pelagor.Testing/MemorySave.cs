namespace Pelagor.Testing;

/// <summary>A save that outlives a restart of the game but never touches the disk.</summary>
public sealed class MemorySave : ISaveMedium
{
    /// <summary>The system's number for a full disk.</summary>
    private const int NoSpace = 28;

    /// <summary>What was last written.</summary>
    public string? Json { get; set; }

    /// <summary>The last save that loaded whole.</summary>
    public string? Backup { get; set; }

    public int Writes { get; private set; }

    /// <summary>The saves set aside or kept aside, oldest first.</summary>
    public List<string?> Aside { get; } = [];

    /// <summary>While true, writes fail as they would on a full disk.</summary>
    public bool IsFull { get; set; }

    public string? Read() => Json;

    public void SetAside()
    {
        Aside.Add(Json);
        Json = null;
    }

    public string KeepAside(string json)
    {
        Aside.Add(json);
        return $"copy {Aside.Count}";
    }

    public string? ReadBackup() => Backup;

    public void KeepAsBackup(string json) => Backup = json;

    public void Write(string json)
    {
        if (IsFull)
            throw new IOException("No space left on the device.", NoSpace);

        Json = json;
        Writes++;
    }
}
