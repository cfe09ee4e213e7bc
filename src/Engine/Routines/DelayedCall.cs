using Zendu.Engine.Core;

namespace Zendu.Engine.Routines;

/// <summary>The runner's record of one delayed call; reused for later calls once this one is over.</summary>
internal sealed class DelayedCall
{
    public Behaviour? Owner;
    public Action? Action;
    public double DueTime;
    public bool IsPending;

    /// <summary>Counts the record's uses, so a handle of an earlier one is told apart.</summary>
    public int Use;

    public void Start(Behaviour owner, Action action, double dueTime)
    {
        Use++;
        Owner = owner;
        Action = action;
        DueTime = dueTime;
        IsPending = true;
    }

    public void Clear()
    {
        Owner = null;
        Action = null;
        IsPending = false;
    }
}
