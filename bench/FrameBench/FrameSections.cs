using System.Diagnostics;

namespace Zendu.FrameBench;

/// <summary>
/// Where a way's submit time goes: the update (for the engine its frame's scripts, tweens,
/// layout and draw list, then the renderer uploading textures the list newly needs; none for plain
/// raylib) and the render (the picture drawn into raylib's batch); each as wall time and as the
/// main thread's CPU time, summed over the frames. Both ways are timed alike, so the clock reads
/// cost each the same inside its submit.
/// </summary>
internal sealed class FrameSections
{
    private long _start;
    private double _startCpu;

    public double UpdateMs { get; private set; }
    public double UpdateCpuMs { get; private set; }
    public double RenderMs { get; private set; }
    public double RenderCpuMs { get; private set; }

    public void Start()
    {
        _startCpu = ThreadCpuClock.NowMs();
        _start = Stopwatch.GetTimestamp();
    }

    public void EndUpdate()
    {
        UpdateMs += Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        UpdateCpuMs += ThreadCpuClock.NowMs() - _startCpu;
    }

    public void EndRender()
    {
        RenderMs += Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        RenderCpuMs += ThreadCpuClock.NowMs() - _startCpu;
    }
}
