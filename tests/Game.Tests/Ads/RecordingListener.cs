/*
 * Turns ad callbacks into ordered text, so that a test can check a whole sequence by comparing one
 * list. ListenTo registers the same instance for the interstitial, reward, banner and native
 * formats and returns it, so creating and registering fit in one expression. Each callback then
 * appends its own name and arguments to Calls, which keeps the order between formats as well as
 * within one.
 */
using Zendu.Ads.Bridge;

namespace Zendu.Game.Tests.Ads;

/// <summary>Listens to every ad format and writes each call as "Operation(args)".</summary>
internal sealed class RecordingListener :
    MopubWrapper.InterstitialListener, MopubWrapper.RewardAdListener, MopubWrapper.BannerListener, MopubWrapper.NativeAdListener
{
    /// <summary>
    /// This is the live list, and later callbacks keep growing it. A test that needs the state at
    /// one moment has to copy it first, for example with Calls.ToArray().
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>Sets this listener for every format of <paramref name="wrapper"/>.</summary>
    public RecordingListener ListenTo(MopubWrapper wrapper)
    {
        wrapper.SetInterstitialListener(this);
        wrapper.SetRewardAdListener(this);
        wrapper.SetBannerListener(this);
        // The native setter also takes a string. It does not appear in the recorded text, which
        // holds only the unit id passed to the callback.
        wrapper.SetNativeListener("any", this);
        return this;
    }

    /// <summary>
    /// Tests compare these strings exactly, and the names in them are plain text: renaming a
    /// callback does not change what is recorded.
    /// </summary>
    public void OnInterstitialLoad(string unitId) => Calls.Add($"OnInterstitialLoad({unitId})");
    /// <summary>
    /// The message follows the unit after a comma and a space, so unit "u" with message "m" gives
    /// "OnInterstitialFail(u, m)". A null message is written as nothing: "OnInterstitialFail(u, )".
    /// </summary>
    public void OnInterstitialFail(string unitId, string errorMsg) => Calls.Add($"OnInterstitialFail({unitId}, {errorMsg})");
    public void OnInterstitialImpression(string unitId) => Calls.Add($"OnInterstitialImpression({unitId})");
    public void OnInterstitialClick(string unitId) => Calls.Add($"OnInterstitialClick({unitId})");
    public void OnInterstitialClose(string unitId) => Calls.Add($"OnInterstitialClose({unitId})");
    public void OnRewardAdLoad(string unitId) => Calls.Add($"OnRewardAdLoad({unitId})");
    public void OnRewardAdFail(string unitId, string errorMsg) => Calls.Add($"OnRewardAdFail({unitId}, {errorMsg})");
    public void OnRewardAdImpression(string unitId) => Calls.Add($"OnRewardAdImpression({unitId})");
    public void OnRewardAdClick(string unitId) => Calls.Add($"OnRewardAdClick({unitId})");
    /// <summary>
    /// The flag is written as .NET prints a bool, "True" or "False" with a capital.
    /// </summary>
    public void OnRewardAdClose(string unitId, bool isRewarded) => Calls.Add($"OnRewardAdClose({unitId}, {isRewarded})");
    public void OnBannerLoad(string unitId) => Calls.Add($"OnBannerLoad({unitId})");
    public void OnBannerFail(string unitId, string errorMsg) => Calls.Add($"OnBannerFail({unitId}, {errorMsg})");
    public void OnBannerImpression(string unitId) => Calls.Add($"OnBannerImpression({unitId})");
    public void OnBannerClick(string unitId) => Calls.Add($"OnBannerClick({unitId})");
    public void OnBannerClose(string unitId) => Calls.Add($"OnBannerClose({unitId})");
    public void OnNativeLoad(string unitId) => Calls.Add($"OnNativeLoad({unitId})");
    public void OnNativeFail(string unitId, string errorMsg) => Calls.Add($"OnNativeFail({unitId}, {errorMsg})");
    public void OnNativeImpression(string unitId) => Calls.Add($"OnNativeImpression({unitId})");
    public void OnNativeClick(string unitId) => Calls.Add($"OnNativeClick({unitId})");
    public void OnNativeClose(string unitId) => Calls.Add($"OnNativeClose({unitId})");
}
