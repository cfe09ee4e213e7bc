/*
 * Runs the interstitial, reward, banner and native managers against fake backends and checks the
 * analytics records, messages and callbacks they give out. The constructor selects a simulated
 * backend and a clock that moves only when a test changes _now. Tests that must decide when an ad
 * answers swap in an AndroidWrapper over a RecordingJavaBridge and feed the answer as JSON through
 * MopubWrapper.inst. Some results are queued and show up after _s.Frame(), others must be there at
 * once, so where a test runs a frame is part of what it checks.
 */
using System.Numerics;
using Zendu.Ads;
using Zendu.Ads.Bridge;
using Zendu.Ads.Managers;
using Zendu.Ads.View;
using Zendu.Engine.Core;
using Zendu.Engine.Platform.Java;

namespace Zendu.Game.Tests.Ads;

/// <summary>The format managers: analytics records with load times and sources, queued callbacks, the banner's late impression, the native map.</summary>
public sealed class AdManagerTests : IDisposable
{
    private readonly AdSandbox _s = new();
    private long _now = 1_000_000;

    public AdManagerTests()
    {
        // The lambda reads the field at each call, so adding to _now moves the managers' clock.
        AdManager.Common.Clock = () => _now;
        _s.UseSimulated();
    }

    public void Dispose() => _s.Dispose();

    public static TheoryData<string, string> LoadSources => new()
    {
        { "GameLaunch", "GameLaunch" },
        { "", "null" },
    };

    [Theory]
    [MemberData(nameof(LoadSources))]
    public void A_failed_load_records_its_request_and_its_response_with_the_seconds_between(string source, string recorded)
    {
        // This bridge gives no answer by itself, so the clock can move between the request and the
        // failure.
        var java = new RecordingJavaBridge();
        MopubWrapper.inst.wrapper = new AndroidWrapper(java);

        AdManager.Interstitial.inst.Load(AdSandbox.IntUnit, source);
        // The clock counts milliseconds and the record seconds: 2500 becomes 2.5.
        _now += 2500;
        MopubWrapper.inst.OnInterstitialFail("{\"unitId\":\"" + AdSandbox.IntUnit + "\",\"errorMsg\":\"no fill\"}");

        Assert.Equal(
            [$"AD_Request {AdSandbox.IntUnit} {recorded} -0.001 ", $"AD_Response {AdSandbox.IntUnit} {recorded} 2.5 no fill"],
            _s.AdEvents);
    }

    [Fact]
    public void A_backend_that_answers_inside_the_load_is_answered_after_the_request()
    {
        // The simulated backend answers before Load returns. The request must still be recorded
        // first, and as the clock has not moved the load time is 0.
        AdManager.Reward.inst.Load("GameLaunch");

        Assert.Equal(
            [$"AD_Request {AdSandbox.RewardUnit} GameLaunch -0.001 ", $"AD_Response {AdSandbox.RewardUnit} GameLaunch 0 success"],
            _s.AdEvents);
    }

    [Fact]
    public void A_click_of_a_unit_never_shown_has_the_source_null()
    {
        // Nothing has been shown for this unit, so there is no source to report and the record
        // says null.
        AdManager.Common.inst.OnClick(AdSandbox.BannerUnit);

        Assert.Equal([$"AD_Click {AdSandbox.BannerUnit} null"], _s.AdEvents);
    }

