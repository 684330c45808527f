namespace Pelagor.Engine;

/// <summary>Where the stored settings are kept between runs, as the text of one JSON object, with a backup of the last whole one.</summary>
public interface ISaveMedium
{
    /// <summary>The save, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">What is there is no save, such as a folder or a device; it may be set aside.</exception>
    /// <exception cref="IOException">The save is there but cannot be read now; it must not be overwritten.</exception>
    string? Read();

    /// <summary>Moves a save that holds no game out of the way, keeping it for the player.</summary>
    void SetAside();

    /// <summary>
    /// Keeps a copy of a damaged save or backup beside the save, byte for byte as it was read, before anything replaces it; returns the
    /// name that the player finds it by. A copy of the same bytes that is kept already is not kept again: its name is returned.
    /// </summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    string KeepAside(SaveCopy copy);

    /// <summary>The backup, or null when there is none or it cannot be read.</summary>
    string? ReadBackup();

    /// <summary>Keeps a save that loaded whole as the backup. A failure is logged.</summary>
    void KeepAsBackup(string json);

    /// <summary>Replaces the save as a whole, or throws an <see cref="IOException"/> and leaves the old one intact.</summary>
    void Write(string json);
}

/// <summary>The two copies of the stored settings that the game reads at launch.</summary>
public enum SaveCopy
{
    /// <summary>What <see cref="ISaveMedium.Read"/> gave.</summary>
    Save,

    /// <summary>What <see cref="ISaveMedium.ReadBackup"/> gave.</summary>
    Backup,
}
