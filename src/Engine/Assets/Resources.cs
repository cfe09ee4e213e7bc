using Zendu.Engine.Frame;

namespace Zendu.Engine.Assets;

/// <summary>Shipped resources by path ("Data/Lang", "audio/merge", "View/HomeView"); see <see cref="AssetStore"/>.</summary>
public static class Resources
{
    private static AssetStore S => EngineHost.Current.Assets;

    /// <summary>The asset at <paramref name="path"/>, or null with one log line naming the path.</summary>
    public static T? Load<T>(string path) where T : class => S.Load<T>(path);

    public static object? Load(string path, Type kind) => S.Load(path, kind);

    /// <summary>Like <see cref="Load{T}"/> without the not-found line, for callers that report a missing resource themselves.</summary>
    public static T? Find<T>(string path) where T : class => S.Find(path, typeof(T)) as T;

    /// <summary>Every asset of the kind at the path: all sprites of an atlas picture, else the one asset.</summary>
    public static T[] LoadAll<T>(string path) where T : class => S.LoadAll<T>(path);

    /// <summary>Starts a load that completes on a later frame; a missing path completes with null.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => S.LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type kind) => S.LoadAsync(path, kind);

    /// <summary>Registers a template built by code under a resource path.</summary>
    public static void RegisterTemplate(string path, Func<Core.GameObject> build) => EngineHost.Current.Templates.Register(path, build);
}
