/*
 * Keeps an ordered list of root objects and tells the object's host about each change, so lists
 * cached from the trees can be refreshed.
 */
using Zendu.Engine.Core;

namespace Zendu.Engine.Scenes;

/// <summary>A named set of root objects. Built by code; replaced whole when another scene loads.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// The live list, which follows later changes; GetRootGameObjects returns a copy.
    /// </summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go)
    {
        go.rootScene = this;
        roots.Add(go);
        go.Host.TreeChanged();
    }

    internal void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        // An object that already joined another scene keeps that link.
        if (go.rootScene == this) go.rootScene = null;
        go.Host.TreeChanged();
    }

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        // The index counts after removal: with three roots, index 5 clamps to 2, the end.
        if (!roots.Remove(go)) return;
        roots.Insert(System.Math.Clamp(index, 0, roots.Count), go);
        go.Host.TreeChanged();
    }

    public override string ToString() => Name;
}
