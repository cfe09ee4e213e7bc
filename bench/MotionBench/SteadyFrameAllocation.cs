namespace Zendu.MotionBench;

/// <summary>Bytes allocated on this thread over many steady frames of each scene: a quick check of the zero-allocation goal.</summary>
public static class SteadyFrameAllocation
{
    public static void Run(int count, int frames)
    {
        foreach (var kind in Enum.GetValues<MotionScene.Kind>())
        {
            using var scene = new MotionScene(kind, count);
            scene.Host.Step(100);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            scene.Host.Step(frames);
            var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(start);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{kind,-10} {count} running: {(double)bytes / frames:0.##} bytes per frame over {frames} frames, "
                              + $"{elapsed.TotalMilliseconds * 1e6 / frames / count:0.#} ns per motion (rough)");
        }
    }
}
