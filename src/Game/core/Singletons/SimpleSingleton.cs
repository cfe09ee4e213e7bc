using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>A plain object with one shared instance, made when the class is first touched.</summary>
public abstract class SimpleSingleton<T> where T : class
{
    private static T? s_instance = Make();

    static SimpleSingleton() => StaticState.Register(static () => s_instance = null);

    private static T Make() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    /// <summary>The instance; after a reset of static state, a fresh one is made here.</summary>
    public static T GetSingleton() => s_instance ??= Make();
}
