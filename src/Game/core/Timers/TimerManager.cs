using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Core.Timers;

/// <summary>
/// Drives every <see cref="Timer"/> once per frame. Timers registered during a pass wait in
/// <c>_timersToAdd</c> and are first updated in the next frame; done timers leave after the pass,
/// and those that nobody holds (<see cref="Timer.Schedule"/>) wait in a pool for reuse.
/// </summary>
public sealed class TimerManager : Behaviour
{
    private List<Timer> _timers = new();
    private List<Timer> _timersToAdd = new();
    private readonly Stack<Timer> _free = new();

    /// <summary>Timers updated in the current pass (not counting those waiting to join).</summary>
    public int Count => _timers.Count;

    public void RegisterTimer(Timer timer)
    {
        timer.IsRegistered = true;
        _timersToAdd.Add(timer);
    }

    internal Timer? RentTimer() => _free.Count > 0 ? _free.Pop() : null;

    /// <summary>Cancels the active timers and forgets them; timers still waiting to join are dropped as they are.</summary>
    public void CancelAllTimers()
    {
        foreach (var timer in _timers) timer.Cancel(false);
        foreach (var timer in _timers) timer.IsRegistered = false;
        foreach (var timer in _timersToAdd) timer.IsRegistered = false;
        _timers = new List<Timer>();
        _timersToAdd = new List<Timer>();
    }

    /// <summary>Cancels every timer of <paramref name="owner"/>, those waiting to join included.</summary>
    internal void CancelTimersOf(EngineObject owner)
    {
        foreach (var timer in _timers) if (ReferenceEquals(timer.Owner, owner)) timer.Cancel(false);
        foreach (var timer in _timersToAdd) if (ReferenceEquals(timer.Owner, owner)) timer.Cancel(false);
    }

    public void UpdateAllTimers()
    {
        if (_timersToAdd.Count > 0)
        {
            _timers.AddRange(_timersToAdd);
            _timersToAdd.Clear();
        }
        // A callback may cancel everything, which swaps the list: finish the pass over the old one.
        var timers = _timers;
        for (var i = 0; i < timers.Count; i++) timers[i].Update();
        RemoveDone(_timers);
    }

    private void RemoveDone(List<Timer> timers)
    {
        var w = 0;
        for (var r = 0; r < timers.Count; r++)
        {
            var t = timers[r];
            if (!t.isDone)
            {
                timers[w++] = t;
                continue;
            }
            t.IsRegistered = false;
            if (t.IsReusable)
            {
                t.Clear();
                _free.Push(t);
            }
        }
        timers.RemoveRange(w, timers.Count - w);
    }

    protected override void Update() => UpdateAllTimers();

    /// <summary>Each waiting timer falls due at its fire time; one with a per-frame callback keeps frames coming.</summary>
    protected override void ReportActivity(FrameActivity activity)
    {
        for (var i = 0; i < _timers.Count; i++) _timers[i].ReportActivity(activity);
        for (var i = 0; i < _timersToAdd.Count; i++) _timersToAdd[i].ReportActivity(activity);
    }

    protected override void OnDestroy() => CancelAllTimers();
}
