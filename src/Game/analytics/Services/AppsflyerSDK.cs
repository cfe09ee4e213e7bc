using Zendu.Core.Singletons;
using Zendu.Core.Utils;

namespace Zendu.Analytics.Services;

/// <summary>The AppsFlyer adapter: connected to nothing; it only notes the events it is given.</summary>
public sealed class AppsflyerSDK : Singleton<AppsflyerSDK>
{
    private AppsflyerSDK() { }

#pragma warning disable IDE1006
    public static AppsflyerSDK inst => Instance;
#pragma warning restore IDE1006

    public void Init() { }

    public void SendAnalyticsEvent(string eventName, IReadOnlyDictionary<string, object>? dicParam) =>
        LogUtil.Log("AppsflyerSDK SendAnalyticsEvent: ", eventName);
}
