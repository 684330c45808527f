using System.Text;

namespace Pelagor.Engine;

/// <summary>
/// The save on disk. Whenever the process or the power dies, the file is the old save or the new one, never a mix or an empty file.
/// A save that is a symbolic link is written through it: the link stays and the file that it names is replaced.
/// </summary>
public sealed class SaveFile(string folder) : ISaveMedium
{
    /// <summary>Far above any real save: a larger file is no save.</summary>
    public const int MaxSize = 16 << 20;

    /// <summary>The saves set aside that are kept, the newest ones.</summary>
    public const int KeptAside = 5;

    private const string AsidePrefix = "save.broken-";

    private readonly string _path = Path.Combine(folder, "save.json");

    // Set when the file is there but could not be read: it may be the player's only copy.
    private bool _mustNotOverwrite;

    private string BackupPath => _path + ".bak";

    public string? Read()
    {
        _mustNotOverwrite = false;
        try
        {
            // A missing save means a new game, unless the last run set it aside and died before it wrote another.
            if (!Path.Exists(_path))
                return Directory.Exists(folder) && AsideNumbers().Any() ? ReadBackup() : null;

            return ReadFile(_path);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            _mustNotOverwrite = true;
            throw new IOException(exception.Message, exception);
        }
    }

    public void SetAside()
    {
        var aside = AsidePath(AsideNumbers().DefaultIfEmpty().Max() + 1);
        if (Directory.Exists(_path) && new FileInfo(_path).LinkTarget is null)
            Directory.Move(_path, aside);
        else
            File.Move(_path, aside);
        Log.Warning($"The damaged save is kept as {Path.GetFileName(aside)}.");

        // Only files go: a folder that took the save's place may hold anything.
        foreach (var old in AsideNumbers().Order().SkipLast(KeptAside).Select(AsidePath).Where(path => !Directory.Exists(path)))
            File.Delete(old);
    }

    public string? ReadBackup()
    {
        try
        {
            return Path.Exists(BackupPath) ? ReadFile(BackupPath) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException || IsFileTrouble(exception))
        {
            Log.Warning($"The save's backup could not be read: {exception.Message}");
            return null;
        }
    }

    public void KeepAsBackup(string json)
    {
        try
        {
            Replace(BackupPath, json);
        }
        catch (IOException exception)
        {
            Log.Warning($"The save's backup could not be written: {exception.Message}");
        }
    }

    public void Write(string json)
    {
        if (_mustNotOverwrite)
            throw new SaveUnreadableException();

        Replace(LinkedFile(), json);
    }

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Leaves no temporary file behind a failed write. Always true, to be used as a filter that only cleans up.</summary>
    private static bool TryDelete(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Warning($"The temporary file could not be removed: {exception.Message}");
        }

        return true;
    }

    /// <summary>Reads a regular file of a sensible size; anything else, such as a folder, a pipe or a device, is no save.</summary>
    private static string ReadFile(string path)
    {
        if (Directory.Exists(path))
            throw new InvalidDataException("it is a folder");

        long length;
        using (var probe = Posix.OpenWithoutWaiting(path))
        {
            if (!probe.CanSeek)
                throw new InvalidDataException("it is a pipe or a device, not a file");
            length = probe.Length;
        }

        if (length > MaxSize)
            throw new InvalidDataException($"it is larger than {MaxSize >> 20} MB");

        // Opened again as usual, now that it cannot hold the call, so that a copy that another program has locked is respected.
        var bytes = new byte[length + 1];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);

        // A device gives more than its size.
        if (read != length)
            throw new InvalidDataException("it is a device, not a file");

        using var reader = new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file that the save names through its links, or the save itself.</summary>
    private string LinkedFile()
    {
        try
        {
            return File.ResolveLinkTarget(_path, returnFinalTarget: true)?.FullName ?? _path;
        }
        catch (IOException)
        {
            return _path;
        }
    }

    /// <summary>Writes beside the file and renames over it, flushing both the file and its folder to the disk.</summary>
    private void Replace(string path, string json)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            try
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(Encoding.UTF8.GetBytes(json));
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temporary, path, overwrite: true);
            }
            catch when (TryDelete(temporary))
            {
                throw;
            }

            Posix.SyncFolder(Path.GetDirectoryName(path)!);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private IEnumerable<int> AsideNumbers() =>
        Directory.EnumerateFileSystemEntries(folder, AsidePrefix + "*.json")
            .Select(path => int.TryParse(Path.GetFileNameWithoutExtension(path)[AsidePrefix.Length..], out var number) ? number : 0)
            .Where(number => number > 0);

    private string AsidePath(int number) => Path.Combine(folder, $"{AsidePrefix}{number}.json");
}
