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
        // Page events of the views the boot opens come too; the boot's own event is there once.
        var (id, label, parameters) = Assert.Single(service.Events, static e => e.Item1 == "APP_LOAD_FINISH");
        Assert.Equal(("APP_LOAD_FINISH", "APP_LOAD_FINISH"), (id, label));
        Assert.Equal(["loadTime"], parameters.Keys);
        Assert.InRange(float.Parse(parameters["loadTime"], CultureInfo.InvariantCulture), 1.5f, 4f);
        // The session start and the events; nothing else reaches the service.
        Assert.Equal(1 + service.Events.Count, service.Journal.Count);
    }
}
