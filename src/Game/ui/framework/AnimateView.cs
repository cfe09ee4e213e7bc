using Zendu.Audio;
using Zendu.Core.Utils;
using Zendu.Engine.Animation;
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.Tweening;

namespace Zendu.UI.Framework;

/// <summary>
/// A view that flies in and out: entering, pausing, resuming and exiting play the animator states
/// "OnEnter", "OnPause", "OnResume" and "OnExit" on "Base Layer", and once a state's clip (the clip
/// of the same name) has run its length, the matching end call comes. At most one end call is
/// pending: a new state drops the one before. Fly-in and fly-out sounds play with them.
/// </summary>
public class AnimateView : BaseView
{
    public const string BaseLayer = "Base Layer";
    public const string StateEnter = "OnEnter";
    public const string StatePause = "OnPause";
    public const string StateResume = "OnResume";
    public const string StateExit = "OnExit";

    /// <summary>The fly-out sound starts this long after the exit begins.</summary>
    public const float FlyOutAudioDelay = 0.1f;

    /// <summary>The view's animator; the one on its root when the template leaves it empty.</summary>
    public Animator? _animator;

    /// <summary>The clips of the animator's controller; null until read at initialisation.</summary>
    public IReadOnlyList<AnimationClip>? clips;

    /// <summary>The pending end call of the current state.</summary>
    public Timer? animatorTimer;

    /// <summary>Index of the layer "Base Layer".</summary>
    public int animatorLayer;

    /// <summary>Seconds of the clip "OnExit"; 0 without one.</summary>
    public float exitAnimationLength;

    /// <summary>Hooks told of every enter and exit.</summary>
    public readonly List<IAnim> anims = new();

    private Action? _playFlyIn;
    private Action? _playFlyOut;

    // The pending end call (see SetAnimatorState) and the timer that makes it, kept to be started again.
    private EndCall _pendingEnd;
    private BaseContext? _pendingContext;
    private Timer? _endTimer;
    private Action? _makePendingEndCall;

    private enum EndCall { None, Enter, Pause, Resume, Exit }

    /// <summary>Something that runs along with a view's enter and exit.</summary>
    public interface IAnim
    {
        void OnEnter();

        void OnExit();
    }

    public override void OnInit()
    {
        base.OnInit();
        _animator ??= GetComponent<Animator>();
        var controller = _animator?.Controller;
        if (controller is null) return;
        clips = controller.AnimationClips;
        animatorLayer = _animator!.GetLayerIndex(BaseLayer);
        exitAnimationLength = GetAnimationStateLenght(StateExit);
    }

    public override void OnEnter(BaseContext context)
    {
        SetContext(context);
        base.OnEnter(context);
        PlayFlyInAudioDelay(0f);
        SetAnimatorState(context, StateEnter);
        foreach (var anim in anims) GameUtil.TryCatchAction(anim.OnEnter);
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        PlayFlyOutAudioDelay(FlyOutAudioDelay);
        SetAnimatorState(context, StateExit);
        foreach (var anim in anims) GameUtil.TryCatchAction(anim.OnExit);
    }

    public override void OnPause(BaseContext context) => SetAnimatorState(context, StatePause);

    public override void OnResume(BaseContext context)
    {
        SetContext(context);
        SetAnimatorState(context, StateResume);
    }

    /// <summary>Pops without hiding the view first: the exit animation still has to play.</summary>
    public override void UIPopSelf(UIType uIType) => ContextManager.Instance.Pop(uIType, true);

    public virtual void OnEnterAnimateEnd(BaseContext context) { }

    public virtual void OnPauseAnimateEnd(BaseContext context) { }

    public virtual void OnResumeAnimateEnd(BaseContext context) { }

    public virtual void OnExitAnimateEnd(BaseContext context) { }

