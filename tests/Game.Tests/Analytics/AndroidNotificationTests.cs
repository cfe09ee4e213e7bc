/*
 * Checks that registering a notification writes exactly one log line, with the time as
 * year-month-day and a 24-hour clock, and leaves the click type at 0.
 */
using Zendu.Analytics.Notifications;

namespace Zendu.Game.Tests.Analytics;

public class AndroidNotificationTests
{
    [Fact]
    public void A_registered_notification_is_written_to_the_log_and_nothing_is_scheduled()
    {
        using var s = new AnalyticsSandbox();
        using var notifications = new AndroidNotification();

        notifications.Register(7, "daily", "Zendu", "Your board is waiting", new DateTime(2026, 5, 6, 7, 8, 9), repeat: true);

        // The repeat flag is passed as true but has no place in the line.
        Assert.Equal(["AndroidNotification:id:7,name:daily,title:Zendu,content:Your board is waiting,time:2026-05-06 07:08:09"], s.Lines);
        Assert.Equal(0, notifications.GetClickNoticationType());
    }
}
