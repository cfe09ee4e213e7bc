using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>A plain object with one instance per host.</summary>
public abstract class SimpleSingleton<T> where T : class
{
    private static readonly HostLocal<T> s_instance = new(Make);

    private static T Make() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    /// <summary>The current host's instance, made on its first request.</summary>
    public static T GetSingleton() => s_instance.Value;
}
