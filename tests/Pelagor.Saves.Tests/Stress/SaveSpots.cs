using System.Text.Json.Nodes;

namespace Pelagor.Tests.Stress;

/// <summary>Where a stored value can be damaged: the whole, the fields of a record and the parts of a delimited text.</summary>
internal static class SaveSpots
{
    public static IEnumerable<Spot> In(JsonNode value)
    {
        var text = value.ToString();
        var inner = text.StartsWith('{') ? InRecord(text) : ";:,".Where(text.Contains).SelectMany(separator => InList(text, separator));
        return inner.Prepend(new Spot("", change => change(value)));
    }

    private static IEnumerable<Spot> InList(string text, char separator) =>
        text.Split(separator).Select((part, index) => new Spot("/" + index, change =>
        {
            var parts = text.Split(separator);
            parts[index] = change(part)?.ToString() ?? "";
            return string.Join(separator, parts);
        }));

    private static IEnumerable<Spot> InRecord(string json) =>
        Fields(JsonNode.Parse(json)!).Select((field, index) => new Spot(field.Path, change =>
        {
            var record = JsonNode.Parse(json)!;
            var node = Fields(record).ElementAt(index).Node;
            node.ReplaceWith(change(node));
            return record.ToJsonString();
        }));

    /// <summary>The first element of a list stands for all of them.</summary>
    private static IEnumerable<(string Path, JsonNode Node)> Fields(JsonNode node, string path = "")
    {
        var children = node switch
        {
            JsonObject record => record.Select(field => (Path: $"{path}/{field.Key}", Node: field.Value!)),
            JsonArray list => list.Take(1).Select(element => (Path: path + "/0", Node: element!)),
            _ => [],
        };
        return children.SelectMany(child => Fields(child.Node, child.Path).Prepend(child));
    }

    /// <param name="Replace">Given what to make of the spot's value, returns the whole stored value with that change.</param>
    public sealed record Spot(string Path, Func<Func<JsonNode, JsonNode?>, JsonNode?> Replace);
}
