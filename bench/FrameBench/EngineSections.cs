using System.Diagnostics;

namespace Zendu.FrameBench;

/// <summary>
/// Where an engine frame's submit time goes: the update (the engine frame's scripts, tweens,
/// layout and draw list, then the renderer uploading textures the list newly needs) and the
/// render (the renderer turning the list into raylib's batch and drawing it); each as wall time
/// and as the main thread's CPU time, summed over the frames.
/// </summary>
internal sealed class EngineSections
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
