namespace Pelagor.Desktop.Hosting;

/// <summary>Keeps a second copy of the game away from the save. The system lifts the lock when the process ends, however it ends.</summary>
internal sealed class InstanceLock : IDisposable
{
    private const int LockedOnWindows = unchecked((int)0x80070020);
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    private static int LockedCode =>
        OperatingSystem.IsWindows() ? LockedOnWindows : OperatingSystem.IsMacOS() ? LockedOnMac : LockedOnLinux;

    /// <summary>Null when another copy holds the lock.</summary>
    public static InstanceLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new InstanceLock(new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException exception) when (exception.HResult == LockedCode)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no files is no reason not to play.
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
