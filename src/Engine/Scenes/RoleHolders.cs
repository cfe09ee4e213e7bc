using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Scenes;

/// <summary>
/// The active objects of a host's loaded scenes that carry any of some <see cref="TreeRoles"/>, in
/// tree order (the active scene's roots, then the persistent ones). Kept between frames and found
/// again only when the trees' arrangement changed (<see cref="EngineHost.TreeVersion"/>); what
/// each holder does this frame (its components enabled or not) is for the caller to decide.
/// </summary>
internal sealed class RoleHolders(TreeRoles roles)
{
    private GameObject[] _items = new GameObject[16];
    private EngineHost? _host;
    private int _version;

    public int Count { get; private set; }

    public GameObject this[int index] => _items[index];

    /// <summary>Brings the list up to date with <paramref name="host"/>'s trees.</summary>
    public void Refresh(EngineHost host)
    {
        if (_host == host && _version == host.TreeVersion) return;
        _host = host;
        _version = host.TreeVersion;
        Array.Clear(_items, 0, Count);
        Count = 0;
        FindIn(host.Scenes.Active.roots);
        FindIn(host.Scenes.Persistent.roots);
    }

    private void FindIn(List<GameObject> roots)
    {
        for (var i = 0; i < roots.Count; i++) FindFrom(roots[i]);
    }

    private void FindFrom(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        if ((go.roles & roles) != 0)
        {
            if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[Count++] = go;
        }
        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++) FindFrom(children[i].GameObject);
    }
}
