namespace Zendu.Game.Session;

/// <summary>Plugs the ad policy into the session manager of the current host.</summary>
public static class SessionLaunch
{
    public static void Install() => SessionHooks.Ads = new AdToolSessionAds();
}
