using System.Text;

namespace Pelagor.Engine;

/// <summary>
/// Replaces a file whole: whenever the process or the power dies, the file is the old one or the new one, never a mix or an empty
/// file. The text goes to a temporary file beside it, which is flushed to the disk and renamed over the old one, and the folder is
/// synced; a failed write leaves no temporary file.
/// </summary>
public static class SafeWrite
{
    /// <exception cref="IOException">Nothing was replaced; access denied counts as such.</exception>
    public static void Replace(string path, string text)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            try
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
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

    /// <summary>Leaves no temporary file behind a failed write. Always true, to be used as a filter that only cleans up.</summary>
    internal static bool TryDelete(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The temporary file could not be removed: {exception.Message}");
        }

        return true;
    }
}
