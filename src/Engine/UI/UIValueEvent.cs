/*
 * Keeps listeners in a list and raises them from an array snapshot, which Invoke rebuilds only
 * when a change has set the dirty flag, so repeated raises allocate no new array.
 */
namespace Zendu.Engine.UI;

/// <summary>Like <see cref="UIEvent"/>, with a value (a toggle's new state, a scroll position).</summary>
public sealed class UIValueEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _calls = [];
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _calls = _listeners.ToArray();
            _dirty = false;
        }
        // The local holds this pass to one array, even if a listener changes the list and raises
        // the event again, which replaces _calls.
        var calls = _calls;
        for (var i = 0; i < calls.Length; i++) calls[i](value);
    }
}
