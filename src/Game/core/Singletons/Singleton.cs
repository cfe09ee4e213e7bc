using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>A plain object with one shared instance, made on first read or by <see cref="Create"/>.</summary>
public abstract class Singleton<T> where T : class
{
    private static T? _instance;

    static Singleton() => StaticState.Register(static () => _instance = null);

    public static void Create()
    {
        _instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
    }

    public static T Instance
    {
        get
        {
            Create();
            return _instance!;
        }
    }

    // The lower-case alias is kept: callers of this system use both spellings.
#pragma warning disable IDE1006
    public static T instance => Instance;
#pragma warning restore IDE1006

    public static T GetSingleton() => Instance;

    /// <summary>Forgets the instance; the next read makes a new one.</summary>
    public static void Destroy() => _instance = null;
}
