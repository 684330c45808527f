using System.Runtime.InteropServices;

namespace Pelagor.Desktop;

/// <summary>Neither .NET nor Linux's C library gives freed memory back to the system unasked.</summary>
public static class ProcessMemory
{
    /// <summary>For after the start, which needs far more memory than play does. It takes a few frames' time.</summary>
    public static void ReturnWhatIsFree()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreeNativeBlocks();
    }

    /// <summary>It takes a few milliseconds.</summary>
    public static unsafe void ReturnFreeNativeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
