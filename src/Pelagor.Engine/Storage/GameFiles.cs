using System.Text;

namespace Pelagor.Engine;

/// <summary>What stands at a name of the game's folder, as found without waiting on it.</summary>
public enum EntryKind
{
    Missing,
    File,
    Folder,

    /// <summary>A pipe or a socket: reading it would wait for whoever is at its other end, and it holds nothing.</summary>
    Pipe,

    /// <summary>A device, such as a link to <c>/dev/zero</c>, which gives bytes without end.</summary>
    Device,
}

/// <summary>
/// The one way the game opens the files of its folder: the save and its backup, the window's record, the local analytics, the
/// lock and the logs. Whatever stands at a name, each call returns at once: a pipe with nobody at its other end, a device, a socket
/// or a folder is found for what it is without being waited on, and a file is read only up to a bound. Such a thing in a file's
/// place is damage of that file, which its owner passes over, replaces or sets aside with <see cref="SetAside"/>.
/// </summary>
public static class GameFiles
{
    /// <summary>Of the things set aside under one name, the newest ones kept.</summary>
    public const int KeptAside = 5;

    private const string Broken = ".broken-";

    /// <summary>What is at the path, through its links; a link that leads nowhere is missing.</summary>
    /// <exception cref="IOException">The path cannot be looked at, for want of permission, say.</exception>
    public static EntryKind KindOf(string path)
    {
        try
        {
            if (Directory.Exists(path))
                return EntryKind.Folder;
            if (!File.Exists(path))
                return EntryKind.Missing;

            using var probe = Posix.OpenWithoutWaiting(path);
            return KindOf(probe);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
        catch (IOException exception) when (exception.HResult == Posix.NoSuchDevice && !OperatingSystem.IsWindows())
        {
            return EntryKind.Pipe;
        }
    }

    /// <summary>The text of a file of the game's, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">What is there is no file, or is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file is there but cannot be read now.</exception>
    public static string? ReadText(string path, int maxBytes)
    {
        var kind = KindOf(path);
        if (kind == EntryKind.Missing)
            return null;
        if (kind != EntryKind.File)
            throw DamagedFile.Of(kind);

        try
        {
            // Opened as usual now that it is known to be a file, so that a copy that another program has locked is respected.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = stream.Length;
            if (length > maxBytes)
                throw DamagedFile.New($"it is {length} bytes long, larger than the game ever writes it", ending: null);

            var bytes = new byte[length + 1];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);

            // A device gives more than its size; a file changed under the read is damaged all the same.
            if (read != length)
                throw DamagedFile.Of(EntryKind.Device);

            using var reader = new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// Opens a file of the game's to add to its end, making it if there is none. What is there and is no file is set aside first, so
    /// that the call never waits on a pipe; the log says so, once.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened, or what is there cannot be set aside.</exception>
    public static FileStream OpenToAppend(string path)
    {
        if (KindOf(path) is not (EntryKind.Missing or EntryKind.File) and var kind)
            Log.Warning($"{Path.GetFileName(path)} is no file ({DamagedFile.Of(kind).Message}), so it is kept as {SetAside(path)} and begun anew.");

        try
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// Moves whatever is at the path out of the way, as it is, to <c>NAME.broken-N.ENDING</c> beside it, where NAME is its name without
    /// its last extension and N one more than any such name holds; then drops all but the newest <see cref="KeptAside"/> of them.
    /// A link is moved, never what it leads to.
    /// </summary>
    /// <param name="ending">What it is, for the end of its new name, which then nothing takes for one of the game's files; null for
    /// its own extension.</param>
    /// <returns>The name that it is kept under.</returns>
    public static string SetAside(string path, string? ending = null)
    {
        ending ??= KindOf(path) is var kind and not (EntryKind.File or EntryKind.Missing)
            ? DamagedFile.EndingOf(DamagedFile.Of(kind))
            : Path.GetExtension(path).TrimStart('.');
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = Path.GetFileNameWithoutExtension(path);
        var aside = AsidePath(folder, stem, ending!);
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        Posix.SyncFolder(folder);
        RemoveOldAside(folder, stem);
        return Path.GetFileName(aside);
    }

    /// <summary>The next free name to keep a thing of that stem aside under.</summary>
    public static string AsidePath(string folder, string stem, string ending) =>
        Path.Combine(folder, $"{stem}{Broken}{Aside(folder, stem).Select(aside => aside.Number).DefaultIfEmpty().Max() + 1}.{ending}");

    /// <summary>Only files go, and links: a folder that took a file's place may hold anything.</summary>
    public static void RemoveOldAside(string folder, string stem)
    {
        foreach (var (_, old) in Aside(folder, stem).OrderBy(aside => aside.Number).SkipLast(KeptAside).ToList())
        {
            if (!Directory.Exists(old) || new FileInfo(old).LinkTarget is not null)
                File.Delete(old);
        }
    }

    /// <summary>The things of that stem set aside, by number, whatever their names end in.</summary>
    public static IEnumerable<(int Number, string Path)> Aside(string folder, string stem)
    {
        var prefix = stem + Broken;
        return Directory.EnumerateFileSystemEntries(folder, prefix + "*")
            .Where(path => !path.EndsWith(".tmp", StringComparison.Ordinal))
            .Select(path => (Number: int.TryParse(Path.GetFileName(path)[prefix.Length..].Split('.')[0], out var number) ? number : 0, path))
            .Where(aside => aside.Number > 0);
    }

    private static EntryKind KindOf(FileStream probe)
    {
        if (!probe.CanSeek)
            return EntryKind.Pipe;

        // A device gives bytes past its size, where a file ends.
        var buffer = new byte[1];
        probe.Position = probe.Length;
        return probe.Read(buffer) > 0 ? EntryKind.Device : EntryKind.File;
    }
}

/// <summary>
/// What stands in a file's place is no file that the game could have written: a folder, a pipe, a device, or too large a file. It is
/// an <see cref="InvalidDataException"/> that says what the thing is, as the end of the name that it is set aside under.
/// </summary>
public static class DamagedFile
{
    private const string EndingKey = "aside";

    public static InvalidDataException Of(EntryKind kind) => kind switch
    {
        EntryKind.Folder => New("it is a folder", "folder"),
        EntryKind.Pipe => New("it is a pipe or a socket, not a file", "pipe"),
        _ => New("it is a device, not a file", "device"),
    };

    /// <param name="ending">Null where it is a file.</param>
    public static InvalidDataException New(string message, string? ending) => new(message) { Data = { [EndingKey] = ending } };

    /// <summary>What the thing is, for the end of its name when set aside; null where it is a file.</summary>
    public static string? EndingOf(InvalidDataException exception) => exception.Data[EndingKey] as string;
}
