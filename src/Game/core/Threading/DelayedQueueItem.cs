namespace Zendu.Core.Threading;

/// <summary>A queued callback and the game-clock reading at which it becomes due.</summary>
public readonly record struct DelayedQueueItem(float time, Action action);
