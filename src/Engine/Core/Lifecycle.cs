using Zendu.Engine.Frame;

namespace Zendu.Engine.Core;

/// <summary>Runs the creation, enable and disable hooks and keeps the frame loop's lists in step.</summary>
internal static class Lifecycle
{
    /// <summary>The behaviour's object just became active in a scene, or the behaviour was enabled.</summary>
    public static void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        var host = b.Host;
        if (!b.awoken)
        {
            b.awoken = true;
            host.Guard(b, static x => x.CallAwake());
            if (b.IsDestroyed || !b.GameObject.activeInHierarchy) return;
        }
        if (!b.Enabled || b.enabledCalled) return;
        b.enabledCalled = true;
        b.GameObject.DrawChanged();
        host.Behaviours.Add(b);
        host.Guard(b, static x => x.CallOnEnable());
    }

    /// <summary>The behaviour's object went inactive, or the behaviour was disabled.</summary>
    public static void Deactivate(Behaviour b, bool stopRoutines)
    {
        var host = b.Host;
        if (stopRoutines) host.Routines.StopAll(b);
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        b.GameObject.DrawChanged();
        host.Behaviours.Remove(b);
        host.Guard(b, static x => x.CallOnDisable());
    }
}
