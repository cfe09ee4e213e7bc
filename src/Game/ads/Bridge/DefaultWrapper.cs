using Zendu.Core.Utils;
using Zendu.Engine.Math;

namespace Zendu.Ads.Bridge;

/// <summary>
/// The simulated backend: no ad library. Interstitials and rewarded videos load at once and report
/// it; a show reports the impression (interstitials only) and the close, a rewarded close always
/// rewarded. With a presenter the close waits until the player has seen the simulated ad, else it
/// follows at once. The banner and the native card always answer loaded and draw nothing.
/// </summary>
public sealed class DefaultWrapper : IMopubWrapper
{
    public const string InterstitialFormat = "Interstitial";
    public const string RewardFormat = "Rewarded video";

    private readonly MopubWrapper _callbacks;
    private readonly ISimulatedAdPresenter? _presenter;

    public bool isInterstitialLoaded;
    public bool isRewardLoaded;

    /// <param name="callbacks">Where the simulated callbacks go, as the Java library's would.</param>
    /// <param name="presenter">Shows the simulated full-screen ads; null closes them at once.</param>
    public DefaultWrapper(MopubWrapper callbacks, ISimulatedAdPresenter? presenter = null)
    {
        _callbacks = callbacks ?? throw new ArgumentNullException(nameof(callbacks));
        _presenter = presenter;
    }

    public void Init(string key) { }

    public void LoadInterstitial(string key)
    {
        isInterstitialLoaded = true;
        isRewardLoaded = true;
        _callbacks.OnInterstitialLoad(UnitJson(key));
    }

    public void ShowInterstitial(string key)
    {
        var payload = UnitJson(key);
        _callbacks.OnInterstitialImpression(payload);
        if (_presenter is null)
        {
            _callbacks.OnInterstitialClose(payload);
            isInterstitialLoaded = false;
            return;
        }
        isInterstitialLoaded = false;
        _presenter.Present(InterstitialFormat, () => _callbacks.OnInterstitialClose(payload));
    }

    public bool IsInterstitialLoaded(string key) => isInterstitialLoaded;

    public void LoadRewardVideo(string key)
    {
        isRewardLoaded = true;
        _callbacks.OnRewardAdLoad(UnitJson(key));
    }

    public void ShowRewardVideo(string key)
    {
        var payload = GameUtil.ConvertKeyValue2Json("unitId", key, "isRewarded", "true");
        if (_presenter is null)
        {
            _callbacks.OnRewardAdClose(payload);
            isRewardLoaded = false;
            return;
        }
        isRewardLoaded = false;
        _presenter.Present(RewardFormat, () => _callbacks.OnRewardAdClose(payload));
    }

    public bool IsRewardVideoLoaded(string key) => isRewardLoaded;

    public void LoadNativeBanner(string key) { }

    public void ShowNativeBanner(string key, Rect rect) { }

    public bool IsNativeBannerLoaded(string key) => false;

    public void HideNativeBanner(string key) { }

    public void LoadBanner(string key) { }

    public void ShowBanner(string key, Rect rect) { }

    public bool IsBannerLoaded(string key) => true;

    public void HideBanner(string key) { }

    public void LoadNativeFull(string key) { }

    public void ShowNativeFull(string key) { }

    public bool IsNativeFullLoaded(string key) => false;

    public void HideNativeFull(string key) { }

    public void SetMaxNativeFullClick(int value) { }

    public void LoadNativeCard(string key) { }

    public void ShowNativeCard(string key, Rect rect) { }

    public bool IsNativeCardLoaded(string key) => true;

    public void HideNativeCard(string key) { }

    private static string UnitJson(string key) => GameUtil.ConvertKeyValue2Json("unitId", key);
}
