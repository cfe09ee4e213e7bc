namespace Zendu.Core.Events;

/// <summary>A pooled event of <see cref="HUIEventManager"/>.</summary>
public sealed class HUIEvent : PooledUIEvent<enUIEventID, stUIEventParams>;
