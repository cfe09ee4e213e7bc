using BenchmarkDotNet.Attributes;

namespace Zendu.BootBench;

/// <summary>One headless frame of the launch screen while its percentage counts up (draw list included).</summary>
[MemoryDiagnoser]
public class BootBenchmarks
{
    private BootScene _scene = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup() => _scene = new BootScene(withShake: true);

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void LaunchFrame()
    {
        // A new report every 60 frames keeps the count running, as during a real boot.
        if (_frame++ % 60 == 0) _scene.Report(_frame / 60 % 2 == 0 ? 100 : 0);
        _scene.Host.Step();
    }
}
