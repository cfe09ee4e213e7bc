using System.Diagnostics.CodeAnalysis;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Core;

/// <summary>
/// Base of scene objects and components: a name, a destroyed state, and the static entry points
/// for destroying, instantiating templates and keeping objects across scene changes.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed at the end of a frame (or immediately).</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>The "alive" test: not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        HostOf(obj).Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys the object now: disable and destroy hooks run inside this call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Destroyer.DestroyNow(obj);
    }

    /// <summary>A new copy of a registered template, built again by its builder (see <see cref="TemplateRegistry.Instantiate{T}"/>).</summary>
    public static T Instantiate<T>(T original, RectTransform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => EngineHost.Current.Templates.Instantiate(original, parent, worldPositionStays);

    /// <summary>Keeps the root of the object's tree alive when a scene is loaded in single mode.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        go.Host.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    private static EngineHost HostOf(EngineObject obj) => obj switch
    {
        GameObject go => go.Host,
        Component c => c.Host,
        _ => EngineHost.Current,
    };

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => EngineHost.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        EngineHost.Current.Scenes.FindObjectsOfType(list, includeInactive);
        return list;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
