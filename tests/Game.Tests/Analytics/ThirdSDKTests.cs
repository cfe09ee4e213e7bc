/*
 * Checks ThirdSDK, the entry point that starts the third-party adapters and passes sessions,
 * remote config and interstitial requests on to them. Init starts the whole set, while InitSdk
 * starts a single one. The effects are read from the recording service's journal, the log lines
 * and the listeners registered on ThirdEvent.
 */
using Zendu.Analytics;
using Zendu.Analytics.Services;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Analytics;

public class ThirdSDKTests
{
    [Fact]
    public void Pausing_and_resuming_twice_stops_and_restarts_the_session_each_time()
    {
        using var s = new AnalyticsSandbox();
        ThirdSDK.inst.Init();
        // Only the access matters, not the value: the manager has to exist, and the host has to
        // step once, before the pause notices are sent.
        _ = GlobalGameManager.Instance;
        s.Host.Step();

        for (var i = 0; i < 2; i++)
        {
            s.Host.NotifyPause(true);
            s.Host.NotifyPause(false);
        }

        var start = $"start {AnalyticsSandbox.AppId} {TKDataSDK.ChannelId}";
        // The first start comes from Init; each pause adds a stop and each resume a new start with
        // the same ids.
        Assert.Equal([start, "stop", start, "stop", start], s.Service.Journal);
        // Once for Init and once for each of the two resumes.
        Assert.Equal(3, s.Lines.Count(static l => l == "TKData Inited"));
    }

    /// <summary>
    /// Only the first row expects a session. The last one casts a bare number to the enum and must
    /// start nothing, without an exception.
    /// </summary>
    public static TheoryData<THIRD_SDK_TYPE, string[]> InitCases => new()
    {
        { THIRD_SDK_TYPE.TST_TKDATA, [$"start {AnalyticsSandbox.AppId} {TKDataSDK.ChannelId}"] },
        { THIRD_SDK_TYPE.TST_UMENG, [] },
        { THIRD_SDK_TYPE.TST_GDTACTION, [] },
        { THIRD_SDK_TYPE.TST_APPSFLYER, [] },
        { (THIRD_SDK_TYPE)2, [] },
    };

    [Theory]
    [MemberData(nameof(InitCases))]
    public void Starting_one_service_starts_a_session_only_for_TalkingData(THIRD_SDK_TYPE type, string[] journal)
    {
        using var s = new AnalyticsSandbox();

        ThirdSDK.inst.InitSdk(type);

        Assert.Equal(journal, s.Service.Journal);
        // Starting one service registers no logout listener, whichever type is given; Init does,
        // as the next test shows.
        Assert.False(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT));
    }

    [Fact]
    public void Init_makes_the_Firebase_and_Facebook_adapters_listen_until_they_are_disposed()
    {
        using var s = new AnalyticsSandbox();

        ThirdSDK.inst.Init();

        Assert.True(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT));
        Assert.True(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FB_LOGIN_SUCCESS));
        // The two adapters listen crosswise: disposing FirebaseSDK removes the Facebook login
        // listener, and disposing FacebookSDK removes the Firebase logout listener.
        FirebaseSDK.inst.Dispose();
        Assert.False(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FB_LOGIN_SUCCESS));
        Assert.True(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT));
        FacebookSDK.inst.Dispose();
        Assert.False(ThirdEvent.inst.HasListeners(THIRD_EVENT_TYPE.TET_FIREBASE_LOGOUT));
    }

    [Fact]
    public void Remote_config_keeps_its_defaults_but_never_has_a_remote_value()
    {
        using var s = new AnalyticsSandbox();

        ThirdSDK.inst.AddRemoteConfig("k", 1);
        ThirdSDK.inst.FetchRemoteConfig();

        // The default added above does not count as a remote value, not even after a fetch, which
        // only sets HasFetch.
        Assert.False(ThirdSDK.inst.HasRemoteConfig("k"));
        Assert.Equal(1, RemoteConfig.inst.Defaults["k"]);
        Assert.True(RemoteConfig.inst.HasFetch);
        // A default can be added only once per key; a second value is refused, not written over
        // the first.
        Assert.Throws<ArgumentException>(() => ThirdSDK.inst.AddRemoteConfig("k", 2));
        ThirdSDK.inst.SetDataBaseUrl("https://db.example", "root");
        Assert.Equal(("https://db.example", "root"), (FirebaseSDK.inst.DataBaseUrl, FirebaseSDK.inst.DateBaseRootName));
    }

    [Fact]
    public void The_level_complete_interstitial_goes_to_the_ad_policy_or_closes_at_once_without_one()
    {
        using var s = new AnalyticsSandbox();
        var calls = new List<string>();

        // Without a policy only the close callback runs, so a caller that waits for it can go on;
        // the show callback stays silent because no ad appeared.
        ThirdSDK.inst.TipLevelCompleteShowAd(3, false, "LevelEnd", () => calls.Add("closed"), () => calls.Add("shown"));
        // Stands in for the ad policy, calling show before close as a real ad would. Both
        // callbacks may be null, hence the conditional calls.
        ThirdSDK.inst.ShowInterstitial = (place, onClose, onShow) =>
        {
            calls.Add("policy " + place);
            onShow?.Invoke();
            onClose?.Invoke();
        };
        ThirdSDK.inst.TipLevelCompleteShowAd(3, false, "LevelEnd", () => calls.Add("closed"), () => calls.Add("shown"));

        // The first "closed" is from the call without a policy; the other three come from the
        // second call, in the policy's order.
        Assert.Equal(["closed", "policy LevelEnd", "shown", "closed"], calls);
    }
}
