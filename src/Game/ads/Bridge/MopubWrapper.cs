/*
 * Ad calls go down through this object and ad callbacks come back up through it. Init picks and
 * stores one backend, and the Load, Show, Hide and IsLoaded methods forward to it, with native
 * units first sorted by their key. In the other direction, ReceiveMessage finds a callback by
 * name, or the simulated backend calls the same methods directly; each reads its JSON through
 * TryRead and passes the values to the listener field of its format. Init must succeed before a
 * forwarded call, and listeners must be set before the first load to hear its result.
 */
using System.Numerics;
using System.Text.Json;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;
using Zendu.Engine.Platform;

namespace Zendu.Ads.Bridge;

/// <summary>
/// The scene object "MopubWrapper" that holds the active ad backend, routes the native
/// operations by unit id, and takes the ad library's callbacks by method name: each payload but
/// <see cref="OnInitFinish"/>'s is a JSON object of string values, parsed and handed to the
/// listener of its format (dropped when none is set). A payload that cannot be read forwards
/// nothing and is written to the error log.
/// </summary>
public sealed partial class MopubWrapper : ComponentSingleton<MopubWrapper>
{
    /// <summary>
    /// Read by Init, and there only when no Java bridge is available, so a change takes effect at
    /// the next Init.
    /// </summary>
    private static readonly HostLocal<DesktopAdBackend> s_desktopBackend = new();
    /// <summary>
    /// Init passes the value to the simulated backend it builds, which keeps it. Setting another
    /// presenter later does not reach a backend already installed.
    /// </summary>
    private static readonly HostLocal<ISimulatedAdPresenter?> s_presenter = new();

    /// <summary>
    /// Null until Init has built a backend, and null again if a later Init fails; Backend turns
    /// that null into an exception.
    /// </summary>
    public IMopubWrapper? wrapper;
    /// <summary>
    /// The first listener stays: SetNativeListener assigns only while this is null, unlike the
    /// setters of the other three formats, which replace theirs.
    /// </summary>
    public NativeAdListener? _nativeAdListener;
    public RewardAdListener? _rewardAdListener;
    public InterstitialListener? _interstitialListener;
    public BannerListener? _BannerListener;

    /// <summary>What <see cref="Init"/> installs where there is no Java (the desktop's --ads).</summary>
    public static DesktopAdBackend DesktopBackend
    {
        get => s_desktopBackend.Value;
        set => s_desktopBackend.Value = value;
    }

    /// <summary>Shows the simulated backend's full-screen ads to the player; none closes them at once.</summary>
    public static ISimulatedAdPresenter? SimulatedPresenter
    {
        get => s_presenter.Value;
        set => s_presenter.Value = value;
    }

#pragma warning disable IDE1006
    public static MopubWrapper inst => GetSingleton();
#pragma warning restore IDE1006

    /// <summary>
    /// Installs the backend and starts the ad library with "appkey|appid": the Java library when a
    /// Java bridge is there, else the desktop's choice. Throws when nothing can be installed (the
    /// library's classes are missing, or ads are off); no backend is left installed then.
    /// </summary>
    public void Init()
    {
        // Cleared before anything can throw, so a failed second Init does not leave the previous
        // backend answering calls.
        wrapper = null;
        var java = Application.Java;
        IMopubWrapper backend;
        if (java.IsAvailable) backend = new AndroidWrapper(java);
        else if (DesktopBackend == DesktopAdBackend.Simulated) backend = new DefaultWrapper(this, SimulatedPresenter);
        else throw new InvalidOperationException("Ads are off: no ad backend is installed.");
        // Stored only once construction has succeeded, since the AndroidWrapper constructor throws
        // when the bridge cannot make its objects. It is stored before the start-up call, so the
        // backend is already reachable while that runs.
        wrapper = backend;
        // The two values travel as one string with "|" between them, because Init of a backend
        // takes a single key. The simulated backend ignores it.
        backend.Init(ADDefine.AD_APPKEY + "|" + ADDefine.AD_APPID);
    }

    /// <summary>
    /// Every forwarded call passes here, queries included: without a backend, IsBannerLoaded throws
    /// instead of answering false, so callers need a guard.
    /// </summary>
    private IMopubWrapper Backend => wrapper ?? throw new InvalidOperationException("No ad backend is installed.");

    /// <summary>
    /// The simulated backend reports the load before this returns, so a listener set afterwards
    /// misses it. The Java backend queues the load on the main thread and its callback comes later.
    /// </summary>
    public void LoadInterstitial(string key) => Backend.LoadInterstitial(key);

