namespace Zendu.Engine.Tweening;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Passes alternate: forwards, then backwards from the end value to the start value.</summary>
    Yoyo,
}
