using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>A component made on its own object on first request, kept across scenes while the app runs.</summary>
public abstract class ComponentSingleton<T> : Behaviour where T : ComponentSingleton<T>
{
    private static readonly HostLocal<T?> s_instance = new();

    public static T GetSingleton()
    {
        ref var instance = ref s_instance.In(EngineHost.Current);
        if (IsAlive(instance)) return instance;
        var go = new GameObject(typeof(T).Name);
        var made = go.AddComponent<T>();
        // The creation hook may have asked for the instance; the one made here wins.
        instance = made;
        if (!go.Host.IsQuitting) DontDestroyOnLoad(go);
        return made;
    }
}
