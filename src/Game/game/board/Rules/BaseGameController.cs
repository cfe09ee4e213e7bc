using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// Base of every board controller: the grid and its size, the container that holds the bricks,
/// the brick template, the neighbour order and the rule that places a cell on screen.
/// </summary>
public abstract class BaseGameController : Behaviour
{
    /// <summary>Raised by <see cref="OnGameOver"/>; holds an empty handler so raising never fails.</summary>
    public event Action GameOver = static () => { };

    /// <summary>Columns (x) and rows (y) of the grid.</summary>
    public Vector2Int bricksCount = new(5, 5);

    /// <summary>Holds the bricks as children; its width and height give the cell size.</summary>
    public RectTransform? bricksContainer;

    /// <summary>Template of every brick; its pivot enters the position rule.</summary>
    public NumberedBrick? brickTemplate;

    /// <summary>Read only by the path-move board.</summary>
    public float coinProbability;

    /// <summary>Board animator of the path-move board; typed loosely until the animator exists.</summary>
    public Behaviour? boardAnimator;

    /// <summary>The grid, indexed [x, y] with y counted from the bottom; empty cells hold null.</summary>
    [NonSerialized] public NumberedBrick?[,] field = new NumberedBrick?[0, 0];

    /// <summary>Columns of the current grid.</summary>
    public int Width => this.field.GetLength(0);

    /// <summary>Rows of the current grid.</summary>
    public int Height => this.field.GetLength(1);

    /// <summary>The neighbours inside the grid, always up, down, left, right (y counts from the bottom).</summary>
    public virtual CellNeighbours GetAdjacentCoords(Vector2Int coords)
    {
        var result = new CellNeighbours();
        if (coords.y + 1 < Height) result.Add(new Vector2Int(coords.x, coords.y + 1));
        if (coords.y - 1 >= 0) result.Add(new Vector2Int(coords.x, coords.y - 1));
        if (coords.x - 1 >= 0) result.Add(new Vector2Int(coords.x - 1, coords.y));
        if (coords.x + 1 < Width) result.Add(new Vector2Int(coords.x + 1, coords.y));
        return result;
    }

    /// <summary>
    /// The anchored position of a brick standing in a cell, with bricks anchored at the container's
    /// bottom-left corner. Rows above the board are valid (new bricks start there).
    /// </summary>
    public virtual Vector2 GetBrickPosition(Vector2 coords) => BrickPlacement.Place(bricksContainer, bricksCount, brickTemplate, coords);

    public void OnGameOver() => GameOver();
}
