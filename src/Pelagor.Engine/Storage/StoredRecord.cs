namespace Pelagor.Engine;

public enum StoredKind
{
    Number,
    Text,
}

/// <summary>A record that a game keeps in the store: one key or, when it ends in a dot, every key that begins with it.</summary>
public readonly record struct StoredRecord(string Key, StoredKind Kind)
{
    /// <summary>The kind of a key's record, by the longest one that names it; null for a key that is none of them.</summary>
    public static StoredKind? KindOf(IReadOnlyList<StoredRecord> records, string key)
    {
        StoredRecord? best = null;
        foreach (var record in records)
        {
            var names = record.Key.EndsWith('.') ? key.StartsWith(record.Key, StringComparison.Ordinal) : key == record.Key;
            if (names && record.Key.Length > (best?.Key.Length ?? -1))
                best = record;
        }

        return best?.Kind;
    }
}

/// <summary>What the store found as the game started.</summary>
public enum SaveOpening
{
    /// <summary>There was no save: a new game.</summary>
    None,

    /// <summary>Every record could be read. Once the game has started, the save becomes the backup.</summary>
    Whole,

    /// <summary>Some records could not be read. Each is kept as it is, the rest plays, and the backup stays as it was.</summary>
    Partial,

    /// <summary>The save held no game and was set aside, and the backup was loaded.</summary>
    Restored,

    /// <summary>The save held no game and was set aside, and there was no backup to load: a new game.</summary>
    Lost,

    /// <summary>The save is there but could not be read. It is left alone and never overwritten; the backup is played, if any.</summary>
    Unreadable,
}

/// <summary>Why the last write failed, in the terms that a player can act on.</summary>
public enum SaveTrouble
{
    NoRoom,
    NoPermission,
    FolderUnusable,

    /// <summary>The save that is there could not be read, so it is not overwritten.</summary>
    SaveUnreadable,
}
