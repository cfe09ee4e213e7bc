/*
 * Sets up a path-move board for rule tests and translates between its field and rows of text. The
 * constructor wires the controller's containers, template, random source and progress record, then
 * steps the host so that the game starts with them in place. A test usually calls Load to replace
 * the random opening, Move to play a turn, and Rows, Count or At to inspect the outcome. NoPaths
 * and GameOvers count the board's events from construction on. Dispose must run so that the host
 * does not outlive the test.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Game.Board;
using Zendu.Game.PathMove;

namespace Zendu.Game.Tests.PathMove;

/// <summary>
/// A headless host with a 5 x 5 path-move board that has started, an instant presenter and a
/// record of its own. Boards are written as rows from the top down, "." for an empty cell.
/// </summary>
internal sealed class PathMoveFixture : IDisposable
{
    public const string TemplatePath = "Tests/PathMoveBrick";
    public const string GameId = "PathMove";

    public readonly HeadlessHost Host = new();
    public readonly GameController Board;
    public readonly UserProgress Progress;
    public int NoPaths;
    public int GameOvers;

    public PathMoveFixture(int seed = 5, float coinProbability = 0f)
    {
        // Field initializers run before this body, so Host has already been created when the
        // current engine host is read.
        var templates = EngineHost.Current.Templates;
        if (!templates.Contains(TemplatePath)) templates.Register(TemplatePath, BuildBrick);
        Progress = UserProgress.Load();
        var root = new GameObject(GameId);
        root.Transform.SizeDelta = new Vector2(1000f, 1000f);
        var container = new GameObject("Bricks", root.Transform);
        container.Transform.Stretch();
        var preview = new GameObject("Preview", root.Transform);
        Board = root.AddComponent<GameController>();
        Board.bricksContainer = container.Transform;
        Board.nextBricksParent = preview.Transform;
        Board.brickTemplate = templates.Get(TemplatePath)!.GetComponent<NumberedBrick>()!;
        Board.coinProbability = coinProbability;
        // The seed is set before the step that starts the game, which keeps the opening bricks and
        // later draws repeatable.
        Board.Random = new Random(seed);
        Board.Progress = Progress;
        Board.NoPath += () => NoPaths++;
        Board.GameOver += () => GameOvers++;
        Host.Step();
    }

    /// <summary>Replaces the board with <paramref name="rowsTopDown"/> and announces <paramref name="next"/>.</summary>
    public void Load(string[] rowsTopDown, params int[] next)
    {
        foreach (var brick in Board.field)
            if (brick is not null) EngineObject.Destroy(brick.GameObject);
        // A fresh array drops the references to the destroyed bricks, so Spawn below fills empty
        // cells.
        Board.field = new NumberedBrick?[5, 5];
        var h = rowsTopDown.Length;
        for (var r = 0; r < h; r++)
        {
            // Text row r becomes y = h - 1 - r: with five rows, row 0 is y 4 and row 4 is y 0. A
            // shorter array fills the board from the bottom up.
            var cells = rowsTopDown[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var x = 0; x < cells.Length; x++)
                if (cells[x] != ".") Board.Spawn(new Vector2Int(x, h - 1 - r), int.Parse(cells[x]));
        }
        // Surplus numbers are ignored, and announced bricks without a matching number keep the one
        // they had.
        for (var i = 0; i < next.Length && i < Board.nextBricks.Length; i++) Board.nextBricks[i].Number = next[i];
        Host.Step();
    }

    /// <summary>
    /// Writes the field in the format Load reads, top row first, so a test can compare it directly
    /// with its input.
    /// </summary>
    public string[] Rows()
    {
        var rows = new string[5];
        for (var y = 4; y >= 0; y--)
        {
            var cells = new string[5];
            for (var x = 0; x < 5; x++) cells[x] = Board.field[x, y]?.Number.ToString() ?? ".";
            rows[4 - y] = string.Join(' ', cells);
        }
        return rows;
    }

    public int Count()
    {
        var n = 0;
        foreach (var brick in Board.field)
            if (brick is not null) n++;
        return n;
    }

    public NumberedBrick At(int x, int y) => Board.field[x, y] ?? throw new InvalidOperationException($"No brick at ({x}, {y}).");

    /// <summary>Picks the brick at (x, y) through its click, then taps the empty cell (tx, ty).</summary>
    public void Move(int x, int y, int tx, int ty)
    {
        At(x, y).OnPointerClick();
        Board.OnEmptyBrickClick(new Vector2Int(tx, ty));
    }

    /// <summary>A 5 x 5 board of alternating 1s and 2s (no two neighbours equal), with the given cells replaced.</summary>
    public static string[] Checkered(params (int x, int y, string value)[] cells)
    {
        // Parity picks the value: (0, 0) has an even sum and gets "1", (1, 0) an odd one and gets
        // "2". Replacements are written afterwards, so they win, and "." opens a hole.
        var grid = new string[5, 5];
        for (var x = 0; x < 5; x++)
            for (var y = 0; y < 5; y++) grid[x, y] = (x + y) % 2 == 0 ? "1" : "2";
        foreach (var (x, y, value) in cells) grid[x, y] = value;
        var rows = new string[5];
        for (var y = 4; y >= 0; y--)
        {
            var line = new string[5];
            for (var x = 0; x < 5; x++) line[x] = grid[x, y];
            rows[4 - y] = string.Join(' ', line);
        }
        return rows;
    }

    private static GameObject BuildBrick()
    {
        var go = new GameObject("NumberedBrick");
        go.Transform.SizeDelta = new Vector2(200f, 200f);
        var brick = go.AddComponent<NumberedBrick>();
        brick.sprite = go.AddComponent<Image>();
        return go;
    }

    public void Dispose() => Host.Dispose();
}
