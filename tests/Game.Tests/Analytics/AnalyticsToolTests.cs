/*
 * Checks the path of an event from AnalyticsTool.EventBuild, through the adapters, to the
 * analytics service of the host. Events come in as a name alone, as alternating keys and values,
 * or as a map from GetTempDic, and the recording service keeps what arrives. GetTempDic hands out
 * one reused map and empties it each time, so several tests check that what was sent, or is still
 * being sent, does not change when the map is used again. Each test creates its own
 * AnalyticsSandbox and disposes it at the end.
 */
using System.Globalization;
using Zendu.Analytics;
using Zendu.Engine.Platform;

namespace Zendu.Game.Tests.Analytics;

public class AnalyticsToolTests
{
    /// <summary>
    /// The first column only names the case in the test output; the test ignores it.
    /// </summary>
    public static TheoryData<string, string[]> OddArrays => new()
    {
        { "a key without its value", ["source"] },
        { "two pairs and a stray key", ["source", "home", "score", "3", "level"] },
    };

    [Theory]
    [MemberData(nameof(OddArrays))]
    public void The_array_form_with_an_odd_count_sends_nothing(string _, string[] pairs)
    {
        using var s = new AnalyticsSandbox();

        // An odd count is dropped without an exception, even when complete pairs come before the
        // stray key, as in the second row.
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_START, pairs);

