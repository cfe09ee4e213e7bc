/*
 * Takes one rewarded video unit through load, show and close. Load registers the listener and
 * requests the video, and Show stores the caller's callbacks. The backend's reports come back
 * through the listener methods, which record them in Common and queue those callbacks. Loads,
 * shows, load results and closes also go through CallVideoStateChange, which tells the current
 * handler about availability.
 */
using Zendu.Ads.Bridge;
using Zendu.Core.Singletons;
using Zendu.Core.Threading;
using Zendu.Core.Utils;

namespace Zendu.Ads.Managers;

public sealed partial class AdManager
{
    /// <summary>Loads and shows the rewarded video and turns its callbacks into the caller's and into availability notices.</summary>
    public sealed class Reward : SimpleSingleton<Reward>, MopubWrapper.RewardAdListener
    {
        public readonly string key = ADDefine.AD_UNIT_REWARD;
        public Action<bool>? calleeVideoStateChange;
        public Action<bool>? onRewarded;
        public Action? onClosed;
        public Action? onShow;
        public Action? onFailed;
        public string errorText = "";
        public bool isInited;

        private Reward() { }

#pragma warning disable IDE1006
        public static Reward inst => GetSingleton();
#pragma warning restore IDE1006

        public void Init() => MopubWrapper.inst.SetRewardAdListener(this);

        public void Load(string source)
        {
            isInited = true;
            // Fills in the default only when no handler is set, so one assigned before the first
            // load is kept. The default ignores the flag and sends ADS_STATE_CHANGE.
            calleeVideoStateChange ??= Common.inst.OnVideoStateChange;
            // Recorded before the backend is asked, so a backend that answers inside the call is answered after its request.
            Common.inst.Load(key, source);
            GameUtil.TryCatchAction(() =>
            {
                // Registers again at each load, ahead of the request, so that even an immediate
                // answer has a listener.
                Init();
                MopubWrapper.inst.LoadReward(key);
                CallVideoStateChange(isAvaiable);
            });
        }

        public bool isAvaiable => MopubWrapper.inst.IsRewardLoaded(key);

        /// <summary>Shows the video; the four callbacks stay stored until the next show replaces them.</summary>
        public void Show(string source, Action<bool>? onReward, Action? onClose, Action? onShow, Action? onFailed)
        {
            onRewarded = onReward;
            onClosed = onClose;
            this.onShow = onShow;
            this.onFailed = onFailed;
            Common.inst.Show(key, source);
            MopubWrapper.inst.ShowReward(key);
            CallVideoStateChange(isAvaiable);
        }

        /// <summary>
        /// The flag is fixed when the action is queued, but the handler is read when it runs;
        /// without a handler the action does nothing.
        /// </summary>
        public void CallVideoStateChange(bool _isAvaiable) => Loom.QueueOnMainThread(() => calleeVideoStateChange?.Invoke(_isAvaiable));

        public void OnRewardAdLoad(string unitId)
        {
            LogUtil.Log(GameUtil.Format("Mopub Ad Video load , unitId:{0}.", unitId));
            Common.inst.OnLoaded(unitId);
            CallVideoStateChange(true);
        }

        public void OnRewardAdFail(string unitId, string errorMsg)
        {
            LogUtil.Log(GameUtil.Format("Mopub Ad Video load fail , with message: {0} , unitId:{1}", errorMsg, unitId));
            // Show sets onFailed; while it is null, as before a first show, the failure is
            // recorded but no failure callback is queued.
            Common.inst.OnLoadError(unitId, errorMsg, onFailed);
            CallVideoStateChange(false);
        }

        public void OnRewardAdImpression(string unitId)
        {
            Common.inst.OnVideoWatch(true);
            Common.inst.OnShow(unitId, onShow);
        }

        public void OnRewardAdClick(string unitId) => Common.inst.OnClick(unitId);

        public void OnRewardAdClose(string unitId, bool isRewarded)
        {
            LogUtil.Log("Mopub HandleRewardBasedVideoClosed event received");
            // Passes the callbacks as they are now, so a Show made before the queued action runs
            // does not replace them.
            Common.inst.OnClose(unitId, isRewarded, onRewarded, onClosed);
            // Sends false without asking the backend, unlike Load and Show, which pass on what
            // isAvaiable returns.
            CallVideoStateChange(false);
            Common.inst.OnVideoWatch(false);
        }
    }
}
