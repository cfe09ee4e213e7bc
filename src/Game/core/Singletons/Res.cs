using Zendu.Core.Utils;
using Zendu.Engine.Frame;

namespace Zendu.Core.Singletons;

/// <summary>
/// Loads resources shipped with the app by path. The load type and group are carried for the
/// callers' bookkeeping; they do not change how a resource is found.
/// </summary>
public sealed class Res : PersistentSingleton<Res>
{
    public const string GROUP_COMMON = "common";
    public const string GROUP_DATA = "data";
    public const string GROUP_AUDIO = "audio";

    /// <summary>The resource at <paramref name="path"/> as a <typeparamref name="T"/>, or null.</summary>
    public T? Load<T>(string path, LoadType type = LoadType.NONE, string group = GROUP_COMMON) where T : class
        => EngineHost.Current.Assets.Load<T>(path);

    /// <summary>
    /// Loads <paramref name="path"/> on a later frame and hands the result to <paramref name="callback"/>:
    /// the resource when it is a <typeparamref name="T"/>, otherwise null (also for a missing path,
    /// which is not logged here: the caller says what the missing file means, in one line).
    /// </summary>
    public void LoadAsync<T>(string path, LoadType type, Action<T?>? callback, string group = GROUP_COMMON) where T : class
    {
        LogUtil.Log("Load Start:" + path);
        var request = EngineHost.Current.Assets.LoadAsync(path, typeof(T), reportMissing: false);
        request.Completed += done =>
        {
            LogUtil.Log("Load Success:" + path);
            if (callback is null) return;
            LogUtil.Log("Load CallBack:" + done.Asset);
            callback(done.Asset as T);
        };
    }
}
