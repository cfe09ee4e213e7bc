using Zendu.Core.Singletons;

namespace Zendu.Analytics;

/// <summary>
/// The channel through which the outside services report back to the game. Any thread may send;
/// the event is queued by a background task and delivered on the thread that calls
/// <see cref="Update"/>, to the type's listeners in the order they were added.
/// </summary>
public sealed class ThirdEvent : Singleton<ThirdEvent>
{
    private readonly Dictionary<THIRD_EVENT_TYPE, Action<object?>> _list = new();
    private readonly Queue<EventParam> _executionQueue = new();

    private ThirdEvent() { }

#pragma warning disable IDE1006
    public static ThirdEvent inst => Instance;
#pragma warning restore IDE1006

    /// <summary>Events queued and not yet delivered.</summary>
    public int QueuedCount
    {
        get
        {
            lock (_executionQueue) return _executionQueue.Count;
        }
    }

    /// <summary>Whether any listener waits for <paramref name="type"/>.</summary>
    public bool HasListeners(THIRD_EVENT_TYPE type) => _list.ContainsKey(type);

    /// <summary>Adds <paramref name="listener"/> at the end of the type's chain; one already there moves to the end.</summary>
    public void AddListener(THIRD_EVENT_TYPE type, Action<object?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _list[type] = _list.TryGetValue(type, out var chain) ? (chain - listener) + listener : listener;
    }

    /// <summary>Removes <paramref name="listener"/>; a type left with no listener is forgotten.</summary>
    public void RemoveListener(THIRD_EVENT_TYPE type, Action<object?> listener)
    {
        if (!_list.TryGetValue(type, out var chain)) return;
        var rest = chain - listener;
        if (rest is null) _list.Remove(type);
        else _list[type] = rest;
    }

    /// <summary>Queues an event from a background task; returns at once, the event lands a little later.</summary>
    public void SendEvent(THIRD_EVENT_TYPE type, object? param)
    {
        var item = new EventParam(type, param);
        Task.Run(() =>
        {
            lock (_executionQueue) _executionQueue.Enqueue(item);
        });
    }

    /// <summary>Delivers every queued event in order; events of a type nobody listens to are dropped.</summary>
    public void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
            {
                var item = _executionQueue.Dequeue();
                if (_list.TryGetValue(item.GetEventType(), out var chain)) chain(item.GetParam());
            }
        }
    }
}
