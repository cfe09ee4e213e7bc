/*
 * Starts the game with a data folder of its own for each test, sends it script commands and checks
 * the scene and objects that its `dump` answer lists. Dump turns that answer into a map from path
 * to text, and Find looks up a path by its last part. The tests repeat one cycle: tap, let the
 * game run, dump again, assert. A map is a snapshot, so it has to be taken anew after every tap.
 * What the data folder holds at the start decides whether the guide or the home screen opens.
 */
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Play;

/// <summary>The screens in the real program: the launch guide of a first run, and home, game, the way back home and a new start.</summary>
public sealed class ScreenFlowTests
{
    private const string Guide = "CanvasRoot/LaunchGuideView";
    private const string GuideArea = Guide + "/SafeArea";
    private const string Skip = GuideArea + "/TopBar/passBtn";

    /// <summary>
    /// The player record is JSON text inside a JSON string, so its quotes reach the file as \" and
    /// need the triple backslash here. The 120 comes back in the assertions on the home and game
    /// screens; change them together.
    /// </summary>
    private const string FinishedWithBest120 =
        "{\"StringData\":[{\"Key\":\"user_GamePrefs\",\"Value\":\"{\\\"startAppCnt\\\":1,\\\"hasFinishTutorial\\\":true,\\\"itemLists\\\":{\\\"0\\\":3},\\\"bestScore\\\":120}\"}]}";

    /// <summary>Each active object's path → its text (null without one), with the scene's name under "".</summary>
    private static Dictionary<string, string?> Dump(GameProcess game)
    {
        using var doc = JsonDocument.Parse(game.Ask("dump"));
        var live = new Dictionary<string, string?> { [""] = doc.RootElement.GetProperty("scene").GetString() };
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            var text = o.GetProperty("text");
            // TryAdd keeps the first of several objects that share a path, where Add would throw,
            // so the text of later ones cannot be asserted.
            live.TryAdd(o.GetProperty("path").GetString()!, text.ValueKind == JsonValueKind.String ? text.GetString() : null);
        }
        return live;
    }

    /// <summary>
    /// The slashes around both parts make whole names match: "btnOk" does not find ".../xbtnOk".
    /// First throws when nothing fits, which fails the test.
    /// </summary>
    private static string Find(Dictionary<string, string?> live, string under, string name)
        => live.Keys.First(p => p.StartsWith(under + "/", StringComparison.Ordinal) && p.EndsWith("/" + name, StringComparison.Ordinal));

    [SkippableFact]
    public void A_first_run_pages_through_the_launch_guide_into_the_tutorial()
    {
        Display.Require();
        using var data = new TempDir();
        // Declared after the data folder, so the game is disposed before the folder it uses.
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH"], withDisplay: true);
        Assert.Equal("ok", game.Ask("wait 5"));

        var live = Dump(game);
        Assert.Equal("GameLauncher", live[""]);
        Assert.Contains($"{GuideArea}/nextBtn", live.Keys);
        Assert.Contains(Skip, live.Keys);
        Assert.DoesNotContain($"{GuideArea}/startBtn", live.Keys);
        Assert.DoesNotContain($"{GuideArea}/left", live.Keys);

        // Two steps, one through each control that leads forward, reach the last page, where
        // startBtn takes the place of nextBtn and the skip button.
        Flow.Run(game, [$"tapobj {GuideArea}/nextBtn", "frames 2", $"tapobj {GuideArea}/right", "frames 2"]);
        live = Dump(game);
        Assert.Contains($"{GuideArea}/startBtn", live.Keys);
        Assert.Contains($"{GuideArea}/left", live.Keys);
        Assert.DoesNotContain($"{GuideArea}/nextBtn", live.Keys);
        Assert.DoesNotContain(Skip, live.Keys);

        Flow.Run(game, [$"tapobj {GuideArea}/startBtn", "wait 3"]);
        live = Dump(game);
        Assert.Equal("Game", live[""]);
        Assert.DoesNotContain(Guide, live.Keys);
        Assert.Equal("0", live["CanvasRoot/GameView/SafeArea/TopBar/ScorePanel/scoreTxt"]);
        // The tutorial runs: its first text and hand show, and the game screen's buttons wait for its end.
        Assert.Contains(live.Values, static t => t is not null && t.StartsWith("Tap the brick with the hand", StringComparison.Ordinal));
        Assert.DoesNotContain("CanvasRoot/GameView/SafeArea/TopBar/backBtn", live.Keys);
        Assert.DoesNotContain("CanvasRoot/GameView/SafeArea/TopBar/pauseBtn", live.Keys);
        Assert.Equal("ok", game.Ask("quit"));
    }

    [SkippableFact]
    public void Home_shows_the_best_score_and_the_game_goes_back_home_and_starts_again()
    {
        Display.Require();
        using var data = new TempDir();
        // Written before the start, so that the boot finds a finished tutorial and opens Home
        // instead of the guide.
        File.WriteAllText(Path.Combine(data.Path, "prefsData.txt"), FinishedWithBest120);
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH", "--seed", "3"], withDisplay: true);
        Assert.Equal("ok", game.Ask("wait 5"));

        var live = Dump(game);
        Assert.Equal("Home", live[""]);
        Assert.Equal("Best: 120", live["CanvasRoot/HomeView/SafeArea/BestPanel/bestScoreTxt"]);

        Flow.Run(game, ["tapobj CanvasRoot/HomeView/SafeArea/startBtn", "wait 3"]);
        live = Dump(game);
        Assert.Equal("Game", live[""]);
        Assert.Equal("120", live["CanvasRoot/GameView/SafeArea/TopBar/ScorePanel/highTxt"]);
        Assert.Contains("CanvasRoot/GameView/SafeArea/TopBar/backBtn", live.Keys);

        // Home through the exit confirmation, then a new run from the home screen.
        Flow.Run(game, ["tapobj CanvasRoot/GameView/SafeArea/TopBar/backBtn", "wait 1"]);
        live = Dump(game);
        // Searched for in the fresh dump, so the test does not depend on how deep the button sits
        // in the dialog.
        var ok = Find(live, "CanvasRoot/ExitAffirmView", "btnOk");
        Flow.Run(game, [$"tapobj {ok}", "wait 3"]);
        live = Dump(game);
        Assert.Equal("Home", live[""]);
        // No brick was tapped in between, so the best score must come back unchanged.
        Assert.Equal("Best: 120", live["CanvasRoot/HomeView/SafeArea/BestPanel/bestScoreTxt"]);

        Flow.Run(game, ["tapobj CanvasRoot/HomeView/SafeArea/startBtn", "wait 3"]);
        live = Dump(game);
        Assert.Equal("Game", live[""]);
        Assert.Contains("CanvasRoot/GameView/SafeArea/TopBar/ScorePanel/scoreTxt", live.Keys);
        Assert.Equal("ok", game.Ask("quit"));
    }
}
