using System.Globalization;
using Zendu.Analytics.Services;
using Zendu.Engine.Platform;
using Zendu.Game.Tests.Screens;

namespace Zendu.Game.Tests.Analytics;

public class BootAnalyticsTests
{
    [Fact]
    public void The_boot_starts_the_session_and_reports_its_load_time_once_home()
    {
        using var s = new LaunchSandbox(withHooks: false, finishedTutorial: true);
        var service = new RecordingAnalyticsService();
        s.Host.App.Analytics = service;

        s.Boot();

        // The shipped settings leave the application id empty.
        Assert.Equal($"start  {TKDataSDK.ChannelId}", service.Journal[0]);
        // The boot's first ad requests and the page events of the views it opens report themselves too;
        // the load time is there once.
        Assert.Contains(service.Events, static e => e.Id.StartsWith("AD_Request", StringComparison.Ordinal));
        var (id, label, parameters) = Assert.Single(service.Events, static e => e.Id == "APP_LOAD_FINISH");
        Assert.Equal(("APP_LOAD_FINISH", "APP_LOAD_FINISH"), (id, label));
        Assert.Equal(["loadTime"], parameters.Keys);
        Assert.InRange(float.Parse(parameters["loadTime"], CultureInfo.InvariantCulture), 1.5f, 4f);
        // The session start and the events; nothing else reaches the service.
        Assert.Equal(1 + service.Events.Count, service.Journal.Count);
    }
}
