using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

/// <summary>Whole-board questions of the rules, each scanning x outer and y inner.</summary>
public static class BoardScan
{
    /// <summary>The largest number on the board; 0 on an empty board.</summary>
    public static int LargestNumber(NumberedBrick?[,] field)
    {
        var max = 0;
        foreach (var b in field)
            if (b is not null && b.Number > max) max = b.Number;
        return max;
    }

    /// <summary>A new brick's number: 1 … u − 1, where u is the largest number on the board clamped to 4 … 6.</summary>
    public static int DrawNumber(NumberedBrick?[,] field, Random random)
        => random.Next(1, System.Math.Clamp(LargestNumber(field), 4, 6));

    /// <summary>The first brick of 11 or more.</summary>
    public static NumberedBrick? FindBrick11(NumberedBrick?[,] field)
    {
        for (var x = 0; x < field.GetLength(0); x++)
            for (var y = 0; y < field.GetLength(1); y++)
            {
                var b = field[x, y];
                if (b is not null && b.Number >= 11) return b;
            }
        return null;
    }

    /// <summary>The first brick whose group has two or more bricks; none when no move is left.</summary>
    public static NumberedBrick? FindMergeable(NumberedBrick?[,] field, NumberArea area)
    {
        for (var x = 0; x < field.GetLength(0); x++)
            for (var y = 0; y < field.GetLength(1); y++)
            {
                var b = field[x, y];
                if (b is not null && area.HasGroupOfTwo(field, new Vector2Int(x, y), b.Number)) return b;
            }
        return null;
    }

    /// <summary>
    /// The game-over test: no two orthogonal neighbours carry the same number. Every cell is visited,
    /// as the rule asks, even after a move has been found.
    /// </summary>
    public static bool NoMoveLeft(NumberedBrick?[,] field, NumberArea area)
    {
        var over = true;
        for (var x = 0; x < field.GetLength(0); x++)
            for (var y = 0; y < field.GetLength(1); y++)
            {
                var start = field[x, y];
                // An empty start has an area of one cell: nothing can pass the test "same number as the start".
                if (start is not null && area.HasGroupOfTwo(field, new Vector2Int(x, y), start.Number)) over = false;
            }
        return over;
    }

    /// <summary>The bricks in the order the board greys out: x outer, y inner, none for an empty cell.</summary>
    public static NumberedBrick?[] InScanOrder(NumberedBrick?[,] field)
    {
        var result = new NumberedBrick?[field.Length];
        var i = 0;
        for (var x = 0; x < field.GetLength(0); x++)
            for (var y = 0; y < field.GetLength(1); y++)
                result[i++] = field[x, y];
        return result;
    }
}
