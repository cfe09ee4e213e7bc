using System.Numerics;
using Zendu.Desktop.Automation;
using Zendu.Engine.Frame;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Timing;

namespace Zendu.Desktop.App;

/// <summary>The running window driven by a script: every frame is exactly 1/60 s of the manual clock.</summary>
internal sealed class DesktopAutomationTarget(EngineHost host, ManualClock clock, RaylibFrontend frontend) : IAutomationTarget
{
    public const double Step = 1.0 / ScriptCommand.FramesPerSecond;
    private bool _paused;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) StepFrame();
    }

    private void StepFrame()
    {
        clock.Advance(Step);
        frontend.Step(null, out _);
    }

    public bool Tap(Vector2 reference, out string error)
    {
        error = "pointer input is not wired to the engine yet";
        return false;
    }

    public bool TapObject(string path, out string error)
    {
        error = "pointer input is not wired to the engine yet";
        return false;
    }

    public bool StrikeKey(AutomationKey key, out string error)
    {
        error = "key input is not wired to the engine yet";
        return false;
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        host.NotifyPause(paused);
    }

    public bool Screenshot(string path, out string error) => frontend.Present(path, out error);

    public string Dump() => "error: dump is not wired to the engine yet";
}
