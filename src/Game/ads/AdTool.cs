using Zendu.Ads.Managers;
using Zendu.Ads.View;
using Zendu.Analytics;
using Zendu.Core.Messaging;
using Zendu.Core.Singletons;
using Zendu.Core.Threading;
using Zendu.Core.Utils;
using Zendu.Data.Config;
using Zendu.Data.Prefs;
using Zendu.Engine.Frame;
using Zendu.UI.Framework;
using Time = Zendu.Engine.Timing.Time;

namespace Zendu.Ads;

/// <summary>
/// The one way the game asks for ads. It decides whether an interstitial may show (unlocked, its
/// kind switched on, long enough since the last one), requests ads ahead of time, wraps rewarded
/// videos in the game's pause and resume messages, shows and hides the banner and the native card
/// in their placeholders, and keeps <see cref="IsShowing"/> while a full-screen ad is up. Per-format
/// state lives in the managers. Sources are never interpreted: they are logged and passed on.
/// </summary>
public sealed class AdTool : Singleton<AdTool>
{
    public const string SOURCE_FIRST_UNLOCK = "FirstUnlock";
    public const string SOURCE_FIRST_VIDEO_UNLOCK = "FirstVideoUnlock";
    public const string SOURCE_INT_CLOSED = "IntAdClosed";
    public const string SOURCE_RESUME_CLOSED = "ResumeAdClosed";
    public const string SOURCE_REWARD_CLOSED = "RewardAdClosed";

    /// <summary>The loading tip of a rewarded video that is not ready.</summary>
    public const string VideoLoadingTip = "正在加载视频，请稍等。";
    public const float VideoLoadingTipSeconds = 2f;

    /// <summary>Delay of the reload after a close or hide.</summary>
    public const float ReloadDelay = 0.1f;

    private static readonly HostLocal<Action<string, float>> s_pushTip = new(static () => ContextManager.PushTip);

    public bool isAdUnlock;
    public bool isRewardUnlock = true;
    public bool isBannerShow;
    public float lastShowIntTime = -2147483648f;
    private bool _isShowing;

    private AdTool()
    {
        isAdUnlock = PrefsManager.inst.GetBool(PrefsKey.APP_IS_AD_UNLOCK, false);
    }

#pragma warning disable IDE1006
    public static AdTool inst => Instance;
#pragma warning restore IDE1006

