using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;

namespace Zendu.Game.PathMove;

/// <summary>
/// The animated side of a path-move turn. The board changes the grid first and then hands each step
/// here; a step that takes time reports through its completion, the only way back to the board. A
/// presenter that calls every completion at once makes a whole turn run in one call.
/// </summary>
public interface IPathMovePresenter
{
    /// <summary>The picked brick starts blinking.</summary>
    void Blink(NumberedBrick brick);

    /// <summary>A picked brick stops blinking.</summary>
    void StopBlink(NumberedBrick brick);

    /// <summary>The brick travels along <paramref name="path"/>, its start cell included; <paramref name="onArrived"/> at its end.</summary>
    void Travel(NumberedBrick brick, IReadOnlyList<Vector2Int> path, Action onArrived);

    /// <summary>Moves every brick of a merge along its path, in stages; <paramref name="onArrived"/> once all have arrived. The paths are used up.</summary>
    void MoveIntoMerge(IReadOnlyList<GameController_Zendu.BrickPath> paths, Action onArrived);

    /// <summary>The merged brick (already risen) pops over its siblings with the merge burst; <paramref name="onComplete"/> when its animation ends.</summary>
    void PlayMerge(NumberedBrick target, Action onComplete);

    /// <summary>A new brick lands in its cell; <paramref name="onComplete"/> when its landing animation ends.</summary>
    void Land(NumberedBrick brick, Action onComplete);

    /// <summary>A coin was won at <paramref name="brick"/>.</summary>
    void ShowCoin(NumberedBrick brick);

    /// <summary>The board is full: the bricks (none for an empty cell) may grey out.</summary>
    void ShowGameOver(IReadOnlyList<NumberedBrick?> bricks);
}
