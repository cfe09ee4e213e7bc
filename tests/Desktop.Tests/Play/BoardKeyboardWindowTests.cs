using Zendu.Desktop.Tests.Dialogs;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Play;

/// <summary>
/// Keyboard play on the board of the real program, past home with a finished tutorial: the first
/// arrow shows the cursor on the centre cell, an arrow moves it, and two presses on a group merge it.
/// The keys come from the script's `key` and from the real keyboard (xdotool on a desktop).
/// </summary>
public sealed class BoardKeyboardWindowTests
{
    private const string Bricks = "Canvas/BoardPanel/Bricks";
    private const string Cursor = Bricks + "/KeyCursor";

    // With this seed the centre brick and the one left of it share a number, so the centre's group merges.
    private static readonly string[] Args = ["--seed", "3", "--lang", "ENGLISH"];

    [SkippableFact]
    public void Script_keys_move_the_cursor_and_merge_the_group_under_it()
    {
        Display.Require();
        using var data = new TempDir();
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, .. Args], withDisplay: true);
        Flow.Run(game, Flow.PastHome);
        Play(game, key => Assert.Equal("ok", game.Ask("key " + key)));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
    }

    [SkippableFact]
    public void Real_keys_move_the_cursor_and_merge_the_group_under_it()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        using var game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", data.Path, .. Args],
            withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Flow.Run(game, Flow.PastHome);
        var window = desktop.GameWindow();
        Play(game, key =>
        {
            // A real key press goes to the focused window (one sent to a named window is synthetic and ignored).
            var name = key == "Enter" ? "Return" : key;
            desktop.Run("xdotool", "windowactivate", "--sync", window);
            desktop.Run("xdotool", "keydown", name);
            Assert.Equal("ok", game.Ask("frames 2"));
            desktop.Run("xdotool", "keyup", name);
            Assert.Equal("ok", game.Ask("frames 2"));
        });
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
    }

    private static void Play(GameProcess game, Action<string> key)
    {
        var start = BoardView.Read(game.Ask("dump"));
        Assert.False(DumpObjects.Read(game.Ask("dump")).Drawn(Cursor));
        Assert.Equal(start[2, 2], start[1, 2]);

        key("Right");
        AssertCursorOn(game, 2, 2);
        key("Up");
        AssertCursorOn(game, 2, 3);
        key("Down");
        key("Enter");
        key("Enter");
        Assert.Equal("ok", game.Ask("wait 3"));

        // The group became one brick a number higher (gravity may have moved it down since).
        var after = BoardView.Read(game.Ask("dump"));
        var merged = start[2, 2] + 1;
        Assert.Equal(Count(start, merged) + 1, Count(after, merged));
        AssertCursorOn(game, 2, 2);
    }

    private static int Count(BoardView board, int number)
    {
        var n = 0;
        for (var x = 0; x < BoardView.Size; x++)
            for (var y = 0; y < BoardView.Size; y++)
                if (board[x, y] == number) n++;
        return n;
    }

    private static void AssertCursorOn(GameProcess game, int x, int y)
    {
        var dump = game.Ask("dump");
        var objects = DumpObjects.Read(dump);
        Assert.True(objects.Drawn(Cursor));
        var (cx, cy) = objects.Centre(Cursor);
        var (ex, ey) = BoardView.Read(dump).Centre(x, y);
        Assert.InRange(cx, ex - 1, ex + 1);
        Assert.InRange(cy, ey - 1, ey + 1);
    }
}
