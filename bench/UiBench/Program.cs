/*
 * Runs the UI benchmarks, or with --steady steps one 300-object scene and prints what its frames
 * allocate on this thread.
 */
using BenchmarkDotNet.Running;
using Zendu.Engine.Rendering;
using Zendu.UiBench;

// "--steady" prints a quick figure without BenchmarkDotNet: bytes allocated per frame after warm-up.
if (args.Length > 0 && args[0] == "--steady")
{
    using var scene = new UiScene(300);
    scene.Host.Step(60);
    const int frames = 1000;
    var before = GC.GetAllocatedBytesForCurrentThread();
    scene.Host.Step(frames);
    // Read before the list lookup and the printing, so that what those allocate stays out of the
    // figure.
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    var list = scene.Host.GetSystem<DrawListSystem>().List;
    Console.WriteLine($"objects: {scene.ObjectCount}, commands per frame: {list.Count}");
    Console.WriteLine($"allocated over {frames} steady frames: {bytes} B ({(double)bytes / frames:F1} B per frame)");
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(DrawListBenchmarks).Assembly).Run(args);
