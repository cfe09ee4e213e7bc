namespace Zendu.Ads.Bridge;

/// <summary>What the ad bridge installs where there is no Java ad library.</summary>
public enum DesktopAdBackend
{
    /// <summary>The simulated backend: ads load at once and "show" without any network.</summary>
    Simulated = 0,

    /// <summary>No backend: every ad call fails inside its guard and no ad is ever shown.</summary>
    Off = 1,
}
