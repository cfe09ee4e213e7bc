using Zendu.Engine.Math;

namespace Zendu.Game.Board.Rules;

/// <summary>
/// The area test every merge rule uses, "the cell holds a brick of this number", with the board's
/// neighbour order; one instance is reused so searches allocate no closure.
/// </summary>
public sealed class NumberArea
{
    private readonly Func<Vector2Int, CellNeighbours> _adjacent;
    private readonly Func<NumberedBrick?, bool> _test;
    private int _number;

    public NumberArea(Func<Vector2Int, CellNeighbours> adjacent)
    {
        _adjacent = adjacent;
        _test = b => b is not null && b.Number == _number;
    }

    /// <summary>Fills <paramref name="result"/> with the cells connected to <paramref name="start"/> through bricks of <paramref name="number"/>, start first.</summary>
    public void Fill(NumberedBrick?[,] field, Vector2Int start, int number, List<Vector2Int> result)
    {
        _number = number;
        WaveAlgorithm.GetArea(field, start, _adjacent, _test, result);
    }

    /// <summary>A shortest path from <paramref name="start"/> to <paramref name="end"/> through bricks of <paramref name="number"/>, both included.</summary>
    public List<Vector2Int> Path(NumberedBrick?[,] field, Vector2Int start, Vector2Int end, int number)
    {
        _number = number;
        return WaveAlgorithm.GetPath(field, start, end, _adjacent, _test);
    }

    /// <summary>
    /// Whether the area of <paramref name="number"/> around <paramref name="cell"/> holds two or more
    /// cells. The search's first step decides it: the area grows beyond its start exactly when a
    /// neighbour holds a brick of that number, so the rest of the search is not needed.
    /// </summary>
    public bool HasGroupOfTwo(NumberedBrick?[,] field, Vector2Int cell, int number)
    {
        foreach (var n in _adjacent(cell))
        {
            if (n == cell) continue;
            var b = field[n.x, n.y];
            if (b is not null && b.Number == number) return true;
        }
        return false;
    }
}
