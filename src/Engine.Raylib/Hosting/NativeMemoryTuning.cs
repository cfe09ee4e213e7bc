using System.Runtime.InteropServices;

namespace Zendu.Engine.Raylib.Hosting;

/// <summary>
/// The GL driver in this process (Mesa) allocates and frees a few megabytes every frame; with
/// glibc's default thresholds each frame then maps and unmaps memory and page-faults, which
/// more than doubles frame time. Raising the thresholds keeps that memory in the heap.
/// </summary>
public static partial class NativeMemoryTuning
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Raises glibc's thresholds unless GLIBC_TUNABLES already sets them; true when applied.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Environment.GetEnvironmentVariable("GLIBC_TUNABLES")?.Contains("malloc.mmap_threshold", StringComparison.Ordinal) == true)
            return false;
        try
        {
            return Mallopt(MmapThreshold, 32 * 1024 * 1024) == 1 & Mallopt(TrimThreshold, 64 * 1024 * 1024) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such knobs): nothing to tune.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
