using Zendu.Core.Singletons;
using Zendu.Engine.Logging;

namespace Zendu.Core.Events;

/// <summary>
/// Publish/subscribe of UI events keyed by <see cref="EventID"/>, apart from the message bus.
/// Made during boot; failing handlers are written to the engine log.
/// </summary>
public sealed class EventManager : Singleton<EventManager>
{
    private readonly UIEventTable<EventID, UIEvent, EventParams> _table = new((int)EventID.MAX_Tag, Log.Error);

    private EventManager()
    {
    }

    /// <summary>One handler list per id, null until the id's first subscription.</summary>
    public List<Action<UIEvent>>?[] m_uiEventHandlerMap => _table.m_uiEventHandlerMap;

    /// <summary>The pool of event objects.</summary>
    public List<UIEvent> m_uiEvents => _table.m_uiEvents;

    /// <summary>Adds <paramref name="handler"/> last; a handler added twice moves to the end instead.</summary>
    public void AddUIEventListener(EventID eventID, Action<UIEvent> handler) => _table.Add(eventID, handler);

    /// <summary>Not supported by this dispatcher.</summary>
    public void AddUIEventListener(EventID eventID, Action<UIEvent> handler, int priority)
        => throw new NotImplementedException("EventManager has no listener priorities.");

    /// <summary>Removes the last registration of an equal handler (same receiver and method).</summary>
    public void RemoveUIEventListener(EventID eventID, Action<UIEvent> handler) => _table.Remove(eventID, handler);

    /// <summary>True from the id's first subscription on, even after its handlers were removed.</summary>
    public bool HasUIEventListener(EventID eventID) => _table.Has(eventID);

    /// <summary>Dispatches a pooled event with whatever parameters it last carried.</summary>
    public void DispatchUIEvent(EventID eventID) => _table.Dispatch(eventID);

    public void DispatchUIEvent(EventID eventID, EventParams parameters) => _table.Dispatch(eventID, parameters);

    public void DispatchUIEvent(UIEvent e) => _table.Dispatch(e);

    public UIEvent GetUIEvent() => _table.Get();
}
