namespace Zendu.Game.Session;

/// <summary>What the session manager asks of the ad policy (<c>AdTool</c>); the ad policy installs it in <see cref="SessionHooks.Ads"/>.</summary>
public interface ISessionAds
{
    /// <summary>A full-screen ad started by the policy is on screen.</summary>
    bool IsShowing { get; }

    /// <summary><c>AdTool.RequestDefault(source)</c>: preload the default ads.</summary>
    void RequestDefault(string source);

    /// <summary><c>AdTool.RequestIntDefault(source)</c>: preload an interstitial.</summary>
    void RequestIntDefault(string source);

    /// <summary><c>AdTool.ShowIntAd(intType, source)</c> with no close and no show callback.</summary>
    void ShowIntAd(Data.Config.AdConfig.IntType intType, string source);
}