    public void ShowInterstitial(string key) => Backend.ShowInterstitial(key);

    /// <summary>
    /// Asked at once, whereas the Java backend queues its loads, so a query straight after
    /// LoadInterstitial may not reflect that load yet.
    /// </summary>
    public bool IsInterstitialLoaded(string key) => Backend.IsInterstitialLoaded(key);

    public void LoadReward(string key) => Backend.LoadRewardVideo(key);

    public void ShowReward(string key) => Backend.ShowRewardVideo(key);

    public bool IsRewardLoaded(string key) => Backend.IsRewardVideoLoaded(key);

    public void LoadBanner(string key) => Backend.LoadBanner(key);

    public void ShowBanner(string key, Rect rect) => Backend.ShowBanner(key, rect);

    public void HideBanner(string key) => Backend.HideBanner(key);

    public bool IsBannerLoaded(string key) => Backend.IsBannerLoaded(key);

    /// <summary>
    /// The cap takes no unit key: it goes to the class behind the full-screen native unit. The
    /// simulated backend ignores it.
    /// </summary>
    public void SetMaxNativeFullClick(int value) => Backend.SetMaxNativeFullClick(value);

    /// <summary>
    /// A key that is none of the three native units does nothing: no exception, no log and no
    /// callback. A new native unit needs a case here and in ShowNative, HideNative and
    /// IsNativeLoaded.
    /// </summary>
    public void LoadNative(string key)
    {
        switch (key)
        {
            case ADDefine.AD_UNIT_NATIVE_CARD: Backend.LoadNativeCard(key); break;
            case ADDefine.AD_UNIT_NATIVE_FULL: Backend.LoadNativeFull(key); break;
            case ADDefine.AD_UNIT_NATIVE_BANNER: Backend.LoadNativeBanner(key); break;
        }
    }

    /// <summary>Shows a native unit at (rootPos, rootSize); the full-screen one takes no rectangle.</summary>
    public void ShowNative(string key, Vector2 rootPos, Vector2 rootSize)
    {
        // No conversion happens here, so rootPos must already be the top-left corner in screen
        // pixels counted from the top. For example, (10, 20) with size (300, 250) gives x 10, y
        // 20, width 300, height 250.
        var rect = new Rect(rootPos.X, rootPos.Y, rootSize.X, rootSize.Y);
        switch (key)
        {
            case ADDefine.AD_UNIT_NATIVE_CARD: Backend.ShowNativeCard(key, rect); break;
            case ADDefine.AD_UNIT_NATIVE_FULL: Backend.ShowNativeFull(key); break;
            case ADDefine.AD_UNIT_NATIVE_BANNER: Backend.ShowNativeBanner(key, rect); break;
        }
    }

    public void HideNative(string key)
    {
        switch (key)
        {
            case ADDefine.AD_UNIT_NATIVE_FULL: Backend.HideNativeFull(key); break;
            case ADDefine.AD_UNIT_NATIVE_BANNER: Backend.HideNativeBanner(key); break;
            case ADDefine.AD_UNIT_NATIVE_CARD: Backend.HideNativeCard(key); break;
        }
    }

    /// <summary>
    /// An unknown key answers false without touching Backend, so it does not throw even before
    /// Init; a known key does.
    /// </summary>
    public bool IsNativeLoaded(string key) => key switch
    {
        ADDefine.AD_UNIT_NATIVE_FULL => Backend.IsNativeFullLoaded(key),
        ADDefine.AD_UNIT_NATIVE_BANNER => Backend.IsNativeBannerLoaded(key),
        ADDefine.AD_UNIT_NATIVE_CARD => Backend.IsNativeCardLoaded(key),
        _ => false,
    };

    /// <summary>Keeps the first native listener it is given; the key is not used.</summary>
    public void SetNativeListener(string key, NativeAdListener listener) => _nativeAdListener ??= listener;

    /// <summary>
    /// One listener serves all native units, so the key does not affect the answer; null means none
    /// has been set.
    /// </summary>
    public NativeAdListener? getNativeListener(string key) => _nativeAdListener;

    /// <summary>
    /// Replaces any earlier listener. Callbacks read the field when they are delivered, so the new
    /// one receives the next callback, even for an ad loaded before the change.
    /// </summary>
    public void SetRewardAdListener(RewardAdListener listener) => _rewardAdListener = listener;

    public void SetInterstitialListener(InterstitialListener listener) => _interstitialListener = listener;

    public void SetBannerListener(BannerListener listener) => _BannerListener = listener;

