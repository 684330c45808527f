using System.Text.Json;

namespace Pelagor.Core;

/// <summary>Stored records as JSON: public fields in order, enumerations as numbers. An absent field keeps its default.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Null when the text is no such record.</summary>
    public static T? TryRead<T>(string json) where T : class
    {
        try
        {
            return Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
