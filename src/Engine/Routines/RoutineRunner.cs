using System.Collections;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Routines;

/// <summary>Advances the host's routines and delayed calls; routines started during a pass first wait a frame.</summary>
internal sealed class RoutineRunner(EngineHost host)
{
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly Stack<DelayedCall> _freeCalls = new();

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot start on {owner.Name}: its object is inactive.");
        var routine = new Routine(owner, body);
        routine.Advance(host);
        if (!routine.IsDone) _routines.Add(routine);
        return routine;
    }

    /// <summary>A finished routine runs <paramref name="body"/>; it may still be listed until the next routine phase clears it out.</summary>
    public void Restart(Routine routine, IEnumerator body)
    {
        var owner = routine.Owner;
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot start on {owner.Name}: its object is destroyed or inactive.");
        var listed = _routines.Contains(routine);
        routine.Reset(body);
        routine.Advance(host);
        if (!routine.IsDone && !listed) _routines.Add(routine);
    }

    public ScheduledCall Schedule(Behaviour owner, Action action, float delay)
    {
        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new DelayedCall();
        call.Start(owner, action, host.Time.GameTime + System.Math.Max(0f, delay));
        _calls.Add(call);
        return new ScheduledCall(call);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void CancelInvokes(Behaviour owner)
    {
        foreach (var c in _calls)
            if (c.Owner == owner) c.IsPending = false;
    }

    /// <summary>The routine phase: resumes every routine whose wait is over, then runs due delayed calls.</summary>
    public void Tick()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            // A routine that already ran this frame (started during update, or resumed by the one it waited for) waits for the next.
            if (r.IsDone || r.WaitsForEndOfFrame || r.LastFrame == host.Time.FrameCount) continue;
            if (r.Owner.IsDestroyed) { r.Stop(); continue; }
            if (r.IsReady(host)) r.Advance(host);
        }
        _routines.RemoveAll(static r => r.IsDone);

        count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (!c.IsPending) continue;
            if (c.Owner!.IsDestroyed) { c.IsPending = false; continue; }
            if (!FrameTime.IsDue(host.Time.GameTime, c.DueTime)) continue;
            c.IsPending = false;
            host.Guard(c.Action!, static a => a());
        }
        RemoveFinishedCalls();
    }

    /// <summary>Drops the calls that ran or were cancelled, keeping the order of the rest, and keeps their records for reuse.</summary>
    private void RemoveFinishedCalls()
    {
        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.IsPending) _calls[kept++] = c;
            else
            {
                c.Clear();
                _freeCalls.Push(c);
            }
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    /// <summary>Routines that resume every frame keep frames coming; timed waits and delayed calls say when they are due.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        for (var i = 0; i < _routines.Count; i++)
            if (!_routines[i].IsDone) _routines[i].ReportActivity(activity);
        for (var i = 0; i < _calls.Count; i++)
            if (_calls[i].IsPending) activity.WakeAtGameTime(_calls[i].DueTime);
    }

    /// <summary>The end-of-frame phase: resumes routines that waited for it.</summary>
    public void TickEndOfFrame()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.WaitsForEndOfFrame) r.Advance(host);
        }
    }
}
