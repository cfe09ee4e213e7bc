using Zendu.Engine.Core;

namespace Zendu.Core.Timers;

/// <summary>Timers that die with their owner.</summary>
public static class TimerExtensions
{
    /// <summary>Registers a timer owned by <paramref name="owner"/>: once the owner is destroyed it never calls back.</summary>
    public static void AttachTimer(this EngineObject owner, float duration, Action? onComplete, Action<float>? onUpdate = null,
        bool isLooped = false, bool useRealTime = false)
        => Timer.Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
}
