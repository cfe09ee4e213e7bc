namespace Zendu.Engine.Tweening;

/// <summary>A handle to a tween of some kind (<see cref="Tween"/>, <see cref="Tweener"/>, <see cref="Sequence"/>), so the chaining calls take any of them.</summary>
public interface ITweenHandle
{
    /// <summary>The same tween seen as a plain <see cref="Tween"/>.</summary>
    Tween AsTween { get; }
}
