using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Tweening;

namespace Zendu.Game.Board.Guide;

/// <summary>
/// Makes the pointing hand tap: its picture moves a little below the pointed spot and back, over
/// and over, while the hand is shown. The hand's own rectangle stays where the board put it.
/// </summary>
public sealed class GuideHandMotion : Behaviour
{
    /// <summary>The picture that moves, a child of the hand.</summary>
    public RectTransform? finger;

    /// <summary>How far below the pointed spot the fingertip starts each tap.</summary>
    public float travel = 36f;

    /// <summary>Seconds of one move in either direction.</summary>
    public float halfPeriod = 0.45f;

    protected override void OnEnable()
    {
        if (finger is null) return;
        finger.DoKill();
        finger.AnchoredPosition = new Vector2(0f, -travel);
        finger.DoAnchorPos(Vector2.Zero, halfPeriod).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        if (finger is null) return;
        finger.DoKill();
        finger.AnchoredPosition = Vector2.Zero;
    }
}
