using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Game.Board.Rules;
using Vector2Int = Zendu.Engine.Math.Vector2Int;

namespace Zendu.Game.Board;

/// <summary>
/// Where a cell is drawn: the board's position rule, for the board and for its presenter, which
/// needs the rule but nothing else of the board. Container size and template pivot are read when
/// asked; the grid size is the board's when the placement was taken.
/// </summary>
public sealed class BrickPlacement(RectTransform? container, Vector2Int count, NumberedBrick? template)
{
    /// <summary>The placement of <paramref name="board"/>'s cells, taken once the board is set up.</summary>
    public static BrickPlacement Of(BaseGameController board) => new(board.bricksContainer, board.bricksCount, board.brickTemplate);

    /// <summary>The anchored position of a brick in <paramref name="coords"/> (rows above the board are valid).</summary>
    public Vector2 Position(Vector2 coords) => Place(container, count, template, coords);

    public Vector2 Position(Vector2Int cell) => Position(new Vector2(cell.x, cell.y));

    /// <summary>
    /// The position rule: cell width and height from the container's size and the grid's size, the
    /// template's pivot inside the cell, bricks anchored at the container's bottom-left corner.
    /// </summary>
    public static Vector2 Place(RectTransform? container, Vector2Int count, NumberedBrick? template, Vector2 coords)
    {
        var size = container?.Rect.size ?? Vector2.Zero;
        var cw = size.X / count.x;
        var ch = size.Y / count.y;
        var pivot = template?.Transform.Pivot ?? new Vector2(0.5f, 0.5f);
        return new Vector2(coords.X * cw + cw * pivot.X, coords.Y * ch + ch * pivot.Y);
    }
}
