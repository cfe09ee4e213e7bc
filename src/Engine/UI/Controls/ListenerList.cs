using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>
/// The listeners of a UI event in the order they were added, with a snapshot for raising: changes
/// made while the event is being raised take effect from the next raise.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> _listeners = new();
    private T[] _calls = [];
    private bool _dirty;

    public int Count => _listeners.Count;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _dirty = true;
    }

    public void Remove(T listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void Clear()
    {
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>The listeners to call now; rebuilt only after a change.</summary>
    public T[] Snapshot()
    {
        if (_dirty)
        {
            _calls = _listeners.ToArray();
            _dirty = false;
        }
        return _calls;
    }
}
