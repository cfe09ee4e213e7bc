using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Input;

/// <summary>Finds the handler of a pointer event on an object or its parents, and calls it.</summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);

    /// <summary>True when the object has an enabled component (or a plain component) implementing <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && Receives(components[i])) return true;
        return false;
    }

    /// <summary>The nearest object, from <paramref name="go"/> up through its parents, that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Calls every handler of <typeparamref name="T"/> on the object itself; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!CanHandle<T>(target)) return false;
        var components = target!.components;
        var host = target.Host;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || !Receives(components[i])) continue;
            host.Guard((handler, data, call), static x => x.call(x.handler, x.data));
        }
        return true;
    }

    /// <summary>Calls the handlers on the nearest object that has one; returns that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    private static bool Receives(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
