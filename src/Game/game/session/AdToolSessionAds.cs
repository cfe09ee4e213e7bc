using Zendu.Ads;
using Zendu.Data.Config;

namespace Zendu.Game.Session;

/// <summary>The session manager's ad calls, answered by the ad policy <see cref="AdTool"/>.</summary>
public sealed class AdToolSessionAds : ISessionAds
{
    public bool IsShowing => AdTool.IsShowing;

    public void RequestDefault(string source) => AdTool.RequestDefault(source);

    public void RequestIntDefault(string source) => AdTool.RequestIntDefault(source);

    public void ShowIntAd(AdConfig.IntType intType, string source) => AdTool.ShowIntAd(intType, source, null, null);
}
