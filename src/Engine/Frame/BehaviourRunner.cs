using Zendu.Engine.Core;

namespace Zendu.Engine.Frame;

/// <summary>
/// The enabled behaviours of the host: start calls still due, and the update and late-update
/// lists. Removals during a pass leave a hole that is closed after the pass; behaviours added
/// during a pass are first updated in the next frame.
/// </summary>
internal sealed class BehaviourRunner(EngineHost host)
{
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour?> _update = new();
    private readonly List<Behaviour?> _lateUpdate = new();
    private bool _holes;

    public void Add(Behaviour b)
    {
        if (!b.started && !b.pendingStart)
        {
            b.pendingStart = true;
            _pendingStart.Add(b);
        }
        var hooks = LifecycleHooks.Of(b.GetType());
        if (hooks.HasUpdate) { b.updateSlot = _update.Count; _update.Add(b); }
        if (hooks.HasLateUpdate) { b.lateUpdateSlot = _lateUpdate.Count; _lateUpdate.Add(b); }
    }

    public void Remove(Behaviour b)
    {
        if (b.updateSlot >= 0) { _update[b.updateSlot] = null; b.updateSlot = -1; _holes = true; }
        if (b.lateUpdateSlot >= 0) { _lateUpdate[b.lateUpdateSlot] = null; b.lateUpdateSlot = -1; _holes = true; }
    }

    /// <summary>Runs Start for every behaviour enabled since the last start pass, in the order they were enabled.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            b.pendingStart = false;
            if (b.started || !b.enabledCalled || b.IsDestroyed) continue;
            b.started = true;
            host.Guard(b, static x => x.CallStart());
        }
        _pendingStart.Clear();
    }

    public void RunUpdates()
    {
        var count = _update.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _update[i];
            if (b is not null && b.started) host.Guard(b, static x => x.CallUpdate());
        }
        Compact();
    }

    public void RunLateUpdates()
    {
        var count = _lateUpdate.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _lateUpdate[i];
            if (b is not null && b.started) host.Guard(b, static x => x.CallLateUpdate());
        }
        Compact();
    }

    /// <summary>Starts still due need the next frame; every updated behaviour says what it leaves.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        if (_pendingStart.Count > 0) activity.KeepAwake();
        Report(_update, activity);
        Report(_lateUpdate, activity);
    }

    private void Report(List<Behaviour?> list, FrameActivity activity)
    {
        for (var i = 0; i < list.Count && !activity.IsDecided; i++)
        {
            var b = list[i];
            if (b is null) continue;
            if (!b.started) activity.KeepAwake();
            else host.Guard((b, activity), static x => x.b.ReportActivity(x.activity));
        }
    }

    /// <summary>Sends the pause or quit notification to every enabled behaviour.</summary>
    public void Broadcast(Action<Behaviour> call, List<Behaviour> scratch)
    {
        scratch.Clear();
        host.Scenes.CollectEnabledBehaviours(scratch);
        foreach (var b in scratch) host.Guard(b, call);
    }

    private void Compact()
    {
        if (!_holes) return;
        _holes = false;
        Squeeze(_update, static (b, i) => b.updateSlot = i);
        Squeeze(_lateUpdate, static (b, i) => b.lateUpdateSlot = i);
    }

    private static void Squeeze(List<Behaviour?> list, Action<Behaviour, int> setSlot)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var b = list[r];
            if (b is null) continue;
            list[w] = b;
            setSlot(b, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }
}
