using BenchmarkDotNet.Attributes;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.EngineBench;

/// <summary>
/// One frame of the real loop (clock, start, update, routines, late update, end of frame,
/// destroys, scene activation) with many active behaviours, each with a trivial update.
/// Divide the mean by <see cref="Behaviours"/> for the cost per behaviour; the allocated
/// column is the garbage of one whole frame.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Behaviours { get; set; }

    /// <summary>Also give every behaviour a routine that resumes each frame.</summary>
    [Params(false, true)]
    public bool WithRoutines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(rethrowExceptions: false);
        var root = new GameObject("root");
        for (var i = 0; i < Behaviours; i++)
        {
            var s = new GameObject("s" + i, root.Transform).AddComponent<Spinner>();
            if (WithRoutines) s.StartCoroutine(s.EveryFrame());
        }
        // Start hooks and first-frame list growth happen here, not in the measured frames.
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
