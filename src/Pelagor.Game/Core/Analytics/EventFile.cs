using System.Globalization;
using System.Text;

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

    /// <summary>
    /// Before a line that would take the file past its bound, keeps only the newest half of the bound, in whole lines. Only that much
    /// is read, however large the file has grown meanwhile.
    /// </summary>
    private static void MakeRoom(string path, int bytes)
    {
        if (GameFiles.KindOf(path) != EntryKind.File)
            return;

        string kept;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (file.Length + bytes <= MaxBytes)
                return;

            var tail = new byte[Math.Min(file.Length, MaxBytes / 2)];
            file.Position = file.Length - tail.Length;
            file.ReadExactly(tail);
            // With no line's end in it, the tail is no line at all: the file begins anew.
            var end = tail.AsSpan().IndexOf((byte)'\n');
            kept = end < 0 ? "" : Encoding.UTF8.GetString(tail.AsSpan((end + 1)..));
        }

        SafeWrite.Replace(path, kept);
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
            MakeRoom(path, Encoding.UTF8.GetByteCount(line));
            using var file = GameFiles.OpenToAppend(path);
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Pelagor] Событие {name} не записано: {exception.Message}");
        }
    }
}
