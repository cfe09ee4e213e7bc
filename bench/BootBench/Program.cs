using BenchmarkDotNet.Running;
using Zendu.BootBench;

// "--alloc" gives the quick steady-frame allocation check; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--alloc")
{
    SteadyFrameAllocation.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(BootBenchmarks).Assembly).Run(args);
