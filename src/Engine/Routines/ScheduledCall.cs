namespace Zendu.Engine.Routines;

/// <summary>
/// The handle of a delayed call; cancel it to keep the call from running. The runner reuses the
/// record behind it once the call ran or was dropped, and a handle of an earlier use then reads
/// as no longer pending and cancels nothing.
/// </summary>
public readonly struct ScheduledCall
{
    private readonly DelayedCall? _call;
    private readonly int _use;

    internal ScheduledCall(DelayedCall call)
    {
        _call = call;
        _use = call.Use;
        DueTime = call.DueTime;
    }

    /// <summary>Game-clock reading at which the call runs.</summary>
    public double DueTime { get; }

    public bool IsPending => _call is { } call && call.Use == _use && call.IsPending;

    public void Cancel()
    {
        if (IsPending) _call!.IsPending = false;
    }
}
