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

    /// <summary>What the game last read as the save.</summary>
    private string? _read;

    public string? Read() => _read = Json;

    public void SetAside()
    {
        Aside.Add(Json);
        Json = null;
    }

    public string KeepAside(SaveCopy copy)
    {
        var kept = copy == SaveCopy.Save ? _read : Backup;
        var already = Aside.IndexOf(kept);
        if (already < 0)
            Aside.Add(kept);
        return $"copy {(already < 0 ? Aside.Count : already + 1)}";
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
