/*
 * These interfaces are how MopubWrapper hands over a library callback once it has read the JSON
 * payload. A handler receives plain, non-null strings and does no parsing. Calls are made
 * synchronously while the message is delivered, so an exception thrown by a handler travels back
 * to whoever delivered it.
 */
namespace Zendu.Ads.Bridge;

public sealed partial class MopubWrapper
{
    /// <summary>Receives the interstitial callbacks.</summary>
    public interface InterstitialListener
    {
        void OnInterstitialLoad(string unitId);

        void OnInterstitialFail(string unitId, string errorMsg);

        void OnInterstitialImpression(string unitId);

        void OnInterstitialClick(string unitId);

        void OnInterstitialClose(string unitId);
    }

    /// <summary>Receives the rewarded-video callbacks.</summary>
    public interface RewardAdListener
    {
        void OnRewardAdLoad(string unitId);

        void OnRewardAdFail(string unitId, string errorMsg);

        void OnRewardAdImpression(string unitId);

        void OnRewardAdClick(string unitId);

        /// <summary>
        /// The flag comes from the "isRewarded" text of the payload, where "True" and "true" both
        /// give true. A close with any other text does not arrive here.
        /// </summary>
        void OnRewardAdClose(string unitId, bool isRewarded);
    }

    /// <summary>Receives the banner callbacks.</summary>
    public interface BannerListener
    {
        void OnBannerLoad(string unitId);

        void OnBannerFail(string unitId, string errorMsg);

        void OnBannerImpression(string unitId);

        void OnBannerClick(string unitId);

        void OnBannerClose(string unitId);
    }

    /// <summary>Receives the callbacks of every native unit.</summary>
    public interface NativeAdListener
    {
        void OnNativeLoad(string unitId);

        void OnNativeFail(string unitId, string errorMsg);

        void OnNativeImpression(string unitId);

        void OnNativeClick(string unitId);

        void OnNativeClose(string unitId);
    }
}