    [Theory]
    [InlineData(true, "reward True|closed")]
    [InlineData(false, "reward False|closed")]
    public void A_closed_video_calls_the_reward_then_the_close_in_one_queued_action_and_announces_it(bool isRewarded, string calls)
    {
        MopubWrapper.inst.wrapper = new AndroidWrapper(new RecordingJavaBridge());
        var journal = new List<string>();
        AdManager.Reward.inst.Load("GameLaunch");
        AdManager.Reward.inst.Show("BtnUseItem", r => journal.Add("reward " + r), () => journal.Add("closed"), () => journal.Add("shown"), null);
        // Runs the frames for what Load and Show left behind, then drops the records, so the
        // asserts below see only the impression and the close.
        _s.Frame();
        _s.Frame();
        _s.Analytics.Events.Clear();
        _s.Messages.Clear();

        MopubWrapper.inst.OnRewardAdImpression("{\"unitId\":\"" + AdSandbox.RewardUnit + "\"}");
        MopubWrapper.inst.OnRewardAdClose("{\"unitId\":\"" + AdSandbox.RewardUnit + "\",\"isRewarded\":\"" + isRewarded + "\"}");
        // No callback may run inside the backend's call; they wait for a frame.
        Assert.Empty(journal);
        _s.Frame();
        // The second frame delivers the message that its receiver queued again during the first.
        _s.Frame();

        Assert.Equal("shown|" + calls, string.Join("|", journal));
        // The availability notice goes through its receiver, which queues the message once more.
        Assert.Equal(["ADS_WATCH_CHANGE True", "ADS_WATCH_CHANGE False", "ADS_STATE_CHANGE"], _s.Messages);
        Assert.Equal([$"AD_Show {AdSandbox.RewardUnit} BtnUseItem"], _s.AdEvents);
    }

    [Fact]
    public void A_banner_hidden_before_its_impression_is_hidden_again_when_it_arrives()
    {
        var java = new RecordingJavaBridge();
        MopubWrapper.inst.wrapper = new AndroidWrapper(java);
        _s.AddUICamera();
        var shown = 0;
        var banner = AdManager.Banner.inst;
        banner.Load("HomeView");
        banner.Show(Placeholder(), "HomeView", () => shown++, null);
        // Hides the banner while its impression is still pending. The calls made so far are
        // cleared below, so a Hide seen at the end can only come from the impression.
        banner.HideBanner("HomeView");
        _s.Frame();
        java.Clear();
        _s.Analytics.Events.Clear();

        MopubWrapper.inst.OnBannerImpression("{\"unitId\":\"" + AdSandbox.BannerUnit + "\"}");
        _s.Frame();

        // The late impression brings no callback and no show record, just another Hide for the
        // unit.
        Assert.Equal(0, shown);
        Assert.Empty(_s.AdEvents);
        Assert.Equal(["com.mervok.utils.mopub.BannerAD.Hide(\"" + AdSandbox.BannerUnit + "\")"], java.Calls.Select(static c => c.ToString()));
    }

    [Fact]
    public void A_banner_s_impression_records_the_show_and_calls_its_show_callback_at_once()
    {
        _s.AddUICamera();
        var shown = 0;
        AdManager.Banner.inst.Load("HomeView");
        _s.Analytics.Events.Clear();
        AdManager.Banner.inst.Show(Placeholder(), "HomeView", () => shown++, null);

        MopubWrapper.inst.OnBannerImpression("{\"unitId\":\"" + AdSandbox.BannerUnit + "\"}");

        // No frame has run since the impression, so the callback was called inside it, unlike the
        // reward video's callbacks, which wait in a queue.
        Assert.Equal(1, shown);
        Assert.Equal([$"AD_Require {AdSandbox.BannerUnit} HomeView", $"AD_Show {AdSandbox.BannerUnit} HomeView"], _s.AdEvents);
    }

    [Fact]
    public void A_native_unit_shown_twice_keeps_its_first_placeholder_until_its_close()
    {
        _s.AddUICamera();
        var first = Placeholder();
        var second = Placeholder();
        var native = AdManager.Native.inst;

        native.Show(first, ADDefine.AD_UNIT_NATIVE_CARD, "GameOverView", null);
        native.Show(second, ADDefine.AD_UNIT_NATIVE_CARD, "GameOverView", null);
        native.HideNative(ADDefine.AD_UNIT_NATIVE_CARD, "GameOverView");
        // Taken before the close, because hiding alone must leave the unit marked as showing with
        // its first placeholder.
        var showingAfterHide = native.IsShowing(ADDefine.AD_UNIT_NATIVE_CARD);
        var view = native.GetView(ADDefine.AD_UNIT_NATIVE_CARD);
        // No Load runs in this test, so the manager is registered as listener by hand before the
        // close is fed in.
        MopubWrapper.inst.SetNativeListener("", native);
        MopubWrapper.inst.onNativeClose("{\"unitId\":\"AD_UNIT_NATIVE_CARD\"}");

        Assert.Same(first, view);
        Assert.True(showingAfterHide);
        Assert.False(native.IsShowing(ADDefine.AD_UNIT_NATIVE_CARD));
    }

