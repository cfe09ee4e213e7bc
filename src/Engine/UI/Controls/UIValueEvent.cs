using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>Like <see cref="UIEvent"/>, with a value (a toggle's new state, a scroll position).</summary>
public sealed class UIValueEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order they were added; an exception stops the rest.</summary>
    public void Invoke(T value)
    {
        var calls = _listeners.Snapshot();
        for (var i = 0; i < calls.Length; i++) calls[i](value);
    }
}
