using System.Diagnostics;
using Zendu.Engine.Frame;
using Zendu.Game.Board.Rules;
using Zendu.Game.Session;

namespace Zendu.Game.Board.Simulation;

/// <summary>
/// Plays whole games on a real merge board with nothing animated, tapping as the debug auto-play
/// does: the first brick (x outer, y inner) whose group has two or more bricks, tapped twice to
/// select and merge. A game's first 11 is answered with the dialog's continue choice. One seed
/// gives one sequence of games.
/// </summary>
public sealed class BoardSimulation : ICompletedMergeDialog, IGameOverHandler
{
    /// <summary>A game still running after this many turns points at a fault in the rules.</summary>
    public const int MaxTurnsPerGame = 100_000;

    private readonly EngineHost _host;
    private readonly GameController_Zendu _board;
    private bool _gameOver;
    private bool _reached11;

    /// <summary>Builds its board in the current host's scene; <paramref name="reuseBricks"/> keeps finished bricks for the next spawns.</summary>
    public BoardSimulation(bool reuseBricks = true)
    {
        _host = EngineHost.Current;
        _board = HeadlessBoard.Create(faceOnly: true);
        // Building a brick from the template is most of a spawn's cost; the instant presenter leaves nothing on a
        // brick that a new spawn does not set again, so reused bricks play the same games.
        if (reuseBricks) _board.BrickPool = new BrickPool(_board.brickTemplate!, _board.Transform);
        _board.CompletedMergeDialog = this;
        _board.GameOverHandler = this;
    }

    public GameController_Zendu Board => _board;

    /// <summary>Plays <paramref name="games"/> games from <paramref name="seed"/> and sums them up.</summary>
    public SimulationResult Run(int games, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(games, 1);
        GameData.Prefs.hasFinishTutorial = true;
        _board.SetSeed(seed);
        var scores = new int[games];
        long turns = 0;
        var reached11 = 0;
        var clock = Stopwatch.StartNew();
        for (var g = 0; g < games; g++)
        {
            turns += PlayOne();
            scores[g] = GlobalGameManager.CurScore;
            if (_reached11) reached11++;
        }
        clock.Stop();
        _board.Clear();
        _host.RunFrame();

        Array.Sort(scores);
        return new SimulationResult(
            games,
            seed,
            Math.Round(Mean(scores), 2),
            Median(scores),
            scores[Math.Max(0, (int)Math.Ceiling(0.9 * games) - 1)],
            scores[^1],
            Math.Round((double)turns / games, 2),
            reached11,
            Math.Round(games / Math.Max(clock.Elapsed.TotalSeconds, 1e-9), 1));
    }

    /// <summary>Plays one game to its end and returns the number of merges.</summary>
    private int PlayOne()
    {
        _gameOver = false;
        _reached11 = false;
        _board.StartGame();
        var turns = 0;
        while (!_gameOver)
        {
            var brick = _board.FindAutoClickBrick();
            if (brick is null) break;
            _board.OnClick(brick);
            _board.OnClick(brick);
            turns++;
            // Destroyed bricks leave at the end of a frame.
            _host.RunFrame();
            if (turns >= MaxTurnsPerGame) throw new InvalidOperationException($"A simulated game did not end after {turns} turns.");
        }
        return turns;
    }

    void ICompletedMergeDialog.Open(Action onContinue)
    {
        _reached11 = true;
        onContinue();
    }

    void IGameOverHandler.GameOver(string source) => _gameOver = true;

    private static double Mean(int[] values)
    {
        long sum = 0;
        foreach (var v in values) sum += v;
        return (double)sum / values.Length;
    }

    private static double Median(int[] sorted)
    {
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }
}
