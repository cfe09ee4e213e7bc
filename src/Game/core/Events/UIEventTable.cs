using System.Runtime.CompilerServices;

namespace Zendu.Core.Events;

/// <summary>
/// The handler lists and event pool shared by the two UI event dispatchers: one ordered handler list
/// per event id in a fixed-size table, and pooled event objects handed to every dispatch.
/// </summary>
public sealed class UIEventTable<TId, TEvent, TParams>
    where TId : struct, Enum
    where TEvent : PooledUIEvent<TId, TParams>, new()
    where TParams : struct
{
    // A list starts with this placeholder, so an id stays "subscribed" once its first handler came.
    private static readonly Action<TEvent> s_placeholder = static _ => { };

    private readonly Action<string> _logFailure;

    /// <param name="size">The table size: valid ids are 0 .. size - 1.</param>
    /// <param name="logFailure">Where a failing handler's line goes.</param>
    public UIEventTable(int size, Action<string> logFailure)
    {
        m_uiEventHandlerMap = new List<Action<TEvent>>?[size];
        _logFailure = logFailure;
    }

    /// <summary>One handler list per event id, made on the id's first subscription.</summary>
    public readonly List<Action<TEvent>>?[] m_uiEventHandlerMap;

    /// <summary>Every event object made so far; grows on demand and never shrinks.</summary>
    public readonly List<TEvent> m_uiEvents = new();

    public void Add(TId eventID, Action<TEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var index = IndexOf(eventID);
        var list = m_uiEventHandlerMap[index];
        if (list is null) m_uiEventHandlerMap[index] = list = new List<Action<TEvent>> { s_placeholder };
        else list.Remove(handler);
        list.Add(handler);
    }

    public void Remove(TId eventID, Action<TEvent> handler)
    {
        var list = m_uiEventHandlerMap[IndexOf(eventID)];
        if (list is null) return;
        var at = list.LastIndexOf(handler);
        if (at >= 0) list.RemoveAt(at);
    }

    public bool Has(TId eventID) => m_uiEventHandlerMap[IndexOf(eventID)] is not null;

    /// <summary>The first event object not in use, or a new one added to the pool.</summary>
    public TEvent Get()
    {
        foreach (var e in m_uiEvents)
            if (!e.m_inUse) return e;
        var made = new TEvent();
        m_uiEvents.Add(made);
        return made;
    }

    public void Dispatch(TId eventID)
    {
        var e = Get();
        e.m_eventID = eventID;
        Dispatch(e);
    }

    public void Dispatch(TId eventID, in TParams parameters)
    {
        var e = Get();
        e.m_eventID = eventID;
        e.m_eventParams = parameters;
        Dispatch(e);
    }

    /// <summary>
    /// Calls the id's handlers in order. A failing handler ends the dispatch (the rest are skipped),
    /// is logged and never reaches the caller. Handlers added or removed by a handler take effect at
    /// once: the list is walked by index.
    /// </summary>
    public void Dispatch(TEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var list = m_uiEventHandlerMap[IndexOf(e.m_eventID)];
        e.m_inUse = true;
        try
        {
            if (list is null) return;
            for (var i = 0; i < list.Count; i++) list[i](e);
        }
        catch (Exception failure)
        {
            _logFailure("dispatchUIEvent failure:" + e.m_eventID + "    " + failure);
        }
        finally
        {
            e.Clear();
        }
    }

    private int IndexOf(TId eventID)
    {
        var index = Unsafe.As<TId, int>(ref eventID);
        if ((uint)index >= (uint)m_uiEventHandlerMap.Length)
            throw new ArgumentOutOfRangeException(nameof(eventID), eventID, $"{typeof(TId).Name} {index} is not an event (the table holds {m_uiEventHandlerMap.Length}).");
        return index;
    }
}
