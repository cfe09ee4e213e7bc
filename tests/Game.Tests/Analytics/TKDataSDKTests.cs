/*
 * Checks how the name of an ad event is extended before it is tracked. A name that contains "AD_"
 * gains a suffix chosen by the event's unit id, compared with the ids in the settings and the
 * native ids of TKDataSDK, or NONE when no type fits. The tests send through AnalyticsTool, or
 * straight to ThirdSDK, and read the result from the recording service.
 */
using Zendu.Analytics;
using Zendu.Analytics.Services;

namespace Zendu.Game.Tests.Analytics;

public class TKDataSDKTests
{
    /// <summary>
    /// Columns are event name, unit id, whether the settings hold unit ids, and the tracked name.
    /// AD_Request with the reward unit gives AD_RequestREWARD. The banner unit gives NONE although
    /// the settings know it, and GameStart has no "AD_", so it stays as it is.
    /// </summary>
    public static TheoryData<string, string, bool, string> AdNames => new()
    {
        { AnalyticsDefine.AD_REQUEST, AnalyticsSandbox.RewardUnit, true, "AD_RequestREWARD" },
        { AnalyticsDefine.AD_SHOW, AnalyticsSandbox.IntUnit, true, "AD_ShowINT_NORMAL" },
        { AnalyticsDefine.AD_CLICK, TKDataSDK.AD_UNIT_NATIVE_CARD, true, "AD_ClickNATIVE_BIGCARD" },
        { AnalyticsDefine.AD_REQUIRE, TKDataSDK.AD_UNIT_NATIVE_BANNER, true, "AD_RequireNATIVE_BANNER" },
        { AnalyticsDefine.AD_RESPONSE, AnalyticsSandbox.BannerUnit, true, "AD_ResponseNONE" },
        { AnalyticsDefine.AD_CLICK, AnalyticsSandbox.BannerUnit, true, "AD_ClickNONE" },
        // Unit ids the settings leave empty name no unit: the banner's empty id is no interstitial.
        { AnalyticsDefine.AD_CLICK, "", false, "AD_ClickNONE" },
        // "AD_" anywhere in the name counts.
        { "NATIVE_AD_Show", AnalyticsSandbox.IntUnit, true, "NATIVE_AD_ShowINT_NORMAL" },
        { AnalyticsDefine.GAME_START, AnalyticsSandbox.IntUnit, true, "GameStart" },
    };

    [Theory]
    [MemberData(nameof(AdNames))]
    public void An_ad_event_s_name_gains_the_ad_type_of_its_unit(string eventName, string unit, bool withUnitIds, string tracked)
    {
        using var s = new AnalyticsSandbox(withUnitIds);

        AnalyticsTool.inst.EventBuild(eventName, AnalyticsDefine.AD_UNIT, unit, AnalyticsDefine.SOURCE, "GameView");

        var e = s.Service.Events.Single();
        // Id and label both carry the extended name.
        Assert.Equal((tracked, tracked), (e.Id, e.Label));
        // Only the name changes; the unit id still travels as a parameter.
        Assert.Equal(unit, e.Parameters[AnalyticsDefine.AD_UNIT]);
    }

    [Fact]
    public void The_load_finish_event_keeps_its_name_though_it_holds_AD_()
    {
        using var s = new AnalyticsSandbox();

        // "LOAD_" contains "AD_", so by the general rule this name would gain a suffix; the
        // expected journal line shows it unchanged.
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.APP_LOAD_FINISH, AnalyticsDefine.AD_LOAD_TIME, "3.2");

        Assert.Equal(["event APP_LOAD_FINISH|APP_LOAD_FINISH loadTime=3.2"], s.Service.Journal);
    }

    [Fact]
    public void Values_given_straight_to_the_hub_are_text_and_a_missing_one_is_empty()
    {
        using var s = new AnalyticsSandbox();

        // A null value is sent as empty text here, whereas the map form of EventBuild throws on
        // one. A null map, as in the next call, counts as no parameters.
        ThirdSDK.inst.SendAnalyticsEvent("GameFinish", new Dictionary<string, object> { ["score"] = 12, ["note"] = null! });
        ThirdSDK.inst.SendAnalyticsEvent("GameResurrection", null);

        Assert.Equal(["event GameFinish|GameFinish score=12,note=", "event GameResurrection|GameResurrection "], s.Service.Journal);
    }
}
