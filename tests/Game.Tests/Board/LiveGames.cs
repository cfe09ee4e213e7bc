using Zendu.Engine.Frame;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

/// <summary>
/// Whole games on the live merge board of the current host, nothing animated, tapped as the
/// simulator taps: the first brick whose group can merge, twice. A game's first 11 is answered
/// with the dialog's continue choice. The live counterpart of <see cref="NumberGame"/>.
/// </summary>
internal sealed class LiveGames : ICompletedMergeDialog, IGameOverHandler
{
    private readonly EngineHost _host = EngineHost.Current;
    private bool _gameOver;
    private bool _reached11;

    public LiveGames(bool reuseBricks = true)
    {
        Board = HeadlessBoard.Create(faceOnly: true);
        if (reuseBricks) Board.BrickPool = new BrickPool(Board.brickTemplate!, Board.Transform);
        Board.CompletedMergeDialog = this;
        Board.GameOverHandler = this;
        GameData.Prefs.hasFinishTutorial = true;
    }

    public GameController_Zendu Board { get; }

    /// <summary>Starts a game drawing from <paramref name="random"/> and plays it to its end.</summary>
    public GameOutcome Play(Random random)
    {
        Board.Random = random;
        Board.StartGame();
        return PlayOn();
    }

    /// <summary>Starts a game on <paramref name="numbers"/> (read as numbers[x * 5 + y]), drawing from <paramref name="random"/> from then on.</summary>
    public void Load(int[] numbers, Random random)
    {
        Board.StartGame();
        Board.Clear();
        _host.RunFrame();
        Board.field = new NumberedBrick?[5, 5];
        Board.LoadGame(numbers);
        Board.Random = random;
    }

    /// <summary>Plays the board as it stands to the end of its game.</summary>
    public GameOutcome PlayOn()
    {
        _gameOver = false;
        _reached11 = false;
        var startScore = GlobalGameManager.CurScore;
        var turns = 0;
        while (!_gameOver)
        {
            var brick = Board.FindAutoClickBrick();
            if (brick is null) break;
            Board.OnClick(brick);
            Board.OnClick(brick);
            turns++;
            // Destroyed bricks leave at the end of a frame.
            _host.RunFrame();
            if (turns >= NumberGame.MaxTurnsPerGame) throw new InvalidOperationException("A live game did not end.");
        }
        return new GameOutcome(GlobalGameManager.CurScore - startScore, turns, _reached11);
    }

    /// <summary>Clears the board at the end of a batch, so every brick is back in the pool.</summary>
    public void Finish()
    {
        Board.Clear();
        _host.RunFrame();
    }

    void ICompletedMergeDialog.Open(Action onContinue)
    {
        _reached11 = true;
        onContinue();
    }

    void IGameOverHandler.GameOver(string source) => _gameOver = true;
}
