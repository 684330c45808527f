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
    private static bool _failing;

    /// <summary>True from a change until a write succeeds.</summary>
    public static bool HasUnsavedChanges { get; private set; }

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
            HasUnsavedChanges = _failing = false;
        }
        catch (IOException exception)
        {
            if (!_failing)
                Log.Warning($"The save could not be written and will be tried again: {exception.Message}");
            HasUnsavedChanges = _failing = true;
        }

        return !_failing;
    }

    internal static void Open(ISaveMedium medium)
    {
        _medium = medium;
        Values.Clear();
        HasUnsavedChanges = _failing = false;
        if (medium.Read() is not { } json)
            return;

        foreach (var (key, value) in Parse(json))
            Values[key] = value;
    }

    internal static bool CanParse(string json)
    {
        try
        {
            Parse(json);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return false;
        }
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
