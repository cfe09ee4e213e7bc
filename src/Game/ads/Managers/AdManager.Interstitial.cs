using Zendu.Ads.Bridge;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;

namespace Zendu.Ads.Managers;

public sealed partial class AdManager
{
    /// <summary>Loads and shows interstitials of any unit it is given and turns their callbacks into the caller's.</summary>
    public sealed class Interstitial : SimpleSingleton<Interstitial>, MopubWrapper.InterstitialListener
    {
        public bool isInited;
        private Action? _onClose;
        private Action? _onShow;

        private Interstitial() { }

#pragma warning disable IDE1006
        public static Interstitial inst => GetSingleton();
#pragma warning restore IDE1006

        /// <summary>Becomes the backend's interstitial listener.</summary>
        public void Init()
        {
            MopubWrapper.inst.SetInterstitialListener(this);
            isInited = true;
        }

        public void Load(string key, string source)
        {
            LogUtil.Log("Mopub inter load");
            // Recorded before the backend is asked, so a backend that answers inside the call is
            // answered after its request.
            Common.inst.Load(key, source);
            GameUtil.TryCatchAction(() =>
            {
                if (!isInited) Init();
                MopubWrapper.inst.LoadInterstitial(key);
            });
        }

        public bool isAvaiable(string key) => GameUtil.TryCatchAction(() => MopubWrapper.inst.IsInterstitialLoaded(key));

        /// <summary>Shows the unit without asking whether it is loaded; the callbacks belong to this show.</summary>
        public void Show(string key, string source, Action? onClose, Action? onShow)
        {
            _onClose = onClose;
            _onShow = onShow;
            LogUtil.Log(GameUtil.Format("Mervok UpAdBoker Show {0} success", key));
            Common.inst.Show(key, source);
            MopubWrapper.inst.ShowInterstitial(key);
        }

        public void OnInterstitialLoad(string unitId)
        {
            LogUtil.Log(GameUtil.Format("Mopub Ad Interstitial load , unitId:{0}.", unitId));
            Common.inst.OnLoaded(unitId);
        }

        public void OnInterstitialFail(string unitId, string errorMsg)
        {
            LogUtil.Log(GameUtil.Format("Mopub Ad Interstitial load fail , with message: {0} , unitId:{1}", errorMsg, unitId));
            Common.inst.OnLoadError(unitId, errorMsg, null);
        }

        public void OnInterstitialImpression(string unitId)
        {
            LogUtil.Log("Mopub Ad Interstitial showed !");
            Common.inst.OnShow(unitId, _onShow);
            Common.inst.OnVideoWatch(true);
        }

        public void OnInterstitialClick(string unitId)
        {
            LogUtil.Log("Mopub Ad Interstitial Click !");
            Common.inst.OnClick(unitId);
        }

        public void OnInterstitialClose(string unitId)
        {
            LogUtil.Log("Mopub Ad Interstitial Close !");
            Common.inst.OnClose(unitId, false, null, _onClose);
            Common.inst.OnVideoWatch(false);
        }
    }
}
