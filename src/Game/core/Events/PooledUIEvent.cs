namespace Zendu.Core.Events;

/// <summary>An event object of a UI event dispatcher's pool: in use only during its own dispatch.</summary>
public abstract class PooledUIEvent<TId, TParams>
    where TId : struct, Enum
    where TParams : struct
{
    public TId m_eventID;
    public TParams m_eventParams;
    public bool m_inUse;

    /// <summary>Back to the pool: no id, not in use. The parameter record is kept as it was.</summary>
    public void Clear()
    {
        m_eventID = default;
        m_inUse = false;
    }
}
