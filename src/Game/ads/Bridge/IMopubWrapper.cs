using Zendu.Engine.Math;

namespace Zendu.Ads.Bridge;

/// <summary>
/// The ad backend: every operation names its unit first. The on-screen formats take the rectangle
/// they cover: the top-left corner in screen pixels counted from the top-left of the screen, and
/// the size in pixels. Members are in the backend's slot order.
/// </summary>
public interface IMopubWrapper
{
    void Init(string key);

    void LoadInterstitial(string key);

    void ShowInterstitial(string key);

    bool IsInterstitialLoaded(string key);

    void LoadRewardVideo(string key);

    void ShowRewardVideo(string key);

    bool IsRewardVideoLoaded(string key);

    void LoadNativeBanner(string key);

    void ShowNativeBanner(string key, Rect rect);

    bool IsNativeBannerLoaded(string key);

    void HideNativeBanner(string key);

    void LoadBanner(string key);

    void ShowBanner(string key, Rect rect);

    bool IsBannerLoaded(string key);

    void HideBanner(string key);

    void LoadNativeFull(string key);

    void ShowNativeFull(string key);

    bool IsNativeFullLoaded(string key);

    void HideNativeFull(string key);

    void SetMaxNativeFullClick(int value);

    void LoadNativeCard(string key);

    void ShowNativeCard(string key, Rect rect);

    bool IsNativeCardLoaded(string key);

    void HideNativeCard(string key);
}
