using Zendu.Content.Templates;
using Zendu.Engine.Core;

namespace Zendu.PlayBench;

/// <summary>Bytes allocated on this thread per frame of the live board in its steady states, per whole turn and per frame of a turn.</summary>
public static class SteadyFrameAllocation
{
    // Turns played before measuring: the pools (tweens, timers, the board's moves) grow to what a
    // turn keeps alive at once, and the first uses of the banner and the burst make their objects.
    private const int WarmUpTurns = 10;

    public static void Run(int frames)
    {
        using var scene = new LiveScene();
        WarmUp(scene);
        scene.Host.Step(60);
        Measure("settled board", scene, frames);

        scene.Board.Get(0, 0)!.OnPointerClick();
        scene.Host.Step(10);
        Measure("group outlined", scene, frames);

        const int turns = 50;
        var (turnBytes, tapBytes, boardBytes, worstFrame) = MeasureTurns(scene, turns);
        var frameBytes = (turnBytes - tapBytes) / (double)turns;
        Console.WriteLine($"one turn (select, merge 5, fall, 5 new bricks, settle): {turnBytes / (double)turns:0} bytes per turn");
        Console.WriteLine($"  the two taps: {tapBytes / (double)turns:0} bytes; its {LiveScene.TurnFrames} frames: {frameBytes / LiveScene.TurnFrames:0.#} bytes per frame on average, {worstFrame} bytes in the worst frame");

        // The same turn with the select and merge sounds going through the audio manager.
        scene.UseAudioManager();
        WarmUp(scene);
        var (soundTurnBytes, _, _, soundWorst) = MeasureTurns(scene, turns);
        scene.SilenceSounds();
        Console.WriteLine($"  with its sounds played: {soundTurnBytes / (double)turns:0} bytes per turn, {soundWorst} bytes in the worst frame");
        Console.WriteLine($"laying a board of 25 bricks: {boardBytes / (double)turns / 25:0} bytes per brick laid");

        MeasureBricksAndGreyOut(scene);
    }

    private static void MeasureBricksAndGreyOut(LiveScene scene)
    {
        var template = scene.Board.brickTemplate!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int made = 200;
        for (var i = 0; i < made; i++) EngineObject.DestroyImmediate(EngineObject.Instantiate(template, scene.Board.Transform).GameObject);
        Console.WriteLine($"a brick made from the template \"{BrickTemplate.TemplatePath}\" (and destroyed): {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)made:0} bytes");

        scene.LoadRow();
        scene.Board.CheckGameOver();
        before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(25);
        Console.WriteLine($"grey-out: {(GC.GetAllocatedBytesForCurrentThread() - before) / 25.0:0.##} bytes per frame over its 25 frames");
    }

    /// <summary>The frames of one steady turn that allocate, with their bytes: where to look for what is left.</summary>
    public static void ListTurnFrames()
    {
        using var scene = new LiveScene();
        WarmUp(scene);
        scene.LoadRow();
        // Printed afterwards: writing a line allocates.
        var bytes = new long[LiveScene.TurnFrames + 1];
        var last = GC.GetAllocatedBytesForCurrentThread();
        scene.TapRow();
        for (var f = 0; f <= LiveScene.TurnFrames; f++)
        {
            if (f > 0) scene.Host.Step();
            var now = GC.GetAllocatedBytesForCurrentThread();
            bytes[f] = now - last;
            last = now;
        }
        Console.WriteLine($"taps: {bytes[0]} bytes");
        for (var f = 1; f <= LiveScene.TurnFrames; f++)
            if (bytes[f] != 0) Console.WriteLine($"frame {f,2} (t = {f / 60.0:0.000} s): {bytes[f]} bytes");
    }

    /// <summary>Bytes over <paramref name="turns"/> turns: whole turns, their taps, the boards laid before them, and the worst single frame.</summary>
    private static (long Turns, long Taps, long Boards, long WorstFrame) MeasureTurns(LiveScene scene, int turns)
    {
        long turnBytes = 0, tapBytes = 0, boardBytes = 0, worstFrame = 0;
        for (var i = 0; i < turns; i++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            scene.LoadRow();
            var loaded = GC.GetAllocatedBytesForCurrentThread();
            scene.TapRow();
            var tapped = GC.GetAllocatedBytesForCurrentThread();
            var last = tapped;
            for (var f = 0; f < LiveScene.TurnFrames; f++)
            {
                scene.Host.Step();
                var now = GC.GetAllocatedBytesForCurrentThread();
                worstFrame = Math.Max(worstFrame, now - last);
                last = now;
            }
            turnBytes += last - loaded;
            tapBytes += tapped - loaded;
            boardBytes += loaded - start;
        }
        return (turnBytes, tapBytes, boardBytes, worstFrame);
    }

    private static void WarmUp(LiveScene scene)
    {
        for (var i = 0; i < WarmUpTurns; i++)
        {
            scene.LoadRow();
            scene.PlayTurn();
        }
        scene.LoadRow();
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
