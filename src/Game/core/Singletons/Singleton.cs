using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>A plain object with one instance per host, made on first read or by <see cref="Create"/>.</summary>
public abstract class Singleton<T> where T : class
{
    private static readonly HostLocal<T?> s_instance = new();

    public static void Create() => Make(ref s_instance.In(EngineHost.Current));

    public static T Instance => Make(ref s_instance.In(EngineHost.Current));

    private static T Make(ref T? instance) => instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    // The lower-case alias is kept: callers of this system use both spellings.
#pragma warning disable IDE1006
    public static T instance => Instance;
#pragma warning restore IDE1006

    public static T GetSingleton() => Instance;

    /// <summary>Forgets the instance; the next read makes a new one.</summary>
    public static void Destroy() => s_instance.Value = null;
}
