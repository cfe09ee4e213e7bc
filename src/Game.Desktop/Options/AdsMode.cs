namespace Zendu.Desktop.Options;

/// <summary>Which ad backend the desktop installs.</summary>
public enum AdsMode
{
    /// <summary>The simulated backend: ads "load" and "show" with no network.</summary>
    Simulated,

    /// <summary>No ads at all.</summary>
    Off,
}