    /// <summary>
    /// Delivers a callback the ad library sent by name; false for a name that is no callback.
    /// The library's messages arrive here on the main thread.
    /// </summary>
    public bool ReceiveMessage(string methodName, string payload)
    {
        // The match is exact in letter case: "onNativeLoad" is found, "OnNativeLoad" is not. True
        // means only that the name is known, since an unreadable payload is logged and still
        // returns true.
        if (!s_callbacks.TryGetValue(methodName, out var callback)) return false;
        callback(this, payload);
        return true;
    }

    /// <summary>
    /// The keys come from nameof, so renaming a callback method also changes the name the library
    /// has to send. A callback missing from this table cannot be reached through ReceiveMessage.
    /// </summary>
    private static readonly Dictionary<string, Action<MopubWrapper, string>> s_callbacks = new(StringComparer.Ordinal)
    {
        [nameof(OnInitFinish)] = static (w, p) => w.OnInitFinish(p),
        [nameof(OnInterstitialLoad)] = static (w, p) => w.OnInterstitialLoad(p),
        [nameof(OnInterstitialFail)] = static (w, p) => w.OnInterstitialFail(p),
        [nameof(OnInterstitialImpression)] = static (w, p) => w.OnInterstitialImpression(p),
        [nameof(OnInterstitialClick)] = static (w, p) => w.OnInterstitialClick(p),
        [nameof(OnInterstitialClose)] = static (w, p) => w.OnInterstitialClose(p),
        [nameof(OnRewardAdLoad)] = static (w, p) => w.OnRewardAdLoad(p),
        [nameof(OnRewardAdFail)] = static (w, p) => w.OnRewardAdFail(p),
        [nameof(OnRewardAdImpression)] = static (w, p) => w.OnRewardAdImpression(p),
        [nameof(OnRewardAdClick)] = static (w, p) => w.OnRewardAdClick(p),
        [nameof(OnRewardAdClose)] = static (w, p) => w.OnRewardAdClose(p),
        [nameof(OnBannerLoad)] = static (w, p) => w.OnBannerLoad(p),
        [nameof(OnBannerFail)] = static (w, p) => w.OnBannerFail(p),
        [nameof(OnBannerImpression)] = static (w, p) => w.OnBannerImpression(p),
        [nameof(OnBannerClick)] = static (w, p) => w.OnBannerClick(p),
        [nameof(OnBannerClose)] = static (w, p) => w.OnBannerClose(p),
        [nameof(onNativeLoad)] = static (w, p) => w.onNativeLoad(p),
        [nameof(onNativeFail)] = static (w, p) => w.onNativeFail(p),
        [nameof(onNativeImpression)] = static (w, p) => w.onNativeImpression(p),
        [nameof(onNativeClick)] = static (w, p) => w.onNativeClick(p),
        [nameof(onNativeClose)] = static (w, p) => w.onNativeClose(p),
    };

    /// <summary>
    /// The result is logged as raw text and not parsed; no state here depends on it.
    /// </summary>
    public void OnInitFinish(string result) => LogUtil.Log("Mopub Init Result:" + result);

    /// <summary>
    /// The payload is read before the listener is looked at, so a malformed one is logged even when
    /// no listener is set. The other one-line callbacks work the same way.
    /// </summary>
    public void OnInterstitialLoad(string json) => Unit(json, nameof(OnInterstitialLoad), u => _interstitialListener?.OnInterstitialLoad(u));

    public void OnInterstitialFail(string json) => UnitError(json, nameof(OnInterstitialFail), (u, e) => _interstitialListener?.OnInterstitialFail(u, e));

    public void OnInterstitialImpression(string json) => Unit(json, nameof(OnInterstitialImpression), u => _interstitialListener?.OnInterstitialImpression(u));

    public void OnInterstitialClick(string json) => Unit(json, nameof(OnInterstitialClick), u => _interstitialListener?.OnInterstitialClick(u));

    public void OnInterstitialClose(string json) => Unit(json, nameof(OnInterstitialClose), u => _interstitialListener?.OnInterstitialClose(u));

    public void OnRewardAdLoad(string json) => Unit(json, nameof(OnRewardAdLoad), u => _rewardAdListener?.OnRewardAdLoad(u));

    public void OnRewardAdFail(string json) => UnitError(json, nameof(OnRewardAdFail), (u, e) => _rewardAdListener?.OnRewardAdFail(u, e));

    public void OnRewardAdImpression(string json) => Unit(json, nameof(OnRewardAdImpression), u => _rewardAdListener?.OnRewardAdImpression(u));

