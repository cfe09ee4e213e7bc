namespace Zendu.Engine.Core;

/// <summary>
/// The transform every scene object has: its place in the tree (parent, children, sibling order)
/// and, in the other part of this type, its rectangle layout.
/// </summary>
public sealed partial class RectTransform : Component
{
    [NonSerialized] private RectTransform? _parent;
    [NonSerialized] internal readonly List<RectTransform> children = new();

    public RectTransform? Parent => _parent;

    public int ChildCount => children.Count;

    public RectTransform GetChild(int index) => children[index];

    /// <summary>The top of this tree (itself when it has no parent).</summary>
    public RectTransform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        var list = _parent.children;
        list.Remove(this);
        list.Insert(System.Math.Clamp(index, 0, list.Count), this);
        GameObject.Host.TreeChanged();
        GameObject.DrawChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(RectTransform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by a path of child names ("Panel/Button"), or null.</summary>
    public RectTransform? Find(string path)
    {
        // Walked part by part without splitting, so a lookup allocates nothing.
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            RectTransform? next = null;
            foreach (var c in t.children)
                if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (next is null) return null;
            t = next;
            if (cut < 0) return t;
            rest = rest[(cut + 1)..];
        }
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root of the scene of the old tree).
    /// With <paramref name="worldPositionStays"/> the object keeps its place on screen; otherwise it
    /// keeps its local layout values.
    /// </summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent.Name}.");
        var keep = worldPositionStays ? CaptureWorldPlacement() : default;
        var go = GameObject;
        var oldScene = go.Scene;
        GameObject.StampTree(_parent, go.Host.DrawStamp);
        if (_parent is not null) _parent.children.Remove(this);
        else oldScene?.RemoveRoot(go);
        _parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            go.rootScene = null;
        }
        else if (oldScene is not null)
        {
            oldScene.AddRoot(go);
        }
        if (worldPositionStays) RestoreWorldPlacement(keep);
        go.DrawChanged();
        go.Host.TreeChanged();
        go.RefreshActive();
    }

    internal void DetachForDestroy()
    {
        GameObject.StampTree(_parent, GameObject.Host.DrawStamp);
        if (_parent is not null) _parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        _parent = null;
        GameObject.rootScene = null;
        GameObject.Host.TreeChanged();
    }
}
