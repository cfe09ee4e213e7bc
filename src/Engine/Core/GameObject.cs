using Zendu.Engine.Frame;
using Zendu.Engine.Scenes;

namespace Zendu.Engine.Core;

/// <summary>
/// A scene object: a name, an active flag, a tag and a render layer, a rectangle transform that
/// places it in the tree, and its components. Objects created while a template is being built
/// stay off-scene and run no lifecycle until they are instantiated.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    /// <summary>The union of the components' <see cref="Component.Roles"/>.</summary>
    internal TreeRoles roles;
    private string _name;
    private bool _activeSelf = true;
    private int _layer;
    internal bool activeInHierarchy;
    /// <summary>Set on the root of a tree that lives in a scene; null for children and templates.</summary>
    internal Scene? rootScene;

    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object as a child of <paramref name="parent"/>, or as a root of the scene being built.</summary>
    public GameObject(string name, RectTransform? parent)
    {
        _name = name;
        // A child lives in its parent's host; a root in the host of the code that makes it.
        var host = parent?.GameObject.Host ?? EngineHost.Current;
        Host = host;
        Transform = new RectTransform();
        Attach(Transform);
        if (parent is not null)
            Transform.SetParent(parent, false);
        else if (!host.Templates.IsBuilding)
            host.Scenes.AddRoot(this, host.Scenes.CreationScene);
        RefreshActive();
    }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public RectTransform Transform { get; }

    /// <summary>The host the object was made in; its components run in that host.</summary>
    public EngineHost Host { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer index (see <see cref="Rendering.RenderLayers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            DrawChanged();
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all its parents active, and the tree lives in a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The scene the tree lives in; null for templates and destroyed objects.</summary>
    public Scene? Scene => Transform.Root.GameObject.rootScene;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (type == typeof(RectTransform)) throw new InvalidOperationException("Every object already has a RectTransform.");
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        if (activeInHierarchy && component is Behaviour b)
            Lifecycle.Activate(b);
        return component;
    }

    internal void Attach(Component component)
    {
        component.GameObject = this;
        components.Add(component);
        component.roles = component.Roles;
        DrawChanged();
        if (component.roles != TreeRoles.None)
        {
            roles |= component.roles;
            Host.TreeChanged();
        }
        component.OnAttached();
    }

    /// <summary>Takes a destroyed component off the object.</summary>
    internal void Detach(Component component)
    {
        components.Remove(component);
        DrawChanged();
        if (component.roles == TreeRoles.None) return;
        roles = TreeRoles.None;
        for (var i = 0; i < components.Count; i++) roles |= components[i].roles;
        Host.TreeChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        => CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.GameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveSelf) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path of names ("Canvas/Panel/Button") from a root.</summary>
    public static GameObject? Find(string nameOrPath) => EngineHost.Current.Scenes.Find(nameOrPath);

    /// <summary>The first active object carrying the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => EngineHost.Current.Scenes.FindWithTag(tag);

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and runs enable or disable hooks.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && !IsDestroyed && (parent is null
            ? rootScene is not null && rootScene.IsLoaded
            : parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            // A parent's change does not reach children whose own state did not change.
            return;
        }
        activeInHierarchy = now;
        Host.TreeChanged();
        DrawChanged();
        if (now)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) Lifecycle.Activate(b);
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) Lifecycle.Deactivate(b, stopRoutines: true);
        }
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActive();
    }
}
