using BenchmarkDotNet.Running;
using Zendu.PlayBench;

// "--alloc" gives the quick steady-frame allocation check, "--turn-frames" the frames of one turn
// that allocate; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "--alloc")
{
    SteadyFrameAllocation.Run(frames: 5_000);
    return;
}
if (args.Length > 0 && args[0] == "--turn-frames")
{
    SteadyFrameAllocation.ListTurnFrames();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(PlayBenchmarks).Assembly).Run(args);
