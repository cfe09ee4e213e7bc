using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Data.Config;
using Zendu.Engine.Platform;

namespace Zendu.Analytics.Services;

/// <summary>
/// The TalkingData adapter, the one service that receives the game's events: a session from
/// start-up (or each return from the background) to the next pause, and every event tracked
/// with its name, ad events named after their ad type. The service itself is the host's
/// analytics service (a local file on the desktop).
/// </summary>
public sealed class TKDataSDK : Singleton<TKDataSDK>
{
    public const string ChannelId = "guoneibao";
    public const string AD_UNIT_NATIVE_BANNER = "AD_UNIT_NATIVE_BANNER";
    public const string AD_UNIT_NATIVE_CARD = "AD_UNIT_NATIVE_CARD";

    private Dictionary<string, string>? _spareParameters = new();

    private TKDataSDK() { }

#pragma warning disable IDE1006
    public static TKDataSDK inst => Instance;
#pragma warning restore IDE1006

    /// <summary>The TalkingData application id, a deployment setting ("" unless the settings file gives one).</summary>
    public static string AppId => AppSettings.Current.TKDATA_APPID;

    /// <summary>Starts a session with the application id and the channel.</summary>
    public void Init()
    {
        LogUtil.Log("TKData Inited");
        Application.Analytics.StartSession(AppId, ChannelId);
    }

    public void OnPause() => Application.Analytics.StopSession();

    /// <summary>Back from the background: a new session.</summary>
    public void OnResume() => Init();

    /// <summary>Tracks the event with every value as text (none gives ""); an ad event's name gains its unit's ad type.</summary>
    public void SendAnalyticsEvent(string eventName, IReadOnlyDictionary<string, object>? dicParam)
    {
        LogUtil.Log("TKData SendAnalyticsEvent: ", eventName);
        // The service reads the map during the call only: it is emptied and kept for the next event.
        // Taken out while in use, so an event sent from inside the service, or from another thread, makes its own.
        var parameters = Interlocked.Exchange(ref _spareParameters, null) ?? new Dictionary<string, string>();
        try
        {
            // A dictionary's own enumerator is a struct; the interface's would be a new object per event.
            if (dicParam is Dictionary<string, object> map)
                foreach (var (key, value) in map) parameters[key] = value is null ? "" : AnalyticsText.Of(value);
            else if (dicParam is not null)
                foreach (var (key, value) in dicParam) parameters[key] = value is null ? "" : AnalyticsText.Of(value);
            var name = eventName;
            if (eventName.Contains("AD_", StringComparison.Ordinal) && parameters.TryGetValue(AnalyticsDefine.AD_UNIT, out var unit)) name += GetAdType(unit);
            Application.Analytics.TrackEvent(name, name, parameters);
        }
        finally
        {
            parameters.Clear();
            _spareParameters = parameters;
        }
    }

    public static string GetAdType(string unitId)
    {
        var settings = AppSettings.Current;
        if (Is(unitId, settings.AD_UNIT_INT_NORMAL)) return "INT_NORMAL";
        if (Is(unitId, settings.AD_UNIT_REWARD)) return "REWARD";
        if (unitId == AD_UNIT_NATIVE_BANNER) return "NATIVE_BANNER";
        if (unitId == AD_UNIT_NATIVE_CARD) return "NATIVE_BIGCARD";
        return "NONE";
    }

    private static bool Is(string unitId, string configured) => configured.Length > 0 && unitId == configured;
}
