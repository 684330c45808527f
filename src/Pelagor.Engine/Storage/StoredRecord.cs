namespace Pelagor.Engine;

/// <summary>What a record's owner reads it as: each kind is the one typed read of <see cref="Store"/> that gives it.</summary>
public enum StoredKind
{
    /// <summary>A whole number of the int range, read by <see cref="Store.GetInt"/>.</summary>
    Whole,

    /// <summary>
    /// A whole number of the int range that is not negative, such as an amount, a level or a count: <see cref="Store.GetInt"/>. A
    /// record may hold it to fewer (<see cref="StoredRecord.Most"/>), such as a flag, a mask of a few bits or one of a few choices.
    /// </summary>
    Count,

    /// <summary>A finite float, read by <see cref="Store.GetFloat"/>.</summary>
    Float,

    /// <summary>A finite float that is not negative, such as the progress towards a target: <see cref="Store.GetFloat"/>.</summary>
    Amount,

    /// <summary>A text, read by <see cref="Store.GetString"/>; a record may ask more of it (<see cref="StoredRecord.Reads"/>).</summary>
    Text,
}

/// <summary>
/// A record that a game keeps in the store: one key; or, when it ends in a dot, every key that begins with it; or, with one star,
/// every key that begins with what stands before the star and ends with what follows it.
/// </summary>
/// <param name="Reads">
/// For a text of a form of its own, such as JSON of one version: whether its owner can read the text. It may use the content, which
/// is registered before the save is opened.
/// </param>
/// <param name="Exchange">
/// The records that one exchange of the game writes together, such as a reward and the wallet that it pays into, share a name here:
/// a save put together from two damaged copies takes all of them from one copy, so that nothing is paid twice or lost on the way.
/// </param>
/// <param name="Most">The largest count that the owner can mean: 1 for a flag, the mask of all its bits, the last of its choices.</param>
public readonly record struct StoredRecord(
    string Key, StoredKind Kind, Func<string, bool>? Reads = null, string? Exchange = null, int Most = int.MaxValue)
{
    /// <summary>The record that names a key, the one that names it most narrowly; null for a key that none names.</summary>
    public static StoredRecord? Find(IReadOnlyList<StoredRecord> records, string key)
    {
        StoredRecord? best = null;
        var bestLength = -1;
        foreach (var record in records)
        {
            var length = record.Matches(key);
            if (length > bestLength)
                (best, bestLength) = (record, length);
        }

        return best;
    }

    /// <summary>The kind of a key's record, by the one that names it most narrowly; null for a key that is none of them.</summary>
    public static StoredKind? KindOf(IReadOnlyList<StoredRecord> records, string key) => Find(records, key)?.Kind;

    /// <summary>Whether a value of the save can be read as this record's kind: a number, a text, or null for anything else.</summary>
    internal bool Fits(double? number, string? text) => Kind switch
    {
        StoredKind.Whole => number is { } whole && Store.IsWhole(whole),
        StoredKind.Count => number is { } count && Store.IsWhole(count) && count >= 0 && count <= Most,
        StoredKind.Float => number is { } value && float.IsFinite((float)value),
        StoredKind.Amount => number is { } amount && float.IsFinite((float)amount) && amount >= 0,
        _ => text is not null && Reads?.Invoke(text) != false,
    };

    /// <summary>How many characters of the key the record names for certain; -1 when it does not name the key.</summary>
    private int Matches(string key)
    {
        var star = Key.IndexOf('*', StringComparison.Ordinal);
        if (star >= 0)
        {
            var (start, end) = (Key[..star], Key[(star + 1)..]);
            return key.Length > start.Length + end.Length && key.StartsWith(start, StringComparison.Ordinal)
                && key.EndsWith(end, StringComparison.Ordinal)
                    ? start.Length + end.Length
                    : -1;
        }

        if (Key.EndsWith('.'))
            return key.StartsWith(Key, StringComparison.Ordinal) ? Key.Length : -1;
        return key == Key ? Key.Length : -1;
    }
}

/// <summary>What the store found as the game started.</summary>
public enum SaveOpening
{
    /// <summary>There was no save: a new game.</summary>
    None,

    /// <summary>Every record could be read. Once the game has started, the save becomes the backup.</summary>
    Whole,

    /// <summary>
    /// Some records could not be read as their kind and there was no whole backup: a copy of the save is kept aside as it was, and the
    /// records that could be read play (<see cref="Store.Unread"/> names the others). The backup stays as it was.
    /// </summary>
    Partial,

    /// <summary>
    /// The save held no game, or a record that could not be read as its kind, and was set aside; the whole backup was loaded.
    /// </summary>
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

    /// <summary>The save that is there could not be read, or could not be kept aside, so it is not overwritten.</summary>
    SaveUnreadable,

    /// <summary>The lock that keeps a second copy away could not be taken: another copy may be playing the save.</summary>
    LockUnusable,

    /// <summary>The lock's file, or its folder, may not be opened by this user, so this copy writes nothing.</summary>
    LockRefused,
}
