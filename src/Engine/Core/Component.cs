using Zendu.Engine.Frame;

namespace Zendu.Engine.Core;

/// <summary>A part attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The host of the object.</summary>
    internal EngineHost Host => GameObject.Host;

    /// <summary>The rectangle transform of the object.</summary>
    public RectTransform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Writes a setting that changes what the object draws; a real change has it drawn again.</summary>
    private protected void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        // Null only while the object is still being put together.
        GameObject?.DrawChanged();
    }

    /// <summary>What the frame's tree walks look for in this kind of component.</summary>
    internal virtual TreeRoles Roles => TreeRoles.None;

    /// <summary><see cref="Roles"/>, read once when attached, so walks can tell kinds apart without a type test.</summary>
    internal TreeRoles roles;

    /// <summary>Called once when the component is attached, before any lifecycle hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called while the component is being destroyed, after its destroy hook.</summary>
    internal virtual void OnDetached() { }
}
