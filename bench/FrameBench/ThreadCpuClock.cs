using System.Runtime.InteropServices;

namespace Zendu.FrameBench;

/// <summary>
/// CPU time of the calling thread alone. The process's CPU time also counts the GL driver's
/// rasterizer threads, which hides what the main thread itself spends on a frame.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3;

    /// <summary>False off Linux: <see cref="NowMs"/> then reads 0.</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    public static double NowMs()
    {
        if (!IsAvailable || ClockGetTime(ClockThreadCpuTime, out var t) != 0) return 0;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
