using Zendu.Engine.Frame;

namespace Zendu.Engine.Assets;

/// <summary>Shipped resources by path ("Data/Lang", "audio/merge", "View/HomeView").</summary>
public static class Resources
{
    private static AssetStore S => EngineHost.Current.Assets;

    public static T? Load<T>(string path) where T : class => S.Load<T>(path);

    public static ResourceRequest LoadAsync<T>(string path) where T : class => S.LoadAsync(path, typeof(T));

    /// <summary>Registers a template built by code under a resource path.</summary>
    public static void RegisterTemplate(string path, Func<Core.GameObject> build) => EngineHost.Current.Templates.Register(path, build);
}
