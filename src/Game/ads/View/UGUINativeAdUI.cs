using System.Numerics;
using Zendu.Core.Messaging;
using Zendu.Core.Utils;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Platform;
using Zendu.UI.Framework;
using Zendu.UI.Widgets.Adapt;
using Time = Zendu.Engine.Timing.Time;

namespace Zendu.Ads.View;

/// <summary>
/// A placeholder that reserves room on screen for the banner or the native card, which the ad
/// library draws on top of the game. While a view wants it, it asks the ad policy to show the ad
/// at <see cref="root"/>'s rectangle, retrying every <see cref="IntervalCheckTime"/> seconds, shows
/// <see cref="unReadyView"/> until the ad is up, and for the banner lifts the view's safe area by
/// the banner's height. One placeholder per kind serves every view.
/// </summary>
public class UGUINativeAdUI : Behaviour, INativeAdView
{
    public const float IntervalCheckTime = 1f;

    public NativeAdType nativeAdType;

    /// <summary>The rectangle the ad covers; its position and size are sent to the ad library.</summary>
    public RectTransform? root;

    /// <summary>Background shown only while the ad is on screen.</summary>
    public GameObject? bg;

    /// <summary>Ad background group, active while the placeholder is wanted.</summary>
    public GameObject? adbgRoot;

    /// <summary>Waiting element, active while the placeholder is wanted but the ad is not on screen.</summary>
    public GameObject? unReadyView;

    /// <summary>The current view's safe-area frame; the banner's height becomes its bottom offset.</summary>
    public CutoutSafeArea? safeArea;

    /// <summary>Source handed to the ad policy: the current view's source.</summary>
    public string source = "";

    public bool isShow;
    public bool IsCheck;
    public float time;
    public bool isInitAd;

    /// <summary>Factor from layout units to screen pixels.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>Layout position of the banner.</summary>
    public Vector2 rootPos;

    public Vector2 rootSize;
    public float height;
    public Rect viewRect;
    public bool active;

    private Action<object?>? _onOpenUI;
    private Action<object?>? _onCloseUI;

    public void Show(BaseView baseView)
    {
        active = true;
        SetAvaiable(true, true, baseView, "");
    }

    public void Hide(BaseView baseView, bool needUnReady)
    {
        active = false;
        SetAvaiable(false, false, baseView, "");
        if (!needUnReady) return;
        unReadyView?.SetActive(true);
        adbgRoot?.SetActive(true);
    }

    public void SetAvaiable(bool value, bool isCheck, BaseView? baseView, string _source)
    {
        LogUtil.Log(GameUtil.Format("SetAvaiable value:{0} , isCheck:{1} , view:{2} , type:{3} , source:{4}",
            value, isCheck, baseView?.Name, nativeAdType, source));
        if (baseView is not null)
        {
            safeArea = baseView.safeArea;
            source = baseView.source;
        }
        IsCheck = isCheck;
        SetAvaiable(value);
    }

    public void SetAvaiable(bool value)
    {
        if (nativeAdType == NativeAdType.None) return;
        if (!isInitAd)
        {
            // Without its rectangle there is nowhere to show an ad (a template fault, logged once here).
            if (root is null)
            {
                Zendu.Engine.Logging.Log.Error($"The {nativeAdType} placeholder {Name} has no root rectangle.");
                return;
            }
            InitAd();
        }
        isShow = SetAdAvaiable(value);
        // The view's content sits above the banner; the frame adds the cutout inset itself.
        if (nativeAdType == NativeAdType.Banner && safeArea is not null) safeArea.OfficeBottom = value && isShow ? height : 0f;
        unReadyView?.SetActive(value && !isShow);
        adbgRoot?.SetActive(value);
        bg?.SetActive(isShow);
    }

    public bool SetAdAvaiable(bool value)
    {
        switch (nativeAdType)
        {
            case NativeAdType.LevelComplete:
                if (value) return AdTool.ShowNativeDefault(this, source, static () => { });
                AdTool.HideNativeDefault(source);
                return false;
            case NativeAdType.Banner:
                if (value) return AdTool.ShowBannerDefault(this, source);
                AdTool.HideBannerDefault(source);
                return false;
            default:
                return false;
        }
    }

    public bool IsAdAvaiable() => nativeAdType switch
    {
        NativeAdType.LevelComplete => AdTool.IsNativeAvaiable(),
        NativeAdType.Banner => AdTool.IsBannerAvaiable(),
        _ => false,
    };

    public bool isPadScreen() => (float)Screen.Width / Screen.Height >= 0.75f;

    /// <summary>Works out the pixel scale and the rectangle once; the banner is placed at its layout position.</summary>
    public void InitAd()
    {
        if (root is null) throw new InvalidOperationException($"The {nativeAdType} placeholder has no root rectangle.");
        isInitAd = true;
        height = root.Rect.height;
        scale = new Vector2(Screen.Width / 1080f, Screen.Height / 1920f);
        if (nativeAdType == NativeAdType.LevelComplete)
        {
            scale = isPadScreen()
                ? new Vector2(1920f / Screen.Height, 1920f / Screen.Height)
                : new Vector2(Screen.Width / 1080f, Screen.Width / 1080f);
        }
        var own = Transform.LocalScale;
        Transform.LocalScale = new Vector3(own.X * scale.X, own.Y * scale.Y, 0f);
        rootSize = root.Rect.size * scale;
        if (nativeAdType == NativeAdType.Banner) root.AnchoredPosition = new Vector2(rootPos.X, 0f - rootPos.Y);
        viewRect = new Rect(rootPos.X, rootPos.Y, rootSize.X, rootSize.Y);
        IsCheck = false;
        unReadyView?.SetActive(false);
        adbgRoot?.SetActive(false);
    }

    protected override void OnEnable()
    {
        // A placeholder made by code gets its rectangle after it is enabled; it sets up on first use then.
        if (!isInitAd && root is not null) InitAd();
        _onOpenUI ??= OnOpenUI;
        _onCloseUI ??= OnCloseUI;
        Message.AddListener(MsgType.OPEN_UI, _onOpenUI);
        Message.AddListener(MsgType.CLOSE_UI, _onCloseUI);
    }

    protected override void OnDisable()
    {
        SetAvaiable(false);
        if (_onOpenUI is not null) Message.RemoveListener(MsgType.OPEN_UI, _onOpenUI);
        if (_onCloseUI is not null) Message.RemoveListener(MsgType.CLOSE_UI, _onCloseUI);
    }

    protected override void OnDestroy() => SetAvaiable(false);

    /// <summary>While the ad is wanted and not up: a new show request about once a second.</summary>
    protected override void Update()
    {
        if (nativeAdType == NativeAdType.None || isShow || !IsCheck) return;
        if (time < 0f)
        {
            time = IntervalCheckTime;
            SetAvaiable(true);
        }
        else
        {
            time -= Time.DeltaTime;
        }
    }

    /// <summary>Frames are needed only while a retry is counting down, and then only when it falls due.</summary>
    protected override void ReportActivity(FrameActivity activity)
    {
        if (nativeAdType == NativeAdType.None || isShow || !IsCheck) return;
        activity.WakeAfterGameSeconds(time);
    }

    private void OnOpenUI(object? payload) { }

    private void OnCloseUI(object? payload) { }
}
