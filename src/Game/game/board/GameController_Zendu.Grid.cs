using Zendu.Engine.Math;

namespace Zendu.Game.Board;

public partial class GameController_Zendu
{
    /// <summary>Cell to which <see cref="GetV2Int"/> answers for a brick that is not on the grid.</summary>
    public static readonly Vector2Int NotOnGrid = new(-1, -1);

    public NumberedBrick? Get(int x, int y) => field[x, y];

    public NumberedBrick? Get(Vector2Int v) => field[v.x, v.y];

    /// <summary>Stores a brick (or none) in a cell; a stored brick's <see cref="NumberedBrick.pos"/> becomes that cell.</summary>
    public void Set(int x, int y, NumberedBrick? brick)
    {
        field[x, y] = brick;
        if (brick is not null) brick.pos = new Vector2Int(x, y);
    }

    public void Set(Vector2Int v, NumberedBrick? brick) => Set(v.x, v.y, brick);

    /// <summary>The brick's cell if it is stored on the grid; <see cref="NotOnGrid"/> otherwise.</summary>
    public Vector2Int GetV2Int(NumberedBrick? brick)
    {
        if (brick is null) return NotOnGrid;
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                if (ReferenceEquals(field[x, y], brick)) return brick.pos;
        return NotOnGrid;
    }

    /// <summary>Calls <paramref name="action"/> for every cell, x outer and y inner, with its brick or none.</summary>
    public void ForEach(Action<NumberedBrick?> action)
    {
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
                action(field[x, y]);
    }

    /// <summary>The connected group of bricks carrying <paramref name="target"/>'s number; empty when it is off the grid.</summary>
    public List<Vector2Int> GetWaveAlgorithm(NumberedBrick target)
    {
        var result = new List<Vector2Int>();
        FindArea(target, result);
        return result;
    }

    /// <summary>Calls <paramref name="action"/> with every brick of <paramref name="target"/>'s group, in area order.</summary>
    public void MathcForEach(NumberedBrick target, Action<NumberedBrick> action)
    {
        foreach (var cell in GetWaveAlgorithm(target))
            action(field[cell.x, cell.y]!);
    }

    /// <summary>Fills <paramref name="result"/> with the group of <paramref name="target"/>; empty when it is off the grid.</summary>
    private void FindArea(NumberedBrick target, List<Vector2Int> result)
    {
        result.Clear();
        var start = GetV2Int(target);
        if (start == NotOnGrid) return;
        AreaOfNumber(start, target.Number, result);
    }

    private void AreaOfNumber(Vector2Int start, int number, List<Vector2Int> result)
    {
        _sameNumber.number = number;
        WaveAlgorithm.GetArea(field, start, _adjacent, _sameNumber.Test, result);
    }
}
