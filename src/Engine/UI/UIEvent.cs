namespace Zendu.Engine.UI;

/// <summary>
/// A list of callbacks a control raises (a button's click). Listeners added or removed while it is
/// being raised take effect from the next raise. Listeners are never copied with their object.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _calls = [];
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>Calls every listener in the order they were added; an exception stops the rest.</summary>
    public void Invoke()
    {
        if (_dirty)
        {
            _calls = _listeners.ToArray();
            _dirty = false;
        }
        var calls = _calls;
        for (var i = 0; i < calls.Length; i++) calls[i]();
    }
}
