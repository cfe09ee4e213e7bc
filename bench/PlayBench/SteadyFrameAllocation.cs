namespace Zendu.PlayBench;

/// <summary>Bytes allocated on this thread per frame of the live board in its steady states, and per whole turn.</summary>
public static class SteadyFrameAllocation
{
    public static void Run(int frames)
    {
        using var scene = new LiveScene();
        scene.LoadRow();
        scene.PlayTurn();
        scene.LoadRow();
        scene.Host.Step(60);
        Measure("settled board", scene, frames);

        scene.Board.Get(0, 0)!.OnPointerClick();
        scene.Host.Step(10);
        Measure("group outlined", scene, frames);

        const int turns = 50;
        long turnBytes = 0, boardBytes = 0;
        for (var i = 0; i < turns; i++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            scene.LoadRow();
            var loaded = GC.GetAllocatedBytesForCurrentThread();
            scene.PlayTurn();
            turnBytes += GC.GetAllocatedBytesForCurrentThread() - loaded;
            boardBytes += loaded - start;
        }
        Console.WriteLine($"one turn (select, merge 5, fall, 5 new bricks, settle): {turnBytes / (double)turns:0} bytes per turn");
        Console.WriteLine($"a new board of 25 bricks: {boardBytes / (double)turns / 25:0} bytes per brick made");

        scene.LoadRow();
        scene.Board.CheckGameOver();
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(25);
        Console.WriteLine($"grey-out: {(GC.GetAllocatedBytesForCurrentThread() - before) / 25.0:0.##} bytes per frame over its 25 frames");
    }

    private static void Measure(string label, LiveScene scene, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.Host.Step(frames);
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{label,-16}: {(double)bytes / frames:0.##} bytes per frame over {frames} frames, {elapsed.TotalMilliseconds * 1000 / frames:0.#} us per frame (rough)");
    }
}
