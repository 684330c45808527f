namespace Pelagor.Engine;

/// <summary>
/// Keeps a second copy of the game away from a save. It locks a file beside the save's own file, the end of any link, so that two
/// data folders whose saves link to one file have one lock. The save itself is not what is locked: each write replaces it with a
/// new file, which a lock would not follow. The system lifts the lock when the process ends, however it ends.
/// </summary>
public sealed class SaveLock : IDisposable
{
    private const int LockedOnWindows = unchecked((int)0x80070020);
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;

    private readonly FileStream? _file;

    // What was found in the lock's place and set aside, to be said once the log is open.
    private readonly string? _setAside;

    private SaveLock(FileStream? file, string? trouble = null, bool refused = false, string? setAside = null) =>
        (_file, Trouble, IsRefused, _setAside) = (file, trouble, refused, setAside);

    /// <summary>
    /// Why the lock could not be taken, when the trouble was not another copy holding it: a lock file that this user may not open,
    /// say, or a folder that takes no files. As another copy may then be playing the save, this one must not write it.
    /// </summary>
    public string? Trouble { get; }

    /// <summary>Whether the <see cref="Trouble"/> is a want of permission to the lock's file or its folder.</summary>
    public bool IsRefused { get; }

    private static int LockedCode =>
        OperatingSystem.IsWindows() ? LockedOnWindows : OperatingSystem.IsMacOS() ? LockedOnMac : LockedOnLinux;

    /// <summary>
    /// The file locked for the save of a folder: beside the file that the save names through all its links, which a write replaces;
    /// beside the save when that is no file, such as a link to a device, since the game then sets it aside and writes a file there.
    /// </summary>
    public static string PathFor(string folder)
    {
        var own = SaveFile.OwnFile(folder);
        return (IsFileOrNothing(own) ? own : Path.Combine(folder, "save.json")) + ".lock";
    }

    /// <summary>Null when another copy holds the lock; one with a <see cref="Trouble"/> when it could not be taken for another reason.</summary>
    public static SaveLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // A pipe in the lock's place would hold the start for ever, and no copy can hold a lock on a folder or a device.
            var path = PathFor(folder);
            string? setAside = null;
            if (GameFiles.KindOf(path) is not (EntryKind.Missing or EntryKind.File) and var kind)
                setAside = $"The save's lock was no file ({DamagedFile.Of(kind).Message}), so it is kept as {GameFiles.SetAside(path)}.";
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), setAside: setAside);
        }
        catch (IOException exception) when (exception.HResult == LockedCode)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The game still plays, but as if its save could not be written: nothing says that no other copy is playing it.
            var refused = exception is UnauthorizedAccessException || exception.InnerException is UnauthorizedAccessException;
            return new SaveLock(null, $"{PathFor(folder)}: {exception.Message}", refused);
        }
    }

    /// <summary>Keeps the save of this copy from being written when the lock could not be taken, and says why; once the log is open.</summary>
    public void Guard(SaveFile save)
    {
        if (_setAside is not null)
            Log.Warning(_setAside);
        if (Trouble is null)
            return;

        Log.Warning($"The save's lock could not be taken, so this copy does not write the save: {Trouble}");
        save.Unlocked(Trouble, IsRefused);
    }

    public void Dispose() => _file?.Dispose();

    /// <summary>A regular file, or a name in a folder that is there, where the first write will make one.</summary>
    private static bool IsFileOrNothing(string path)
    {
        if (Directory.Exists(path) || path.StartsWith("/dev/", StringComparison.Ordinal))
            return false;
        if (!File.Exists(path))
            return Directory.Exists(Path.GetDirectoryName(path));

        try
        {
            return GameFiles.KindOf(path) == EntryKind.File;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
