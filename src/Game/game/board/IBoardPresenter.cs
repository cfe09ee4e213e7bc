using Zendu.Engine.Math;

namespace Zendu.Game.Board;

/// <summary>
/// The animated side of a turn. The rules change the grid first and then hand each step to the
/// presenter; a step that takes time reports its end through its completion, and the turn goes on
/// from there. A presenter that calls every completion at once makes a whole turn run in one call.
/// </summary>
public interface IBoardPresenter
{
    /// <summary>The entry of the <paramref name="order"/>-th starting brick of a random board (1 for the first).</summary>
    void PlayEntry(NumberedBrick brick, int order);

    /// <summary>A group has just been selected: <paramref name="area"/> lists its cells, tapped cell first.</summary>
    void ShowSelection(IReadOnlyList<NumberedBrick> bricks, IReadOnlyList<Vector2Int> area);

    /// <summary>A selected brick returns to its normal look.</summary>
    void ShowUnselected(NumberedBrick brick);

    /// <summary>Moves every brick of a merge along its path; <paramref name="onArrived"/> runs once all have arrived.</summary>
    void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived);

    /// <summary>The feedback of a finished merge (sound, vibration, burst, combo) for a group of <paramref name="groupSize"/>.</summary>
    void PlayMergeFeedback(NumberedBrick target, int groupSize);

    /// <summary>The merged brick's own animation; the turn goes on when it completes.</summary>
    void PlayMergingAnimation(NumberedBrick target, Action onComplete);

    /// <summary>A brick of 11 or more vanishes; its cell is already empty.</summary>
    void Vanish(NumberedBrick brick, Action onComplete);

    /// <summary>Bricks have fallen into <paramref name="moved"/> (grid order); completes once the fall is over.</summary>
    void Fall(IReadOnlyList<Vector2Int> moved, Action onComplete);

    /// <summary>New bricks, placed above the board, drop into their cells; completes once they have landed.</summary>
    void DropIn(IReadOnlyList<NumberedBrick> bricks, Action onComplete);

    /// <summary>No move is left: the end of the game is shown; completes when the board may be handed over.</summary>
    void ShowGameOver(Action onComplete);
}
