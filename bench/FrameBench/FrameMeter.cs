using System.Diagnostics;

namespace Zendu.FrameBench;

/// <summary>Wall time, process CPU time and managed bytes of a run of frames.</summary>
internal static class FrameMeter
{
    public static (double wallMs, double cpuMs, long bytes) Run(Action frame, int count)
    {
        var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        // Time stamps, not a Stopwatch object, so the meter itself allocates nothing in the window.
        var bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds;
        return (elapsed.TotalMilliseconds / count, cpu / count, bytes);
    }

    public static double Median(List<double> v)
    {
        var s = v.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }
}
