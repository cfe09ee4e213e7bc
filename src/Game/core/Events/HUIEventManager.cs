using Zendu.Core.Singletons;
using Zendu.Core.Utils;

namespace Zendu.Core.Events;

/// <summary>
/// The older twin of <see cref="EventManager"/>, keyed by <see cref="enUIEventID"/>; made on first
/// use. Failing handlers go to the switchable debug log.
/// </summary>
public sealed class HUIEventManager : Singleton<HUIEventManager>
{
    private readonly UIEventTable<enUIEventID, HUIEvent, stUIEventParams> _table = new((int)enUIEventID.MAX_Tag, LogUtil.LogError);

    private HUIEventManager()
    {
    }

    public List<Action<HUIEvent>>?[] m_uiEventHandlerMap => _table.m_uiEventHandlerMap;

    public List<HUIEvent> m_uiEvents => _table.m_uiEvents;

    public void AddUIEventListener(enUIEventID eventID, Action<HUIEvent> handler) => _table.Add(eventID, handler);

    public void RemoveUIEventListener(enUIEventID eventID, Action<HUIEvent> handler) => _table.Remove(eventID, handler);

    public bool HasUIEventListener(enUIEventID eventID) => _table.Has(eventID);

    public void DispatchUIEvent(enUIEventID eventID) => _table.Dispatch(eventID);

    public void DispatchUIEvent(enUIEventID eventID, stUIEventParams parameters) => _table.Dispatch(eventID, parameters);

    public void DispatchUIEvent(HUIEvent e) => _table.Dispatch(e);

    public HUIEvent GetUIEvent() => _table.Get();
}
