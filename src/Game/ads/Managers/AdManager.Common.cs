using Zendu.Analytics;
using Zendu.Core.Messaging;
using Zendu.Core.Singletons;
using Zendu.Core.Threading;
using Zendu.Core.Utils;
using Zendu.Engine.Frame;

namespace Zendu.Ads.Managers;

public sealed partial class AdManager
{
    /// <summary>
    /// The recorder the format managers share: per unit the start time of its last load or show and
    /// the sources of its last load and show, the ad analytics events, and the queued callbacks.
    /// </summary>
    public sealed class Common : SimpleSingleton<Common>
    {
        private static readonly HostLocal<Func<long>> s_clock = new(static () => GameUtil.Time.GetMillisecondsByUtcNow);

        private readonly Dictionary<string, long> _loadTimeDic = new();
        private readonly Dictionary<string, string> _loadSource = new();
        private readonly Dictionary<string, string> _showSource = new();

        private Common() { }

#pragma warning disable IDE1006
        public static Common inst => GetSingleton();
#pragma warning restore IDE1006

        /// <summary>Milliseconds since 1970-01-01 UTC, as the load times count them (tests set their own clock).</summary>
        public static Func<long> Clock
        {
            get => s_clock.Value;
            set => s_clock.Value = value ?? throw new ArgumentNullException(nameof(value));
        }

        public void Load(string unitId, string source)
        {
            CollectAdData(AnalyticsDefine.AD_REQUEST, unitId, "", -1, source);
            SetStartTime(unitId, Clock());
            SetLoadSource(unitId, source);
        }

        public void Show(string unitId, string source)
        {
            CollectAdData(AnalyticsDefine.AD_REQUIRE, unitId, "", -1, source);
            SetShowSource(unitId, source);
            SetStartTime(unitId, Clock());
        }

        public void OnLoaded(string unitId)
            => CollectAdData(AnalyticsDefine.AD_RESPONSE, unitId, "success", GetLoadTime(unitId), GetLoadSource(unitId));

        public void OnLoadError(string unitId, string message, Action? onFailed)
        {
            CollectAdData(AnalyticsDefine.AD_RESPONSE, unitId, message, GetLoadTime(unitId), GetLoadSource(unitId));
            if (onFailed is not null) Loom.QueueOnMainThread(onFailed);
        }

        public void OnShow(string unitId, Action? onShow)
        {
            CollectAdData(AnalyticsDefine.AD_SHOW, unitId, "", GetLoadTime(unitId), GetShowSource(unitId));
            if (onShow is not null) Loom.QueueOnMainThread(onShow);
        }

        public void OnShowFailed(string unitId, string message, Action? onFailed)
        {
            CollectAdData(AnalyticsDefine.AD_SHOW_FAILED, unitId, message, GetLoadTime(unitId), GetShowSource(unitId));
            if (onFailed is not null) Loom.QueueOnMainThread(onFailed);
        }

        public void OnClick(string unitId) => CollectAdData(AnalyticsDefine.AD_CLICK, unitId, "", -1, GetShowSource(unitId));

        /// <summary>One queued action: the reward callback with the flag, then the close callback. Records nothing.</summary>
        public void OnClose(string unitId, bool isRewarded, Action<bool>? onRewarded, Action? onClose)
        {
            Loom.QueueOnMainThread(() =>
            {
                onRewarded?.Invoke(isRewarded);
                onClose?.Invoke();
            });
        }

        /// <summary>Announces that availability may have changed; listeners ask again, the flag is not passed on.</summary>
        public void OnVideoStateChange(bool avaiable) => Loom.QueueOnMainThread(static () => Message.Send(MsgType.ADS_STATE_CHANGE));

        public void OnVideoWatch(bool isPlaying) => Loom.QueueOnMainThread(() => Message.Send(MsgType.ADS_WATCH_CHANGE, isPlaying));

        /// <summary>Milliseconds since the unit's last load or show; 0 for a unit with none.</summary>
        public long GetLoadTime(string key) => _loadTimeDic.TryGetValue(key, out var start) ? Clock() - start : 0;

        public void SetStartTime(string key, long milliseconds) => _loadTimeDic[key] = milliseconds;

        public void SetLoadSource(string key, string source) => _loadSource[key] = source;

        public string GetLoadSource(string key) => _loadSource.TryGetValue(key, out var s) ? s : "";

        public void SetShowSource(string key, string source) => _showSource[key] = source;

        public string GetShowSource(string key) => _showSource.TryGetValue(key, out var s) ? s : "";

        /// <summary>Logs the record and sends it as an analytics event; requests and responses carry the load time in seconds and the reason.</summary>
        public void CollectAdData(string strEvent, string unit, string reason, long loadSec, string? source)
        {
            LogUtil.Log(GameUtil.Format("Mervok AD {0} unit:{1} reason:{2} loadTime:{3} source:{4}", strEvent, unit, reason, loadSec, source));
            var map = AnalyticsTool.inst.GetTempDic();
            map[AnalyticsDefine.AD_UNIT] = unit;
            map[AnalyticsDefine.SOURCE] = string.IsNullOrEmpty(source) ? "null" : source;
            if (strEvent is AnalyticsDefine.AD_REQUEST or AnalyticsDefine.AD_RESPONSE)
            {
                map[AnalyticsDefine.AD_LOAD_TIME] = loadSec / 1000f;
                map[AnalyticsDefine.AD_MSG] = reason;
            }
            AnalyticsTool.inst.EventBuild(strEvent, map);
        }
    }
}
