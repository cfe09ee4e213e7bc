/*
 * Steps an image through a list of sprites, driven by a playing flag, a direction flag and a
 * current index. Update adds up frame time and, once an interval has passed, moves the index by
 * one and hands it to SetSprite, which changes the image. Play, PlayReverse, Pause and Resume only
 * change flags, so playback carries on from the current index; Stop and Rewind also return it to
 * 0.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Rendering;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.UI.Widgets;

/// <summary>
/// Frame-by-frame sprite animation on an image: one frame every 1 / <see cref="FPS"/> seconds,
/// forwards or backwards, looping or stopping at the end with a one-time notification.
/// </summary>
public sealed class UGUISpriteAnimation : Behaviour
{
    public Image? ImageSource;
    public List<Sprite> SpriteFrames = new();
    public float FPS = 5f;
    public bool Foward = true;
    public bool AutoPlay;
    public bool Loop;

    /// <summary>Called once when a non-looping run reaches its end, then forgotten.</summary>
    [NonSerialized] public Action? OnOncePlayEnd;

    [NonSerialized] public int mCurFrame;
    [NonSerialized] public float mDelta;
    [NonSerialized] public bool IsPlaying;
    [NonSerialized] private bool isInit;

    public int FrameCount => SpriteFrames.Count;

    protected override void Awake() => ImageSource ??= GetComponent<Image>();

    protected override void Start()
    {
        if (isInit) return;
        isInit = true;
        if (AutoPlay)
        {
            Foward = true;
            IsPlaying = true;
        }
        else
        {
            IsPlaying = false;
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || FrameCount == 0) return;
        mDelta += Time.DeltaTime;
        // At 5 FPS the sum must exceed 0.2 s; an FPS of 0 gives an infinite interval, so the index
        // never moves.
        if (mDelta <= 1f / FPS) return;
        // Time beyond the interval is dropped, so a slow update advances one sprite, never
        // several.
        mDelta = 0f;
        mCurFrame += Foward ? 1 : -1;
        if (mCurFrame >= FrameCount || mCurFrame < 0)
        {
            if (Loop)
            {
                // With 4 sprites, stepping forwards from 3 gives 4 and wraps to 0; backwards from
                // 0 gives -1 and wraps to 3.
                mCurFrame = mCurFrame < 0 ? FrameCount - 1 : 0;
            }
            else
            {
                mCurFrame = System.Math.Clamp(mCurFrame, 0, FrameCount - 1);
                IsPlaying = false;
                var end = OnOncePlayEnd;
                // Cleared before the call, so a callback can register a new one for another run
                // without losing it.
                OnOncePlayEnd = null;
                end?.Invoke();
                return;
            }
        }
        SetSprite(mCurFrame);
    }

    protected override void ReportActivity(FrameActivity activity)
    {
        // Mirrors Update's first check, so frames are requested only while there is something to
        // advance.
        if (IsPlaying && FrameCount > 0) activity.KeepAwake();
    }

    public void Play()
    {
        IsPlaying = true;
        Foward = true;
    }

    public void PlayReverse()
    {
        IsPlaying = true;
        Foward = false;
    }

    public void Pause() => IsPlaying = false;

    public void Resume()
    {
        if (!IsPlaying) IsPlaying = true;
    }

    /// <summary>Shows frame 0 and stops.</summary>
    public void Stop()
    {
        mCurFrame = 0;
        SetSprite(0);
        IsPlaying = false;
    }

    /// <summary>Shows frame 0 and plays forwards.</summary>
    public void Rewind()
    {
        mCurFrame = 0;
        SetSprite(0);
        Play();
    }

    private void SetSprite(int index)
    {
        var image = ImageSource;
        // This guard lets Stop and Rewind pass 0 even when the list is empty.
        if (image is null || index < 0 || index >= FrameCount) return;
        image.Sprite = SpriteFrames[index];
        image.SetNativeSize();
    }
}
