using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.UI.Controls;

/// <summary>
/// A list of callbacks a control raises (a button's click). Listeners added or removed while it is
/// being raised take effect from the next raise. A copy of a template has the listeners its builder
/// added, not ones added to another copy.
/// </summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order they were added; an exception stops the rest.</summary>
    public void Invoke()
    {
        var calls = _listeners.Snapshot();
        for (var i = 0; i < calls.Length; i++) calls[i]();
    }
}
