using System.Text;

namespace Pelagor.Engine;

/// <summary>The save on disk. Whenever the process dies, the file is the old save or the new one, never a mix.</summary>
public sealed class SaveFile(string folder) : ISaveMedium
{
    private readonly string _path = Path.Combine(folder, "save.json");

    // Set when the file is there but could not be read or moved away: it may be the player's only copy.
    private bool _mustNotOverwrite;

    private string BackupPath => _path + ".bak";

    public string? Read()
    {
        _mustNotOverwrite = false;
        try
        {
            if (!Path.Exists(_path))
                return ReadBackupAfterSetAside();

            var json = File.ReadAllText(_path);
            if (Store.CanParse(json))
            {
                KeepAsBackup(json);
                return json;
            }

            var aside = FreeAsidePath();
            File.Move(_path, aside);
            Log.Warning($"The save could not be parsed and was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            _mustNotOverwrite = true;
            Log.Warning($"The save could not be read, so it is left alone and this run is not saved: {exception.Message}");
        }

        return RestoreBackup();
    }

    public void Write(string json)
    {
        if (_mustNotOverwrite)
            throw new IOException("The existing save could not be read, so it is not overwritten.");

        Replace(_path, json);
    }

    private static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private void Replace(string path, string json)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var temporary = path + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(json));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new IOException(exception.Message, exception);
        }
    }

    private void KeepAsBackup(string json)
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

    /// <summary>Carries on from the backup when the save is unusable.</summary>
    private string? RestoreBackup()
    {
        try
        {
            if (!File.Exists(BackupPath) || File.ReadAllText(BackupPath) is not { } json || !Store.CanParse(json))
                return null;

            Log.Warning("The save's backup is used.");
            return json;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            Log.Warning($"The save's backup could not be read: {exception.Message}");
            return null;
        }
    }

    // A missing save means a new game, unless the last run set it aside and died before it wrote another.
    private string? ReadBackupAfterSetAside() => File.Exists(AsidePath(1)) ? RestoreBackup() : null;

    private string FreeAsidePath() => Enumerable.Range(1, int.MaxValue - 1).Select(AsidePath).First(path => !Path.Exists(path));

    private string AsidePath(int number) => Path.Combine(folder, $"save.broken-{number}.json");
}
