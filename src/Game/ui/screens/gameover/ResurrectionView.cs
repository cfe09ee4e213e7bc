using Zendu.Engine.Frame;
using System.Globalization;
using Zendu.Audio;
using Zendu.Core.Messaging;
using Zendu.Core.Threading;
using Zendu.Engine.Core;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Session;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>
/// The revive dialog: a 5-second countdown (a digit and a draining ring) with a continue button that
/// plays a rewarded video and revives the run, and a decline button, shown after the first second,
/// that ends it. The countdown freezes while a video plays and ends the run when it runs out.
/// </summary>
public sealed class ResurrectionView : AnimateView
{
    public const float RESURRECTION_TIME = 5.0f;

    /// <summary>Seconds before the decline button shows.</summary>
    public const float NoButtonDelay = 1f;

    public Button? continueBtn;
    public Button? noBtn;
    public Image? progressImg;
    public GameObject[] hearts = [];
    public Text? numTxt;

    /// <summary>The countdown runs.</summary>
    public bool isTimeOver;

    /// <summary>Seconds left.</summary>
    public float showTime;

    /// <summary>The digit shown.</summary>
    public int curSpiretIndex = -1;

    /// <summary>The countdown is frozen while an ad plays.</summary>
    public bool isPause;

    private static readonly string[] s_digits = ["0", "1", "2", "3", "4", "5"];
    private Action<object?>? _onAdWatchChange;
    private Action<object?>? _onAdStateChange;
    private int _pendingShows;
    private Action? _showNoButton;

    public override void OnInit()
    {
        base.OnInit();
        continueBtn?.OnClick.AddListener(OnContinueClick);
        noBtn?.OnClick.AddListener(OnNoContinueClick);
        _onAdWatchChange = onAdWatchChange;
        _onAdStateChange = onAdStateChange;
        Message.AddListener(MsgType.ADS_WATCH_CHANGE, _onAdWatchChange);
        Message.AddListener(MsgType.ADS_STATE_CHANGE, _onAdStateChange);
    }

    protected override void OnDestroy()
    {
        if (_onAdWatchChange is not null) Message.RemoveListener(MsgType.ADS_WATCH_CHANGE, _onAdWatchChange);
        if (_onAdStateChange is not null) Message.RemoveListener(MsgType.ADS_STATE_CHANGE, _onAdStateChange);
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        PlayAnimation(StateEnter, -1, 0f);
        isTimeOver = false;
        isPause = false;
        showTime = RESURRECTION_TIME;
        curSpiretIndex = -1;
        Refresh();
        var heartCount = context is ResurrectionContext revive ? revive.heartCount : 0;
        for (var i = 0; i < hearts.Length; i++)
            if (hearts[i] is { } heart) heart.SetActive(i <= heartCount - 1);
        if (noBtn is not null)
        {
            noBtn.GameObject.SetActive(false);
            // Only this entry's delayed show counts: a dialog entered again restarts the delay. Every
            // entry waits the same delay, so its show is the last of those pending to come.
            _pendingShows++;
            Loom.QueueOnMainThread(_showNoButton ??= ShowNoButton, NoButtonDelay);
        }
        AudioManager.PlayOneShot(eAudioId.Fail);
    }

    public override void OnEnterAnimateEnd(BaseContext context) => isTimeOver = true;

    private void ShowNoButton()
    {
        if (--_pendingShows == 0 && EngineObject.IsAlive(noBtn)) noBtn.GameObject.SetActive(true);
    }

    public override void OnExit(BaseContext context)
    {
        isTimeOver = false;
        base.OnExit(context);
    }

    public override void OnExitAnimateEnd(BaseContext context) => SetActive(false);

    protected override void Update()
    {
        if (!isTimeOver || isPause) return;
        showTime -= Time.DeltaTime;
        Refresh();
        if (showTime > 0f) return;
        // Stopped first, so the run ends exactly once.
        isTimeOver = false;
        OnNoContinueClick();
    }

    // Frames are needed only while the countdown runs.
    protected override void ReportActivity(FrameActivity activity)
    {
        if (isTimeOver && !isPause) activity.KeepAwake();
    }

    /// <summary>The ring drains with the time left; the digit is the whole seconds left.</summary>
    public void Refresh()
    {
        if (progressImg is not null) progressImg.FillAmount = Math.Clamp(showTime / RESURRECTION_TIME, 0f, 1f);
        var digit = Math.Max(0, (int)showTime);
        if (digit == curSpiretIndex) return;
        curSpiretIndex = digit;
        if (numTxt is not null) numTxt.Value = digit < s_digits.Length ? s_digits[digit] : digit.ToString(CultureInfo.InvariantCulture);
    }

    public void onAdWatchChange(object? arg) => isPause = arg is true;

    public void onAdStateChange(object? arg) { }

    /// <summary>Plays a rewarded video when one is ready (else the ad policy shows its loading tip); its reward revives the run.</summary>
    public void OnContinueClick() => ScreenAds.RewardedVideo(source, Revive);

    public void OnNoContinueClick()
    {
        isTimeOver = false;
        UIPopSelf();
        GlobalGameManager.state = GameRunState.LOSE;
        GlobalGameManager.Instance?.GameOver(source);
    }

    private void Revive()
    {
        isTimeOver = false;
        UIPopSelf();
        GlobalGameManager.Instance?.ResurrectionGame();
    }
}
