/*
 * Plays a game to its end with auto-play, kills the program without sending a pause or quit, and
 * reads the best score back from the store file. The log tells when the game is over, so the test
 * polls it between waits.
 */
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.DataFolder;

/// <summary>A desktop program can die without a pause: what a finished run earned is on disk by then.</summary>
public class RunEndSaveTests
{
    [SkippableFact]
    public void The_best_score_of_a_finished_run_survives_a_kill()
    {
        Display.Require();
        using var data = new TempDir();
        // The record is JSON kept as a string inside the store's JSON, hence the doubled escapes
        // here and the two parses at the end. It starts with a best score of 0, so a positive one
        // must come from this run.
        var prefs = data.File("prefsData.txt");
        // A player record with the tutorial finished, so the board starts random and auto-play drives every turn.
        const string record = "{\\\"startAppCnt\\\":1,\\\"hasFinishTutorial\\\":true,\\\"itemLists\\\":{\\\"0\\\":3},\\\"bestScore\\\":0}";
        File.WriteAllText(prefs, "{\"StringData\":[{\"Key\":\"user_GamePrefs\",\"Value\":\"" + record + "\"}]}");
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--auto-play", "--log", "--seed", "7"], withDisplay: true);
        var over = false;
        // Gives up after 200 rounds of "wait 2", so a game that never ends fails the test instead
        // of hanging it.
        for (var i = 0; i < 200 && !over; i++)
        {
            Assert.Equal("ok", game.Ask("wait 2"));
            over = ReadShared(data.File("game.log")).Contains("Game over: the game-over dialog opens", StringComparison.Ordinal);
        }
        Assert.True(over, "the game did not reach game over\n" + game.StandardError);

        game.Kill();
        game.WaitForExit();

        using var store = JsonDocument.Parse(File.ReadAllText(prefs));
        // Single also fails the test when the record's key is missing or stored twice.
        var text = store.RootElement.GetProperty("StringData").EnumerateArray().Single(i => i.GetProperty("Key").GetString() == "user_GamePrefs").GetProperty("Value").GetString()!;
        using var saved = JsonDocument.Parse(text);
        Assert.True(saved.RootElement.GetProperty("bestScore").GetInt32() > 0, text);
    }

    private static string ReadShared(string path)
    {
        // A log not yet created reads as empty, so the caller simply polls again.
        if (!File.Exists(path)) return "";
        // The game still has the log open while it is read, so the sharing flags allow for its
        // writing, and for the file being deleted or renamed meanwhile.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
