using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;

namespace Zendu.BoardBench;

/// <summary>Boards shared by the benchmarks, built in the current host.</summary>
internal static class BenchBoards
{
    /// <summary>Groups of several sizes, like a board in mid-game; read as numbers[x * 5 + y].</summary>
    public static readonly int[] Mixed =
    [
        1, 1, 2, 3, 3,
        1, 2, 2, 3, 1,
        4, 4, 2, 1, 1,
        5, 4, 3, 3, 2,
        5, 5, 1, 2, 2,
    ];

    public static GameController_Zendu Create(int[] layout)
    {
        GameData.Prefs.hasFinishTutorial = true;
        var board = HeadlessBoard.Create();
        board.GameOverHandler = new Ignore();
        board.StartGame();
        board.Clear();
        board.field = new NumberedBrick?[5, 5];
        board.LoadGame(layout);
        return board;
    }

    private sealed class Ignore : IGameOverHandler
    {
        public void GameOver(string source) { }
    }
}