    [Fact]
    public void Two_native_loads_keep_the_later_load_finish_callback_for_either_unit()
    {
        var journal = new List<string>();
        var native = AdManager.Native.inst;
        native.Load(ADDefine.AD_UNIT_NATIVE_FULL, "a", (k, ok) => journal.Add($"first {k} {ok}"));
        // This callback replaces the first one for both units, so the failure of the unit loaded
        // first is reported to it too.
        native.Load(ADDefine.AD_UNIT_NATIVE_CARD, "b", (k, ok) => journal.Add($"second {k} {ok}"));

        MopubWrapper.inst.onNativeFail("{\"unitId\":\"AD_UNIT_NATIVE_FULL\",\"errorMsg\":\"e\"}");
        MopubWrapper.inst.onNativeLoad("{\"unitId\":\"AD_UNIT_NATIVE_CARD\"}");
        _s.Frame();

        Assert.Equal(["second AD_UNIT_NATIVE_FULL False", "second AD_UNIT_NATIVE_CARD True"], journal);
    }

    [Fact]
    public void A_native_click_records_the_click_and_announces_it_at_once()
    {
        MopubWrapper.inst.SetNativeListener("", AdManager.Native.inst);

        // No frame follows: the message and the record must be there when the call returns.
        MopubWrapper.inst.onNativeClick("{\"unitId\":\"AD_UNIT_NATIVE_CARD\"}");

        Assert.Equal(["AD_CLICK AD_Native"], _s.Messages);
        Assert.Equal(["AD_Click AD_UNIT_NATIVE_CARD null"], _s.AdEvents);
    }

    /// <summary>
    /// The screen is 1080 x 1920 and world y grows upwards. In the second row half of 160 scaled by
    /// 1.21875 is 97.5, so the corner lies at 1920 - 197.5 = 1722.5. In the last row the pivot is
    /// itself the top-left corner, so the scale of 2 changes nothing.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Corners => new()
    {
        // Centre pivot: the corner lies half the scaled width left and the scaled top above.
        { new(540f, 100f), new(0.5f, 0.5f), new(1080f, 160f), new(1f, 1f), new(0f, 1920f - 180f) },
        { new(540f, 100f), new(0.5f, 0.5f), new(1080f, 160f), new(1f, 1.21875f), new(0f, 1920f - (100f + 1.21875f * 80f)) },
        // A left pivot takes the item's own x.
        { new(20f, 300f), new(0f, 1f), new(400f, 200f), new(2f, 2f), new(20f, 1920f - 300f) },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void The_top_left_corner_counts_from_the_top_left_of_the_screen(Vector2 world, Vector2 pivot, Vector2 size, Vector2 scale, Vector2 corner)
    {
        var camera = _s.AddUICamera();
        var item = new GameObject("Item").Transform;
        item.Pivot = pivot;
        item.SizeDelta = size;
        item.WorldPosition = world;

        var got = AdManager.GetLeftTopPos(camera, item, scale);

        Assert.Equal(corner.X, got.X, 3);
        Assert.Equal(corner.Y, got.Y, 3);
    }

    private static UGUINativeAdUI Placeholder()
    {
        var go = new GameObject("Placeholder");
        var ui = go.AddComponent<UGUINativeAdUI>();
        var root = new GameObject("root", go.Transform).Transform;
        root.SizeDelta = new Vector2(1080f, 160f);
        ui.root = root;
        return ui;
    }
}
