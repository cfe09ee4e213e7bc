/*
 * Runs the game with auto-play on a new data folder and judges the play from its log file. The
 * loop lets the game run in steps of ten seconds and rereads the log until it holds two game-over
 * lines or 60 steps have passed. The assertions then compare the order and number of the marker
 * lines.
 */
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Play;

/// <summary>Auto-play through the real window; a class of its own, so it runs beside the first-run play.</summary>
public class AutoPlayTests
{
    private const string GameOverLine = "Game over: the game-over dialog opens with the score";
    private const string TutorialDoneLine = "完成引导.";

    [SkippableFact]
    public void With_auto_play_a_first_run_follows_the_tutorial_and_plays_game_after_game()
    {
        Display.Require();
        using var data = new TempDir();
        var log = Path.Combine(data.Path, "game.log");
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--auto-play", "--log", "--seed", "7"], withDisplay: true);
        var text = "";
        for (var i = 0; i < 60 && Count(text, GameOverLine) < 2; i++)
        {
            Assert.Equal("ok", game.Ask("wait 10"));
            // Until the log exists the text stays empty and counts as no finished game, so the
            // loop goes on.
            if (File.Exists(log)) text = ReadShared(log);
        }
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        // A missing line gives -1, which any game-over position would exceed, so its presence is
        // asserted before the order.
        var tutorialDone = text.IndexOf(TutorialDoneLine, StringComparison.Ordinal);
        Assert.True(tutorialDone >= 0, "the tutorial was not finished\n" + game.StandardError);
        // The first game is the tutorial's: it ends after the tutorial does, and the restart plays a second one to its end.
        Assert.True(text.IndexOf(GameOverLine, StringComparison.Ordinal) > tutorialDone, "the first game ended before the tutorial did");
        Assert.True(Count(text, GameOverLine) >= 2, "no second game was played to its end\n" + game.StandardError);
        Assert.DoesNotContain("[Error]", game.StandardError);
    }

    private static int Count(string text, string line)
    {
        var count = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal)) count++;
        return count;
    }

    private static string ReadShared(string path)
    {
        // The game may still have the log open for writing, so this reader must share write
        // access; on Windows the open would otherwise fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