    /// <summary>How the loading tip reaches the player (the context stack's tip view); tests may watch it instead.</summary>
    public static Action<string, float> TipPresenter
    {
        get => s_pushTip.Value;
        set => s_pushTip.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Interstitials, banner and native card are allowed; stored at once when set.</summary>
    public static bool IsAdUnlock
    {
        get => inst.isAdUnlock;
        set
        {
            inst.isAdUnlock = value;
            PrefsManager.inst.SetBool(PrefsKey.APP_IS_AD_UNLOCK, value);
        }
    }

    /// <summary>Rewarded videos are allowed.</summary>
    public static bool IsRewardUnlock => inst.isRewardUnlock;

    /// <summary>A full-screen ad started here is on screen.</summary>
    public static bool IsShowing
    {
        get => inst._isShowing;
        set
        {
            inst._isShowing = value;
            LogUtil.Log("Mervok set IsShowing:" + (value ? "True" : "False"));
        }
    }

    /// <summary>The real-time seconds when the last interstitial closed.</summary>
    public static float LastShowIntTime => inst.lastShowIntTime;

    public static void Init()
    {
        Log("Init", "");
        AdManager.Init();
    }

    public static void UnlockAd()
    {
        if (IsAdUnlock) return;
        IsAdUnlock = true;
        RequestDefault(SOURCE_FIRST_UNLOCK);
    }

    public static void UnlockRewardAd()
    {
        if (inst.isRewardUnlock) return;
        inst.isRewardUnlock = true;
        RequestReward(SOURCE_FIRST_VIDEO_UNLOCK);
    }

    public static void RequestDefault(string source)
    {
        Log("RequestDefault ", source);
        RequestReward(source);
        RequestBannerDefault(source);
        RequestNative(source);
        RequestIntDefault(source);
        RequestAppresume(source);
    }

    // ---- Interstitials ----

    public static bool IsNormalAvaiable()
    {
        Log("Int IsNormalAvaiable", "");
        return AdManager.Interstitial.inst.isAvaiable(ADDefine.AD_UNIT_INT_NORMAL);
    }

    /// <summary>Loads the interstitial unless one is loaded; whether ads are unlocked does not matter.</summary>
    public static void RequestIntDefault(string source)
    {
        Log("Int Request", source);
        if (IsNormalAvaiable()) return;
        AdManager.Interstitial.inst.Load(ADDefine.AD_UNIT_INT_NORMAL, source);
    }

    public static bool IsAppresumeAvaiable() => AdManager.Interstitial.inst.isAvaiable(ADDefine.AD_UNIT_INT_RESUME);

    public static void RequestAppresume(string source)
    {
        if (!IsAdUnlock || IsAppresumeAvaiable()) return;
        AdManager.Interstitial.inst.Load(ADDefine.AD_UNIT_INT_RESUME, source);
    }

    /// <summary>Seconds that must pass from one interstitial's close to the next.</summary>
    public static float intLimitTime
    {
        get
        {
            _ = AdConfig.inst;
            return NumberConfig.Instance.intAdTimeDt;
        }
    }

    /// <summary>Whether interstitials of this kind are switched on: a level of 1 or more switches the kind off.</summary>
    public static bool IsIntUnlock(AdConfig.IntType type)
    {
        var config = NumberConfig.Instance.adConfig ?? new AdConfig();
        return type switch
        {
            AdConfig.IntType.CDT123 => config.cdt123Level < 1,
            AdConfig.IntType.CDT45 => config.cdt45Level < 1,
            AdConfig.IntType.CDT6 => config.cdt6Level < 1,
            _ => true,
        };
    }

    /// <summary>True when an interstitial of this kind must not show now: switched off, or too soon after the last close (equal counts as too soon).</summary>
    public static bool IsTimeLimit(AdConfig.IntType type)
    {
        if (!IsIntUnlock(type)) return true;
        return Time.RealtimeSinceStartup - inst.lastShowIntTime <= intLimitTime;
    }

    /// <summary>
    /// Shows the interstitial when allowed and loaded. <paramref name="onClose"/> runs at once when
    /// nothing is shown, else when the ad closes; <paramref name="onShow"/> when it is seen.
    /// </summary>
    public static void ShowIntAd(AdConfig.IntType intType, string source, Action? onClose, Action? onShow)
    {
        Log("Int Show", source);
        var limited = IsTimeLimit(intType);
        if (limited || !IsAdUnlock)
        {
            if (LogUtil.showLog) LogUtil.Log(GameUtil.Format("AdTool Int Show refused , not unlocked:{0} , time limit:{1} , source:{2}.", !IsAdUnlock, limited, source));
            onClose?.Invoke();
            return;
        }
        if (!IsNormalAvaiable())
        {
            onClose?.Invoke();
            return;
        }
        IsShowing = true;
        AdManager.Interstitial.inst.Show(ADDefine.AD_UNIT_INT_NORMAL, source, () =>
        {
            onClose?.Invoke();
            IsShowing = false;
            inst.lastShowIntTime = Time.RealtimeSinceStartup;
            Loom.QueueOnMainThread(static () => RequestIntDefault(SOURCE_INT_CLOSED), ReloadDelay);
        }, onShow);
    }

    /// <summary>The interstitial on return from the background, when allowed and loaded.</summary>
    public static void ShowAppresume()
    {
        LogUtil.Log("IntPause ShowAppresume");
        if (IsTimeLimit(AdConfig.IntType.CDT123) || !IsAdUnlock || !IsAppresumeAvaiable()) return;
        IsShowing = true;
        AdManager.Interstitial.inst.Show(ADDefine.AD_UNIT_INT_RESUME, nameof(AnalyticsPlace.AppResume), static () =>
        {
            IsShowing = false;
            inst.lastShowIntTime = Time.RealtimeSinceStartup;
            RequestAppresume(SOURCE_RESUME_CLOSED);
        }, null);
    }

    // ---- Rewarded videos ----

    /// <summary>Whether a rewarded video is ready; with <paramref name="isTip"/> a missing one shows the loading tip.</summary>
    public static bool IsRewardAvaiable(bool isTip)
    {
        var available = GameUtil.TryCatchAction(static () => AdManager.Reward.inst.isAvaiable);
        Log("RewardVideo IsAvaiable", "-" + (available ? "True" : "False"));
        if (!available && isTip) ShowLoadingTip();
        return available;
    }

    public static void RequestReward(string source)
    {
        Log("RewardVideo Request", source);
        if (!inst.isRewardUnlock || IsRewardAvaiable(false)) return;
        GameUtil.TryCatchAction(() => AdManager.Reward.inst.Load(source));
    }

    /// <summary>
    /// Shows a rewarded video when one is ready (else the loading tip, and false). The game is
    /// paused while it shows and, with <paramref name="isResume"/>, resumed when it closes or fails;
    /// a reward is granted before <paramref name="onClosedOrFail"/> runs.
    /// </summary>
    public static bool ShowVideo(string source, Action? onReward, Action? onClosedOrFail, Action? onShow, Action? onFailed, bool isResume)
    {
        Log("RewardVideo Show", source);
        if (!inst.isRewardUnlock || !IsRewardAvaiable(true)) return false;
        IsShowing = true;
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
        var failed = onFailed;
        AdManager.Reward.inst.Show(source,
            isRewarded =>
            {
                if (!isRewarded || onReward is null) return;
                Log("Reward OnReward", source);
                onReward();
            },
            () =>
            {
                if (isResume) Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
                IsShowing = false;
                if (onClosedOrFail is not null)
                {
                    Log("Reward onClosedOrFail", source);
                    onClosedOrFail();
                }
                Timer.Schedule(ReloadDelay, static () => Loom.QueueOnMainThread(static () => RequestReward(SOURCE_REWARD_CLOSED)));
            },
            onShow,
            () =>
            {
                if (isResume) Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
                Log("RewardVideo Show Failed", source);
                // Called once: a second failure report of the same show calls nothing.
                var once = failed;
                failed = null;
                once?.Invoke();
            });
        return true;
    }

    // ---- Banner ----

    public static bool IsBannerAvaiable()
    {
        Log("Banner IsAvaiable ", "");
        var available = GameUtil.TryCatchAction(static () => AdManager.Banner.inst.IsAvaiable);
        Log("Banner IsAvaiable " + (available ? "True" : "False"), "");
        return available;
    }

    public static bool IsBannerShow() => inst.isBannerShow;

    public static void RequestBannerDefault(string source)
    {
        Log("Banner Request", source);
        if (!IsAdUnlock || IsBannerAvaiable()) return;
        Log("Banner Request load", source);
        GameUtil.TryCatchAction(() => AdManager.Banner.inst.Load(source));
    }

    /// <summary>Puts the banner in <paramref name="tempUI"/>'s rectangle; false when not allowed, not loaded, already up, or the show failed.</summary>
    public static bool ShowBannerDefault(UGUINativeAdUI tempUI, string source)
    {
        Log("Banner Show", source);
        if (!IsAdUnlock || !IsBannerAvaiable() || inst.isBannerShow) return false;
        // A show that throws is no banner on screen: the flag stays down so a later retry can show it.
        var shown = GameUtil.TryCatchAction(() =>
        {
            AdManager.Banner.inst.Show(tempUI, source, static () => { }, null);
            return true;
        });
        if (!shown) return false;
        inst.isBannerShow = true;
        return true;
    }

    public static void HideBannerDefault(string source)
    {
        inst.isBannerShow = false;
        Log("Banner Hide", source);
        GameUtil.TryCatchAction(() => AdManager.Banner.inst.HideBanner(source));
        Loom.QueueOnMainThread(() => RequestBannerDefault(source), ReloadDelay);
    }

    // ---- Native ads ----

    public static bool IsNativeAvaiable()
    {
        Log("NativeDefault IsAvaiable", "");
        return GameUtil.TryCatchAction(static () => AdManager.Native.inst.IsAvaiable(ADDefine.AD_UNIT_NATIVE_CARD));
    }

    /// <summary>Loads the native card unless one is loaded; whether ads are unlocked does not matter.</summary>
    public static void RequestNative(string source)
    {
        Log("NativeDefault Request", source);
        if (IsNativeAvaiable()) return;
        GameUtil.TryCatchAction(() => AdManager.Native.inst.Load(ADDefine.AD_UNIT_NATIVE_CARD, source, null));
    }

    /// <summary>Shows the native card in <paramref name="nativeAd"/>'s rectangle; false when not allowed, not loaded or the show failed.</summary>
    public static bool ShowNativeDefault(UGUINativeAdUI nativeAd, string source, Action? onClose)
    {
        Log("NativeDefault Show", source);
        if (!IsAdUnlock || !IsNativeAvaiable()) return false;
        return GameUtil.TryCatchAction(() =>
        {
            AdManager.Native.inst.Show(nativeAd, ADDefine.AD_UNIT_NATIVE_CARD, source, onClose);
            return true;
        });
    }

    public static void HideNativeDefault(string source)
    {
        Log("NativeDefault Hide", source);
        GameUtil.TryCatchAction(() => AdManager.Native.inst.HideNative(ADDefine.AD_UNIT_NATIVE_CARD, source));
        Loom.QueueOnMainThread(() => RequestNative(source), ReloadDelay);
    }

    public static bool IsNativeFullAvaiable()
    {
        Log("NativeFull isAvaiable", "");
        return GameUtil.TryCatchAction(static () => AdManager.Native.inst.IsAvaiable(ADDefine.AD_UNIT_NATIVE_FULL));
    }

    public static bool IsNativeFullShowing()
    {
        Log("NativeFull isShowing", "");
        return GameUtil.TryCatchAction(static () => AdManager.Native.inst.IsShowing(ADDefine.AD_UNIT_NATIVE_FULL));
    }

    /// <summary>Loads the full-screen native unless one is loaded; a failed load falls back to the interstitial.</summary>
    public static void RequestNativeFull(string source)
    {
        Log("NativeFull request", source);
        if (IsNativeFullAvaiable()) return;
        AdManager.Native.inst.Load(ADDefine.AD_UNIT_NATIVE_FULL, source, (key, isSuccess) =>
        {
            if (key != ADDefine.AD_UNIT_NATIVE_FULL || isSuccess) return;
            RequestIntDefault(source);
            RequestAppresume(source);
        });
    }

    // ---- Helpers ----

    /// <summary>The shape of a message-bus listener of the watch state; called directly, never subscribed.</summary>
    public static void OnAdsWatchChange(object? obj)
    {
        if (obj is bool watching) IsShowing = watching;
    }

    public static void Log(string tag, string source)
    {
        // Put together only when logging is on: every interstitial check passes here.
        if (LogUtil.showLog) LogUtil.Log(GameUtil.Format("AdTool tag:{0} , source:{1}.", tag, source));
    }

    public static void ShowTip(string hint) => LogUtil.Log(hint);

    public static void SendEventAD(string type, string adUnit, string platform, string source) { }

    private static void ShowLoadingTip()
        => GameUtil.TryCatchAction(static () => TipPresenter(VideoLoadingTip, VideoLoadingTipSeconds));
}
