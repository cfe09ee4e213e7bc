using System.Collections;
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Routines;

namespace Zendu.Audio;

/// <summary>
/// Puts the desktop's vibration stand-in on screen: its object (the board) is drawn moved by
/// <see cref="ShakeUtils.Offset"/> (layout units, y up). The move is made in late update, after
/// the shake is computed and before the frame's drawing, and taken back at the end of the frame,
/// so layout, pointer hits and dumps always see the object at rest.
/// </summary>
public sealed class ShakeTarget : Behaviour
{
    private Vector2 _applied;

    protected override void OnEnable() => StartCoroutine(TakeBackEachFrame());

    protected override void LateUpdate()
    {
        TakeBack();
        var offset = ShakeUtils.GetSingleton().Offset;
        if (offset == Vector2.Zero) return;
        Transform.AnchoredPosition += offset;
        _applied = offset;
    }

    protected override void OnDisable() => TakeBack();

    private IEnumerator TakeBackEachFrame()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            TakeBack();
        }
    }

    private void TakeBack()
    {
        if (_applied == Vector2.Zero) return;
        Transform.AnchoredPosition -= _applied;
        _applied = Vector2.Zero;
    }
}
