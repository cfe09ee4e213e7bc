using Zendu.Engine.Core;

namespace Zendu.Engine.Routines;

/// <summary>A delayed call; cancel it to keep it from running.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour owner, Action action, double dueTime)
    {
        Owner = owner;
        Action = action;
        DueTime = dueTime;
    }

    internal Behaviour Owner { get; }
    internal Action Action { get; }
    /// <summary>Game-clock reading at which the call runs.</summary>
    public double DueTime { get; }
    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