        Assert.Empty(s.Service.Events);
    }

    [Fact]
    public void A_key_given_twice_in_the_array_form_fails_in_the_caller_and_sends_nothing()
    {
        using var s = new AnalyticsSandbox();

        // Unlike an odd count, a repeated key throws. Assert.Throws accepts only this exact type,
        // so a derived ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_START, "source", "a", "source", "b"));
        Assert.Empty(s.Service.Events);
    }

    [Fact]
    public void A_null_value_in_the_map_form_fails_in_the_caller_and_sends_nothing()
    {
        using var s = new AnalyticsSandbox();
        var map = AnalyticsTool.inst.GetTempDic();
        map["score"] = null!;

        Assert.Throws<ArgumentException>(() => AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_FINISh, map));
        Assert.Empty(s.Service.Events);
    }

    /// <summary>
    /// Floats are expected with seven significant digits: a third becomes 0.3333333 and 1234567.8
    /// rounds to 1234568. The shortest round-trip text of current .NET would be 0.33333334 for the
    /// third.
    /// </summary>
    public static TheoryData<object, string> Values => new()
    {
        { 42, "42" },
        { -7L, "-7" },
        { true, "True" },
        { false, "False" },
        { 2.5f, "2.5" },
        { -0.001f, "-0.001" },
        { 1f / 3f, "0.3333333" },
        { 1234567.8f, "1234568" },
        { 2.5, "2.5" },
        { "text", "text" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_value_reaches_the_service_as_its_text_whatever_the_culture(object value, string text)
    {
        using var s = new AnalyticsSandbox();
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a conversion that followed the current culture would
        // give "2,5" where "2.5" is expected.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var map = AnalyticsTool.inst.GetTempDic();
            map["v"] = value;
            AnalyticsTool.inst.EventBuild("GameFinish", map);
        }
        finally
        {
            // Restored even when the send throws, so that the German culture does not leak into
            // whatever runs next in this context.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(text, s.Service.Events.Single().Parameters["v"]);
    }

    [Fact]
    public void The_three_forms_send_their_pairs_in_order_a_copy_of_the_map_and_no_parameters()
    {
        using var s = new AnalyticsSandbox();

        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_START, AnalyticsDefine.SOURCE, "HomeView", AnalyticsDefine.LEVEL, "2");
        var map = AnalyticsTool.inst.GetTempDic();
        map[AnalyticsDefine.PAGE] = "GameView";
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.PAGE_SHOW, map);
        // The scratch map is free again at once: reusing it changes nothing already sent.
        AnalyticsTool.inst.GetTempDic()[AnalyticsDefine.PAGE] = "changed";
        // With a name alone the parameters are an empty map, which leaves the journal line ending
        // in a space after the label.
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_Resurrection);

        Assert.Equal(
        [
            "event GameStart|GameStart source=HomeView,level=2",
            "event Page_Show|Page_Show Page=GameView",
            "event GameResurrection|GameResurrection ",
        ], s.Service.Journal);
    }

    [Fact]
    public void Every_event_passes_the_adapters_in_their_order_before_it_is_tracked()
    {
        using var s = new AnalyticsSandbox();

        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_START, AnalyticsDefine.SOURCE, "HomeView");

        // The lists are compared in order, so adding, removing or moving an adapter that logs
        // changes this expectation. The sandbox switches the debug log on; without it there would
        // be no lines to compare.
        Assert.Equal(
        [
            "AppsflyerSDK SendAnalyticsEvent: GameStart",
            "ReYunSDK SendAnalyticsEvent: GameStart",
            "TKData SendAnalyticsEvent: GameStart",
        ], s.Lines);
        // Three adapters saw the event, yet only one call reaches the service.
        Assert.Single(s.Service.Events);
    }

    [Fact]
    public void The_device_description_has_every_key_filled_from_the_host_s_machine_and_screen()
    {
        using var s = new AnalyticsSandbox();
        var device = s.Host.Device;
        device.DeviceName = "desk-7";
        device.DeviceModel = "Model X";
        device.DeviceUniqueIdentifier = "abc123";
        device.ProcessorCount = 12;
        device.SystemMemorySize = 16384;
        device.GraphicsDeviceName = "Mesa llvmpipe";
        device.GraphicsDeviceType = "OpenGLCore";
        device.GraphicsDeviceVendorID = 4098;
        s.Host.Screen.SetSize(540, 960);
        // The display mode differs from the window size set above, so ScreenResolution (1920 x
        // 1080) cannot be mixed up with ScreenWidth and ScreenHeight (540 and 960) unnoticed.
        s.Host.Screen.CurrentResolution = new Resolution(1920, 1080, 75);
        s.Host.App.SystemLanguage = "JAPANESE";

        var info = AnalyticsTool.inst.GetDeviceInfo();

        string[] keys =
        [
            "DeviceId", "DeviceName", "DeviceModel", "ProcessorType", "ProcessorCount", "MemorySize", "OperatingSystem",
            "IOSGeneration", "IOSSystemVersion", "IOSVendorIdentifier", "version", "Platform", "systemLanguage",
            Application.EngineName + "Version", "InstallMode", "SandboxType", "ScreenWidth", "ScreenHeight", "ScreenDPI",
            "ScreenOrientation", "ScreenResolution", "UseWifi", "GraphicsDeviceID", "GraphicsDeviceName", "GraphicsDeviceType",
            "GraphicsDeviceVendor", "GraphicsDeviceVendorID", "GraphicsDeviceVersion", "GraphicsMemorySize",
        ];
        // Both sides are sorted because the order of keys does not matter here; a missing key and
        // an extra one both fail.
        Assert.Equal(keys.Order(), info.Keys.Order());
        // The map can hold any object, so numbers must already be text: the processor count is
        // "12", not 12.
        Assert.All(info.Values, static v => Assert.IsType<string>(v));
        Assert.Equal(
            ("abc123", "desk-7", "Model X", "12", "16384", "JAPANESE", "540", "960", "Portrait", "1920 x 1080 @ 75Hz", "Mesa llvmpipe", "OpenGLCore", "4098"),
            (info["DeviceId"], info["DeviceName"], info["DeviceModel"], info["ProcessorCount"], info["MemorySize"], info["systemLanguage"],
             info["ScreenWidth"], info["ScreenHeight"], info["ScreenOrientation"], info["ScreenResolution"], info["GraphicsDeviceName"],
             info["GraphicsDeviceType"], info["GraphicsDeviceVendorID"]));
        // The test does not set the network state, so only the form of the value is checked.
        Assert.Contains(info["UseWifi"], new object[] { "True", "False" });
        Assert.Equal("", info["IOSGeneration"]);
        // The description lives in the scratch map: the next use empties it.
        Assert.Same(info, AnalyticsTool.inst.GetTempDic());
        Assert.Empty(info);
    }

    [Fact]
    public void An_event_sent_while_the_service_reads_another_keeps_both_parameter_maps_apart()
    {
        using var s = new AnalyticsSandbox();
        var service = new NestingService(s.Service);
        // Replaces the sandbox's service, but the wrapper passes its calls on to that service, so
        // s.Service.Journal still shows them.
        s.Host.App.Analytics = service;

        AnalyticsTool.inst.EventBuild(AnalyticsDefine.PAGE_SHOW, AnalyticsDefine.PAGE, "PauseView");

        // The inner event is listed first because it is complete before the outer one is recorded.
        // The outer one must still carry its own Page pair; with one parameter map shared by both
        // sends, the inner send would have overwritten it.
        Assert.Equal(
        [
            "event GameStart|GameStart source=inner",
            "event Page_Show|Page_Show Page=PauseView",
        ], s.Service.Journal);
    }

    /// <summary>Sends one more event from inside the first call, before it records that call.</summary>
    private sealed class NestingService(RecordingAnalyticsService inner) : IAnalyticsService
    {
        private bool _nested;

        public void StartSession(string appId, string channelId) => inner.StartSession(appId, channelId);

        public void StopSession() => inner.StopSession();

        public void TrackEvent(string eventId, string label, IReadOnlyDictionary<string, string> parameters)
        {
            if (!_nested)
            {
                // Set before the nested send, which comes back into this method; set afterwards,
                // the calls would recurse without end.
                _nested = true;
                AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_START, AnalyticsDefine.SOURCE, "inner");
            }
            // Reads the outer parameters only after the nested send has returned, the moment at
            // which a shared map would show the wrong pairs.
            inner.TrackEvent(eventId, label, parameters);
        }
    }
}
