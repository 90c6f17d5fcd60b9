using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// Software GL allocates and frees large buffers for every frame; glibc hands blocks that big
/// back to the kernel each time unless its mmap threshold is raised, which roughly doubles the
/// cost of drawing. Raised once, before the window opens; elsewhere than glibc it does nothing.
/// </summary>
internal static partial class NativeMemoryTuning
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    const int ThresholdBytes = 8 * 1024 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    public static void RaiseMmapThreshold(ILog log)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (Mallopt(MmapThreshold, ThresholdBytes) == 0) log.Info("mallopt refused the mmap threshold; drawing may be slower");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("No glibc mallopt here; memory left as it is");
        }
    }
}
