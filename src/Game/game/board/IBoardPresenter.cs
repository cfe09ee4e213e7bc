using Zendu.Engine.Math;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.Board;

/// <summary>
/// The animated side of a turn. The rules change the grid first and then hand each step to the
/// presenter with everything the step shows; a step that takes time reports its end through its
/// completion, and that completion is the only way back to the rules. A presenter that calls every
/// completion at once makes a whole turn run in one call.
/// </summary>
public interface IBoardPresenter
{
    /// <summary>A new game starts: whatever still shows of the last one (the grey-out) stops.</summary>
    void Reset();

    /// <summary>The entry of the <paramref name="order"/>-th starting brick of a random board (1 for the first), from its place.</summary>
    void PlayEntry(NumberedBrick brick, int order);

    /// <summary>A group has just been selected: <paramref name="area"/> lists its cells, tapped cell first.</summary>
    void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area);

    /// <summary>A selected brick returns to its normal look.</summary>
    void ShowUnselected(NumberedBrick brick);

    /// <summary>Moves every brick of a merge along its path; <paramref name="onArrived"/> runs once all have arrived. The paths are used up.</summary>
    void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived);

    /// <summary>The feedback of a finished merge (sound, vibration, burst, combo banner) for a group of <paramref name="groupSize"/>.</summary>
    void PlayMergeFeedback(NumberedBrick target, int groupSize);

    /// <summary>Shows the combo banner for a group of <paramref name="count"/>, replacing one that is showing.</summary>
    void ShowCombo(int count);

    /// <summary>Hides the combo banner.</summary>
    void HideCombo();

    /// <summary>The merged brick's own animation; the turn goes on when it completes.</summary>
    void PlayMergingAnimation(NumberedBrick target, Action onComplete);

    /// <summary>A brick of 11 or more vanishes where it stands (its cell, <see cref="NumberedBrick.pos"/>, is already empty).</summary>
    void Vanish(NumberedBrick brick, Action onComplete);

    /// <summary>Bricks, in grid order, have fallen into their cells (<see cref="NumberedBrick.pos"/>); completes once the fall is over.</summary>
    void Fall(IReadOnlyList<NumberedBrick> bricks, Action onComplete);

    /// <summary>New bricks, placed above the board, drop into their cells; completes once they have landed.</summary>
    void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete);

    /// <summary>Greys <paramref name="bricks"/> out in their order (none for an empty cell); completes after the last.</summary>
    void ShowGrayEffect(IReadOnlyList<NumberedBrick?> bricks, Action onComplete);

    /// <summary>No move is left: the end sound and the grey-out of <paramref name="bricks"/>; completes when the board may be handed over.</summary>
    void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks, Action onComplete);
}
