using System.Diagnostics;
using System.Globalization;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Game.Session;

namespace Zendu.Desktop.App;

/// <summary>
/// A memory line in the log every N seconds when ZENDU_MEMORY_REPORT=N is set, for long runs that
/// check the program keeps a flat footprint: the resident set (Linux), the managed heap as counted
/// and as the collector holds it, the bytes allocated so far, collections per generation, frames
/// run and games ended (the run state turning LOSE). Written at debug level, so it reaches the
/// `--log` file and never the terminal. With ZENDU_MEMORY_REPORT_COLLECT=1 a full collection runs
/// before each line, so the managed figures are what is still alive rather than what the collector
/// has not yet had a reason to reclaim (a program that allocates little may go an hour without one).
/// </summary>
internal sealed class MemoryReport
{
    public const string Variable = "ZENDU_MEMORY_REPORT";
    public const string CollectVariable = "ZENDU_MEMORY_REPORT_COLLECT";

    private readonly RaylibFrontend _frontend;
    private readonly long _every;
    private readonly bool _collect;
    private long _due;
    private long _gamesEnded;
    private bool _wasLost;

    private MemoryReport(RaylibFrontend frontend, double seconds, bool collect)
    {
        _frontend = frontend;
        _collect = collect;
        _every = (long)(seconds * Stopwatch.Frequency);
        _due = Stopwatch.GetTimestamp();
    }

    public static void AttachIfAsked(RaylibFrontend frontend)
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (value is null) return;
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds >= 1))
        {
            Log.Warning($"{Variable}={value} is not a number of seconds of at least 1; no memory report");
            return;
        }
        var report = new MemoryReport(frontend, seconds, Environment.GetEnvironmentVariable(CollectVariable) == "1");
        frontend.FrameDone += report.OnFrameDone;
    }

    private void OnFrameDone(double workSeconds)
    {
        var lost = GlobalGameManager.state == GameRunState.LOSE;
        if (lost && !_wasLost) _gamesEnded++;
        _wasLost = lost;
        var now = Stopwatch.GetTimestamp();
        if (now < _due) return;
        _due = now + _every;
        Write();
    }

    private void Write()
    {
        if (_collect)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        var info = GC.GetGCMemoryInfo();
        Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"memory rss_kb={ResidentKilobytes()} managed_bytes={GC.GetTotalMemory(false)} gc_heap_bytes={info.HeapSizeBytes} " +
            $"allocated_bytes={GC.GetTotalAllocatedBytes(false)} gc={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} " +
            $"frames={_frontend.FramesRun} games_ended={_gamesEnded}"));
    }

    /// <summary>VmRSS from /proc/self/status; -1 where there is none (not Linux).</summary>
    private static long ResidentKilobytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                var digits = line.AsSpan(6).Trim();
                var space = digits.IndexOf(' ');
                if (space > 0) digits = digits[..space];
                return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : -1;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return -1;
    }
}
