using System.Runtime.InteropServices;

namespace Pelagor.Desktop;

/// <summary>Starting takes far more memory than playing, and neither .NET nor Linux's C library would give it back unasked.</summary>
public static partial class ProcessMemory
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 256 * 1024;

    /// <summary>Other C libraries lack these calls, and do not hoard.</summary>
    private static readonly bool HasGnuAllocator =
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>From now on a large native block, such as a picture of software OpenGL, is returned as soon as it is freed.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (HasGnuAllocator)
            _ = SetAllocatorOption(MapThresholdOption, LargeBlock);
    }

    /// <summary>Takes about two frames' time.</summary>
    public static void ReturnWhatIsFree()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
            _ = TrimAllocator(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimAllocator(nuint keep);
}
