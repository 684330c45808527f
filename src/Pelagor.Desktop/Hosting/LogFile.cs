using System.Text;

namespace Pelagor.Desktop.Hosting;

/// <summary>Writes the engine's log beside the save, keeping the run before as well. Warnings and errors also go to the terminal.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that comes back every frame is written this often and then left out, or it would fill the disk.</summary>
    private const int MaxRepeats = 5;

    private const int MaxRemembered = 1000;

    private readonly Dictionary<string, int> _repeats = [];
    private readonly FileStream? _file;

    public LogFile(string folder)
    {
        FilePath = Path.Combine(folder, "log.txt");
        try
        {
            if (File.Exists(FilePath))
                File.Move(FilePath, Path.Combine(folder, "log.previous.txt"), overwrite: true);

            // Unbuffered, so that the last lines before a crash are there.
            _file = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log is kept: {exception.Message}");
        }

        Log.Written += Record;
    }

    public string FilePath { get; }

    /// <summary>Writes to the file alone.</summary>
    public void Append(LogEntry entry)
    {
        try
        {
            _file?.Write(Encoding.UTF8.GetBytes($"{DateTime.UtcNow:u} {entry.Level}: {entry.Message}{Environment.NewLine}"));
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

    private bool IsWornOut(string message)
    {
        if (_repeats.Count > MaxRemembered)
            _repeats.Clear();
        return (_repeats[message] = _repeats.GetValueOrDefault(message) + 1) > MaxRepeats;
    }
}
