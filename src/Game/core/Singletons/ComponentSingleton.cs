using Zendu.Engine.Core;
using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>A component made on its own object on first request, kept across scenes while the app runs.</summary>
public abstract class ComponentSingleton<T> : Behaviour where T : ComponentSingleton<T>
{
    private static T? instance;

    static ComponentSingleton() => StaticState.Register(static () => instance = null);

    public static T GetSingleton()
    {
        if (IsAlive(instance)) return instance;
        var go = new GameObject(typeof(T).Name);
        instance = go.AddComponent<T>();
        if (!EngineHost.Current.IsQuitting) DontDestroyOnLoad(go);
        return instance;
    }
}
