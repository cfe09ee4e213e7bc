using Zendu.Ads.Bridge;
using Zendu.Core.Messaging;
using Zendu.Core.Threading;
using Zendu.Core.Utils;
using Zendu.Data.Config;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.Rendering;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Ads;

/// <summary>
/// A headless host for the ad code: its own data folder, analytics recorded, the debug log on and
/// recorded, distinct placement ids as a deployment's settings would give them, the main-thread
/// queue made, and the game-state and ad messages written to <see cref="Messages"/>.
/// </summary>
internal sealed class AdSandbox : IDisposable
{
    public const string IntUnit = "a00000000000a1";
    public const string RewardUnit = "a00000000000b2";
    public const string BannerUnit = "a00000000000c3";
    public const string AppKey = "0123456789abcdef0123456789abcdef";
    public const string AppId = "a0123456789abc";

    private readonly DataSandbox _data = new();

    public AdSandbox()
    {
        Host.App.Analytics = Analytics;
        LogUtil.showLog = true;
        AppSettings.Current = new AppSettings
        {
            AD_UNIT_INT_NORMAL = IntUnit, AD_UNIT_REWARD = RewardUnit, AD_UNIT_BANNER = BannerUnit, AD_APPKEY = AppKey, AD_APPID = AppId,
        };
        _ = Loom.Current;
        Message.AddListener(MsgType.GAME_PLAY_STATE, p => Messages.Add("GAME_PLAY_STATE " + p));
        Message.AddListener(MsgType.ADS_STATE_CHANGE, p => Messages.Add("ADS_STATE_CHANGE"));
        Message.AddListener(MsgType.ADS_WATCH_CHANGE, p => Messages.Add("ADS_WATCH_CHANGE " + p));
        Message.AddListener(MsgType.AD_CLICK, p => Messages.Add("AD_CLICK " + p));
    }

    public HeadlessHost Host => _data.Host;

    public RecordingAnalyticsService Analytics { get; } = new();

    public List<string> Messages { get; } = new();

    public IEnumerable<string> Lines => _data.Lines.Where(static l => l.Level == LogLevel.Info).Select(static l => l.Text);

    public IEnumerable<string> Errors => _data.Errors;

    /// <summary>The ad analytics events so far as "event adunit source [loadTime msg]".</summary>
    public IEnumerable<string> AdEvents => Analytics.Events.Select(static e =>
    {
        var p = e.Parameters;
        var line = Base(e.Id) + " " + p["adunit"] + " " + p["source"];
        if (p.TryGetValue("loadTime", out var t)) line += " " + t + " " + p["msg"];
        return line;
    });

    // The service names ad events after their unit's type ("AD_RequestINT_NORMAL"); the record's own name is the part before.
    private static string Base(string id)
    {
        foreach (var name in new[] { "AD_Request", "AD_Response", "AD_Require", "AD_ShowFailed", "AD_Show", "AD_Click" })
            if (id.StartsWith(name, StringComparison.Ordinal)) return name;
        return id;
    }

    /// <summary>Installs the simulated backend (closing its ads at once) and returns it.</summary>
    public DefaultWrapper UseSimulated()
    {
        var backend = new DefaultWrapper(MopubWrapper.inst);
        MopubWrapper.inst.wrapper = backend;
        return backend;
    }

    /// <summary>A camera tagged as the UI's, at the centre of the 1080 x 1920 layout.</summary>
    public Camera AddUICamera()
    {
        var go = new GameObject("UICamera") { Tag = "uiCamera" };
        go.Transform.WorldPosition = new System.Numerics.Vector2(540f, 960f);
        return go.AddComponent<Camera>();
    }

    /// <summary>Runs one frame: queued calls run.</summary>
    public void Frame(float dt = HeadlessHost.DefaultStep) => Host.Step(dt);

    public void Dispose() => _data.Dispose();
}
