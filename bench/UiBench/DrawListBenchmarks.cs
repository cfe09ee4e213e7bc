using BenchmarkDotNet.Attributes;
using Zendu.Engine.Rendering;

namespace Zendu.UiBench;

/// <summary>The cost of the UI per frame on a 300-object tree: the draw list alone, and the whole frame.</summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private UiScene _scene = null!;
    private DrawListSystem _drawList = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new UiScene(300);
        _drawList = _scene.Host.GetSystem<DrawListSystem>();
        // Settle layout, text meshes and buffer sizes before measuring the steady state.
        _scene.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Description = "build draw list, 300 objects")]
    public int BuildDrawList()
    {
        _drawList.Build();
        return _drawList.List.Count;
    }

    [Benchmark(Description = "whole frame, 300 objects (layout + hit test + draw list)")]
    public void WholeFrame() => _scene.Host.Step();
}
