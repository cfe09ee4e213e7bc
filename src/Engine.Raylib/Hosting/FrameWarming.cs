using System.Diagnostics;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Raylib.Hosting;

/// <summary>
/// A frame's warm-up, between its update and its drawing: the host's warm-up steps within
/// <see cref="BudgetSeconds"/>, then the renderer's share (decoded pictures uploaded, atlases
/// started and landed) within what is left.
/// </summary>
public static class FrameWarming
{
    /// <summary>Most time spent a frame on warm-up requests, so warming never makes a frame slow.</summary>
    public const double BudgetSeconds = 0.008;

    /// <summary>
    /// Runs one frame's warm-up; <paramref name="runSteps"/> false leaves the steps for a later frame.
    /// True when an atlas landed that texts may have been drawn without.
    /// </summary>
    public static bool Run(GraphicsWarmup warmup, DrawListRenderer renderer, in Letterbox box, bool runSteps)
    {
        if (warmup.Pending == 0 && !renderer.HasWarmWork) return false;
        var start = Stopwatch.GetTimestamp();
        var deadline = start + (long)(BudgetSeconds * Stopwatch.Frequency);
        if (runSteps)
            while (Stopwatch.GetTimestamp() < deadline && warmup.TryTakeStep(out var step)) step();
        var left = BudgetSeconds - Stopwatch.GetElapsedTime(start).TotalSeconds;
        return renderer.Warm(warmup, box, System.Math.Max(left, 0.0));
    }
}
