using System.Text.Json;

namespace Pelagor.Engine;

// Opening the save: judging each record of the save and of its backup, and choosing what plays from them.
public static partial class Store
{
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
                Fill(backup.Found.Entries);
                _unread = backup.Found.Unread;
                Log.Warning("The save's backup is used.");
            }

            return SaveOpening.Unreadable;
        }

        if (json is null)
            return SaveOpening.None;

        var judged = Judge(json);
        if (judged is { Readable: > 0, Unread.Count: 0 })
        {
            Fill(judged.Entries);
            _whole = json;
            return SaveOpening.Whole;
        }

        var copy = Backup(medium);
        if (judged is not { Readable: > 0 } found)
            return SetAside(medium, judged is null ? "it could not be parsed" : "it holds none of the game's records in a readable form", copy);

        var unread = string.Join(", ", found.Unread);
        if (copy is { Found: { Readable: > 0, Unread.Count: 0 } })
            return SetAside(medium, $"{unread} could not be read as {(found.Unread.Count == 1 ? "its" : "their")} kind", copy);

        return PlayReadable(medium, json, found, unread, copy);
    }

    /// <summary>
    /// With no whole backup, the records that can be read play: each from the save, or from the backup where only the backup reads
    /// it. Both copies are kept aside as they were, and the save is written at once with what plays.
    /// </summary>
    private static SaveOpening PlayReadable(ISaveMedium medium, string json, Judged found, string unread, (string Json, Judged Found)? copy)
    {
        Log.Warning($"The save's {unread} could not be read as {(found.Unread.Count == 1 ? "its" : "their")} kind, and there is no whole " +
            "backup: its other records are played, and what only the backup can give is taken from it.");
        KeepAside(medium, json, "save");
        if (copy is { Found.Readable: > 0 } backup)
        {
            KeepAside(medium, backup.Json, "backup");
            _unread = Combine(found, backup.Found);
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

    private static void KeepAside(ISaveMedium medium, string json, string which)
    {
        try
        {
            Log.Warning($"A copy of the damaged {which} is kept as {medium.KeepAside(json)}.");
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
    private static SaveOpening SetAside(ISaveMedium medium, string reason, (string Json, Judged Found)? copy)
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
            return SaveOpening.Lost;

        Fill(backup.Found.Entries);
        var opening = SaveOpening.Restored;
        if (backup.Found.Unread.Count == 0)
        {
            Log.Warning("The save's backup is used.");
        }
        else
        {
            _unread = backup.Found.Unread;
            Log.Warning($"The save's backup is used, but for {string.Join(", ", backup.Found.Unread)}, which could not be read.");
            KeepAside(medium, backup.Json, "backup");
            opening = SaveOpening.Partial;
        }

        // A save that stays in its place, such as a link to a shared file, must not hold the damage for the next start.
        Save();
        return opening;
    }

    /// <summary>The backup and how it was judged; null when there is none, or it is no JSON object.</summary>
    private static (string Json, Judged Found)? Backup(ISaveMedium medium) =>
        medium.ReadBackup() is { } json && Judge(json) is { } found ? (json, found) : null;

    /// <summary>Takes in the entries that can be read as their kind, and those of keys that the game does not list.</summary>
    private static void Fill(List<(string Key, Value Value, bool Fits)> entries)
    {
        foreach (var (key, value, fits) in entries)
        {
            if (fits)
                Values[key] = value;
        }
    }

    /// <summary>Judges every entry against its record's kind; null when the text is no JSON object.</summary>
    private static Judged? Judge(string json)
    {
        List<(string Key, Value Value)> parsed;
        try
        {
            parsed = Parse(json);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }

        var judged = new Judged([], 0, []);
        var readable = 0;
        foreach (var (key, value) in parsed)
        {
            // A game that names no records takes any value anywhere, and holds a game in any number or text.
            var record = _records.Count == 0 ? null : StoredRecord.Find(_records, key);
            var fits = record?.Fits(value.Number, value.Text) ?? true;
            judged.Entries.Add((key, value, fits));
            if (record is null)
                readable += _records.Count == 0 && value.Foreign is null ? 1 : 0;
            else if (fits)
                readable++;
            else
                judged.Unread.Add(key);
        }

        return judged with { Readable = readable };
    }

    private static List<(string, Value)> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var entries = new List<(string, Value)>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            entries.Add((entry.Name, entry.Value.ValueKind switch
            {
                JsonValueKind.String => new Value(Text: entry.Value.GetString()),
                JsonValueKind.Number when entry.Value.TryGetDouble(out var number) && double.IsFinite(number) => new Value(Number: number),
                _ => new Value(Foreign: entry.Value.GetRawText()),
            }));
        }

        return entries;
    }

    /// <param name="Unread">The listed keys whose values cannot be read as their kind.</param>
    private sealed record Judged(List<(string Key, Value Value, bool Fits)> Entries, int Readable, List<string> Unread);
}
