using Zendu.Engine.Core;

namespace Zendu.Core.Timers;

/// <summary>Timers that die with their owner.</summary>
public static class TimerExtensions
{
    /// <summary>Registers a timer owned by <paramref name="owner"/>: once the owner is destroyed it never calls back. Nobody holds it, so its object is reused.</summary>
    public static void AttachTimer(this EngineObject owner, float duration, Action? onComplete, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false)
        => Timer.Schedule(duration, onComplete, onUpdate, isLooped, useRealTime, owner);

    /// <summary>Cancels, without completing, every timer owned by <paramref name="owner"/>.</summary>
    public static void CancelAttachedTimers(this EngineObject owner) => Timer.CancelAttached(owner);
}
