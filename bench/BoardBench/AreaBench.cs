using BenchmarkDotNet.Attributes;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;

namespace Zendu.BoardBench;

/// <summary>
/// The area search from every cell of a full 5 x 5 board, on the number grid the rules use and
/// with the generic search on the bricks, and the live game-over test.
/// </summary>
[MemoryDiagnoser]
public class AreaBench
{
    private HeadlessHost _host = null!;
    private GameController_Zendu _board = null!;
    private NumberGrid _grid = null!;
    private readonly int[] _cells = new int[25];
    private readonly List<Vector2Int> _area = new();
    private Func<Vector2Int, CellNeighbours> _adjacent = null!;
    private Func<NumberedBrick?, bool> _same = null!;
    private int _number;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _board = BenchBoards.Create(BenchBoards.Mixed);
        _grid = new NumberGrid(5, 5);
        for (var i = 0; i < 25; i++) _grid[i] = BenchBoards.Mixed[i];
        _adjacent = _board.GetAdjacentCoords;
        _same = b => b is not null && b.Number == _number;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>25 searches on the number grid, one from each cell.</summary>
    [Benchmark(Baseline = true)]
    public int NumberGridAreaFromEachCell()
    {
        var total = 0;
        for (var i = 0; i < 25; i++) total += _grid.Area(i, _grid[i], _cells);
        return total;
    }

    /// <summary>25 generic searches on the bricks, one from each cell.</summary>
    [Benchmark]
    public int GetAreaFromEachCell()
    {
        var total = 0;
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
            {
                _number = _board.field[x, y]!.Number;
                WaveAlgorithm.GetArea(_board.field, new Vector2Int(x, y), _adjacent, _same, _area);
                total += _area.Count;
            }
        return total;
    }

    /// <summary>The live game-over test on a board with moves left: the bricks' numbers read, then the grid's test.</summary>
    [Benchmark]
    public bool CheckGameOver() => _board.CheckGameOver();
}
