/*
 * Follows the session through pause, resume and quit, and the views through a scene change, by
 * looking at what the running game leaves behind: its preferences file, its log and its dumps.
 * Each test first waits for the boot to settle, because states read earlier would still be
 * changing. Pausing is done by script command, and frames go on being counted meanwhile, which
 * lets a test set the length of an absence exactly. The loading cover is short-lived, so the tests
 * that need it step one frame at a time and dump after each.
 */
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>The session in the real program: pause and quit reach the preferences file, the clocks while paused, the views under the UI root.</summary>
public class SessionWindowTests
{
    /// <summary>Enough for the boot to finish and its scene change to settle.</summary>
    private const string AfterBoot = "wait 3";

    private static GameProcess StartScripted(TempDir data, params string[] extra)
    {
        Display.Require();
        return GameProcess.Start(["--script", "-", "--data-dir", data.Path, .. extra], withDisplay: true);
    }

    /// <summary>
    /// The clone is needed because the parsed document is disposed on return, while callers go on
    /// reading the element, even after the game has quit.
    /// </summary>
    private static JsonElement Dump(GameProcess game)
    {
        using var dump = JsonDocument.Parse(game.Ask("dump"));
        return dump.RootElement.Clone();
    }

    [SkippableFact]
    public void Pausing_and_quitting_each_write_the_preferences_file()
    {
        using var data = new TempDir();
        var prefs = data.File("prefsData.txt");
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask(AfterBoot));
        // The file is removed so that its return can only come from the pause. It is looked for
        // right after the answer, so the write must be finished before "ok" is sent.
        File.Delete(prefs);

        Assert.Equal("ok", game.Ask("pause"));
        Assert.True(File.Exists(prefs), "pause did not write prefsData.txt");
        Assert.Contains("user_GamePrefs", File.ReadAllText(prefs));
        Assert.Equal("ok", game.Ask("resume"));

