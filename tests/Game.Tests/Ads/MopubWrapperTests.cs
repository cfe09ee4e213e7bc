/*
 * Covers MopubWrapper, the point between the ad library and the game. Callbacks come in through
 * ReceiveMessage with a method name and a JSON text, and leave as typed calls on a listener, which
 * RecordingListener writes down as text. In the other direction, native operations are sent to one
 * of three formats by their unit id, seen here through an AndroidWrapper on a recording bridge.
 * The remaining tests cover the simulated backend and which backend Init installs on the desktop.
 */
using Zendu.Ads;
using Zendu.Ads.Bridge;
using Zendu.Engine.Platform.Java;

namespace Zendu.Game.Tests.Ads;

/// <summary>The callbacks the ad library sends by name, the native routing by unit id, and the simulated backend.</summary>
public sealed class MopubWrapperTests : IDisposable
{
    /// <summary>
    /// Cut off the recorded calls by its length, which keeps the expected routes short.
    /// </summary>
    private const string P = "com.mervok.utils.mopub.";
    private readonly AdSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Each row is the callback's name, its payload and the call the listener must get. The
    /// isRewarded value arrives as text and is read without regard to case, so "TRUE" and "True"
    /// both give True. Unit ids are passed on unchanged, even ones that belong to no placement,
    /// such as "x".
    /// </summary>
    public static TheoryData<string, string, string> Callbacks => new()
    {
        { "OnInterstitialLoad", "{\"unitId\":\"i\"}", "OnInterstitialLoad(i)" },
        { "OnInterstitialFail", "{\"unitId\":\"i\",\"errorMsg\":\"no fill\"}", "OnInterstitialFail(i, no fill)" },
        { "OnInterstitialImpression", "{\"unitId\":\"i\"}", "OnInterstitialImpression(i)" },
        { "OnInterstitialClick", "{\"unitId\":\"i\"}", "OnInterstitialClick(i)" },
        { "OnInterstitialClose", "{\"unitId\":\"i\"}", "OnInterstitialClose(i)" },
        { "OnRewardAdLoad", "{\"unitId\":\"r\"}", "OnRewardAdLoad(r)" },
        { "OnRewardAdFail", "{\"unitId\":\"r\",\"errorMsg\":\"timeout\"}", "OnRewardAdFail(r, timeout)" },
        { "OnRewardAdImpression", "{\"unitId\":\"r\"}", "OnRewardAdImpression(r)" },
        { "OnRewardAdClick", "{\"unitId\":\"r\"}", "OnRewardAdClick(r)" },
        { "OnRewardAdClose", "{\"unitId\":\"x\",\"isRewarded\":\"True\"}", "OnRewardAdClose(x, True)" },
        { "OnRewardAdClose", "{\"unitId\":\"x\",\"isRewarded\":\"false\"}", "OnRewardAdClose(x, False)" },
        { "OnRewardAdClose", "{\"unitId\":\"x\",\"isRewarded\":\"TRUE\"}", "OnRewardAdClose(x, True)" },
        { "OnBannerLoad", "{\"unitId\":\"b\"}", "OnBannerLoad(b)" },
        { "OnBannerFail", "{\"unitId\":\"b\",\"errorMsg\":\"e\"}", "OnBannerFail(b, e)" },
        { "OnBannerImpression", "{\"unitId\":\"b\"}", "OnBannerImpression(b)" },
        { "OnBannerClick", "{\"unitId\":\"b\"}", "OnBannerClick(b)" },
        { "OnBannerClose", "{\"unitId\":\"b\"}", "OnBannerClose(b)" },
        { "onNativeLoad", "{\"unitId\":\"AD_UNIT_NATIVE_CARD\"}", "OnNativeLoad(AD_UNIT_NATIVE_CARD)" },
        { "onNativeFail", "{\"unitId\":\"n\",\"errorMsg\":\"e\"}", "OnNativeFail(n, e)" },
        { "onNativeImpression", "{\"unitId\":\"n\"}", "OnNativeImpression(n)" },
        { "onNativeClick", "{\"unitId\":\"n\"}", "OnNativeClick(n)" },
        { "onNativeClose", "{\"unitId\":\"n\"}", "OnNativeClose(n)" },
        // Keys the callback does not read are no harm.
        { "OnBannerLoad", "{\"unitId\":\"b\",\"network\":\"x\"}", "OnBannerLoad(b)" },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void A_callback_by_name_reaches_its_listener_with_the_payload_s_values(string method, string payload, string forwarded)
    {
        var listener = new RecordingListener().ListenTo(MopubWrapper.inst);

        // The result says that the name is a known callback; the listener's record shows that the
        // payload was read.
        Assert.True(MopubWrapper.inst.ReceiveMessage(method, payload));

        Assert.Equal([forwarded], listener.Calls);
    }

    /// <summary>
    /// One row per way to be unreadable: no JSON, an array in place of an object, a missing
    /// errorMsg, an isRewarded that is neither true nor false, a missing isRewarded, a number where
    /// the id should be text, and an empty payload.
    /// </summary>
    public static TheoryData<string, string> BadPayloads => new()
    {
        { "OnInterstitialLoad", "not json" },
        { "OnInterstitialLoad", "[\"i\"]" },
        { "OnInterstitialFail", "{\"unitId\":\"i\"}" },
        { "OnRewardAdClose", "{\"unitId\":\"x\",\"isRewarded\":\"yes\"}" },
        { "OnRewardAdClose", "{\"unitId\":\"x\"}" },
        { "onNativeLoad", "{\"unitId\":7}" },
        { "OnBannerClose", "" },
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_payload_that_cannot_be_read_forwards_nothing_and_is_logged(string method, string payload)
    {
        var listener = new RecordingListener().ListenTo(MopubWrapper.inst);

        MopubWrapper.inst.ReceiveMessage(method, payload);

        Assert.Empty(listener.Calls);
        // The log line starts with the callback's name, so a bad payload can be traced to the
        // callback that brought it.
        Assert.Contains(_s.Errors, e => e.StartsWith("MopubWrapper " + method, StringComparison.Ordinal));
    }

    /// <summary>
    /// Names are matched by exact case: the native callbacks start with a small "on" and the others
    /// with a capital. Init is a real method of MopubWrapper, but being public does not make it
    /// callable by name.
    /// </summary>
    [Theory]
    [InlineData("OnNativeLoad")]
    [InlineData("onInterstitialLoad")]
    [InlineData("Init")]
    public void A_name_that_is_no_callback_is_refused(string method)
    {
        var listener = new RecordingListener().ListenTo(MopubWrapper.inst);

        // The payload is a valid one, so the refusal can only be due to the name.
        Assert.False(MopubWrapper.inst.ReceiveMessage(method, "{\"unitId\":\"x\"}"));
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void Without_a_listener_a_callback_is_dropped_quietly_and_the_init_result_is_logged()
    {
        MopubWrapper.inst.OnBannerLoad("{\"unitId\":\"b\"}");
        // OnInitFinish takes plain text, not JSON, and its text goes into the log as it is.
        MopubWrapper.inst.ReceiveMessage("OnInitFinish", "ok 3 networks");

        Assert.Empty(_s.Errors);
        Assert.Contains("Mopub Init Result:ok 3 networks", _s.Lines);
    }

    [Fact]
    public void The_first_native_listener_stays()
    {
        var first = new RecordingListener();
        var second = new RecordingListener();
        MopubWrapper.inst.SetNativeListener(ADDefine.AD_UNIT_NATIVE_CARD, first);
        // This second registration is ignored although it names another unit: the native listener
        // is one for all units, and the first one set stays.
        MopubWrapper.inst.SetNativeListener(ADDefine.AD_UNIT_NATIVE_FULL, second);

        MopubWrapper.inst.onNativeClick("{\"unitId\":\"AD_UNIT_NATIVE_FULL\"}");

        // The key plays no part in the lookup, so even "x", which nobody registered, gives the
        // first listener. The click for the FULL unit reaches it for the same reason.
        Assert.Same(first, MopubWrapper.inst.getNativeListener("x"));
        Assert.Equal((1, 0), (first.Calls.Count, second.Calls.Count));
    }

    /// <summary>
    /// The rectangle from position (1, 2) and size (3, 4) as the recorder prints it. The outer
    /// quotes mark a text argument, and the inner ones are not escaped.
    /// </summary>
    private const string At1234 = "\"{\"posX\":\"1\",\"posY\":\"2\",\"sizeX\":\"3\",\"sizeY\":\"4\"}\"";

    /// <summary>
    /// The expected calls stand in the order they reach Java, not the order the test makes them.
    /// IsLoaded comes first although it is asked last, because it is sent at once while Load, Show
    /// and Hide wait for the frame. An id that names no format must send nothing.
    /// </summary>
    public static TheoryData<string, string[]> NativeRoutes => new()
    {
        {
            ADDefine.AD_UNIT_NATIVE_CARD,
            ["NativeCardAd.IsLoaded(\"AD_UNIT_NATIVE_CARD\")", "NativeCardAd.Load(\"AD_UNIT_NATIVE_CARD\")",
             "NativeCardAd.Show(\"AD_UNIT_NATIVE_CARD\", " + At1234 + ")", "AdManager.HideNativeCard(\"AD_UNIT_NATIVE_CARD\")"]
        },
        {
            ADDefine.AD_UNIT_NATIVE_BANNER,
            ["NativeBannerAd.IsLoaded(\"AD_UNIT_NATIVE_BANNER\")", "NativeBannerAd.Load(\"AD_UNIT_NATIVE_BANNER\")",
             "NativeBannerAd.Show(\"AD_UNIT_NATIVE_BANNER\", " + At1234 + ")", "AdManager.HideNativeBanner(\"AD_UNIT_NATIVE_BANNER\")"]
        },
        {
            // The full-screen native takes no rectangle.
            ADDefine.AD_UNIT_NATIVE_FULL,
            ["NativeVideoAd.IsLoaded(\"AD_UNIT_NATIVE_FULL\")", "NativeVideoAd.Load(\"AD_UNIT_NATIVE_FULL\")",
             "NativeVideoAd.Show(\"AD_UNIT_NATIVE_FULL|type1\")", "AdManager.HideNativeFull(\"AD_UNIT_NATIVE_FULL\")"]
        },
        { "AD_UNIT_NATIVE_OTHER", [] },
    };

    [Theory]
    [MemberData(nameof(NativeRoutes))]
    public void Native_operations_go_to_the_format_their_unit_names(string key, string[] calls)
    {
        // Java says yes to everything, so for the unknown id a false from IsNativeLoaded can only
        // come from the routing.
        var java = new RecordingJavaBridge { Answer = static (_, _, _) => true };
        MopubWrapper.inst.wrapper = new AndroidWrapper(java);
        // Drops the constructor calls made by the new wrapper.
        java.Clear();

        MopubWrapper.inst.LoadNative(key);
        MopubWrapper.inst.ShowNative(key, new(1f, 2f), new(3f, 4f));
        MopubWrapper.inst.HideNative(key);
        var loaded = MopubWrapper.inst.IsNativeLoaded(key);
        _s.Frame();

        // Only ids with a route can be loaded; for the unknown one both the list and the answer
        // must be empty or false.
        Assert.Equal(calls.Length > 0, loaded);
        Assert.Equal(calls, java.Calls.Select(static c => c.ToString()[P.Length..]));
    }

    [Fact]
    public void The_simulated_backend_loads_a_video_with_an_interstitial_and_closes_a_video_rewarded_without_an_impression()
    {
        var backend = _s.UseSimulated();
        var listener = new RecordingListener().ListenTo(MopubWrapper.inst);

        // Loading an interstitial is what makes a video available here, so before it there is
        // none.
        Assert.False(backend.IsRewardVideoLoaded(AdSandbox.RewardUnit));
        backend.LoadInterstitial(AdSandbox.IntUnit);
        // Kept in a variable because showing the video uses it up, and the later query has to give
        // false.
        var videoReady = backend.IsRewardVideoLoaded(AdSandbox.RewardUnit);
        backend.ShowRewardVideo(AdSandbox.RewardUnit);
        backend.ShowInterstitial(AdSandbox.IntUnit);

        Assert.True(videoReady);
        Assert.Equal((false, false), (backend.IsRewardVideoLoaded("r"), backend.IsInterstitialLoaded("i")));
        // The calls arrive without a frame, since this backend calls the listener directly. The
        // video has no impression between load and close, while the interstitial has one before
        // its close.
        Assert.Equal(
            [$"OnInterstitialLoad({AdSandbox.IntUnit})", $"OnRewardAdClose({AdSandbox.RewardUnit}, True)",
             $"OnInterstitialImpression({AdSandbox.IntUnit})", $"OnInterstitialClose({AdSandbox.IntUnit})"],
            listener.Calls);
    }

    [Fact]
    public void Ads_off_installs_no_backend_and_says_so()
    {
        // Has to be set before Init, which reads it to choose the backend when there is no Java
        // bridge.
        MopubWrapper.DesktopBackend = DesktopAdBackend.Off;

        var e = Assert.Throws<InvalidOperationException>(MopubWrapper.inst.Init);

        Assert.Null(MopubWrapper.inst.wrapper);
        Assert.Contains("off", e.Message, StringComparison.Ordinal);
        // With no backend, a later query throws as well and does not answer false, so code above
        // MopubWrapper needs its own guard.
        Assert.Throws<InvalidOperationException>(() => MopubWrapper.inst.IsBannerLoaded(AdSandbox.BannerUnit));
    }

    [Fact]
    public void On_the_desktop_the_simulated_backend_is_the_default()
    {
        // Neither a Java bridge nor DesktopBackend is set in this test, so Init has only its
        // default to go by.
        MopubWrapper.inst.Init();

        Assert.IsType<DefaultWrapper>(MopubWrapper.inst.wrapper);
    }
}
