using Zendu.Analytics.Services;
using Zendu.UI.Screens;

namespace Zendu.Analytics;

/// <summary>Plugs the service adapters and analytics into the boot's hooks.</summary>
public static class AnalyticsSetup
{
    public static void Install()
    {
        LaunchHooks.ThirdSdkInit = static () => ThirdSDK.inst.Init();
        LaunchHooks.SendEvent = static (name, parameters) => AnalyticsTool.inst.EventBuild(name, parameters);
    }
}
