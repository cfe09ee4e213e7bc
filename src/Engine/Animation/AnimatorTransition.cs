namespace Zendu.Engine.Animation;

/// <summary>
/// A switch to <see cref="To"/> from <see cref="From"/> (null: from any state). It fires when its
/// trigger is set (the trigger is then used up) and, with an exit time, once the state's
/// normalized time has reached it; with both, both must hold. The switch is immediate.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, string? trigger, float? exitTime)
    {
        From = from;
        To = to;
        Trigger = trigger;
        TriggerHash = trigger is null ? 0 : Animator.StringToHash(trigger);
        ExitTime = exitTime;
    }

    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public string? Trigger { get; }

    internal int TriggerHash { get; }

    /// <summary>Normalized time of the source state at which the switch may happen (1 = the clip's end); null for none.</summary>
    public float? ExitTime { get; }

    public bool IsAnyState => From is null;
}
