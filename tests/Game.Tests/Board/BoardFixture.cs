using System.Numerics;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Game.Board;
using Zendu.Game.Board.Rules;
using Zendu.Game.Board.Simulation;
using Zendu.Game.Session;

namespace Zendu.Game.Tests.Board;

/// <summary>
/// A headless host with a 5 x 5 merge board in play and a finished tutorial. Boards are written as
/// rows from the top down, cells separated by spaces, "." for an empty cell.
/// </summary>
internal sealed class BoardFixture : IDisposable, IGameOverHandler, ICompletedMergeDialog
{
    public readonly HeadlessHost Host = new();
    public readonly GameController_Zendu Board;
    public readonly List<string> GameOvers = new();
    public readonly List<Action> OpenDialogs = new();

    public BoardFixture(int seed = 7)
    {
        GameData.Prefs.hasFinishTutorial = true;
        Board = HeadlessBoard.Create();
        Board.SetSeed(seed);
        Board.GameOverHandler = this;
        Board.CompletedMergeDialog = this;
    }

    /// <summary>Starts an empty game and fills it from <paramref name="rowsTopDown"/>.</summary>
    public void Load(params string[] rowsTopDown)
    {
        Board.StartGame();
        Board.Clear();
        Host.RunFrame();
        Board.field = new NumberedBrick?[5, 5];
        var h = rowsTopDown.Length;
        for (var r = 0; r < h; r++)
        {
            var cells = rowsTopDown[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var x = 0; x < cells.Length; x++)
                if (cells[x] != ".") Board.Spawn(new Vector2Int(x, h - 1 - r), int.Parse(cells[x]));
        }
    }

    /// <summary>The board as rows from the top down, in the same notation as <see cref="Load"/>.</summary>
    public string[] Rows()
    {
        var rows = new string[Board.Height];
        for (var y = Board.Height - 1; y >= 0; y--)
        {
            var cells = new string[Board.Width];
            for (var x = 0; x < Board.Width; x++) cells[x] = Board.Get(x, y)?.Number.ToString() ?? ".";
            rows[Board.Height - 1 - y] = string.Join(' ', cells);
        }
        return rows;
    }

    public NumberedBrick At(int x, int y) => Board.Get(x, y) ?? throw new InvalidOperationException($"No brick at ({x}, {y}).");

    public void Tap(int x, int y) => At(x, y).OnPointerClick();

    public Vector2 PositionOf(float x, float y) => Board.GetBrickPosition(new Vector2(x, y));

    void IGameOverHandler.GameOver(string source) => GameOvers.Add(source);

    void ICompletedMergeDialog.Open(Action onContinue) => OpenDialogs.Add(onContinue);

    public void Dispose() => Host.Dispose();
}
