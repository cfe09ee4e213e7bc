using BenchmarkDotNet.Attributes;

namespace Zendu.PlayBench;

/// <summary>Frame cost of the live board: a settled board, a board with a group outlined, and one whole animated turn.</summary>
[MemoryDiagnoser]
public class PlayBenchmarks
{
    private LiveScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new LiveScene();
        _scene.LoadRow();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Description = "frame, settled board")]
    public void SettledFrame() => _scene.Host.Step();

    [Benchmark(Description = "turn: select, merge 5, fall, refill (91 frames)")]
    public void Turn()
    {
        _scene.LoadRow();
        _scene.PlayTurn();
    }
}