    public void OnRewardAdClick(string json) => Unit(json, nameof(OnRewardAdClick), u => _rewardAdListener?.OnRewardAdClick(u));

    /// <summary>"isRewarded" is "true" or "false" in any letter case.</summary>
    public void OnRewardAdClose(string json)
    {
        // The values come back in the order the keys are named: unitId at 0, isRewarded at 1.
        if (!TryRead(json, nameof(OnRewardAdClose), out var values, "unitId", "isRewarded")) return;
        // The value must be a JSON string: "TRUE" passes, "1" fails here, and a bare true without
        // quotes has already failed in TryRead.
        if (!bool.TryParse(values[1], out var isRewarded))
        {
            // The whole close is dropped rather than passed on as unrewarded, so the listener
            // hears nothing of it.
            Log.Error($"MopubWrapper {nameof(OnRewardAdClose)}: \"isRewarded\" is neither true nor false in {json}");
            return;
        }
        _rewardAdListener?.OnRewardAdClose(values[0], isRewarded);
    }

    public void OnBannerLoad(string json) => Unit(json, nameof(OnBannerLoad), u => _BannerListener?.OnBannerLoad(u));

    public void OnBannerFail(string json) => UnitError(json, nameof(OnBannerFail), (u, e) => _BannerListener?.OnBannerFail(u, e));

    public void OnBannerImpression(string json) => Unit(json, nameof(OnBannerImpression), u => _BannerListener?.OnBannerImpression(u));

    public void OnBannerClick(string json) => Unit(json, nameof(OnBannerClick), u => _BannerListener?.OnBannerClick(u));

    public void OnBannerClose(string json) => Unit(json, nameof(OnBannerClose), u => _BannerListener?.OnBannerClose(u));

#pragma warning disable IDE1006 // The ad library names its native callbacks with a lower-case "on".
    public void onNativeLoad(string json) => Unit(json, nameof(onNativeLoad), u => _nativeAdListener?.OnNativeLoad(u));

    public void onNativeFail(string json) => UnitError(json, nameof(onNativeFail), (u, e) => _nativeAdListener?.OnNativeFail(u, e));

    public void onNativeImpression(string json) => Unit(json, nameof(onNativeImpression), u => _nativeAdListener?.OnNativeImpression(u));

    public void onNativeClick(string json) => Unit(json, nameof(onNativeClick), u => _nativeAdListener?.OnNativeClick(u));

    public void onNativeClose(string json) => Unit(json, nameof(onNativeClose), u => _nativeAdListener?.OnNativeClose(u));
#pragma warning restore IDE1006

    /// <summary>
    /// The callback name serves only the error log. Forwarding happens outside the try block of
    /// TryRead, so an exception from a listener is not mistaken for a bad payload and reaches the
    /// caller.
    /// </summary>
    private static void Unit(string json, string callback, Action<string> forward)
    {
        if (TryRead(json, callback, out var values, "unitId")) forward(values[0]);
    }

    /// <summary>
    /// Both keys are required: a payload with unitId but no errorMsg is logged and not forwarded.
    /// </summary>
    private static void UnitError(string json, string callback, Action<string, string> forward)
    {
        if (TryRead(json, callback, out var values, "unitId", "errorMsg")) forward(values[0], values[1]);
    }

    /// <summary>Reads the string values of <paramref name="keys"/>; a payload that is no such JSON object is logged and read as nothing.</summary>
    private static bool TryRead(string? json, string callback, out string[] values, params string[] keys)
    {
        // Sized to the keys before parsing. After a false return it may hold nulls, so callers use
        // it only on true.
        values = new string[keys.Length];
        try
        {
            // JsonDocument.Parse throws ArgumentNullException on null, which the filter below does
            // not catch, so null is replaced first. The strings read from the document stay valid
            // after it is disposed.
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the payload is no JSON object");
            for (var i = 0; i < keys.Length; i++)
            {
                // Key names are case-sensitive, so "unitID" counts as missing; extra keys are
                // ignored.
                if (!doc.RootElement.TryGetProperty(keys[i], out var value)) throw new FormatException($"the key \"{keys[i]}\" is missing");
                // GetString gives null for a JSON null and throws InvalidOperationException for a
                // number, boolean, object or array. Each ends in the error log, and an empty
                // string is accepted.
                values[i] = value.GetString() ?? throw new FormatException($"\"{keys[i]}\" is null");
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Reached for invalid JSON, for the shape checks above and for a value that is no
            // string; any other exception goes on to the caller.
            Log.Error($"MopubWrapper {callback}: the payload could not be read ({e.Message}): {json}");
            return false;
        }
    }
}
