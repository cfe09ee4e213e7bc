using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zendu.Desktop.Tests.Play;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// The player's loop, which sleeps while nothing moves: a quick click, or a key tapped down and up
/// at once, made while it sleeps still selects and merges. The game runs as a player starts it (no script), with ZENDU_FRAME_MARKS=1
/// telling on standard error when it goes to rest; the board comes from the same seed under a script.
/// </summary>
public class RestingWindowTests
{
    private static readonly string[] Common = ["--seed", "7", "--window", "540x960", "--lang", "ENGLISH"];

    [SkippableTheory]
    [InlineData("clicks")]
    [InlineData("keys")]
    public void Quick_strokes_made_while_the_loop_sleeps_select_and_merge(string way)
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        var (x, y, centre) = FindPair(desktop);

        using var data = new TempDir();
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        using var game = GameProcess.Start(["--data-dir", data.Path, .. Common], withDisplay: false, env =>
        {
            env["DISPLAY"] = desktop.Display;
            env["ZENDU_FRAME_MARKS"] = "1";
        });
        WaitForRest(game, after: 0, "mark scene Home");
        var window = desktop.GameWindow();
        // The click under test is not the one that gives the window its focus: a focus change
        // pauses and resumes the app, which is another test's matter.
        desktop.Run("xdotool", "windowactivate", "--sync", window);
        var rests = WaitForQuietRest(game);
        var (width, height) = desktop.WindowSize(window);
        var box = new Letterbox(width, height);
        // The home screen's start button, then the board of the Game scene.
        var start = box.ToWindow(new Vector2(540f, 1320f));
        string[] play = ["mousemove", "--window", window, Px(start.X), Px(start.Y), "mousedown", "1", "mouseup", "1"];
        desktop.Run("xdotool", play);
        // Getting to the board is setup, not the clicks under test: under heavy load a click on the
        // home screen was once seen to reach nothing at all, so it is given a second try.
        if (!WaitForLine(game, "mark scene Game", TimeSpan.FromSeconds(10))) desktop.Run("xdotool", play);
        WaitForRest(game, rests, "mark scene Game");
        rests = WaitForQuietRest(game);
        // Each stroke lands while the loop sleeps; each turn step settles back to rest.
        foreach (var stroke in Strokes(way, window, box, x, y, centre))
        {
            desktop.Run("xdotool", stroke);
            rests = WaitForRest(game, rests, "mark rest");
        }
        Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        Assert.Equal(0, game.WaitForExit());

        Assert.True(StoredBestScore(data) > 0, $"the clicks on ({x}, {y}) merged nothing\n{game.StandardError}");
    }

    /// <summary>
    /// Two taps on the brick at (<paramref name="x"/>, <paramref name="y"/>): clicks on it, or the
    /// keyboard's (the first arrow shows the cursor on the centre cell, the arrows walk it there,
    /// Enter taps), each key down and up with no pause between them (xdotool key --delay 0).
    /// </summary>
    private static IEnumerable<string[]> Strokes(string way, string window, Letterbox box, int x, int y, (double x, double y) centre)
    {
        if (way == "clicks")
        {
            var at = box.ToWindow(new Vector2((float)centre.x, (float)centre.y));
            string[] click = ["mousemove", "--window", window, Px(at.X), Px(at.Y), "mousedown", "1", "mouseup", "1"];
            return [click, click];
        }
        var keys = new List<string> { "Right" };
        for (var i = 2; i < x; i++) keys.Add("Right");
        for (var i = x; i < 2; i++) keys.Add("Left");
        for (var i = 2; i < y; i++) keys.Add("Up");
        for (var i = y; i < 2; i++) keys.Add("Down");
        keys.Add("Return");
        keys.Add("Return");
        return keys.Select(k => new[] { "key", "--delay", "0", k });
    }

    /// <summary>Two touching bricks with the same number on the seeded board, read through a script.</summary>
    private static (int x, int y, (double x, double y) centre) FindPair(ManagedDesktop desktop)
    {
        using var data = new TempDir();
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        using var script = GameProcess.Start(["--script", "-", "--data-dir", data.Path, .. Common], withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Flow.Run(script, Flow.PastHome);
        var board = BoardView.Read(script.Ask("dump"));
        Assert.Equal("ok", script.Ask("quit"));
        Assert.Equal(0, script.WaitForExit());
        for (var x = 0; x < BoardView.Size; x++)
            for (var y = 0; y < BoardView.Size; y++)
                if (x + 1 < BoardView.Size && board[x, y] == board[x + 1, y] || y + 1 < BoardView.Size && board[x, y] == board[x, y + 1]) return (x, y, board.Centre(x, y));
        throw new InvalidOperationException("the seeded board has no pair");
    }

    /// <summary>Waits until <paramref name="after"/> marks of rest have come and then one more after a line starting with <paramref name="first"/>; returns the count.</summary>
    private static int WaitForRest(GameProcess game, int after, string first)
    {
        var guard = Stopwatch.StartNew();
        while (guard.Elapsed < TimeSpan.FromSeconds(60))
        {
            var lines = game.StandardError.Split('\n');
            var from = Array.FindIndex(lines, l => l.StartsWith(first + " ", StringComparison.Ordinal) || l.StartsWith(first, StringComparison.Ordinal) && first == "mark rest");
            var rests = lines.Count(l => l.StartsWith("mark rest ", StringComparison.Ordinal));
            if (from >= 0 && rests > after && lines.Skip(from).Any(l => l.StartsWith("mark rest ", StringComparison.Ordinal))) return rests;
            Thread.Sleep(50);
        }
        throw new TimeoutException("the game never came to rest\n" + game.StandardError);
    }

    private static bool WaitForLine(GameProcess game, string prefix, TimeSpan limit)
    {
        var guard = Stopwatch.StartNew();
        while (guard.Elapsed < limit)
        {
            if (game.StandardError.Split('\n').Any(l => l.StartsWith(prefix, StringComparison.Ordinal))) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Waits until the last line is an idle rest and nothing follows it for half a second; returns the rests so far.</summary>
    private static int WaitForQuietRest(GameProcess game)
    {
        var guard = Stopwatch.StartNew();
        var seen = "";
        var quiet = Stopwatch.StartNew();
        while (guard.Elapsed < TimeSpan.FromSeconds(60))
        {
            var text = game.StandardError;
            if (text != seen)
            {
                seen = text;
                quiet.Restart();
            }
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length > 0 && lines[^1].StartsWith("mark rest ", StringComparison.Ordinal) && quiet.Elapsed > TimeSpan.FromSeconds(0.5))
                return lines.Count(l => l.StartsWith("mark rest ", StringComparison.Ordinal));
            Thread.Sleep(50);
        }
        throw new TimeoutException("the game never settled\n" + game.StandardError);
    }

    private static int StoredBestScore(TempDir data)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "prefsData.txt")));
        var text = prefs.RootElement.GetProperty("StringData").EnumerateArray()
            .Single(e => e.GetProperty("Key").GetString() == "user_GamePrefs").GetProperty("Value").GetString()!;
        using var record = JsonDocument.Parse(text);
        return record.RootElement.GetProperty("bestScore").GetInt32();
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
