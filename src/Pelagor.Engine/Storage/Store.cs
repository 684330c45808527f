using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pelagor.Engine;

/// <summary>The stored settings: whole numbers, floats and strings by key. They live in memory until <see cref="Save"/>.</summary>
/// <remarks>A value of another type than the one asked for reads as the fallback, and is kept until its key is set.</remarks>
public static class Store
{
    private static readonly JsonWriterOptions Readable = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly SortedDictionary<string, Value> Values = new(StringComparer.Ordinal);
    private static readonly ArrayBufferWriter<byte> Buffer = new();
    private static ISaveMedium? _medium;
    private static IReadOnlyList<StoredRecord> _records = [];

    /// <summary>The save as it was read, while it may still become the backup.</summary>
    private static string? _whole;

    /// <summary>True from a change until a write succeeds.</summary>
    public static bool HasUnsavedChanges { get; private set; }

    public static SaveOpening Opening { get; private set; }

    /// <summary>Why the last write failed; null once one succeeds.</summary>
    public static SaveTrouble? WriteTrouble { get; private set; }

    public static IEnumerable<string> Keys => Values.Keys;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key).Number is { } number && number == (int)number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Values.GetValueOrDefault(key).Number is { } number && float.IsFinite((float)number) ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key).Text ?? fallback;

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

    public static void Delete(string key) => HasUnsavedChanges |= Values.Remove(key);

    /// <summary>Writes everything. A failure is logged, once until a write succeeds again, and returns false.</summary>
    public static bool Save()
    {
        try
        {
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
    /// An owner that cannot use a stored record, and so keeps it as it is, says so: a save with such a record does not become the
    /// backup.
    /// </summary>
    public static void ReportUnusable(string key)
    {
        if (Opening == SaveOpening.Whole && Values.ContainsKey(key))
            Opening = SaveOpening.Partial;
    }

    /// <param name="records">What the game keeps. A save that holds none of them in a readable form holds no game.</param>
    internal static void Open(ISaveMedium medium, IReadOnlyList<StoredRecord> records)
    {
        _medium = medium;
        _records = records;
        _whole = null;
        Values.Clear();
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
            return SetAside(medium, exception.Message);
        }
        catch (IOException exception)
        {
            Log.Warning($"The save could not be read, so it is left alone and this run is not saved: {exception.Message}");
            LoadBackup(medium);
            return SaveOpening.Unreadable;
        }

        if (json is null)
            return SaveOpening.None;

        var judged = Judge(json);
        if (judged is not { Readable: > 0 } found)
            return SetAside(medium, judged is null ? "it could not be parsed" : "it holds none of the game's records in a readable form");

        Fill(found.Entries);
        if (found.Unreadable > 0)
            return SaveOpening.Partial;

        _whole = json;
        return SaveOpening.Whole;
    }

    private static SaveOpening SetAside(ISaveMedium medium, string reason)
    {
        Log.Warning($"The save was set aside because {reason}.");
        try
        {
            medium.SetAside();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged save could not be set aside: {exception.Message}");
        }

        return LoadBackup(medium) ? SaveOpening.Restored : SaveOpening.Lost;
    }

    private static bool LoadBackup(ISaveMedium medium)
    {
        if (medium.ReadBackup() is not { } json || Judge(json) is not { Readable: > 0 } found)
            return false;

        Log.Warning("The save's backup is used.");
        Fill(found.Entries);
        return true;
    }

    private static void Fill(List<(string Key, Value Value)> entries)
    {
        foreach (var (key, value) in entries)
            Values[key] = value;
    }

    /// <summary>Counts the game's records that can and cannot be read as their kind; null when the text is no JSON object.</summary>
    private static (List<(string Key, Value Value)> Entries, int Readable, int Unreadable)? Judge(string json)
    {
        List<(string Key, Value Value)> entries;
        try
        {
            entries = Parse(json);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }

        var (readable, unreadable) = (0, 0);
        foreach (var (key, value) in entries)
        {
            // A game that names no records takes a number or a text anywhere.
            bool fits;
            if (_records.Count == 0)
                fits = value.Foreign is null;
            else if (StoredRecord.KindOf(_records, key) is { } kind)
                fits = kind == StoredKind.Number ? value.Number is not null : value.Text is not null;
            else
                continue;

            if (fits)
                readable++;
            else
                unreadable++;
        }

        return (entries, readable, unreadable);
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

    /// <param name="Foreign">JSON of a kind that the store never writes itself.</param>
    private readonly record struct Value(double? Number = null, string? Text = null, string? Foreign = null);
}