    /// <summary>
    /// Plays <paramref name="stateName"/> from its start (its first frame at once) when
    /// "Base Layer" has it, and makes its end call after the length of the clip of that name, or
    /// at once when there is no such clip or state. The end call pending from the last state is dropped.
    /// </summary>
    public void SetAnimatorState(BaseContext context, string stateName)
    {
        var animator = _animator ?? throw new InvalidOperationException($"{Name}: an animated view needs an animator with a controller.");
        ResetTimer();
        var duration = 0f;
        if (animator.HasState(animatorLayer, Animator.StringToHash(stateName)))
        {
            duration = GetAnimationLength(stateName);
            PlayAnimation(stateName, -1, 0f);
            animator.Update(0f);
        }

        var end = stateName switch
        {
            StateEnter => EndCall.Enter,
            StatePause => EndCall.Pause,
            StateResume => EndCall.Resume,
            StateExit => EndCall.Exit,
            _ => EndCall.None,
        };
        if (end == EndCall.None)
        {
            Log.Error("SetAnimatorState failured:" + animatorLayer + " " + stateName);
            return;
        }
        if (duration > 0f)
        {
            // Only one end call is ever pending, so the call and its context wait in fields and one
            // timer of the view's own is started again for each state.
            _pendingEnd = end;
            _pendingContext = context;
            animatorTimer = _endTimer = Timer.Restart(_endTimer, duration, _makePendingEndCall ??= MakePendingEndCall);
        }
        else MakeEndCall(end, context);
    }

    private void MakePendingEndCall() => MakeEndCall(_pendingEnd, _pendingContext!);

    private void MakeEndCall(EndCall end, BaseContext context)
    {
        switch (end)
        {
            case EndCall.Enter: OnEnterAnimateEnd(context); break;
            case EndCall.Pause: OnPauseAnimateEnd(context); break;
            case EndCall.Resume: OnResumeAnimateEnd(context); break;
            case EndCall.Exit: OnExitAnimateEnd(context); break;
        }
    }

    /// <summary>Plays a state at once on <paramref name="layerIndex"/> (-1: the first layer that has it); returns its clip's length.</summary>
    public float PlayAnimation(string stateName, int layerIndex = -1, float normalizedTime = 0f)
    {
        _animator?.Play(stateName, layerIndex, normalizedTime);
        return GetAnimationStateLenght(stateName);
    }

    /// <summary>The first clip named <paramref name="clipName"/>, or null.</summary>
    public AnimationClip? GetAnimatorClipInfo(string clipName)
    {
        if (clips is null) return null;
        // Indexed: the list's interface enumerator would be a new object per lookup.
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].Name == clipName) return clips[i];
        return null;
    }

    /// <summary>Seconds of the clip named <paramref name="clipName"/>; 0 without one.</summary>
    public float GetAnimationStateLenght(string clipName) => GetAnimatorClipInfo(clipName)?.Length ?? 0f;

    public float GetAnimationLength(string clipName) => GetAnimationStateLenght(clipName);

    public float GetExitAnimationLength() => exitAnimationLength;

    /// <summary>Drops the pending end call without making it.</summary>
    public void ResetTimer()
    {
        animatorTimer?.Cancel(false);
        animatorTimer = null;
    }

    public void PlayFlyInAudioDelay(float delay) => Invoke(_playFlyIn ??= static () => AudioManager.Instance?.Play(eAudioId.audio_pause_in, false, true), delay);

    public void PlayFlyOutAudioDelay(float delay) => Invoke(_playFlyOut ??= static () => AudioManager.Instance?.Play(eAudioId.audio_pause_out, false, true), delay);

    /// <summary>Grows <paramref name="target"/> to 1.1 over a second and back, forever, at <paramref name="timeScale"/>.</summary>
    public void PlayBreathAnim(RectTransform? target, float timeScale)
    {
        if (target is null)
        {
            Log.Error("PlayBreathAnim error: ,rootTf is null");
            return;
        }
        Tweens.Sequence()
            .Append(target.DoScale(1.1f, 1f))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTimeScale(timeScale);
    }
}
