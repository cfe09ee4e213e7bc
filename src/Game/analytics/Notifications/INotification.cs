namespace Zendu.Analytics.Notifications;

/// <summary>Schedules local notifications; a real scheduler can stand behind it.</summary>
public interface INotification
{
    /// <summary>Schedules notification <paramref name="id"/>, optionally repeating.</summary>
    void Register(int id, string name, string title, string content, DateTime triggerTime, bool repeat);

    void Unregister(int id);

    void ClearAll();

    /// <summary>The kind of notification through which the app was opened (0: none).</summary>
    int GetClickNoticationType();

    void ClearClickNoticationType();
}
