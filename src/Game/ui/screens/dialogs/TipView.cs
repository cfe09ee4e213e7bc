using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// The tip toast (also the game tip, which replaces a showing one the same way): a line that
/// fades in, stays for the tip's seconds and fades out. The toast's own exit leaves its context on
/// the stack; the next tip push pops it.
/// </summary>
public sealed class TipView : AnimateView
{
    /// <summary>Seconds between the fade-in start and the start of the display time.</summary>
    public const float StartDelay = 0.15f;

    public Text? contextTxt;
    public CanvasGroup? canvasGroup;
    public RectTransform? panel;
    public ContentSizeFitter? fitter;

    public float showTime;
    public TipContext? _tipContext;
    public bool isStart;

    private ScheduledCall? _startCall;
    private Action? _start;

    public override void OnEnter(BaseContext context)
    {
        // A tip replaced before its exit ended still gets its completion, once.
        if (_tipContext is { } previous && !ReferenceEquals(previous, context))
        {
            var done = previous.completed;
            previous.completed = null;
            done?.Invoke();
        }
        _tipContext = null;
        isStart = false;
        // The text goes in before the toast is measured, so the panel fits this tip and not the last.
        var tip = context as TipContext;
        if (contextTxt is not null) contextTxt.Value = tip?.content ?? "";
        contextTxt?.GetComponent<ContentSizeFitter>()?.SetLayoutVertical();
        fitter?.SetLayoutVertical();
        if (panel is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
        base.OnEnter(context);
        _tipContext = tip;
        if (canvasGroup is not null) canvasGroup.Alpha = 0f;
        SetActive(true);
        if (_animator is not null) _animator.Enabled = true;
        PlayAnimation(StateEnter, -1, 0f);
        _startCall?.Cancel();
        _startCall = Invoke(_start ??= StartShowing, StartDelay);
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        isStart = false;
        PlayAnimation(StateExit, -1, 0f);
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        SetActive(false);
        var done = _tipContext?.completed;
        if (_tipContext is not null) _tipContext.completed = null;
        _tipContext = null;
        if (_animator is not null) _animator.Enabled = false;
        done?.Invoke();
    }

    protected override void Update()
    {
        if (!isStart || _tipContext is null) return;
        if (Time.TimeSinceSceneLoad >= showTime + _tipContext.duration)
        {
            isStart = false;
            OnExit(_tipContext);
        }
    }

    /// <summary>
    /// Nothing moves while the tip is shown: the loop may sleep until its display time ends (the
    /// delayed start wakes the loop by itself).
    /// </summary>
    protected override void ReportActivity(FrameActivity activity)
    {
        if (!isStart || _tipContext is null) return;
        var left = showTime + _tipContext.duration - Time.TimeSinceSceneLoad;
        activity.WakeAfterGameSeconds(left);
    }

    private void StartShowing()
    {
        showTime = Time.TimeSinceSceneLoad;
        isStart = true;
    }
}
