namespace Zendu.BootBench;

/// <summary>Bytes allocated on this thread per frame while the launch screen counts up, and while the board shake wobbles.</summary>
public static class SteadyFrameAllocation
{
    public static void Run()
    {
        using (var scene = new BootScene(withShake: false))
        {
            // Warm every percentage text and layout once, then measure a fresh count over the same values.
            scene.Report(100);
            scene.Host.Step(70);
            scene.Report(0);
            scene.Host.Step(70);
            scene.Report(100);
            scene.Host.Step(1);
            Measure("count-up", scene, frames: 55);
        }
        using (var scene = new BootScene(withShake: true))
        {
            // The first pulse reads the log switch once; a second shake is the steady case.
            scene.Shake!.Shake();
            scene.Host.Step(70);
            scene.Shake.Shake();
            scene.Host.Step(1);
            Measure("shake", scene, frames: 55);
        }
    }

    private static void Measure(string name, BootScene scene, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name,-12} {(double)bytes / frames:0.##} bytes per frame over {frames} frames");
    }
}
