using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Pelagor.Engine;

// Opening the save: judging each record of the save and of its backup, and choosing what plays from them.
public static partial class Store
{
    /// <summary>
    /// No nesting is too deep for a record that the game does not know. The reader keeps its depth in a stack of its own, not on the
    /// call stack, and skips a value without recursing, so its time and memory grow with the text alone, which the medium bounds.
    /// </summary>
    private static readonly JsonReaderOptions AnyDepth = new() { MaxDepth = int.MaxValue };

    /// <summary>Begins the key of a name that no reader can decode, so that no decoded name can equal it.</summary>
    private const char Undecodable = (char)0xDC00;

    private static SaveOpening Load(ISaveMedium medium)
    {
        string? json;
        try
        {
            json = medium.Read();
        }
        catch (InvalidDataException exception)
        {
            return SetAside(medium, exception.Message, Backup(medium));
        }
        catch (IOException exception)
        {
            Log.Warning($"The save could not be read, so it is left alone and this run is not saved: {exception.Message}");
            if (Backup(medium) is { Found.Readable: > 0 } backup)
            {
                Fill(backup.Found!.Entries);
                _unread = backup.Found.Unread;
                Log.Warning("The save's backup is used.");
            }

            return SaveOpening.Unreadable;
        }

        if (json is null)
        {
            KeepOrphanedBackup(medium);
            return SaveOpening.None;
        }

        var judged = Judge(json);
        if (IsWhole(judged))
        {
            Fill(judged.Entries);
            _whole = json;
            return SaveOpening.Whole;
        }

        var copy = Backup(medium);
        if (judged is not { Readable: > 0 } found || IsWhole(copy?.Found))
            return SetAside(medium, DamageOf(judged), copy);

        return PlayReadable(medium, json, found, copy);
    }

    /// <summary>
    /// With no whole backup, the records that can be read play: each from the save, or from the backup where only the backup reads
    /// it. Both copies are kept aside as they were, and the save is written at once with what plays.
    /// </summary>
    private static SaveOpening PlayReadable(ISaveMedium medium, string json, Judged found, (string Json, Judged? Found)? copy)
    {
        Log.Warning($"The save's records are damaged ({DamageOf(found)}), and there is no whole backup: its other records are played, " +
            "and what only the backup can give is taken from it.");
        KeepAside(medium, SaveCopy.Save, "save");
        KeepIfDamaged(medium, copy);
        if (copy is { Found.Readable: > 0 } backup)
        {
            _unread = Combine(found, backup.Found!);
        }
        else
        {
            Fill(found.Entries);
            _unread = found.Unread;
        }

        // At once: the save that is there holds what could not be read, and must not outlast the records that play.
        Save();
        return SaveOpening.Partial;
    }

    /// <summary>
    /// Takes each record from the save, or from the backup where the save cannot read it. The records of one exchange come from one
    /// copy: the save when it reads them all, else the backup when it does; only when neither does is each taken as it can be read.
    /// </summary>
    /// <returns>The keys that neither copy could give.</returns>
    private static List<string> Combine(Judged save, Judged backup)
    {
        var fromSave = save.Entries.ToDictionary(entry => entry.Key);
        var fromBackup = backup.Entries.ToDictionary(entry => entry.Key);
        var groups = fromSave.Keys.Union(fromBackup.Keys).GroupBy(ExchangeOf);
        var unread = new List<string>();
        foreach (var group in groups)
        {
            var keys = group.ToList();
            bool ReadsAll(Dictionary<string, (string Key, Value Value, bool Fits)> copy) =>
                keys.TrueForAll(key => !copy.TryGetValue(key, out var entry) || entry.Fits);

            Dictionary<string, (string Key, Value Value, bool Fits)>[] taken =
                ReadsAll(fromSave) ? [fromSave] : ReadsAll(fromBackup) ? [fromBackup] : [fromSave, fromBackup];
            if (taken is [var only] && only == fromBackup)
                Log.Warning($"The save's {string.Join(", ", keys)} are taken from the backup, as they are written together.");

            foreach (var key in keys)
            {
                // A key that the save does not hold was deleted since the backup, unless the backup plays for its exchange.
                var source = Array.Find(taken, copy => copy.TryGetValue(key, out var entry) && entry.Fits);
                if (source is not null)
                    Values[key] = source[key].Value;
                else if (fromSave.ContainsKey(key) && !fromSave[key].Fits)
                    unread.Add(key);
            }
        }

        return unread;
    }

