using BenchmarkDotNet.Attributes;
using Zendu.Engine.Frame;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;

namespace Zendu.BoardBench;

/// <summary>
/// Whole headless turns on the live board (select, merge, gravity, refill, game-over test,
/// end-of-frame destroys), and whole simulated games on the number grid, one thread.
/// </summary>
[MemoryDiagnoser]
public class TurnBench
{
    private HeadlessHost _host = null!;
    private GameController_Zendu _board = null!;
    private readonly NumberGame _game = new();
    private readonly GameRandom _random = new();
    private int _gameNumber;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _board = BenchBoards.Create(BenchBoards.Mixed);
        _board.SetSeed(11);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One turn on a running live game; a game that has ended is restarted first (about one turn in fifty).</summary>
    [Benchmark]
    public void OneLiveTurn()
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

    /// <summary>One whole simulated game with the auto-play policy, on its own stream (as the simulator plays it).</summary>
    [Benchmark]
    public int OneSimulatedGame()
    {
        _random.Reseed(11, _gameNumber++);
        return _game.Play(_random).Score;
    }
}
