/*
 * Spreads a merge turn over several frames, so GuideTimingTests can look at the board between the
 * merging tap and the refill. MoveIntoMerge waits on a timer before handing its work to an inner
 * InstantBoardPresenter; the other calls go straight through to it with their callbacks unchanged.
 */
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Presentation;

namespace Zendu.Game.Tests.Board.Guide;

/// <summary>The instant presenter, except that a merge's bricks take <c>travel</c> seconds to arrive, so the rest of the turn (gravity, refill) happens later.</summary>
internal sealed class SlowMergePresenter(GameController_Zendu board, float travel) : IBoardPresenter
{
    /// <summary>
    /// Built for the same board that uses this presenter, so bricks are placed by that board's own
    /// cells.
    /// </summary>
    private readonly InstantBoardPresenter _instant = new(BrickPlacement.Of(board));

    /// <summary>
    /// The callback goes to the inner presenter, not to the timer, so the bricks are moved before
    /// the board hears of their arrival. Until the clock has advanced by travel, the board's turn
    /// waits here.
    /// </summary>
    public void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived)
        => Zendu.Core.Timers.Timer.Register(travel, () => _instant.MoveIntoMerge(paths, onArrived));

    public void Reset() => _instant.Reset();
    public void PlayEntry(NumberedBrick brick, int order) => _instant.PlayEntry(brick, order);
    public void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area) => _instant.ShowSelection(bricks, area);
    public void ShowUnselected(NumberedBrick brick) => _instant.ShowUnselected(brick);
    public void PlayMergeFeedback(NumberedBrick target, int groupSize) => _instant.PlayMergeFeedback(target, groupSize);
    public void ShowCombo(int count) => _instant.ShowCombo(count);
    public void HideCombo() => _instant.HideCombo();
    public void PlayMergingAnimation(NumberedBrick target, Action onComplete) => _instant.PlayMergingAnimation(target, onComplete);
    public void Vanish(NumberedBrick brick, Action onComplete) => _instant.Vanish(brick, onComplete);
    public void Fall(IReadOnlyList<NumberedBrick> bricks, Action onComplete) => _instant.Fall(bricks, onComplete);
    public void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete) => _instant.DropIn(bricks, onComplete);
    public void ShowGrayEffect(IReadOnlyList<NumberedBrick?> bricks, Action onComplete) => _instant.ShowGrayEffect(bricks, onComplete);
    public void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks, Action onComplete) => _instant.ShowGameOver(bricks, onComplete);
}
