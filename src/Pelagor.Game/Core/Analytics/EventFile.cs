using System.Globalization;

namespace Pelagor.Core;

/// <summary>Keeps analytics and attribution events on this machine, as one JSON line each. Nothing is buffered or sent.</summary>
/// <param name="folder">Without a folder the events are dropped.</param>
public sealed class EventFile(string? folder) : IAnalytics, IAttribution
{
    public const string FileName = "events.jsonl";

    /// <summary>A file that would grow past this loses its older half.</summary>
    public const int MaxBytes = 256 * 1024;

    public void Report(string name, string json, bool flush) => Append(name, json);

    public void Connect() => Append("attribution_connect", "{}");

    public void ReportImpression(string json) => Append("ad_impression", json);

    private static void MakeRoom(string path, int bytes)
    {
        if (new FileInfo(path) is not { Exists: true } file || file.Length + bytes <= MaxBytes)
            return;

        var kept = File.ReadAllBytes(path).AsSpan();
        kept = kept[Math.Max(0, kept.Length - MaxBytes / 2)..];
        File.WriteAllBytes(path, kept[(kept.IndexOf((byte)'\n') + 1)..]);
    }

    private void Append(string name, string json)
    {
        if (folder is null)
            return;

        var time = Clock.UtcNow.ToString("s", CultureInfo.InvariantCulture);
        var line = $$"""{"time":"{{time}}Z","event":"{{name}}","data":{{json}}}""" + "\n";
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            MakeRoom(path, line.Length);
            File.AppendAllText(path, line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Pelagor] Событие {name} не записано: {exception.Message}");
        }
    }
}
