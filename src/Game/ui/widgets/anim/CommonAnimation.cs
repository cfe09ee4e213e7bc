using System.Collections;
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Routines;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.UI.Widgets.Anim;

/// <summary>
/// Animates its object through keyframe lists set by the template: position, rotation, scale,
/// colour, transparency, size and fill amount, each an independent channel with its own delay,
/// duration (for the whole list) and end notification. Channels run once, loop or ping-pong,
/// forwards or backwards, each as its own frame-stepped routine; when every started channel has
/// ended the object can hide or destroy itself.
/// </summary>
public sealed class CommonAnimation : Behaviour
{
    public enum AnimationType { Point = 1, Angle = 2, Scale = 3, Color = 4, Alpha = 5, Size = 6, FillAmount = 7 }

    public enum DisappearType { Destroy = 0, Disable = 1 }

    /// <summary>Where position keyframes live: the parent's space (<see cref="Self"/>) or the world.</summary>
    public enum Space { World = 0, Self = 1 }

    public bool point, angle, scale, color, alpha, size, fillAmount;

    public List<Vector3> pointList = new();
    /// <summary>Euler angles; objects here turn about the screen axis only, so z is what is shown.</summary>
    public List<Vector3> angleList = new();
    public List<Vector3> scaleList = new();
    public List<Color> colorList = new();
    public List<float> alphaList = new();
    public List<Vector2> sizeList = new();
    public List<float> fillAmountList = new();

    public float pointDelayTime, angleDelayTime, scaleDelayTime, colorDelayTime, alphaDelayTime, sizeDelayTime, fillAmountDelayTime;
    public float pointTime = 1f, angleTime = 1f, scaleTime = 1f, colorTime = 1f, alphaTime = 1f, sizeTime = 1f, fillAmountTime = 1f;

    public Action? pointEndAction, angleEndAction, scaleEndAction, colorEndAction, alphaEndAction, sizeEndAction, fillAmountEndAction;

    public Space space = Space.Self;
    public bool isLoop;
    public bool isPingPong;
    public bool isFoward = true;
    public bool isAutoPlay;
    public bool isBackInit;
    public bool isDisappear;
    public DisappearType disType = DisappearType.Destroy;

    public bool isPause;
    public bool isStop;
    /// <summary>Channels started by the last <see cref="Play"/>.</summary>
    public int animationNum;
    /// <summary>Channels that have ended since then.</summary>
    public int currentFisishNum;
    public WaitForSecondsRealtime? pauseWait;

    private static readonly AnimationType[] PlayOrder =
        [AnimationType.Point, AnimationType.Angle, AnimationType.Scale, AnimationType.Color, AnimationType.Alpha, AnimationType.Size, AnimationType.FillAmount];

    protected override void OnEnable()
    {
        if (isAutoPlay) Play();
    }

    // Channels stop where they are; a later play starts them afresh.
    protected override void OnDisable() => StopAllCoroutines();

    /// <summary>Starts every switched-on channel whose keyframes move anything.</summary>
    public void Play()
    {
        // A second play would otherwise leave two routines driving one channel.
        StopAllCoroutines();
        pauseWait = new WaitForSecondsRealtime(0.1f);
        animationNum = 0;
        currentFisishNum = 0;
        isStop = true;
        foreach (var type in PlayOrder)
        {
            if (!SwitchOf(type) || !Moves(type)) continue;
            animationNum++;
            StartCoroutine(RunChannel(type, DelayOf(type), DurationOf(type)));
        }
    }

    /// <summary>Every running channel returns to its first keyframe at its next frame and ends.</summary>
    public void Stop() => isStop = true;

    public void Pause() => isPause = true;

    public void Continue() => isPause = false;