    /// <summary>The exchange whose records a key belongs to; a key of no exchange is one of its own.</summary>
    private static string ExchangeOf(string key) =>
        (_records.Count == 0 ? null : StoredRecord.Find(_records, key))?.Exchange is { } exchange ? "\n" + exchange : key;

    /// <summary>
    /// A backup that is not whole is kept aside as it was: the next whole save replaces it, and it may hold what the save lost.
    /// </summary>
    private static void KeepIfDamaged(ISaveMedium medium, (string Json, Judged? Found)? copy)
    {
        if (copy is { } backup && !IsWhole(backup.Found))
            KeepAside(medium, SaveCopy.Backup, "backup");
    }

    /// <summary>
    /// With no save, a new game begins, and its first whole save will replace the backup: a backup that is there may be all that is
    /// left of the game before, so a copy of it is kept first.
    /// </summary>
    private static void KeepOrphanedBackup(ISaveMedium medium)
    {
        if (medium.ReadBackup() is null)
            return;

        try
        {
            Log.Warning($"There is no save, so a new game begins; its backup is kept as {medium.KeepAside(SaveCopy.Backup)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"There is no save, so a new game begins; its backup could not be kept aside: {exception.Message}");
        }
    }

    /// <summary>
    /// Whether the backup may be replaced by the whole save: one that is not whole must first be kept aside, or else it stays. The save
    /// is written all the same, as a write of the save never touches the backup.
    /// </summary>
    private static bool BackupMayBeReplaced(ISaveMedium medium)
    {
        if (Backup(medium) is not { } backup || IsWhole(backup.Found))
            return true;

        try
        {
            Log.Warning($"A copy of the damaged backup is kept as {medium.KeepAside(SaveCopy.Backup)}, before the whole save replaces it.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged backup could not be kept aside, so it is not replaced: {exception.Message}");
            return false;
        }
    }

    private static void KeepAside(ISaveMedium medium, SaveCopy copy, string which)
    {
        try
        {
            Log.Warning($"A copy of the damaged {which} is kept as {medium.KeepAside(copy)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged {which} could not be kept aside, so the save is not overwritten: {exception.Message}");

            // A save without its lock is written by no one, and the plate says why.
            _mustNotOverwrite |= exception is not SaveUnlockedException;
        }
    }

    /// <summary>
    /// Moves the save aside and plays the backup. One that is whole plays as it is; of one that is not, what it reads plays, and a
    /// copy of it is kept aside, since the next whole save replaces it. What plays is written at once.
    /// </summary>
    private static SaveOpening SetAside(ISaveMedium medium, string reason, (string Json, Judged? Found)? copy)
    {
        Log.Warning($"The save was set aside because {reason}.");
        try
        {
            medium.SetAside();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged save could not be set aside, so it is not overwritten: {exception.Message}");
            _mustNotOverwrite |= exception is not SaveUnlockedException;
        }

        if (copy is not { Found.Readable: > 0 } backup)
        {
            KeepIfDamaged(medium, copy);
            return SaveOpening.Lost;
        }

        var found = backup.Found!;
        Fill(found.Entries);
        var opening = SaveOpening.Restored;
        if (found.Unread.Count == 0)
        {
            Log.Warning("The save's backup is used.");
        }
        else
        {
            _unread = found.Unread;
            Log.Warning($"The save's backup is used, but for {string.Join(", ", found.Unread)}, which could not be read.");
            KeepIfDamaged(medium, copy);
            opening = SaveOpening.Partial;
        }

        // A save that stays in its place, such as a link to a shared file, must not hold the damage for the next start.
        Save();
        return opening;
    }

    /// <summary>
    /// The backup and how it was judged, null when it is no JSON object; null when there is none, or it cannot be read. Damage is
    /// logged, as a damaged backup is kept aside before anything replaces it.
    /// </summary>
    private static (string Json, Judged? Found)? Backup(ISaveMedium medium)
    {
        if (medium.ReadBackup() is not { } json)
            return null;

        var found = Judge(json);
        if (!IsWhole(found))
            Log.Warning($"The save's backup is damaged: {DamageOf(found)}.");
        return (json, found);
    }

    /// <summary>What makes a copy other than whole, as the log says it.</summary>
    private static string DamageOf(Judged? found)
    {
        if (found is null)
            return "it could not be parsed";

        var said = new List<string>();
        if (found.Readable == 0)
            said.Add("it holds none of the game's records in a readable form");
        if (found.Unread.Except(found.Twice).ToList() is { Count: > 0 } wrong)
            said.Add($"{string.Join(", ", wrong)} could not be read as {(wrong.Count == 1 ? "its" : "their")} kind");
        if (found.Twice.Count > 0)
        {
            var given = found.Twice.Count == 1 ? "is" : "are";
            said.Add($"{string.Join(", ", found.Twice)} {given} given more than once, so which value was meant cannot be known");
        }

        return string.Join("; ", said);
    }

    /// <summary>Whether a copy plays as a whole: it holds the game, and every record is readable and given once.</summary>
    private static bool IsWhole([NotNullWhen(true)] Judged? found) => found is { Readable: > 0, Unread.Count: 0 };

    /// <summary>Takes in the entries that can be read as their kind, and those of keys that the game does not list.</summary>
    private static void Fill(List<(string Key, Value Value, bool Fits)> entries)
    {
        foreach (var (key, value, fits) in entries)
        {
            if (fits)
                Values[key] = value;
        }
    }

    /// <summary>
    /// Judges every entry against its record's kind; null when the text is no JSON object. A key given more than once is unread, as
    /// which value was meant cannot be known. A record that the game does not list keeps the text that it was read as.
    /// </summary>
    private static Judged? Judge(string json)
    {
        List<(string Key, Value Value, string AsRead)>? parsed;
        try
        {
            parsed = Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }

        if (parsed is null)
            return null;

        var judged = new Judged([], 0, [], []);
        var given = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, _, _) in parsed)
            given[key] = given.GetValueOrDefault(key) + 1;

