/*
 * Plays the path-move scene in a running game and reads each result back from the object dump. The
 * script test repeats a turn until something merges: read the board, let PathMovePlanner choose a
 * move, tap the brick and then the target cell, wait, and dump again. The click test makes one
 * longer move with xdotool, mapping cell centres to window pixels through a Letterbox. Both start
 * from the same seed and pass BricksPath to BoardView, whose default is another board's container.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Play;

/// <summary>The path-move development scene in the real program: played by script to a merge, and moved by real clicks.</summary>
public class PathMoveTests
{
    private const string BricksPath = "Canvas/PathMoveBoard/Bricks";
    private const string ScorePath = "Canvas/ScorePanel/ScoreValue";

    [SkippableFact]
    public void A_script_plays_the_path_move_scene_to_a_merge()
    {
        Display.Require();
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--scene", "PathMove", "--seed", "4", "--lang", "ENGLISH"], withDisplay: true);
        Assert.Equal("ok", game.Ask("wait 5"));
        var dump = game.Ask("dump");
        Assert.Equal("PathMove", Scene(dump));
        var score = 0;
        var merged = false;
        for (var turn = 0; turn < 12 && !merged; turn++)
        {
            // The dump that ended the previous turn is the start of this one, so the taps are
            // planned on the board as it was last seen.
            var board = BoardView.Read(dump, BricksPath);
            var before = Count(board);
            var move = PathMovePlanner.Best(board.Snapshot());
            Assert.True(move is not null, $"turn {turn}: no brick can move");
            var (from, to, _) = move.Value;
            Assert.Equal("ok", game.Ask(board.Tap(from.x, from.y)));
            // Frames run between the two taps so that the game handles the pick before the target
            // arrives.
            Assert.Equal("ok", game.Ask("frames 2"));
            Assert.Equal("ok", game.Ask(board.Tap(to.x, to.y)));
            Assert.Equal("ok", game.Ask("wait 2.5"));
            dump = game.Ask("dump");
            var after = BoardView.Read(dump, BricksPath);
            // An empty target cell can still be right: a merge may have cleared it, but then the
            // board must hold fewer bricks than before the turn.
            Assert.True(after[to.x, to.y] != 0 || Count(after) < before, $"turn {turn}: the brick did not reach ({to.x}, {to.y})");
            // With 10 bricks before the turn a plain move ends at 13, so 12 or fewer together with
            // a score above zero counts as a merge.
            score = int.Parse(Text(dump, ScorePath), CultureInfo.InvariantCulture);
            // A merge scores, and leaves fewer bricks than the three a plain move adds.
            merged = score > 0 && Count(after) < before + 3;
        }
        Assert.True(merged, "no merge within 12 turns");
        var shot = Path.Combine(data.Path, "merge.png");
        Assert.Equal("ok", game.Ask("screenshot " + shot));
        // The board, its bricks and the panels: far more than a placeholder's few colours.
        Assert.True(PngImage.Read(shot).DistinctColours() > 500, "the screenshot shows hardly anything");
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
    }

    [SkippableFact]
    public void A_real_click_picks_a_brick_and_another_sends_it_to_an_empty_cell()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", data.Path, "--scene", "PathMove", "--seed", "4", "--lang", "ENGLISH"],
            withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Assert.Equal("ok", game.Ask("wait 5"));
        var board = BoardView.Read(game.Ask("dump"), BricksPath);
        var snapshot = board.Snapshot();
        var window = desktop.GameWindow();
        var (width, height) = desktop.WindowSize(window);
        var box = new Letterbox(width, height);

        // Cell centres depend on the container's rectangle alone, not on the bricks, so the board
        // read before the first click serves for the second too.
        void Click(int x, int y)
        {
            var (rx, ry) = board.Centre(x, y);
            var at = box.ToWindow(new Vector2((float)rx, (float)ry));
            desktop.Run("xdotool", "mousemove", "--window", window, Px(at.X), Px(at.Y), "mousedown", "1", "mouseup", "1");
            Assert.Equal("ok", game.Ask("frames 3"));
        }

        var (from, to) = FarMove(snapshot);
        Click(from.x, from.y);
        Click(to.x, to.y);
        Assert.Equal("ok", game.Ask("wait 2.5"));
        var after = BoardView.Read(game.Ask("dump"), BricksPath);
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        // A new brick may have filled the cell left behind, so a different number there also
        // counts as having left: where a 2 stood, both 0 and 3 pass.
        Assert.True(after[from.x, from.y] == 0 || after[from.x, from.y] != snapshot[from.x, from.y], "the picked brick did not leave its cell");
        Assert.True(after[to.x, to.y] != 0, "the clicks did not send the brick to the empty cell");
    }

    // A brick and a reachable empty cell at least two steps away, so the brick travels a path.
    private static ((int x, int y) from, (int x, int y) to) FarMove(int[,] board)
    {
        for (var x = 0; x < BoardView.Size; x++)
            for (var y = 0; y < BoardView.Size; y++)
            {
                if (board[x, y] == 0) continue;
                // Distance is the column difference plus the row difference: from (1, 1), the cell
                // (1, 2) counts 1 and is passed over, while (2, 2) counts 2 and is taken. The
                // first match in scan order wins, so the same board gives the same move.
                foreach (var c in PathMovePlanner.Reachable(board, x, y))
                    if (Math.Abs(c.x - x) + Math.Abs(c.y - y) >= 2) return ((x, y), c);
            }
        throw new InvalidOperationException("no brick can travel");
    }

    private static int Count(BoardView board)
    {
        var n = 0;
        for (var x = 0; x < BoardView.Size; x++)
            for (var y = 0; y < BoardView.Size; y++)
                if (board[x, y] != 0) n++;
        return n;
    }

    private static string Scene(string dump)
    {
        using var doc = JsonDocument.Parse(dump);
        return doc.RootElement.GetProperty("scene").GetString()!;
    }

    private static string Text(string dump, string path)
    {
        using var doc = JsonDocument.Parse(dump);
        // The first object with this path supplies the text; a path that is not in the dump
        // throws, so a missing score panel is not mistaken for a score of zero.
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString() == path) return o.GetProperty("text").GetString()!;
        throw new InvalidOperationException($"no object at {path}");
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