    /// <summary>Forgets every channel's keyframes, delays, durations and notifications (fill amount's excepted) and the play options.</summary>
    public void Clear()
    {
        pointEndAction = angleEndAction = scaleEndAction = colorEndAction = alphaEndAction = sizeEndAction = null;
        pointList.Clear();
        angleList.Clear();
        scaleList.Clear();
        colorList.Clear();
        alphaList.Clear();
        sizeList.Clear();
        pointDelayTime = angleDelayTime = scaleDelayTime = colorDelayTime = alphaDelayTime = sizeDelayTime = 0f;
        pointTime = angleTime = scaleTime = colorTime = alphaTime = sizeTime = 1f;
        isAutoPlay = isLoop = isDisappear = isPause = isStop = false;
        disType = DisappearType.Destroy;
    }

    /// <summary>Puts every switched-on channel on its first keyframe.</summary>
    public void Init()
    {
        foreach (var type in PlayOrder)
            if (SwitchOf(type)) Init(type);
    }

    /// <summary>Puts one channel on its first keyframe (a backwards position on its last) and clears pause and stop.</summary>
    public void Init(AnimationType type)
    {
        var count = CountOf(type);
        if (count > 0) ApplyKey(type, type == AnimationType.Point && !isFoward ? count - 1 : 0);
        isPause = false;
        isStop = false;
    }

