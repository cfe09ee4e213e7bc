using BenchmarkDotNet.Running;
using Zendu.PlayBench;

// "--alloc" gives the quick steady-frame allocation check; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--alloc")
{
    SteadyFrameAllocation.Run(frames: 5_000);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(PlayBenchmarks).Assembly).Run(args);
