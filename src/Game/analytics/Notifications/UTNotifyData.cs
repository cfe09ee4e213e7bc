/*
 * Pairs a notification id with its string map so both fit the single object parameter of a service
 * event; GetData returns the caller's own map, not a copy.
 */
namespace Zendu.Analytics.Notifications;

/// <summary>Payload of a local notification (<see cref="THIRD_EVENT_TYPE.TET_NOTIFICATIONS_CLICK"/>, <see cref="THIRD_EVENT_TYPE.TET_NOTIFICATIONS_MESSAGE"/>).</summary>
public sealed class UTNotifyData
{
    private readonly int _id;
    private readonly Dictionary<string, string> _data;

    public UTNotifyData(int id, Dictionary<string, string> data)
    {
        _id = id;
        _data = data;
    }

    public int GetId() => _id;

    public Dictionary<string, string> GetData() => _data;
}
