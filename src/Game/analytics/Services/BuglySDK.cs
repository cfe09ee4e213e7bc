using Zendu.Core.Singletons;
using Zendu.Data.Config;

namespace Zendu.Analytics.Services;

/// <summary>The Bugly crash-report adapter: connected to nothing.</summary>
public sealed class BuglySDK : Singleton<BuglySDK>
{
    private BuglySDK() { }

#pragma warning disable IDE1006
    public static BuglySDK inst => Instance;
#pragma warning restore IDE1006

    /// <summary>The Bugly application id, a deployment setting ("" unless the settings file gives one).</summary>
    public static string BuglyAppID => AppSettings.Current.BuglyAppID;

    public void Init() { }
}
