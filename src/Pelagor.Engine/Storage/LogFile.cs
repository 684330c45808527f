using System.Text;

namespace Pelagor.Engine;

/// <summary>Writes the engine's log beside the save, keeping the run before as well. Warnings and errors also go to the terminal.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>A fault that comes back every frame is written this often and then left out, or it would fill the disk.</summary>
    private const int MaxRepeats = 5;

    private const int MaxRemembered = 1000;

    /// <summary>A run's log stops here, far past any real run's, so that a fault of many faces cannot fill the disk.</summary>
    private const long MaxBytes = 32 << 20;

    private readonly Dictionary<string, int> _repeats = [];
    private readonly FileStream? _file;
    private long _written;

    public LogFile(string folder)
    {
        FilePath = Path.Combine(folder, "log.txt");
        var previous = Path.Combine(folder, "log.previous.txt");
        var setAside = new List<string>();
        try
        {
            // The run before is kept when it is a file; what is no file in either place is set aside, never waited on.
            SetAsideUnlessFile(previous, setAside);
            if (SetAsideUnlessFile(FilePath, setAside) == EntryKind.File)
                File.Move(FilePath, previous, overwrite: true);

            // Unbuffered, so that the last lines before a crash are there.
            _file = new FileStream(FilePath, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log is kept: {exception.Message}");
        }

        Log.Written += Record;
        foreach (var line in setAside)
            Log.Warning(line);
    }

    public string FilePath { get; }

    /// <summary>Writes to the file alone.</summary>
    public void Append(LogEntry entry)
    {
        if (_file is null || _written > MaxBytes)
            return;

        try
        {
            var line = Encoding.UTF8.GetBytes($"{DateTime.UtcNow:u} {entry.Level}: {entry.Message}{Environment.NewLine}");
            _written += line.Length;
            _file.Write(_written > MaxBytes ? Encoding.UTF8.GetBytes($"The log is {MaxBytes >> 20} MB long: the rest of this run is not written.{Environment.NewLine}") : line);
        }
        catch (IOException)
        {
            // The disk is full, and there is nowhere left to say so.
        }
    }

    public void Dispose()
    {
        Log.Written -= Record;
        _file?.Dispose();
    }

    private void Record(LogEntry entry)
    {
        lock (_repeats)
        {
            if (entry.Level != LogLevel.Info)
            {
                if (IsWornOut(entry.Message))
                    return;
                Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
            }

            Append(entry);
        }
    }

    /// <summary>What is at the path; anything but a file, or nothing, is moved out of the way first, which <paramref name="told"/> keeps.</summary>
    private static EntryKind SetAsideUnlessFile(string path, List<string> told)
    {
        var kind = GameFiles.KindOf(path);
        if (kind is not (EntryKind.File or EntryKind.Missing) || (kind == EntryKind.Missing && new FileInfo(path).LinkTarget is not null))
            told.Add($"{Path.GetFileName(path)} was no file ({(kind == EntryKind.Missing ? "it is a link to nothing" : DamagedFile.Of(kind).Message)}), so it is kept as {GameFiles.SetAside(path)}.");
        return kind;
    }

    private bool IsWornOut(string message)
    {
        if (_repeats.Count > MaxRemembered)
            _repeats.Clear();
        return (_repeats[message] = _repeats.GetValueOrDefault(message) + 1) > MaxRepeats;
    }
}
