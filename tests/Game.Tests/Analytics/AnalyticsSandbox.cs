using Zendu.Core.Utils;
using Zendu.Data.Config;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Analytics;

/// <summary>
/// A headless host whose analytics service records every call, with the debug log switched on
/// and recorded, and ad unit ids set the way a deployment's settings file would set them.
/// </summary>
internal sealed class AnalyticsSandbox : IDisposable
{
    public const string AppId = "0123456789ABCDEF0123456789ABCDEF";
    public const string IntUnit = "int-unit";
    public const string RewardUnit = "reward-unit";
    public const string BannerUnit = "banner-unit";

    private readonly DataSandbox _data = new();

    public AnalyticsSandbox(bool withUnitIds = true)
    {
        Host.App.Analytics = Service;
        LogUtil.showLog = true;
        AppSettings.Current = withUnitIds
            ? new AppSettings { TKDATA_APPID = AppId, AD_UNIT_INT_NORMAL = IntUnit, AD_UNIT_REWARD = RewardUnit, AD_UNIT_BANNER = BannerUnit }
            : new AppSettings();
    }

    public HeadlessHost Host => _data.Host;

    public RecordingAnalyticsService Service { get; } = new();

    /// <summary>The debug lines written so far.</summary>
    public IEnumerable<string> Lines => _data.Lines.Where(static l => l.Level == LogLevel.Info).Select(static l => l.Text);

    public void Dispose() => _data.Dispose();
}
