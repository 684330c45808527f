using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pelagor.Engine;

/// <summary>The few calls of the system's C library that .NET does not offer: opening without waiting, and syncing a folder.</summary>
internal static partial class Posix
{
    /// <summary>The error of opening a socket, which no program can open as a file; the same number on every system here.</summary>
    public const int NoSuchDevice = 6;

    private const int NotPermitted = 1;
    private const int NoAccess = 13;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>
    /// Opens for reading at once, whatever the path names: a pipe with no writer would otherwise hold the call for ever.
    /// Windows has no such files, and opens as usual.
    /// </summary>
    public static FileStream OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        var descriptor = Open(path, NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{path} could not be opened: {Marshal.GetPInvokeErrorMessage(error)}";

            // As .NET's own calls say a want of permission.
            if (error is NotPermitted or NoAccess)
                throw new UnauthorizedAccessException(message);
            throw new IOException(message, error);
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    /// <summary>Makes a rename in a folder last through a power cut. Where the folder cannot be synced, nothing more can be done.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var descriptor = Open(folder, CloseOnExec);
        if (descriptor < 0)
            return;

        Sync(descriptor);
        Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
