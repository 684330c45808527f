using System.Text;

namespace Pelagor.Engine;

/// <summary>
/// Replaces a file whole: whenever the process or the power dies, the file is the old one or the new one, never a mix or an empty
/// file. The text goes to a temporary file beside it, which is flushed to the disk and renamed over the old one, and the folder is
/// synced; a failed write leaves no temporary file.
/// </summary>
public static class SafeWrite
{
    /// <summary>Past so many names taken by things that are not ours, the folder is of no use.</summary>
    private const int MostTemporaryNames = 64;

    private static readonly HashSet<string> Told = [];

    /// <exception cref="IOException">Nothing was replaced; access denied counts as such.</exception>
    public static void Replace(string path, string text)
    {
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            temporary = Temporary(path);
            try
            {
                using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(Encoding.UTF8.GetBytes(text));
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temporary, path, overwrite: true);
            }
            catch when (TryDelete(temporary))
            {
                throw;
            }

            Posix.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// A free name for the temporary file of a write to the path: <c>PATH.tmp</c>, where a file left there by a write cut short is
    /// removed first. Anything else at that name, such as a folder, a link or a pipe, is no write of ours: it is left as it is, and
    /// the write takes the next free name of <c>PATH.1.tmp</c>, <c>PATH.2.tmp</c> and so on, which the log says once.
    /// </summary>
    internal static string Temporary(string path)
    {
        for (var number = 0; number < MostTemporaryNames; number++)
        {
            var temporary = number == 0 ? path + ".tmp" : $"{path}.{number}.tmp";
            if (new FileInfo(temporary).LinkTarget is null && !Path.Exists(temporary))
                return temporary;
            if (new FileInfo(temporary).LinkTarget is null && GameFiles.KindOf(temporary) == EntryKind.File)
            {
                File.Delete(temporary);
                return temporary;
            }

            lock (Told)
            {
                if (Told.Add(temporary))
                    Log.Warning($"{Path.GetFileName(temporary)} is taken by something that no write of the game leaves, so it is left alone and the write takes another name.");
            }
        }

        throw new IOException($"The names for a temporary file of {Path.GetFileName(path)} are all taken.");
    }

    /// <summary>Leaves no temporary file behind a failed write. Always true, to be used as a filter that only cleans up.</summary>
    internal static bool TryDelete(string? temporary)
    {
        try
        {
            if (temporary is not null && File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The temporary file could not be removed: {exception.Message}");
        }

        return true;
    }
}
