using Zendu.Engine.Core;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Frame;

/// <summary>
/// Deferred destruction. A destroyed tree first gets every disable hook, then every destroy hook,
/// children before parents in both passes; then all its objects are marked destroyed and the tree
/// leaves its parent.
/// </summary>
internal sealed class Destroyer(EngineHost host)
{
    private readonly List<EngineObject> _pending = new();
    private readonly List<(EngineObject obj, double due)> _delayed = new();
    // Scratch lists of the tree destroys, reused so destroying makes no garbage once they have grown.
    private readonly Stack<List<GameObject>> _objectLists = new();
    private readonly Stack<List<Component>> _componentLists = new();

    public void Schedule(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _delayed.Add((obj, host.Time.GameTime + delay));
            return;
        }
        if (!_pending.Contains(obj)) _pending.Add(obj);
    }

    /// <summary>Delayed destroys fall due on the game clock.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        if (_pending.Count > 0) activity.KeepAwake();
        for (var i = 0; i < _delayed.Count; i++) activity.WakeAtGameTime(_delayed[i].due);
    }

    /// <summary>The deferred-destroy phase at the end of a frame.</summary>
    public void Flush()
    {
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (!FrameTime.IsDue(host.Time.GameTime, _delayed[i].due)) continue;
            Schedule(_delayed[i].obj, 0f);
            _delayed.RemoveAt(i);
        }
        // Destroy hooks may destroy more; those go in the same flush.
        for (var i = 0; i < _pending.Count; i++)
            DestroyNow(_pending[i]);
        _pending.Clear();
    }

    public static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case RectTransform t:
                DestroyTree(t.GameObject);
                break;
            case Behaviour b:
                Lifecycle.Deactivate(b, stopRoutines: true);
                if (b.awoken) b.Host.Guard(b, static x => x.CallOnDestroy());
                Finish(b);
                break;
            case Component c:
                Finish(c);
                break;
        }
    }

    private static void Finish(Component c)
    {
        c.IsDestroyed = true;
        c.GameObject.Detach(c);
        c.OnDetached();
    }

    private static void DestroyTree(GameObject root)
    {
        var host = root.Host;
        // Scratch lists of the host's destroyer; a destroy hook that destroys at once rents its own.
        var scratch = host.Destroyer;
        var order = scratch.RentObjects();
        var snapshot = scratch.RentComponents();
        PostOrder(root, order);
        foreach (var go in order)
        {
            Snapshot(go, snapshot);
            foreach (var c in snapshot)
                if (c is Behaviour b) Lifecycle.Deactivate(b, stopRoutines: true);
        }
        foreach (var go in order)
        {
            Snapshot(go, snapshot);
            foreach (var c in snapshot)
                if (c is Behaviour { awoken: true } b && !b.IsDestroyed) host.Guard(b, static x => x.CallOnDestroy());
        }
        root.Transform.DetachForDestroy();
        foreach (var go in order)
        {
            go.IsDestroyed = true;
            go.activeInHierarchy = false;
            foreach (var c in go.components)
            {
                c.IsDestroyed = true;
                c.OnDetached();
            }
        }
        scratch.Return(order);
        scratch.Return(snapshot);
    }

    // The object's components as they are now: hooks may add or remove components while they run.
    private static void Snapshot(GameObject go, List<Component> into)
    {
        into.Clear();
        var components = go.components;
        for (var i = 0; i < components.Count; i++) into.Add(components[i]);
    }

    private List<GameObject> RentObjects() => _objectLists.Count > 0 ? _objectLists.Pop() : new List<GameObject>();

    private List<Component> RentComponents() => _componentLists.Count > 0 ? _componentLists.Pop() : new List<Component>();

    private void Return(List<GameObject> list)
    {
        list.Clear();
        _objectLists.Push(list);
    }

    private void Return(List<Component> list)
    {
        list.Clear();
        _componentLists.Push(list);
    }

    private static void PostOrder(GameObject go, List<GameObject> order)
    {
        foreach (var child in go.Transform.children)
            PostOrder(child.GameObject, order);
        order.Add(go);
    }
}
