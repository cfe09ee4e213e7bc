using Zendu.Core.Threading;
using Zendu.Core.Utils;
using Zendu.Engine.Math;
using Zendu.Engine.Platform.Java;

namespace Zendu.Ads.Bridge;

/// <summary>
/// The backend of a phone build: the app's Java ad library (package "com.mervok.utils.mopub")
/// through the engine's Java bridge. One object of each library class is made up front; every
/// call is a static method of that object's class. Loads, shows, hides, the start-up and the
/// click cap are queued on the main thread; availability queries are made at once.
/// </summary>
public sealed class AndroidWrapper : IMopubWrapper
{
    public const string Package = "com.mervok.utils.mopub.";

    private readonly JavaObject m_javaAdManagerObj;
    private readonly JavaObject m_javaNativeVideoAdObj;
    private readonly JavaObject m_javaNativeBannerAdObj;
    private readonly JavaObject m_javaBannerAdObj;
    private readonly JavaObject m_javaNativeCardAdObj;
    private readonly JavaObject m_javaRewardVideoAdObj;
    private readonly JavaObject m_javaInterstitialAdObj;

    /// <summary>Makes the library's objects; throws when the bridge cannot (no Java, or the library is missing).</summary>
    public AndroidWrapper(IJavaBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        m_javaAdManagerObj = bridge.NewObject(Package + "AdManager");
        m_javaNativeVideoAdObj = bridge.NewObject(Package + "NativeVideoAd");
        m_javaNativeBannerAdObj = bridge.NewObject(Package + "NativeBannerAd");
        m_javaBannerAdObj = bridge.NewObject(Package + "BannerAD");
        m_javaNativeCardAdObj = bridge.NewObject(Package + "NativeCardAd");
        m_javaRewardVideoAdObj = bridge.NewObject(Package + "RewardVideoAD");
        m_javaInterstitialAdObj = bridge.NewObject(Package + "InterstitialAD");
    }

    public void Init(string key) => Queue(m_javaAdManagerObj, "Init", key);

    public void LoadInterstitial(string key) => Queue(m_javaInterstitialAdObj, "Load", key);

    public void ShowInterstitial(string key) => Queue(m_javaInterstitialAdObj, "Show", key);

    public bool IsInterstitialLoaded(string key) => m_javaInterstitialAdObj.CallStatic<bool>("IsLoaded", key);

    public void LoadRewardVideo(string key) => Queue(m_javaRewardVideoAdObj, "Load", key);

    public void ShowRewardVideo(string key) => Queue(m_javaRewardVideoAdObj, "Show", key);

    public bool IsRewardVideoLoaded(string key) => m_javaRewardVideoAdObj.CallStatic<bool>("IsLoaded", key);

    public void LoadNativeBanner(string key) => Queue(m_javaNativeBannerAdObj, "Load", key);

    public void ShowNativeBanner(string key, Rect rect) => Queue(m_javaNativeBannerAdObj, "Show", key, ToJson(rect));

    public bool IsNativeBannerLoaded(string key) => m_javaNativeBannerAdObj.CallStatic<bool>("IsLoaded", key);

    public void HideNativeBanner(string key) => Queue(m_javaAdManagerObj, "HideNativeBanner", key);

    public void LoadBanner(string key) => Queue(m_javaBannerAdObj, "Load", key);

    public void ShowBanner(string key, Rect rect) => Queue(m_javaBannerAdObj, "Show", key, ToJson(rect));

    public bool IsBannerLoaded(string key) => m_javaBannerAdObj.CallStatic<bool>("IsLoaded", key);

    public void HideBanner(string key) => Queue(m_javaBannerAdObj, "Hide", key);

    public void LoadNativeFull(string key) => Queue(m_javaNativeVideoAdObj, "Load", key);

    public void ShowNativeFull(string key) => Queue(m_javaNativeVideoAdObj, "Show", key + "|" + ADDefine.FULL_LAYOUT_TYPE);

    public bool IsNativeFullLoaded(string key) => m_javaNativeVideoAdObj.CallStatic<bool>("IsLoaded", key);

    public void HideNativeFull(string key) => Queue(m_javaAdManagerObj, "HideNativeFull", key);

    // The value crosses as a boxed 32-bit int, so the bridge passes a Java int.
    public void SetMaxNativeFullClick(int value) => Queue(m_javaNativeVideoAdObj, "SetMaxClickCnt", value);

    public void LoadNativeCard(string key) => Queue(m_javaNativeCardAdObj, "Load", key);

    public void ShowNativeCard(string key, Rect rect) => Queue(m_javaNativeCardAdObj, "Show", key, ToJson(rect));

    public bool IsNativeCardLoaded(string key) => m_javaNativeCardAdObj.CallStatic<bool>("IsLoaded", key);

    public void HideNativeCard(string key) => Queue(m_javaAdManagerObj, "HideNativeCard", key);

    /// <summary>
    /// The rectangle as the library reads it: {"posX":..,"posY":..,"sizeX":..,"sizeY":..}, each value
    /// the whole number nearest to it (halves to even) as a JSON string.
    /// </summary>
    public static string ToJson(Rect rect) => GameUtil.ConvertKeyValue2Json(
        "posX", Whole(rect.x),
        "posY", Whole(rect.y),
        "sizeX", Whole(rect.width),
        "sizeY", Whole(rect.height));

    private static string Whole(float value)
        => ((int)System.Math.Round(value, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Queue(JavaObject target, string method, params object?[] args)
        => Loom.QueueOnMainThread(() => target.CallStatic(method, args));
}
