using System.Collections;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Routines;

/// <summary>
/// A frame-stepped routine: an iterator advanced by the frame loop. It yields null (next frame),
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, another <see cref="Routine"/> (wait for it) or an iterator (run it nested).
/// </summary>
public sealed class Routine
{
    private enum Wait { NextFrame, EndOfFrame, GameTime, RealTime, Condition, Other }

    private IEnumerator _top;
    private Stack<IEnumerator>? _outer;
    private Wait _wait;
    private double _until;
    private Func<bool>? _condition;
    private Routine? _other;
    private Routine? _waiter;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }
    internal bool WaitsForEndOfFrame => _wait == Wait.EndOfFrame;
    /// <summary>The frame in which the routine last ran; the routine phase skips it in that frame.</summary>
    internal int LastFrame { get; private set; } = -1;

    public void Stop() => IsDone = true;

    /// <summary>
    /// Runs <paramref name="body"/> on this finished routine, as <see cref="Behaviour.StartCoroutine"/>
    /// would on a new one (to its first wait inside this call), so a routine started again and again
    /// keeps one handle. Its owner must still be alive and active.
    /// </summary>
    public void Restart(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!IsDone) throw new InvalidOperationException("Only a finished routine can be started again.");
        Owner.Host.Routines.Restart(this, body);
    }

    /// <summary>Back to the state of a new routine on <paramref name="body"/>.</summary>
    internal void Reset(IEnumerator body)
    {
        _top = body;
        _outer?.Clear();
        _wait = Wait.NextFrame;
        _until = 0.0;
        _condition = null;
        _other = null;
        _waiter = null;
        LastFrame = -1;
        IsDone = false;
    }

    /// <summary>A routine waiting for this one goes on in the same frame this one ends, as if the wait were a nested call.</summary>
    private void ResumeWaiter(EngineHost host)
    {
        var waiter = _waiter;
        _waiter = null;
        if (waiter is { IsDone: false, _wait: Wait.Other } && waiter._other == this && !waiter.Owner.IsDestroyed) waiter.Advance(host);
    }

    /// <summary>Whether the current wait is over (checked in the routine phase).</summary>
    internal bool IsReady(EngineHost host) => _wait switch
    {
        Wait.NextFrame => true,
        Wait.GameTime => FrameTime.IsDue(host.Time.GameTime, _until),
        Wait.RealTime => FrameTime.IsDue(host.Time.RealTime, _until),
        Wait.Condition => _condition!(),
        Wait.Other => _other!.IsDone,
        _ => false,
    };

    /// <summary>What the current wait asks of the coming frames; a routine waiting for another leaves that to the other.</summary>
    internal void ReportActivity(FrameActivity activity)
    {
        switch (_wait)
        {
            case Wait.GameTime: activity.WakeAtGameTime(_until); break;
            case Wait.RealTime: activity.WakeAtRealTime(_until); break;
            case Wait.Other: break;
            default: activity.KeepAwake(); break;
        }
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(EngineHost host)
    {
        LastFrame = host.Time.FrameCount;
        while (!IsDone)
        {
            bool moved;
            try
            {
                moved = _top.MoveNext();
            }
            catch (Exception e)
            {
                IsDone = true;
                if (host.RethrowExceptions) throw;
                Log.Exception(e);
                return;
            }
            if (!moved)
            {
                if (_outer is null || _outer.Count == 0)
                {
                    IsDone = true;
                    ResumeWaiter(host);
                    return;
                }
                _top = _outer.Pop();
                continue;
            }
            switch (_top.Current)
            {
                case null:
                    _wait = Wait.NextFrame;
                    return;
                case WaitForEndOfFrame:
                    _wait = Wait.EndOfFrame;
                    return;
                case WaitForSeconds s:
                    _wait = Wait.GameTime;
                    _until = host.Time.GameTime + s.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    _wait = Wait.RealTime;
                    _until = host.Time.RealTime + r.Seconds;
                    return;
                case WaitUntil u:
                    _wait = Wait.Condition;
                    _condition = u.Condition;
                    if (_condition()) continue;
                    return;
                case Routine other:
                    _wait = Wait.Other;
                    _other = other;
                    if (other.IsDone) continue;
                    other._waiter = this;
                    return;
                case IEnumerator nested:
                    (_outer ??= new Stack<IEnumerator>()).Push(_top);
                    _top = nested;
                    continue;
                default:
                    _wait = Wait.NextFrame;
                    return;
            }
        }
    }
}
