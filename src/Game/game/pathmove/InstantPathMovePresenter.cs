using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.PathMove;

/// <summary>Shows nothing and completes every step at once: a turn runs in the call that starts it.</summary>
public sealed class InstantPathMovePresenter : IPathMovePresenter
{
    public void Blink(NumberedBrick brick) { }

    public void StopBlink(NumberedBrick brick) { }

    public void Travel(NumberedBrick brick, IReadOnlyList<Vector2Int> path, Action onArrived) => onArrived();

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived) => onArrived();

    public void PlayMerge(NumberedBrick target, Action onComplete) => onComplete();

    public void Land(NumberedBrick brick, Action onComplete) => onComplete();

    public void ShowCoin(NumberedBrick brick) { }

    public void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks) { }
}
