/*
 * Carries out a script's commands on the running host. This class moves time only in StepFrame,
 * which RunFrames and StrikeKey call and Fuzz hands to its random run. Tap and TapObject go
 * straight to the event system and run no frame themselves.
 */
using System.Numerics;
using Zendu.Desktop.Automation;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Timing;

namespace Zendu.Desktop.App;

/// <summary>The running window driven by a script: every frame is exactly 1/60 s, input comes only from the script.</summary>
internal sealed class DesktopAutomationTarget(EngineHost host, ManualClock clock, RaylibFrontend frontend, ScriptedInputSource input) : IAutomationTarget
{
    /// <summary>
    /// DesktopApp gives the host this same value as its FixedStep, so the clock and the fixed step
    /// stay equal.
    /// </summary>
    public const double Step = 1.0 / ScriptCommand.FramesPerSecond;
    private bool _paused;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) StepFrame();
    }

    private void StepFrame()
    {
        // The clock moves before the frame runs, so that frame already sees the new time.
        clock.Advance(Step);
        frontend.Step(null, out _);
    }

    public bool Tap(Vector2 reference, out string error)
    {
        error = "";
        // TapAt gets the position directly; this also leaves the input source's pointer at the
        // tapped point.
        input.MovePointer(reference);
        EventSystem.Current.TapAt(reference);
        return true;
    }

    public bool TapObject(string path, out string error)
    {
        error = "";
        var go = EventSystem.FindObject(path);
        if (go is null || !go.ActiveInHierarchy)
        {
            error = go is null ? $"no object at {path}" : $"{path} is not active";
            return false;
        }
        var result = EventSystem.Current.TapObject(go);
        if (result.Hit is null)
        {
            error = $"{path} does not take the pointer (a fade group above lets it through)";
            return false;
        }
        return true;
    }

    /// <summary>The key goes down in the frame run here and up in the next one.</summary>
    public bool StrikeKey(AutomationKey key, out string error)
    {
        error = "";
        // A key without its own arm strikes the right arrow, so a new AutomationKey needs an arm
        // here.
        input.TapKey(key switch
        {
            AutomationKey.Escape => KeyCode.Escape,
            AutomationKey.F11 => KeyCode.F11,
            AutomationKey.Enter => KeyCode.Return,
            AutomationKey.Up => KeyCode.UpArrow,
            AutomationKey.Down => KeyCode.DownArrow,
            AutomationKey.Left => KeyCode.LeftArrow,
            _ => KeyCode.RightArrow,
        });
        StepFrame();
        return true;
    }

    public void SetPaused(bool paused)
    {
        // Only changes reach the host: starting unpaused, true, true, false gives two
        // notifications.
        if (paused == _paused) return;
        _paused = paused;
        host.NotifyPause(paused);
    }

    public bool Screenshot(string path, out string error) => frontend.Present(path, out error);

    public string Dump() => SceneDump.Build(host);

    /// <summary>Random input until the events are played or the game quits; the log's error lines meanwhile are counted.</summary>
    public string Fuzz(int events, int seed)
    {
        var tally = new ErrorTally();
        Log.AddSink(tally);
        try
        {
            // Passing StepFrame and SetPaused keeps the random run on the same clock and pause
            // flag as scripted commands.
            var report = new RandomInput(host, input, StepFrame, SetPaused).Run(events, seed);
            report.Errors = tally.Count;
            report.FirstError = tally.First;
            return report.ToJson();
        }
        finally
        {
            // Runs even when the random run throws, so the tally does not stay attached to the
            // log.
            Log.RemoveSink(tally);
        }
    }
}
