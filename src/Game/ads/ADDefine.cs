using Zendu.Data.Config;

namespace Zendu.Ads;

/// <summary>
/// Ad unit names. The ad network's placement ids and the start-up key are deployment settings
/// ("Data/settings"), read when asked; the native units are addressed by their fixed names.
/// </summary>
public static class ADDefine
{
    public const string AD_UNIT_NATIVE_CARD = "AD_UNIT_NATIVE_CARD";
    public const string AD_UNIT_NATIVE_FULL = "AD_UNIT_NATIVE_FULL";
    public const string AD_UNIT_NATIVE_BANNER = "AD_UNIT_NATIVE_BANNER";

    /// <summary>The layout the full-screen native asks the ad library for.</summary>
    public const string FULL_LAYOUT_TYPE = "type1";

    /// <summary>The interstitial placement.</summary>
    public static string AD_UNIT_INT_NORMAL => AppSettings.Current.AD_UNIT_INT_NORMAL;

    /// <summary>The app-resume interstitial: the same placement as <see cref="AD_UNIT_INT_NORMAL"/>, so both share one loaded ad.</summary>
    public static string AD_UNIT_INT_RESUME => AppSettings.Current.AD_UNIT_INT_NORMAL;

    public static string AD_UNIT_REWARD => AppSettings.Current.AD_UNIT_REWARD;

    public static string AD_UNIT_BANNER => AppSettings.Current.AD_UNIT_BANNER;

    /// <summary>The ad network's application key.</summary>
    public static string AD_APPKEY => AppSettings.Current.AD_APPKEY;

    /// <summary>The application id at the ad network.</summary>
    public static string AD_APPID => AppSettings.Current.AD_APPID;
}
