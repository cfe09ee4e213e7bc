using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Home;

/// <summary>Opens the home screen.</summary>
public sealed class HomeContext : BaseContext
{
    public HomeContext(bool needStartIntAd = false) : base(UIType.HomeView) => this.needStartIntAd = needStartIntAd;

    /// <summary>An interstitial is shown before the run starts.</summary>
    public bool needStartIntAd;
}
