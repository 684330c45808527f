namespace Pelagor.Engine;

internal static class SaveTroubles
{
    public static SaveTrouble Of(IOException exception)
    {
        if (exception is SaveUnreadableException)
            return SaveTrouble.SaveUnreadable;
        if (exception is SaveUnlockedException unlocked)
            return unlocked.IsRefused ? SaveTrouble.LockRefused : SaveTrouble.LockUnusable;
        if (exception.InnerException is UnauthorizedAccessException)
            return SaveTrouble.NoPermission;

        // Windows gives its error code in a result of its own kind; the others give the system's error number as it is.
        var code = exception.HResult & 0xFFFF;
        var full = (exception.HResult & 0xFFFF0000) == 0x80070000
            ? code is 39 or 112
            : code == 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122);
        var readOnly = (exception.HResult & 0xFFFF0000) == 0x80070000 ? code == 19 : code == 30;
        return full ? SaveTrouble.NoRoom : readOnly ? SaveTrouble.NoPermission : SaveTrouble.FolderUnusable;
    }
}

/// <summary>The save on disk could not be read at launch, so it is not overwritten.</summary>
public sealed class SaveUnreadableException() : IOException("The existing save could not be read, so it is not overwritten.");

/// <summary>The lock that keeps a second copy of the game away could not be taken, so this copy leaves the save's files alone.</summary>
/// <param name="refused">Whether the lock's file or its folder may not be opened by this user.</param>
public sealed class SaveUnlockedException(string why, bool refused = false)
    : IOException($"The save's lock could not be taken, so this copy does not change the save: {why}")
{
    public bool IsRefused { get; } = refused;
}