        // Removed a second time, after the resume, so the file written by the pause cannot stand
        // in for the one expected from quitting.
        File.Delete(prefs);
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(prefs), "quit did not write prefsData.txt");
        Assert.Contains("user_GamePrefs", File.ReadAllText(prefs));
    }

    [SkippableFact]
    public void While_paused_frames_run_but_game_time_stands_and_it_goes_on_after_the_resume()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask(AfterBoot));
        var before = Dump(game);

        Assert.Equal("ok", game.Ask("pause"));
        Assert.Equal("ok", game.Ask("wait 2"));
        var paused = Dump(game);
        Assert.Equal("ok", game.Ask("resume"));
        Assert.Equal("ok", game.Ask("wait 1"));
        var resumed = Dump(game);
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var frame = before.GetProperty("frame").GetInt32();
        var time = before.GetProperty("time").GetDouble();
        // 2 s at 60 frames a second are 120 frames, and they are counted although the game is
        // paused.
        Assert.Equal(frame + 120, paused.GetProperty("frame").GetInt32());
        Assert.Equal(time, paused.GetProperty("time").GetDouble(), 6);
        // Just the 1 s after the resume is added: the 2 s spent paused are not caught up.
        Assert.Equal(time + 1.0, resumed.GetProperty("time").GetDouble(), 6);
    }

    /// <summary>
    /// The two cases lie on either side of the five-second limit: 6 s away shows the interstitial,
    /// 2 s only requests it.
    /// </summary>
    [SkippableTheory]
    [InlineData(6, "interstitial shown")]
    [InlineData(2, "interstitial requested")]
    public void A_return_after_five_seconds_or_more_shows_the_interstitial_and_sooner_only_requests_it(int seconds, string outcome)
    {
        using var data = new TempDir();
        using var game = StartScripted(data, "--log");
        Assert.Equal("ok", game.Ask(AfterBoot));
        Assert.Equal("ok", game.Ask("pause"));
        Assert.Equal("ok", game.Ask($"wait {seconds}"));
        Assert.Equal("ok", game.Ask("resume"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        // Fails on no match as well as on two, so one absence must leave exactly one such line.
        // The log is read after the exit, when the game has finished writing.
        var line = Assert.Single(File.ReadAllLines(data.File("game.log")), l => l.Contains("App resume after", StringComparison.Ordinal));
        Assert.Contains($"after {seconds} s away: {outcome}", line);
    }

    [SkippableFact]
    public void Live_views_are_children_of_the_canvas_root_named_after_their_descriptor_in_sorting_order()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        // A first run: the launch guide, whose skip loads the Game scene behind the loading cover.
        Assert.Equal("ok", game.Ask("wait 5"));
        // Taken before the skip button is tapped, when the launch guide must be the one view under
        // the root.
        var settled = Views(Dump(game));
        Assert.Equal("ok", game.Ask("tapobj CanvasRoot/LaunchGuideView/SafeArea/TopBar/passBtn"));
        var seen = new List<(string path, int order)>();
        // Stops on the first frame that shows the cover, so seen keeps that very dump. After 40
        // frames, 2/3 s, it gives up, and the check of the last view's path then fails.
        for (var i = 0; i < 40 && !seen.Any(static v => v.path == "CanvasRoot/SceneLoadingView"); i++)
        {
            Assert.Equal("ok", game.Ask("frames 1"));
            seen = Views(Dump(game));
        }
        Assert.Equal("ok", game.Ask(AfterBoot));
        var after = Dump(game);
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        Assert.Equal("CanvasRoot/LaunchGuideView", Assert.Single(settled).path);
        // The cover lies over everything else while the scene changes.
        Assert.Equal("CanvasRoot/SceneLoadingView", seen[^1].path);
        foreach (var views in new[] { seen, settled, Views(after) })
        {
            var orders = views.Select(v => v.order).ToList();
            // This check and the next together demand strictly rising orders: 1, 2, 2 would pass
            // here but fail as two distinct values among three.
            Assert.Equal(orders.Order(), orders);
            Assert.Equal(orders.Distinct().Count(), orders.Count);
        }
        // The root and its camera are the launch scene's and stay; the "Game" scene brings none of its own.
        Assert.Equal("Game", after.GetProperty("scene").GetString());
        // A second root brought in by the loaded scene would show up as another object of this
        // name.
        Assert.Single(after.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "CanvasRoot");
    }

    [SkippableFact]
    public void The_loading_cover_speaks_the_chosen_language()
    {
        using var data = new TempDir();
        using var game = StartScripted(data, "--lang", "ENGLISH");
        Assert.Equal("ok", game.Ask("wait 5"));
        Assert.Equal("ok", game.Ask("tapobj CanvasRoot/LaunchGuideView/SafeArea/TopBar/passBtn"));
        string? caption = null;
        // The caption stays null while the cover is not in the dump, which keeps the loop going;
        // the first frame that has it ends the search. If 40 frames pass without it, the null
        // fails the comparison at the end.
        for (var i = 0; i < 40 && caption is null; i++)
        {
            Assert.Equal("ok", game.Ask("frames 1"));
            caption = Dump(game).GetProperty("objects").EnumerateArray()
                .Where(static o => o.GetProperty("path").GetString() == "CanvasRoot/SceneLoadingView/Caption")
                .Select(static o => o.GetProperty("text").GetString()).FirstOrDefault();
        }
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        Assert.Equal("Loading ...", caption);
    }

    /// <summary>The direct children of the canvas root in dump order, with their sorting orders.</summary>
    private static List<(string path, int order)> Views(JsonElement dump) =>
        dump.GetProperty("objects").EnumerateArray()
            .Select(o => (path: o.GetProperty("path").GetString()!, order: o.GetProperty("order")))
            .Where(v => v.path.StartsWith("CanvasRoot/", StringComparison.Ordinal) && v.path.Count(c => c == '/') == 1)
            .Select(v => (v.path, v.order.GetInt32()))
            .ToList();
}
