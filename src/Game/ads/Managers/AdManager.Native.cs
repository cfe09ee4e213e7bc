/*
 * Tracks which native units are on screen and relays the backend's reports to callers and
 * analytics. Load registers the listener for a unit and requests it, and OnNativeLoad or
 * OnNativeFail answers through CallLoadFinish. Show enters the placeholder in _nativeAdViews and
 * sends its rectangle to the backend; the entry stays until OnNativeClose reaches Dispose. The
 * callbacks are single fields shared by the units, so a later Load or Show replaces the earlier
 * one even when it is for another unit.
 */
using Zendu.Ads.Bridge;
using Zendu.Ads.View;
using Zendu.Core.Messaging;
using Zendu.Core.Singletons;
using Zendu.Core.Threading;
using Zendu.Core.Utils;

namespace Zendu.Ads.Managers;

public sealed partial class AdManager
{
    /// <summary>
    /// Loads, shows and hides the native units. A unit is showing from its show until the backend
    /// reports its close; one load-finish callback serves every unit, the latest load's.
    /// </summary>
    public sealed class Native : SimpleSingleton<Native>, MopubWrapper.NativeAdListener
    {
        /// <summary>
        /// An entry with a non-null view means the unit is showing. HideNative leaves the entry in
        /// place, so IsShowing stays true until Dispose removes it.
        /// </summary>
        private readonly Dictionary<string, UGUINativeAdUI?> _nativeAdViews = new();
        private Action<string, bool>? _onLoadFinish;
        /// <summary>
        /// Belongs to the latest Show: after showing A and then B, the close of A queues the
        /// callback given for B.
        /// </summary>
        private Action? _onClose;

        private Native() { }

#pragma warning disable IDE1006
        public static Native inst => GetSingleton();
#pragma warning restore IDE1006

        public void Load(string key, string source, Action<string, bool>? onLoadFinish)
        {
            LogUtil.Log("Mopub native load:" + key);
            Common.inst.Load(key, source);
            // Stored before the request, so an answer given inside LoadNative finds this callback
            // and not the previous load's.
            _onLoadFinish = onLoadFinish;
            GameUtil.TryCatchAction(() =>
            {
                MopubWrapper.inst.SetNativeListener(key, this);
                MopubWrapper.inst.LoadNative(key);
            });
        }

        public bool IsAvaiable(string key) => GameUtil.TryCatchAction(() => MopubWrapper.inst.IsNativeLoaded(key));

        public bool IsShowing(string key) => _nativeAdViews.TryGetValue(key, out var view) && view is not null;

        /// <summary>The placeholder the unit is shown in, or null while it is not showing.</summary>
        public UGUINativeAdUI? GetView(string key) => _nativeAdViews.TryGetValue(key, out var view) ? view : null;

        /// <summary>Shows the unit at the placeholder; a unit shown again keeps its first placeholder.</summary>
        public void Show(UGUINativeAdUI nativeUI, string key, string source, Action? onClose)
        {
            _onClose = onClose;
            // Throws before the show is recorded or the unit marked as showing, though _onClose
            // has already been replaced.
            var root = nativeUI.root ?? throw new InvalidOperationException("The native placeholder has no root rectangle.");
            var pos = GetLeftTopPos(AdManager.inst.UICamera, root, nativeUI.scale);
            var size = GetScaledSize(root, nativeUI.scale);
            LogUtil.Log(GameUtil.Format("Mervok UpAdbanner Show {0} success", key));
            Common.inst.Show(key, source);
            // An existing entry is kept, so GetView returns the first placeholder while the
            // rectangle sent below comes from the new one.
            _nativeAdViews.TryAdd(key, nativeUI);
            LogUtil.Log("ShowNative:pos:" + pos + ", size:" + size);
            MopubWrapper.inst.ShowNative(key, pos, size);
        }

        /// <summary>Asks the backend to hide the unit; it stays showing until the backend reports the close.</summary>
        public void HideNative(string key, string source)
        {
            LogUtil.Log("Mopub ADBase HideNative");
            MopubWrapper.inst.HideNative(key);
        }

        /// <summary>
        /// Ends the showing state and queues the close callback, even for a unit that had no entry.
        /// It does not ask the backend to hide anything; HideNative does.
        /// </summary>
        public void Dispose(string key)
        {
            GameUtil.TryCatchAction(() =>
            {
                if (_nativeAdViews.Remove(key)) LogUtil.Log("Mopub HideNative--->");
                else LogUtil.Log("Mopub upArpuNativeAdView is null");
                Common.inst.OnClose(key, false, null, _onClose);
            });
        }

        /// <summary>
        /// The callback is read when the queued action runs. If A is loaded with f, and B with g
        /// before A's result runs, g receives A's result.
        /// </summary>
        public void CallLoadFinish(string key, bool isSuccess)
            => Loom.QueueOnMainThread(() => _onLoadFinish?.Invoke(key, isSuccess));

        public void SetMaxNativeFullClick(int value) => MopubWrapper.inst.SetMaxNativeFullClick(value);

        public void OnNativeLoad(string unitId)
        {
            LogUtil.Log("Mopub Native onAdLoaded:" + unitId);
            Common.inst.OnLoaded(unitId);
            CallLoadFinish(unitId, true);
        }

        public void OnNativeFail(string unitId, string errorMsg)
        {
            LogUtil.Log("Mopub Native onAdLoadFail:" + unitId + ", error:" + errorMsg);
            // Null here because the caller learns of the failure from CallLoadFinish below.
            Common.inst.OnLoadError(unitId, errorMsg, null);
            CallLoadFinish(unitId, false);
        }

        public void OnNativeImpression(string unitId)
        {
            LogUtil.Log("Mopub Native onAdImpressed:" + unitId);
            Common.inst.OnShow(unitId, null);
            // OnNativeClose sends the matching false under the same condition; change both
            // together, or watching is left switched on.
            if (unitId == ADDefine.AD_UNIT_NATIVE_FULL) Common.inst.OnVideoWatch(true);
        }

        public void OnNativeClick(string unitId)
        {
            LogUtil.Log("Mopub Native onAdClicked:" + unitId);
            Common.inst.OnClick(unitId);
            Message.Send(MsgType.AD_CLICK, MsgSubType.AD_Native);
        }

        public void OnNativeClose(string unitId)
        {
            Dispose(unitId);
            if (unitId == ADDefine.AD_UNIT_NATIVE_FULL) Common.inst.OnVideoWatch(false);
        }
    }
}
