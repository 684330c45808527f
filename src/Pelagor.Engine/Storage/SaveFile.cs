using System.Text;

namespace Pelagor.Engine;

/// <summary>
/// The save on disk, replaced whole by <see cref="SafeWrite"/>: whenever the process or the power dies, it is the old save or the new one.
/// A save that is a symbolic link is written through it: the link stays and the file that it names is replaced. A save set aside is
/// kept as <c>save.broken-N.json</c>, or, when it is no file, under a name that says what it is, which nothing takes for JSON.
/// </summary>
public sealed class SaveFile(string folder) : ISaveMedium
{
    /// <summary>Far above any real save: a larger file is no save.</summary>
    public const int MaxSize = 16 << 20;

    /// <summary>The saves set aside that are kept, the newest ones.</summary>
    public const int KeptAside = GameFiles.KeptAside;

    /// <summary>A save set aside is kept as <c>save.broken-N.json</c>.</summary>
    private const string AsideStem = "save";

    private readonly string _path = Path.Combine(folder, "save.json");

    // Set when the file is there but could not be read: it may be the player's only copy.
    private bool _mustNotOverwrite;

    // Why the one-copy lock could not be taken, when it could not, and whether for want of permission.
    private string? _unlocked;
    private bool _lockRefused;

    // What the save was found to be when it was no file, as the end of the name that it is set aside under.
    private string _asideEnding = "json";

    // Set when the backup is a file that could not be read, such as one too large: it may hold all the progress, so it is moved aside
    // before a whole save replaces it. What is no file holds nothing to keep.
    private bool _backupUnread;

    // The file that the save was last read from: the backup, when the last run set the save aside and died before it wrote another.
    private string? _readFrom;

    private string BackupPath => _path + ".bak";

    public string? Read()
    {
        _mustNotOverwrite = false;
        _asideEnding = "json";
        try
        {
            // A missing save means a new game, unless the last run set it aside and died before it wrote another.
            _readFrom = Path.Exists(_path) ? _path : BackupPath;
            if (!Path.Exists(_path))
                return Directory.Exists(folder) && GameFiles.Aside(folder, AsideStem).Any() ? ReadBackup() : null;

            return ReadFile(_path);
        }
        catch (InvalidDataException exception) when (DamagedFile.EndingOf(exception) is { } ending)
        {
            _asideEnding = ending;
            throw;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            _mustNotOverwrite = true;
            throw new IOException(exception.Message, exception);
        }
    }

    public void SetAside()
    {
        if (_unlocked is { } why)
            throw new SaveUnlockedException(why, _lockRefused);

        var aside = NextAsidePath(_asideEnding);
        if (IsLinkToFile())
        {
            // The link is the player's, and may be shared by other folders and their lock: it stays, and its file is copied aside.
            CopyAside(LinkedFile(), aside);
            Log.Warning($"A copy of the damaged save that the link names is kept as {Path.GetFileName(aside)}.");
        }
        else
        {
            if (Directory.Exists(_path) && new FileInfo(_path).LinkTarget is null)
                Directory.Move(_path, aside);
            else
                File.Move(_path, aside);
            Log.Warning($"The damaged save is kept as {Path.GetFileName(aside)}.");
        }

        RemoveOldAside();
    }

    public string KeepAside(SaveCopy copy)
    {
        if (_unlocked is { } why)
            throw new SaveUnlockedException(why, _lockRefused);

        // Read again from the disk, as the text that the game read may differ from the bytes, such as where a failing disk cut a letter.
        var bytes = BytesOf(copy == SaveCopy.Backup ? BackupPath : _readFrom ?? _path);
        if (GameFiles.Aside(folder, AsideStem).FirstOrDefault(aside => Holds(aside.Path, bytes)) is { Path: { } kept })
            return Path.GetFileName(kept);

        var aside = NextAsidePath("json");
        WriteAside(aside, bytes);
        RemoveOldAside();
        return Path.GetFileName(aside);
    }

