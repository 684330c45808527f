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
public static partial class Store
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
        if (Opening == SaveOpening.Whole && _whole is { } json && _medium is { } medium && BackupMayBeReplaced(medium))
            medium.KeepAsBackup(json);
        _whole = null;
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

    private static void Set(string key, Value value)
    {
        Touched.Add(key);
        HasUnsavedChanges |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    /// <summary>
    /// The save as the indented text of one JSON object. Written by hand around the values, so that a record that the game does not
    /// list, and a name that no reader can decode (a lone surrogate), go back as they were read.
    /// </summary>
    private static string ToJson()
    {
        Buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(Buffer, Readable))
        {
            var indent = Readable.NewLine + "  ";
            Append("{");
            var separator = indent;
            foreach (var (key, value) in Values)
            {
                Append(separator);
                separator = "," + indent;
                if (value.NameAsRead is { } name)
                    Append(name);
                else
                    Written(writer, key);

                Append(": ");
                if ((value.AsRead ?? value.Foreign) is { } raw)
                    Append(raw);
                else if (value.Number is { } number)
                    Written(writer, number);
                else
                    Written(writer, value.Text!);
            }

            Append(Values.Count == 0 ? "}" : Readable.NewLine + "}");
        }

        return Encoding.UTF8.GetString(Buffer.WrittenSpan);
    }

    private static void Append(string text) =>
        Buffer.Advance(Encoding.UTF8.GetBytes(text, Buffer.GetSpan(Encoding.UTF8.GetByteCount(text))));

    private static void Written(Utf8JsonWriter writer, string text)
    {
        writer.WriteStringValue(text);
        writer.Flush();
        writer.Reset();
    }

    private static void Written(Utf8JsonWriter writer, double number)
    {
        writer.WriteNumberValue(number);
        writer.Flush();
        writer.Reset();
    }

    /// <param name="Foreign">JSON of a kind that the store never writes itself.</param>
    /// <param name="AsRead">
    /// A record that the game does not list, as it was read: written back byte for byte until the game sets it, since a later version
    /// may mean more by it than this one reads (a number past a double's precision, say).
    /// </param>
    /// <param name="NameAsRead">The name as it was read, quotes and escapes included, when no reader can decode it.</param>
    private readonly record struct Value(
        double? Number = null, string? Text = null, string? Foreign = null, string? AsRead = null, string? NameAsRead = null);
}
