using BenchmarkDotNet.Running;
using Zendu.BootBench;

// "--alloc" gives the quick steady-frame allocation check, "--steps" the wall time of the boot's
// steps; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--alloc")
{
    SteadyFrameAllocation.Run();
    return;
}
if (args.Length > 0 && args[0] == "--steps")
{
    BootStepsTiming.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(BootBenchmarks).Assembly).Run(args);
