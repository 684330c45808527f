namespace Pelagor.Debugging;

/// <summary>A place in the scene that the debug tools can send the boat to.</summary>
public sealed class DebugTeleportPoint : Component
{
    public string key = "point";
    public string displayName = "точка";

    /// <summary>Lower comes first; the first ten points get the digit keys.</summary>
    public int order = 1;

    public string[] aliases = [];

    public string Key => key;

    public string DisplayName => string.IsNullOrWhiteSpace(displayName) ? key : displayName;

    public int Order => order;

    public Vector3 Position => Owner.Position;

    /// <summary>Whether the query is its key, its name or an alias, whatever the case, spaces, dashes and underscores.</summary>
    public bool Matches(string query) => aliases.Append(key).Append(DisplayName).Select(Normalize).Contains(Normalize(query));

    internal static string Normalize(string? text) =>
        (text ?? "").Trim().ToLowerInvariant().Replace(" ", "").Replace("_", "").Replace("-", "");
}
