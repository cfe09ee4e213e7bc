using Zendu.Engine.Math;
using Zendu.Game.Board;

namespace Zendu.Game.Tests.Board.Guide;

/// <summary>The instant presenter, except that a merge's bricks take <c>travel</c> seconds to arrive, so the rest of the turn (gravity, refill) happens later.</summary>
internal sealed class SlowMergePresenter(GameController_Zendu board, float travel) : IBoardPresenter
{
    private readonly InstantBoardPresenter _instant = new(board);

    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived)
        => Zendu.Core.Timers.Timer.Register(travel, () => _instant.MoveIntoMerge(paths, onArrived));

    public void PlayEntry(NumberedBrick brick, int order) => _instant.PlayEntry(brick, order);
    public void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area) => _instant.ShowSelection(bricks, area);
    public void ShowUnselected(NumberedBrick brick) => _instant.ShowUnselected(brick);
    public void PlayMergeFeedback(NumberedBrick target, int groupSize) => _instant.PlayMergeFeedback(target, groupSize);
    public void PlayMergingAnimation(NumberedBrick target, Action onComplete) => _instant.PlayMergingAnimation(target, onComplete);
    public void Vanish(NumberedBrick brick, Action onComplete) => _instant.Vanish(brick, onComplete);
    public void Fall(IReadOnlyList<Vector2Int> moved, Action onComplete) => _instant.Fall(moved, onComplete);
    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete) => _instant.DropIn(bricks, onComplete);
    public void ShowGameOver(Action onComplete) => _instant.ShowGameOver(onComplete);
}
