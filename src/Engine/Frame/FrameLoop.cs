namespace Zendu.Engine.Frame;

/// <summary>
/// The work of one frame, always in this order:
/// <list type="number">
/// <item>Clock: the frame's game and real times are taken from the host's clock (or its fixed step).</item>
/// <item>Input systems: pointer and key events are routed to their targets.</item>
/// <item>Start: behaviours enabled since the last frame get their start hook.</item>
/// <item>Update: every started, enabled behaviour on an active object.</item>
/// <item>Routines: those waiting a frame, seconds or a condition resume; due delayed calls run.</item>
/// <item>Tweens, then animators.</item>
/// <item>Late update.</item>
/// <item>Layout: layout groups and size fitters settle.</item>
/// <item>Draw list: the frame's draw commands are built.</item>
/// <item>End of frame: routines waiting for the end of the frame resume.</item>
/// <item>Deferred destroys: objects destroyed during the frame get disable then destroy hooks.</item>
/// <item>Scene activation: pending scene loads finish or move on.</item>
/// <item>Activity: every part reports whether it moves anything or when it next will (<see cref="FrameActivity"/>).</item>
/// </list>
/// A behaviour enabled during a frame gets its start hook at the start of the next frame.
/// </summary>
internal sealed class FrameLoop(EngineHost host)
{
    public void Run()
    {
        if (host.FixedStep is { } step) host.Time.BeginFixedFrame(step, host.Clock.Seconds);
        else host.Time.BeginFrame(host.Clock.Seconds);
        host.TickPhase(FramePhase.Input);
        host.Behaviours.RunStarts();
        host.Behaviours.RunUpdates();
        host.Routines.Tick();
        host.TickPhase(FramePhase.Tweens);
        host.TickPhase(FramePhase.Animators);
        host.Behaviours.RunLateUpdates();
        host.TickPhase(FramePhase.Layout);
        host.TickPhase(FramePhase.DrawList);
        host.Routines.TickEndOfFrame();
        host.Destroyer.Flush();
        host.Scenes.RunActivation();
        host.CollectActivity();
    }
}
