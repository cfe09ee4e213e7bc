using Zendu.Engine.Frame;

namespace Zendu.Game.Session;

/// <summary>
/// Where the ad policy and the screens plug into the session manager, one set per host. While a
/// side is not installed the session manager logs what it would have asked of it and goes on.
/// </summary>
public static class SessionHooks
{
    public static ISessionAds? Ads { get => s_ads.Value; set => s_ads.Value = value; }

    public static ISessionScreens? Screens { get => s_screens.Value; set => s_screens.Value = value; }

    private static readonly HostLocal<ISessionAds?> s_ads = new();
    private static readonly HostLocal<ISessionScreens?> s_screens = new();
}
