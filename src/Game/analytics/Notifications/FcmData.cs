namespace Zendu.Analytics.Notifications;

/// <summary>Payload of a push message (<see cref="THIRD_EVENT_TYPE.TET_FCM_MESSAGE"/>): its text and its data.</summary>
public sealed class FcmData
{
    private readonly string _notifyBody;
    private readonly Dictionary<string, string> _data;

    public FcmData(string notifyBody, Dictionary<string, string> data)
    {
        _notifyBody = notifyBody;
        _data = data;
    }

    public string GetNotifyBody() => _notifyBody;

    public Dictionary<string, string> GetData() => _data;
}
