using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pelagor.Engine;

/// <summary>The stored settings: whole numbers, floats and strings by key. They live in memory until <see cref="Save"/>.</summary>
/// <remarks>
/// The store judges every record of the save against the kind that the game lists for it (<see cref="StoredRecord"/>) as the save is
/// opened, before any owner reads it: a record that is there but cannot be read as its kind makes the save a damaged one. A typed
/// read of a value of another type reads as the fallback, and is kept until its key is set; of a record that the game lists, that is
/// a fault of the list, and is logged.
/// </remarks>
public static class Store
{
    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly SortedDictionary<string, Value> Values = new(StringComparer.Ordinal);
    private static readonly ArrayBufferWriter<byte> Buffer = new();
    private static readonly HashSet<string> Misread = new(StringComparer.Ordinal);

    /// <summary>The keys set or deleted since the save was opened: their values are no longer the ones that it judged.</summary>
    private static readonly HashSet<string> Touched = new(StringComparer.Ordinal);
    private static ISaveMedium? _medium;
    private static IReadOnlyList<StoredRecord> _records = [];
    private static List<string> _unread = [];

    /// <summary>The save as it was read, while it may still become the backup.</summary>
    private static string? _whole;

    /// <summary>Set when a damaged save could not be kept aside: it is then the only copy of what could not be read.</summary>
    private static bool _mustNotOverwrite;

    /// <summary>True from a change until a write succeeds.</summary>
    public static bool HasUnsavedChanges { get; private set; }

    public static SaveOpening Opening { get; private set; }

    /// <summary>The keys that could not be read as their kind, after a <see cref="SaveOpening.Partial"/> opening; else none.</summary>
    public static IReadOnlyList<string> Unread => _unread;

    /// <summary>Why the last write failed; null once one succeeds.</summary>
    public static SaveTrouble? WriteTrouble { get; private set; }

    public static IEnumerable<string> Keys => Values.Keys;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0)
    {
        if (!Values.TryGetValue(key, out var value))
            return fallback;
        if (value.Number is { } number && IsWhole(number))
            return (int)number;

        Misreads(key, value, "a whole number");
        return fallback;
    }

    public static float GetFloat(string key, float fallback = 0f)
    {
        if (!Values.TryGetValue(key, out var value))
            return fallback;
        if (value.Number is { } number && float.IsFinite((float)number))
            return (float)number;

        Misreads(key, value, "a float");
        return fallback;
    }

    public static string GetString(string key, string fallback = "")
    {
        if (!Values.TryGetValue(key, out var value))
            return fallback;
        if (value.Text is { } text)
            return text;

        Misreads(key, value, "a text");
        return fallback;
    }

    public static void SetInt(string key, int value) => Set(key, new Value(Number: value));

    /// <summary>JSON has no way to write a value that is not finite, so such a value deletes the key.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
            Set(key, new Value(Number: value));
        else
            Delete(key);
    }

    public static void SetString(string key, string value) => Set(key, new Value(Text: value));

    public static void Delete(string key)
    {
        Touched.Add(key);
        HasUnsavedChanges |= Values.Remove(key);
    }

    /// <summary>Writes everything. A failure is logged, once until a write succeeds again, and returns false.</summary>
    public static bool Save()
    {
        try
        {
            if (_mustNotOverwrite)
                throw new SaveUnreadableException();
            _medium?.Write(ToJson());
            HasUnsavedChanges = false;
            WriteTrouble = null;
        }
        catch (IOException exception)
        {
            if (WriteTrouble is null)
                Log.Warning($"The save could not be written and will be tried again: {exception.Message}");
            HasUnsavedChanges = true;
            WriteTrouble = SaveTroubles.Of(exception);
        }

        return WriteTrouble is null;
    }

    /// <summary>
    /// An owner that cannot use a record, and so keeps it as it is, says so. The store has judged every record already, by the
    /// record's <see cref="StoredRecord.Reads"/>: one that it took for readable means that the check is missing there, which is logged.
    /// A save with such a record does not become the backup.
    /// </summary>
    public static void ReportUnusable(string key)
    {
        // A value that the game set since is not the save's.
        if (!Values.ContainsKey(key) || Touched.Contains(key) || !Misread.Add(key))
            return;

        if (_records.Count > 0)
            Log.Error($"A record of the game's list misses a check: {key} was judged readable, but its owner cannot use it.");
        _whole = null;
    }

    /// <summary>Whether a number of the save is one that <see cref="GetInt"/> reads.</summary>
    internal static bool IsWhole(double number) => number >= int.MinValue && number <= int.MaxValue && number == Math.Floor(number);

    /// <param name="records">What the game keeps. A save that holds none of them in a readable form holds no game.</param>
    internal static void Open(ISaveMedium medium, IReadOnlyList<StoredRecord> records)
    {
        _medium = medium;
        _records = records;
        _whole = null;
        _unread = [];
        _mustNotOverwrite = false;
        Values.Clear();
        Misread.Clear();
        Touched.Clear();
        HasUnsavedChanges = false;
        WriteTrouble = null;
        Opening = Load(medium);
    }

    /// <summary>Called once the game has started and its owners have read their records.</summary>
    internal static void Settle()
    {
        if (Opening == SaveOpening.Whole && _whole is { } json)
            _medium?.KeepAsBackup(json);
        _whole = null;
    }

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
            "backup: its other records are played.");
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
            medium.KeepAside(json);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged {which} could not be kept aside, so the save is not overwritten: {exception.Message}");
            _mustNotOverwrite = true;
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
            _mustNotOverwrite = true;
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

    /// <summary>A typed read of a value that it cannot give: a listed record should never meet one, as the save was judged.</summary>
    private static void Misreads(string key, Value value, string kind)
    {
        if (_records.Count == 0 || Touched.Contains(key) || !Misread.Add(key))
            return;

        _whole = null;

        var held = value.Number is not null ? "a number" : value.Text is not null ? "a text" : "JSON of another type";
        Log.Error($"A record of the game's list has another kind, or none: {key} is read as {kind} but holds {held}.");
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

    private static void Set(string key, Value value)
    {
        Touched.Add(key);
        HasUnsavedChanges |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    private static string ToJson()
    {
        Buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(Buffer, Readable))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                writer.WritePropertyName(key);
                if (value.Number is { } number)
                    writer.WriteNumberValue(number);
                else if (value.Text is { } text)
                    writer.WriteStringValue(text);
                else
                    writer.WriteRawValue(value.Foreign!);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(Buffer.WrittenSpan);
    }

    /// <param name="Unread">The listed keys whose values cannot be read as their kind.</param>
    private sealed record Judged(List<(string Key, Value Value, bool Fits)> Entries, int Readable, List<string> Unread);

    /// <param name="Foreign">JSON of a kind that the store never writes itself.</param>
    private readonly record struct Value(double? Number = null, string? Text = null, string? Foreign = null);
}
