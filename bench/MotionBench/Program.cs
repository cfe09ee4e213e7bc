using BenchmarkDotNet.Running;
using Zendu.MotionBench;

// "--alloc" gives the quick steady-frame allocation check; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--alloc")
{
    SteadyFrameAllocation.Run(MotionBenchmarks.Count, frames: 10_000);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(MotionBenchmarks).Assembly).Run(args);
