using Zendu.Engine.Core;

namespace Zendu.Engine.UI.Canvases;

/// <summary>
/// The chain of objects from a scene root down to the last one a walk stood on, each with the
/// state its children start from, or closed when its subtree takes no part (inactive, culled, or
/// clipped to nothing). Reaching the next object in tree order enters only the parents it does
/// not share with the chain, so a walk over a few objects of a large tree costs their depth.
/// </summary>
internal sealed class TreePath
{
    private GameObject[] _objects = new GameObject[16];
    private UINode[] _states = new UINode[16];
    private bool[] _open = new bool[16];
    private GameObject[] _chain = new GameObject[16];
    private int _depth;

    public void Clear()
    {
        Array.Clear(_objects, 0, _depth);
        Array.Clear(_states, 0, _depth);
        _depth = 0;
    }

    /// <summary>
    /// Stands the chain on the parent of <paramref name="go"/>; false when a parent's subtree takes
    /// no part. <paramref name="above"/> is the state <paramref name="go"/> starts from.
    /// </summary>
    public bool Reach(GameObject go, in UINode top, out UINode above)
    {
        var length = Ancestors(go);
        var shared = 0;
        while (shared < length && shared < _depth && _objects[shared] == _chain[length - 1 - shared]) shared++;
        Truncate(shared);
        for (var i = shared; i < length; i++)
        {
            var parent = _chain[length - 1 - i];
            if (i > 0 && !_open[i - 1])
            {
                PushClosed(parent);
                continue;
            }
            if (UITree.Enter(parent, i == 0 ? top : _states[i - 1], out var node, out _)) Push(parent, node);
            else PushClosed(parent);
        }
        if (length == 0)
        {
            above = top;
            return true;
        }
        above = _states[length - 1];
        return _open[length - 1];
    }

    /// <summary>Puts <paramref name="go"/>, entered as <paramref name="node"/>, at the end of the chain; its mask narrows what its children start from.</summary>
    public void Push(GameObject go, in UINode node)
    {
        var childState = node;
        var open = !UITree.HasMask(go, out var padding) || UITree.ApplyMask(ref childState, padding);
        Add(go, childState, open);
    }

    /// <summary>Puts <paramref name="go"/> at the end of the chain with nothing below it taking part.</summary>
    public void PushClosed(GameObject go) => Add(go, default, false);

    private void Add(GameObject go, in UINode childState, bool open)
    {
        if (_depth == _objects.Length)
        {
            Array.Resize(ref _objects, _depth * 2);
            Array.Resize(ref _states, _depth * 2);
            Array.Resize(ref _open, _depth * 2);
        }
        _objects[_depth] = go;
        _states[_depth] = childState;
        _open[_depth] = open;
        _depth++;
    }

    private void Truncate(int depth)
    {
        if (depth >= _depth) return;
        Array.Clear(_objects, depth, _depth - depth);
        Array.Clear(_states, depth, _depth - depth);
        _depth = depth;
    }

    /// <summary>The parents of <paramref name="go"/> into the scratch chain, nearest first; their count.</summary>
    private int Ancestors(GameObject go)
    {
        var n = 0;
        for (var p = go.Transform.Parent; p is not null; p = p.Parent)
        {
            if (n == _chain.Length) Array.Resize(ref _chain, n * 2);
            _chain[n++] = p.GameObject;
        }
        return n;
    }
}
