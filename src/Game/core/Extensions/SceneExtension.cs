using Zendu.Engine.Core;

namespace Zendu.Core.Extensions;

/// <summary>Component and child look-ups on scene objects.</summary>
public static class SceneExtension
{
    /// <summary>The object's <typeparamref name="T"/>, added first when it has none.</summary>
    public static T GetOrAddComponent<T>(this GameObject go) where T : Component
        => go.GetComponent<T>() ?? go.AddComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on the transform itself or its ancestors, nearest first.</summary>
    public static T? FindParentComponent<T>(this RectTransform transform) where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Depth-first search of the descendants, children in order, for the first named <paramref name="childName"/>.</summary>
    public static RectTransform? FindChild(this RectTransform transform, string childName)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.GameObject.Name == childName) return child;
            var deeper = child.FindChild(childName);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public static T? FindChildComponent<T>(this RectTransform transform, string childName) where T : class
        => transform.FindChild(childName)?.GameObject.GetComponent<T>();

    public static RectTransform? rectTransform(this Component? component) => component?.Transform;

    /// <summary>Changes the object's own active flag only when it differs.</summary>
    public static void SetSelfActive(this GameObject go, bool active)
    {
        if (go.ActiveSelf != active) go.SetActive(active);
    }
}
