using BenchmarkDotNet.Attributes;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;

namespace Zendu.BoardBench;

/// <summary>The area search from every cell of a full 5 x 5 board, and the game-over test that runs it 25 times.</summary>
[MemoryDiagnoser]
public class AreaBench
{
    private HeadlessHost _host = null!;
    private GameController_Zendu _board = null!;
    private readonly List<Vector2Int> _area = new();
    private Func<NumberedBrick?, bool> _same = null!;
    private int _number;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _board = BenchBoards.Create(BenchBoards.Mixed);
        _same = b => b is not null && b.Number == _number;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>25 searches, one from each cell.</summary>
    [Benchmark]
    public int GetAreaFromEachCell()
    {
        var total = 0;
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++)
            {
                _number = _board.field[x, y]!.Number;
                WaveAlgorithm.GetArea(_board.field, new Vector2Int(x, y), _board.Adjacent, _same, _area);
                total += _area.Count;
            }
        return total;
    }

    /// <summary>The game-over test on a board with moves left (it still visits every cell).</summary>
    [Benchmark]
    public bool CheckGameOver() => _board.CheckGameOver();
}