    /// <summary>
    /// The file that a save in that folder names through all its links, or the save itself; the one that a write replaces. A link that
    /// leads nowhere names the file that the first write makes.
    /// </summary>
    public static string OwnFile(string folder)
    {
        var path = Path.Combine(folder, "save.json");
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    public string? ReadBackup()
    {
        _backupUnread = false;
        try
        {
            return Path.Exists(BackupPath) ? ReadFile(BackupPath) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException || IsFileTrouble(exception))
        {
            Log.Warning($"The save's backup could not be read: {exception.Message}");
            _backupUnread = (exception is not InvalidDataException invalid || DamagedFile.EndingOf(invalid) is null) && File.Exists(BackupPath);
            return null;
        }
    }

    public void KeepAsBackup(string json)
    {
        try
        {
            if (_unlocked is { } why)
                throw new SaveUnlockedException(why, _lockRefused);
            if (_backupUnread && File.Exists(BackupPath))
                MoveBackupAside();
            Replace(BackupPath, json);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Warning($"The save's backup could not be written: {exception.Message}");
        }
    }

    public void Write(string json)
    {
        if (_unlocked is { } why)
            throw new SaveUnlockedException(why, _lockRefused);
        if (_mustNotOverwrite)
            throw new SaveUnreadableException();

        Replace(LinkedFile(), json);
    }

    /// <summary>
    /// Keeps this copy of the game from changing any file of the save, for the lock that keeps other copies away could not be taken
    /// (<see cref="SaveLock.Trouble"/>): another copy may be playing it.
    /// </summary>
    public void Unlocked(string why, bool refused = false) => (_unlocked, _lockRefused) = (why, refused);

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Reads a regular file of a sensible size; anything else, such as a folder, a pipe or a device, is no save.</summary>
    private static string ReadFile(string path) => GameFiles.ReadText(path, MaxSize) ?? throw new FileNotFoundException($"{path} is gone");

    /// <summary>Keeps a backup that could not be read under a name of its own, as it is.</summary>
    private void MoveBackupAside()
    {
        var aside = NextAsidePath("json");
        File.Move(BackupPath, aside);
        Posix.SyncFolder(folder);
        _backupUnread = false;
        Log.Warning($"The backup that could not be read is kept as {Path.GetFileName(aside)}.");
        RemoveOldAside();
    }

    /// <summary>The bytes of a copy that was read as a regular file, as they are now.</summary>
    private static byte[] BytesOf(string path)
    {
        using var stream = Posix.OpenWithoutWaiting(path);
        if (!stream.CanSeek || stream.Length > MaxSize)
            throw new IOException($"{Path.GetFileName(path)} is no longer the file that was read.");

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Whether a copy kept aside is a file of just these bytes.</summary>
    private static bool Holds(string path, byte[] bytes)
    {
        try
        {
            if (!path.EndsWith(".json", StringComparison.Ordinal) || new FileInfo(path) is not { Exists: true, LinkTarget: null } file
                || file.Length != bytes.Length)
                return false;

            using var stream = Posix.OpenWithoutWaiting(path);
            var held = new byte[bytes.Length + 1];
            return stream.CanSeek && stream.ReadAtLeast(held, held.Length, throwOnEndOfStream: false) == bytes.Length
                && held.AsSpan(0, bytes.Length).SequenceEqual(bytes);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return false;
        }
    }

    /// <summary>Writes a copy kept aside as a whole or not at all.</summary>
    private void WriteAside(string aside, byte[] bytes)
    {
        var temporary = aside + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, aside);
        }
        catch when (SafeWrite.TryDelete(temporary))
        {
            throw;
        }

        Posix.SyncFolder(folder);
    }

    private string LinkedFile() => OwnFile(folder);

    /// <summary>Whether the save is a link that leads, through all its links, to a regular file.</summary>
    private bool IsLinkToFile()
    {
        if (new FileInfo(_path).LinkTarget is null)
            return false;

        var own = LinkedFile();
        return own != _path && File.Exists(own) && !own.StartsWith("/dev/", StringComparison.Ordinal) && IsRegular(own);
    }

    private static bool IsRegular(string path)
    {
        try
        {
            return GameFiles.KindOf(path) == EntryKind.File;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Copies a file under another name as a whole or not at all.</summary>
    private void CopyAside(string file, string aside)
    {
        var temporary = SafeWrite.Temporary(aside);
        try
        {
            File.Copy(file, temporary);
            File.Move(temporary, aside);
        }
        catch when (SafeWrite.TryDelete(temporary))
        {
            throw;
        }

        Posix.SyncFolder(folder);
    }

    private void Replace(string path, string json)
    {
        Directory.CreateDirectory(folder);
        SafeWrite.Replace(path, json);
    }

    private string NextAsidePath(string ending) => GameFiles.AsidePath(folder, AsideStem, ending);

    private void RemoveOldAside() => GameFiles.RemoveOldAside(folder, AsideStem);
}
