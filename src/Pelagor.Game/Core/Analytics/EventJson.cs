using System.Text.Json;

namespace Pelagor.Core;

/// <summary>Event records as compact JSON. Their property names are the keys: <c>StepName</c> is written as "step_name".</summary>
internal static class EventJson
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Null when the text is no such record.</summary>
    public static T? TryRead<T>(string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
