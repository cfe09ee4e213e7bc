namespace Zendu.Engine.Platform;

/// <summary>
/// An outside analytics service as the game's adapter uses it: sessions opened with an
/// application id and a channel, closed again, and named events with text parameters.
/// The desktop writes what it is told to a local file (<see cref="JsonLinesAnalytics"/>).
/// </summary>
public interface IAnalyticsService
{
    void StartSession(string appId, string channelId);

    void StopSession();

    /// <summary>Reports an event; <paramref name="parameters"/> is read during the call only (the caller reuses it), so a service that keeps it keeps a copy.</summary>
    void TrackEvent(string eventId, string label, IReadOnlyDictionary<string, string> parameters);
}
