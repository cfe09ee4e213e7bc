using Zendu.Ads.Bridge;
using Zendu.Ads.View;
using Zendu.Data;
using Zendu.UI.Framework;
using Zendu.UI.Screens;

namespace Zendu.Ads;

/// <summary>Plugs the ad policy into the boot, the tutorial's unlock and the views' ad placeholders, and tells the bridge what to install where there is no Java.</summary>
public static class AdSetup
{
    public static void Install(DesktopAdBackend backend, ISimulatedAdPresenter? presenter)
    {
        MopubWrapper.DesktopBackend = backend;
        MopubWrapper.SimulatedPresenter = presenter;
        LaunchHooks.AdToolInit = static () => AdTool.Init();
        LaunchHooks.AdToolRequestDefault = static source => AdTool.RequestDefault(source);
        DataPlatform.UnlockAd = static () => AdTool.UnlockAd();
        NativeAdSlots.Factory = static (view, parent, type) => UGUINativeAdRoot.Create(view, parent, type);
    }
}
