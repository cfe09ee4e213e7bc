using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Tweening;

namespace Zendu.MotionBench;

/// <summary>Bytes allocated on this thread over many steady frames of each scene: a quick check of the zero-allocation goal.</summary>
public static class SteadyFrameAllocation
{
    public static void Run(int count, int frames)
    {
        CreationCost(count);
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

    /// <summary>Bytes a typical chained move costs to make once the tween pool holds enough dead moves to reuse.</summary>
    private static void CreationCost(int count)
    {
        using var host = new HeadlessHost();
        var rts = new RectTransform[count];
        for (var i = 0; i < count; i++) rts[i] = new GameObject("item").Transform;
        Action done = static () => { };
        // Grow the system's list and fill its pool of moves first, so neither growth is counted.
        for (var i = 0; i < count; i++) rts[i].DoAnchorPosAtSpeed(new Vector2(100f, 0f), 2000f);
        host.Step();
        Tweens.KillAll();
        host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++) rts[i].DoAnchorPosAtSpeed(new Vector2(100f, 0f), 2000f).SetDelay(0.1f).OnComplete(done);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"Creation   {(double)bytes / count:0.#} bytes per speed-based move with a delay and a completion");
    }
}
