using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Play;

/// <summary>Auto-play through the real window; a class of its own, so it runs beside the first-run play.</summary>
public class AutoPlayTests
{
    [SkippableFact]
    public void With_auto_play_the_game_plays_itself_to_game_over()
    {
        Display.Require();
        using var data = new TempDir();
        // A player record with the tutorial finished, so the board starts random and auto-play drives every turn.
        const string record = "{\\\"version\\\":0,\\\"startAppCnt\\\":1,\\\"lastLoginTime\\\":0,\\\"hasFreeRedPack\\\":true,"
            + "\\\"hasFinishTutorial\\\":true,\\\"hasFinishMerge11\\\":false,\\\"itemLists\\\":{\\\"0\\\":3},\\\"hasUseItemHint\\\":true,"
            + "\\\"bestScore\\\":0,\\\"score\\\":0,\\\"progress\\\":[]}";
        File.WriteAllText(Path.Combine(data.Path, "prefsData.txt"),
            "{\"StringData\":[{\"Key\":\"user_GamePrefs\",\"Value\":\"" + record + "\"}],\"IntData\":[],\"UintData\":[],\"FloatData\":[],\"BoolData\":[]}");
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--auto-play", "--log", "--seed", "7"], withDisplay: true);
        var over = false;
        for (var i = 0; i < 40 && !over; i++)
        {
            Assert.Equal("ok", game.Ask("wait 10"));
            over = File.Exists(Path.Combine(data.Path, "game.log"))
                && ReadShared(Path.Combine(data.Path, "game.log")).Contains("GameOver(game)", StringComparison.Ordinal);
        }
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        Assert.True(over, "the game did not reach game over\n" + game.StandardError);
        Assert.DoesNotContain("[Error]", game.StandardError);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
