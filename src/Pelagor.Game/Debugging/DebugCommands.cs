/*
 * Turns a line typed in the console into a call on the debug tools and hands back the reply to
 * show. Run splits the line at spaces and picks a handler by the first word; Teleport, Boss and
 * Spawn then choose by the number and form of the words left. No state is kept between commands,
 * and an unknown verb is answered with examples.
 */
using System.Globalization;

namespace Pelagor.Debugging;

/// <summary>The language of the console: a verb and its words, in any case.</summary>
internal static class DebugCommands
{
    private const int LongestQuote = 24;

    /// <summary>Returns the reply, or null for an empty command.</summary>
    public static string? Run(DebugTools tools, string command)
    {
        // The list pattern needs at least one word, so an empty line or one of spaces gives null,
        // and the console keeps its last reply.
        if (command.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var verb, .. var words])
            return null;

        // Only the verb is lowered here; the other words keep their case, so each handler compares
        // them without regard to it.
        return verb.ToLowerInvariant() switch
        {
            "ads" => DebugTools.Ads(words is [var action] ? action.ToLowerInvariant() : ""),
            "tp" => Teleport(tools, words),
            "boss" => Boss(tools, words.FirstOrDefault()),
            "miniboss" or "минибосс" => DebugTools.Miniboss(),
            "spawn" => Spawn(tools, words),
            _ => "Неизвестная команда. Примеры: tp boss, tp list, spawn shark 3, miniboss",
        };
    }

    /// <summary>What was typed, shortened so that the reply around it keeps to one line.</summary>
    public static string Quote(string typed) => typed.Length <= LongestQuote ? $"«{typed}»" : $"«{typed[..LongestQuote]}…»";

    private static bool Is(string value, string expected) => value.Equals(expected, StringComparison.OrdinalIgnoreCase);

    private static string Teleport(DebugTools tools, string[] words)
    {
        // Two finite numbers are a place, as in "tp 10 -4.5"; "tp 10 abc" falls through and is
        // looked up as the name "10 abc".
        if (words is [var x, var y] && IsCoordinate(x, out var atX) && IsCoordinate(y, out var atY))
            return tools.TeleportTo(new Vector2(atX, atY));

        var place = string.Join(' ', words);
        return place == "" || Is(place, "list") || Is(place, "where") ? DebugTools.TeleportPointList() : tools.TeleportByName(place);
    }

    /// <summary>World units, written with a point whatever the language.</summary>
    private static bool IsCoordinate(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Boss(DebugTools tools, string? action) => action?.ToLowerInvariant() switch
    {
        "tp" or "teleport" or "goto" => tools.TeleportToBoss(),
        null or "activate" or "on" or "spawn" => tools.ActivateBoss(),
        _ => "Формат: boss activate или boss tp",
    };

    /// <summary>
    /// A count is read only after a name: "spawn shark 3" makes three, while "spawn 3" looks for a
    /// species called 3. A last word that does not fit an int stays part of the name.
    /// </summary>
    private static string Spawn(DebugTools tools, string[] words) => words switch
    {
        [] => "Формат: spawn <имя> [количество]",
        [var only] when Is(only, "list") => SpeciesList(),
        [_, .., var last] when int.TryParse(last, CultureInfo.InvariantCulture, out var count) => Spawn(tools, words[..^1], count),
        _ => Spawn(tools, words, count: 1),
    };

    private static string Spawn(DebugTools tools, string[] nameWords, int count)
    {
        // Joined without spaces, which the lookup drops anyway: "golden fish" becomes
        // "goldenfish".
        var name = string.Concat(nameWords);
        return DebugTools.FindMobDefinition(name) is { } species
            ? tools.SpawnMob(species, count)
            : $"Моб {Quote(name)} не найден. Используй spawn list";
    }

    private static string SpeciesList() => DebugTools.SpawnableMobs() is [_, ..] species
        ? string.Join(", ", species.Select(one => one.Name.Replace("Mob_", "")))
        : DebugTools.NoSpawners;
}
