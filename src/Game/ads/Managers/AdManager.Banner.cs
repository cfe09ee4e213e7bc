/*
 * Drives a single banner unit between its callers and the ad backend. Load registers this object
 * as the listener and starts the request. Show turns a placeholder into a screen rectangle and
 * stores the caller's callbacks, which are used once the backend reports an impression or a close.
 * Common keeps the start time and sources that the analytics events need, so requests and shows
 * are recorded there too.
 */
using Zendu.Ads.Bridge;
using Zendu.Ads.View;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Engine.Math;

namespace Zendu.Ads.Managers;

public sealed partial class AdManager
{
    /// <summary>Loads, shows and hides the banner in a placeholder's rectangle; a banner hidden before its impression is hidden again when it arrives.</summary>
    public sealed class Banner : SimpleSingleton<Banner>, MopubWrapper.BannerListener
    {
        public readonly string key = ADDefine.AD_UNIT_BANNER;
        /// <summary>
        /// Set by HideBanner and cleared by Show, so OnBannerImpression can tell whether the banner
        /// is still wanted when a late report arrives.
        /// </summary>
        public bool isClosed;
        private Action? _onClose;
        private Action? _onShow;

        private Banner() { }

#pragma warning disable IDE1006
        public static Banner inst => GetSingleton();
#pragma warning restore IDE1006

        public string TAG => "Banner " + key;

        public void Load(string source)
        {
            AdManager.Log(TAG, "Load " + source);
            // Starts the clock before the request, so an answer given inside LoadBanner is timed
            // from this load: 10,000 ms here and 12,500 ms at OnBannerLoad send 2.5 seconds.
            Common.inst.Load(key, source);
            GameUtil.TryCatchAction(() =>
            {
                MopubWrapper.inst.SetBannerListener(this);
                MopubWrapper.inst.LoadBanner(key);
            });
        }

        public bool IsAvaiable
        {
            get
            {
                var loaded = MopubWrapper.inst.IsBannerLoaded(key);
                AdManager.Log(TAG, "IsAvaiable " + (loaded ? "True" : "False"));
                return loaded;
            }
        }

        public void Show(UGUINativeAdUI nativeUI, string source, Action? onShow, Action? onClose)
        {
            AdManager.Log(TAG, "Show " + source);
            _onShow = onShow;
            _onClose = onClose;
            isClosed = false;
            var root = nativeUI.root ?? throw new InvalidOperationException("The banner placeholder has no root rectangle.");
            // Counts pixels from the screen's top-left. With pivot 0.5, scale 1, width 320, yMax
            // 25, a screen point of (540, 100) and a screen 1920 high, this gives (540 - 160, 1920
            // - 125) = (380, 1795).
            var pos = GetLeftTopPos(AdManager.inst.UICamera, root, nativeUI.scale);
            var size = GetScaledSize(root, nativeUI.scale);
            LogUtil.Log(GameUtil.Format("Mervok UpAdbanner Show {0} success", key));
            MopubWrapper.inst.ShowBanner(key, new Rect(pos.X, pos.Y, size.X, size.Y));
            Common.inst.Show(key, source);
        }

        public void HideBanner(string source)
        {
            AdManager.Log(TAG, "Hide " + source);
            isClosed = true;
            CloseBanner();
        }

        /// <summary>
        /// Leaves isClosed as it is; HideBanner sets it first. The close callback is queued without
        /// waiting for the backend to report the close.
        /// </summary>
        public void CloseBanner()
        {
            AdManager.Log(TAG, "CloseBanner ");
            Common.inst.OnClose(key, false, null, _onClose);
            MopubWrapper.inst.HideBanner(key);
        }

        public void OnBannerLoad(string unitId)
        {
            AdManager.Log(TAG, "OnBannerLoad " + unitId);
            Common.inst.OnLoaded(unitId);
        }

        public void OnBannerFail(string unitId, string errorMsg)
        {
            AdManager.Log(TAG, "OnBannerFail " + unitId + " error:" + errorMsg);
            Common.inst.OnLoadError(unitId, errorMsg, null);
        }

        public void OnBannerImpression(string unitId)
        {
            AdManager.Log(TAG, "OnBannerImpression " + unitId);
            if (isClosed)
            {
                LogUtil.Log("Mopub HandleAdBanner auto close on impress !");
                CloseBanner();
                return;
            }
            Common.inst.OnShow(unitId, null);
            // Runs directly inside the backend's callback; Common got null above so that the
            // callback is not queued as well.
            _onShow?.Invoke();
            LogUtil.Log("Mopub HandleAdBanner on impress !");
        }

        public void OnBannerClick(string unitId)
        {
            AdManager.Log(TAG, "OnBannerClick " + unitId);
            Common.inst.OnClick(unitId);
        }

        public void OnBannerClose(string unitId)
        {
            AdManager.Log(TAG, "OnBannerClose " + unitId);
            Common.inst.OnClose(unitId, false, null, _onClose);
        }
    }
}
