using System.Collections;
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Routines;

namespace Zendu.Audio;

/// <summary>
/// Puts the desktop's vibration stand-in on screen: its object (the board) is drawn moved by
/// <see cref="ShakeUtils.Offset"/> (layout units, y up). The move is made in late update, after
/// the shake is computed and before the frame's drawing, and taken back at the end of the frame,
/// so layout, pointer hits and dumps always see the object at rest. The routine that takes it back
/// runs only while the board wobbles, so a still board leaves nothing waiting on every frame.
/// </summary>
public sealed class ShakeTarget : Behaviour
{
    private Vector2 _applied;
    private Routine? _takeBack;

    protected override void LateUpdate()
    {
        TakeBack();
        var offset = ShakeUtils.GetSingleton().Offset;
        if (offset == Vector2.Zero) return;
        Transform.AnchoredPosition += offset;
        _applied = offset;
        if (_takeBack is not { IsDone: false }) _takeBack = StartCoroutine(TakeBackEachFrame());
    }

    /// <summary>The wobble itself keeps frames coming (<see cref="ShakeUtils"/>); this only follows it.</summary>
    protected override void ReportActivity(FrameActivity activity) { }

    protected override void OnDisable()
    {
        TakeBack();
        _takeBack = null;
    }

    // Ends after a frame that moved nothing; the next wobble starts it again.
    private IEnumerator TakeBackEachFrame()
    {
        do yield return WaitForEndOfFrame.Instance;
        while (TakeBack());
    }

    private bool TakeBack()
    {
        if (_applied == Vector2.Zero) return false;
        Transform.AnchoredPosition -= _applied;
        _applied = Vector2.Zero;
        return true;
    }
}