    private IEnumerator RunChannel(AnimationType type, float delay, float duration)
    {
        if (delay != 0f) yield return new WaitForSecondsRealtime(delay);
        var addedGroup = type == AnimationType.Alpha && GetComponent<CanvasGroup>() is null;
        Init(type);
        var forward = isFoward;
        var count = CountOf(type);
        var progress = forward ? 0f : 1f;
        var segment = forward ? 0 : count - 2;
        // A list of no length plays in one frame.
        var speed = duration > 0f ? (count - 1) / duration : float.MaxValue;
        var step = 0f;
        var delayWait = delay != 0f ? new WaitForSecondsRealtime(delay) : null;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            while (isPause) yield return pauseWait;
            progress = forward ? MathF.Min(progress + step, 1f) : MathF.Max(progress - step, 0f);
            ApplyLerp(type, segment, progress);
            if (forward ? progress >= 1f : progress <= 0f)
            {
                if (forward ? segment + 2 < count : segment > 0)
                {
                    progress = forward ? 0f : 1f;
                    segment += forward ? 1 : -1;
                }
                else if (isLoop)
                {
                    if (isPingPong)
                    {
                        forward = !forward;
                        segment = forward ? 0 : count - 2;
                        progress = forward ? 0f : 1f;
                    }
                    else
                    {
                        progress = forward ? 0f : 1f;
                        segment = forward ? 0 : count - 2;
                    }
                    if (delayWait is not null) yield return delayWait;
                }
                else
                {
                    EndChannel(type, addedGroup);
                    yield break;
                }
            }
            step = speed * Time.DeltaTime;
            if (isStop)
            {
                ApplyKey(type, 0);
                yield break;
            }
        }
    }

    private void EndChannel(AnimationType type, bool addedGroup)
    {
        EndActionOf(type)?.Invoke();
        if (addedGroup && GetComponent<CanvasGroup>() is { } group) Destroy(group);
        currentFisishNum++;
        if (isBackInit) ApplyKey(type, 0);
        if (!isDisappear || currentFisishNum < animationNum) return;
        if (disType == DisappearType.Disable) GameObject.SetActive(false);
        else Destroy(GameObject);
    }

    /// <summary>More than two keyframes, or two that differ.</summary>
    private bool Moves(AnimationType type)
    {
        var count = CountOf(type);
        if (count != 2) return count > 2;
        return type switch
        {
            AnimationType.Point => pointList[0] != pointList[1],
            AnimationType.Angle => angleList[0] != angleList[1],
            AnimationType.Scale => scaleList[0] != scaleList[1],
            AnimationType.Color => colorList[0] != colorList[1],
            AnimationType.Alpha => alphaList[0] != alphaList[1],
            AnimationType.Size => sizeList[0] != sizeList[1],
            _ => fillAmountList[0] != fillAmountList[1],
        };
    }

    private void ApplyKey(AnimationType type, int index) => ApplyLerp(type, index, 0f, single: true);

    /// <summary>Applies the value between keyframe <paramref name="segment"/> and the next at <paramref name="t"/> (or keyframe <paramref name="segment"/> itself).</summary>
    private void ApplyLerp(AnimationType type, int segment, float t, bool single = false)
    {
        var next = single ? segment : segment + 1;
        switch (type)
        {
            case AnimationType.Point:
                var p = Vector3.Lerp(pointList[segment], pointList[next], t);
                if (space == Space.Self) Transform.SetLocalPosition(new Vector2(p.X, p.Y));
                else Transform.WorldPosition = new Vector2(p.X, p.Y);
                break;
            case AnimationType.Angle:
                Transform.LocalRotationZ = Vector3.Lerp(angleList[segment], angleList[next], t).Z;
                break;
            case AnimationType.Scale:
                Transform.LocalScale = Vector3.Lerp(scaleList[segment], scaleList[next], t);
                break;
            case AnimationType.Color:
                Graphic? graphic = GetComponent<Image>();
                graphic ??= GetComponent<Text>();
                if (graphic is not null) graphic.Color = Color.Lerp(colorList[segment], colorList[next], t);
                break;
            case AnimationType.Alpha:
                var group = GetComponent<CanvasGroup>() ?? AddGroup();
                group.Alpha = Lerp(alphaList[segment], alphaList[next], t);
                break;
            case AnimationType.Size:
                Transform.SizeDelta = Vector2.Lerp(sizeList[segment], sizeList[next], t);
                break;
            case AnimationType.FillAmount:
                if (GetComponent<Image>() is { } image) image.FillAmount = Lerp(fillAmountList[segment], fillAmountList[next], t);
                break;
        }
    }

    private CanvasGroup AddGroup()
    {
        var group = GameObject.AddComponent<CanvasGroup>();
        group.Interactable = true;
        group.BlocksRaycasts = true;
        return group;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private int CountOf(AnimationType type) => type switch
    {
        AnimationType.Point => pointList.Count,
        AnimationType.Angle => angleList.Count,
        AnimationType.Scale => scaleList.Count,
        AnimationType.Color => colorList.Count,
        AnimationType.Alpha => alphaList.Count,
        AnimationType.Size => sizeList.Count,
        _ => fillAmountList.Count,
    };

    private bool SwitchOf(AnimationType type) => type switch
    {
        AnimationType.Point => point,
        AnimationType.Angle => angle,
        AnimationType.Scale => scale,
        AnimationType.Color => color,
        AnimationType.Alpha => alpha,
        AnimationType.Size => size,
        _ => fillAmount,
    };

    private float DelayOf(AnimationType type) => type switch
    {
        AnimationType.Point => pointDelayTime,
        AnimationType.Angle => angleDelayTime,
        AnimationType.Scale => scaleDelayTime,
        AnimationType.Color => colorDelayTime,
        AnimationType.Alpha => alphaDelayTime,
        AnimationType.Size => sizeDelayTime,
        _ => fillAmountDelayTime,
    };

    private float DurationOf(AnimationType type) => type switch
    {
        AnimationType.Point => pointTime,
        AnimationType.Angle => angleTime,
        AnimationType.Scale => scaleTime,
        AnimationType.Color => colorTime,
        AnimationType.Alpha => alphaTime,
        AnimationType.Size => sizeTime,
        _ => fillAmountTime,
    };

    private Action? EndActionOf(AnimationType type) => type switch
    {
        AnimationType.Point => pointEndAction,
        AnimationType.Angle => angleEndAction,
        AnimationType.Scale => scaleEndAction,
        AnimationType.Color => colorEndAction,
        AnimationType.Alpha => alphaEndAction,
        AnimationType.Size => sizeEndAction,
        _ => fillAmountEndAction,
    };
}
