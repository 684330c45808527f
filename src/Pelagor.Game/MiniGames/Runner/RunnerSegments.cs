/*
 * Turns the track text into segments, read on the first use of All and kept until ResetStatics.
 * Parse walks the lines with at most one segment open: a header opens it, ReadRow fills it and
 * "end" moves it to the result. Other lines outside a segment are skipped without a warning.
 */
using System.Globalization;

namespace Pelagor.MiniGames;

/// <summary>Reads the track text. Its format is explained at the top of the shipped one.</summary>
public static class RunnerSegments
{
    public const string ResourcePath = "MiniGames/RunnerSegments";

    /// <summary>The alphabet of cells.</summary>
    public const string Known = ".#s<>~m^jounLMHJ";

    public const int Lanes = 3;

    private const string Header = "segment ";

    private static List<RunnerSegment>? _cache;

    /// <summary>
    /// An empty list is cached too, so Load does not run again, or repeat its error, until
    /// ResetStatics.
    /// </summary>
    public static IReadOnlyList<RunnerSegment> All => _cache ??= Load();

    public static void ResetStatics() => _cache = null;

    public static bool IsBlocking(char cell) => cell is '#' or 's';

    /// <summary>Warns of bad rows and reads on. A segment without rows, or without its "end", is dropped.</summary>
    public static List<RunnerSegment> Parse(string text)
    {
        var segments = new List<RunnerSegment>();
        RunnerSegment? open = null;
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            // "#" is also rubble, so a line as long as a row is never a comment.
            if (line.Length == 0 || (line[0] == '#' && line.Length != Lanes))
                continue;

            if (line.StartsWith(Header, StringComparison.Ordinal))
            {
                // A segment that is still open here never met its "end", and is lost by being
                // replaced.
                open = ReadHeader(line[Header.Length..].Trim());
            }
            else if (line == "end")
            {
                if (open is { Rows.Count: > 0 })
                    segments.Add(open);
                open = null;
            }
            else if (open is not null)
            {
                ReadRow(open, line, lineNumber: index + 1);
            }
        }

        return segments;
    }

    private static List<RunnerSegment> Load()
    {
        var segments = Parse(Resources.Load<string>(ResourcePath) ?? "");
        if (segments.Count == 0)
            Log.Error("[Тоннели] Нет ни одного отрезка трассы: " + ResourcePath);
        return segments;
    }

    /// <summary>
    /// A number as the last word is the difficulty: "Long bend 2" gives "Long bend" at 2, and "Bend
    /// 9" is held to 3. Otherwise all the words are the name, at difficulty 1.
    /// </summary>
    private static RunnerSegment ReadHeader(string words)
    {
        var lastBlank = words.LastIndexOf(' ');
        return lastBlank > 0 && int.TryParse(words.AsSpan(lastBlank + 1), CultureInfo.InvariantCulture, out var difficulty)
            ? new RunnerSegment(words[..lastBlank], Math.Clamp(difficulty, 1, 3))
            : new RunnerSegment(words, 1);
    }

    /// <summary>
    /// Only a row of the wrong length is left out. One with an unknown cell, or with all lanes
    /// blocked, is warned of but still added.
    /// </summary>
    private static void ReadRow(RunnerSegment segment, string line, int lineNumber)
    {
        if (line.Length != Lanes)
        {
            Warn($"ряд не из трёх клеток — «{line}»");
            return;
        }

        foreach (var cell in line.Where(cell => !Known.Contains(cell)))
            Warn($"неизвестный символ «{cell}»");
        if (line.All(IsBlocking))
            Warn("все три дорожки закрыты наглухо");
        segment.Rows.Add(line);

        void Warn(string problem) => Log.Warning($"[Тоннели] «{segment.Name}», строка {lineNumber}: {problem}");
    }
}
