namespace Zendu.Core.Events;

/// <summary>A pooled event of <see cref="EventManager"/>.</summary>
public sealed class UIEvent : PooledUIEvent<EventID, EventParams>;
