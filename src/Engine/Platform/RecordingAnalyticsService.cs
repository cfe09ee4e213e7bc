namespace Zendu.Engine.Platform;

/// <summary>
/// An analytics service for tests: sends nothing and writes every call into <see cref="Journal"/>,
/// one line each ("start APPID guoneibao", "stop", "event AD_ClickNONE|AD_ClickNONE adunit=x,source=y"),
/// and keeps each event's parameters in <see cref="Events"/>.
/// </summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    private readonly object _lock = new();

    public List<string> Journal { get; } = new();

    public List<(string Id, string Label, Dictionary<string, string> Parameters)> Events { get; } = new();

    public void StartSession(string appId, string channelId) => Add($"start {appId} {channelId}");

    public void StopSession() => Add("stop");

    public void TrackEvent(string eventId, string label, IReadOnlyDictionary<string, string> parameters)
    {
        var copy = new Dictionary<string, string>(parameters);
        lock (_lock) Events.Add((eventId, label, copy));
        Add($"event {eventId}|{label} {string.Join(",", copy.Select(static p => p.Key + "=" + p.Value))}");
    }

    private void Add(string line)
    {
        lock (_lock) Journal.Add(line);
    }
}
