using System.Globalization;
using Zendu.Core.Utils;

namespace Zendu.Analytics.Notifications;

/// <summary>The notification scheduler of this build: it writes each request to the log and schedules nothing.</summary>
public sealed class AndroidNotification : INotification, IDisposable
{
    public void Register(int id, string name, string title, string content, DateTime triggerTime, bool repeat) =>
        LogUtil.Log(Describe(id, name, title, content, triggerTime));

    /// <summary>The log line of a request.</summary>
    public static string Describe(int id, string name, string title, string content, DateTime triggerTime) =>
        "AndroidNotification:id:" + id.ToString(CultureInfo.InvariantCulture) + ",name:" + name + ",title:" + title + ",content:" + content
        + ",time:" + triggerTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public void Unregister(int id) { }

    public void ClearAll() { }

    public int GetClickNoticationType() => 0;

    public void ClearClickNoticationType() { }

    public void Dispose() { }
}