        var readable = 0;
        foreach (var (key, value, asRead) in parsed)
        {
            // A game that names no records takes any value anywhere, and holds a game in any number or text.
            var record = _records.Count == 0 ? null : StoredRecord.Find(_records, key);
            var kept = record is null ? value with { AsRead = asRead } : value;
            if (given[key] > 1)
            {
                if (judged.Twice.Contains(key))
                    continue;
                judged.Twice.Add(key);
                judged.Entries.Add((key, kept, false));
                judged.Unread.Add(key);
                continue;
            }

            var fits = record?.Fits(value.Number, value.Text) ?? true;
            judged.Entries.Add((key, kept, fits));
            if (record is null)
                readable += _records.Count == 0 && value.Foreign is null ? 1 : 0;
            else if (fits)
                readable++;
            else
                judged.Unread.Add(key);
        }

        return judged with { Readable = readable };
    }

    /// <summary>The entries of a JSON object, each with the text of its value as it was read; null when the text is no object.</summary>
    /// <exception cref="JsonException">The text is no JSON.</exception>
    private static List<(string Key, Value Value, string AsRead)>? Parse(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, AnyDepth);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return null;

        var entries = new List<(string, Value, string)>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var (key, name) = NameOf(ref reader);
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            var value = reader.TokenType switch
            {
                JsonTokenType.String when TextOf(ref reader) is { } text => new Value(Text: text),
                JsonTokenType.Number when reader.TryGetDouble(out var number) && double.IsFinite(number) => new Value(Number: number),
                _ => default,
            };
            reader.Skip();
            var asRead = Encoding.UTF8.GetString(bytes, start, (int)reader.BytesConsumed - start);
            if (value.Number is null && value.Text is null)
                value = new Value(Foreign: asRead);
            entries.Add((key, value with { NameAsRead = name }, asRead));
        }

        // The object's end, with nothing after it but space: the reader throws at anything else.
        return reader.TokenType == JsonTokenType.EndObject && !reader.Read() ? entries : null;
    }

    /// <summary>A name; and, when it holds a lone surrogate, which no reader decodes, the name as it was read, to be written back so.</summary>
    private static (string Key, string? AsRead) NameOf(ref Utf8JsonReader reader)
    {
        if (TextOf(ref reader) is { } key)
            return (key, null);

        var asRead = $"\"{Encoding.UTF8.GetString(reader.ValueSpan)}\"";
        return (Undecodable + asRead, asRead);
    }

    /// <summary>The text of a string, or null when it holds a lone surrogate, which a .NET reader cannot give.</summary>
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <param name="Unread">The listed keys whose values cannot be read as their kind, and any key given more than once.</param>
    /// <param name="Twice">The keys given more than once.</param>
    private sealed record Judged(List<(string Key, Value Value, bool Fits)> Entries, int Readable, List<string> Unread, List<string> Twice);
}
