namespace Zendu.Analytics;

/// <summary>One queued service event: its type and its payload.</summary>
public sealed class EventParam
{
    private readonly THIRD_EVENT_TYPE _eventType;
    private readonly object? _param;

    public EventParam(THIRD_EVENT_TYPE eventType, object? param)
    {
        _eventType = eventType;
        _param = param;
    }

    public THIRD_EVENT_TYPE GetEventType() => _eventType;

    public object? GetParam() => _param;
}
