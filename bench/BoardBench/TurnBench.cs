using BenchmarkDotNet.Attributes;
using Zendu.Engine.Frame;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;

namespace Zendu.BoardBench;

/// <summary>
/// Whole headless turns (select, merge, gravity, refill, game-over test, end-of-frame destroys)
/// and whole simulated games.
/// </summary>
[MemoryDiagnoser]
public class TurnBench
{
    private const int GamesPerOp = 50;
    private HeadlessHost _host = null!;
    private GameController_Zendu _board = null!;
    private BoardSimulation _simulation = null!;
    private int _seed;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _simulation = new BoardSimulation();
        _board = BenchBoards.Create(BenchBoards.Mixed);
        _board.SetSeed(11);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One turn on a running game; a game that has ended is restarted first (about one turn in thirty).</summary>
    [Benchmark]
    public void OneTurn()
    {
        var brick = _board.FindAutoClickBrick();
        if (brick is null)
        {
            _board.StartGame();
            brick = _board.FindAutoClickBrick()!;
        }
        _board.OnClick(brick);
        _board.OnClick(brick);
        _host.RunFrame();
    }

    /// <summary>Whole games with the auto-play policy; the mean is the time of one game.</summary>
    [Benchmark(OperationsPerInvoke = GamesPerOp)]
    public double SimulateGames() => _simulation.Run(GamesPerOp, ++_seed).ScoreMean;
}
