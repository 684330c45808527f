using System.Runtime.InteropServices;

namespace Pelagor.Desktop;

public static class ProcessMemory
{
    /// <summary>
    /// Starting takes far more memory than playing, and neither .NET nor Linux's C library would give it back unasked.
    /// This takes a few frames' time.
    /// </summary>
    public static unsafe void ReturnWhatIsFree()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
