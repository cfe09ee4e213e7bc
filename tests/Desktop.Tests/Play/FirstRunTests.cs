using System.Text.Json;
using Zendu.Desktop.Tests.Play;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Play;

/// <summary>The first run on a fresh data folder, played through the real window: the guided tutorial, then free play.</summary>
public class FirstRunTests
{
    // The boot holds its launch screen for a while; this is enough for it and the bricks' entry.
    private const string GameTip = "Tap touching bricks with the same number, then tap again to merge.";

    [SkippableFact]
    public void The_tutorial_guides_the_first_two_merges_then_normal_play_follows()
    {
        Display.Require();
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH"], withDisplay: true);

        Flow.Run(game, Flow.PastLaunchGuide);
        var start = BoardView.Read(game.Ask("dump"));
        Assert.Equal(new[] { 1, 3, 1, 1, 2 }, Column(start, 0));

        // A group of 2s outside the guided group: both taps are refused, nothing merges.
        Assert.Equal("ok", game.Ask(start.Tap(0, 4)));
        Assert.Equal("ok", game.Ask(start.Tap(0, 4)));
        Assert.Equal("ok", game.Ask("wait 1"));
        Assert.Equal(start.Snapshot(), BoardView.Read(game.Ask("dump")).Snapshot());

        // The six 1s: select, then merge into (1, 2).
        Assert.Equal("ok", game.Ask(start.Tap(1, 2)));
        Assert.Equal("ok", game.Ask("wait 0.6"));
        Assert.Equal("ok", game.Ask(start.Tap(1, 2)));
        Assert.Equal("ok", game.Ask("wait 3"));
        var afterFirst = BoardView.Read(game.Ask("dump"));
        foreach (var (x, y) in new[] { (0, 2), (1, 2), (1, 3), (2, 2) })
            Assert.True(afterFirst[x, y] == 2, $"cell ({x}, {y}) holds {afterFirst[x, y]}, not 2");

        // The second guided group: the 2s at (0, 2) become a 3 there.
        Assert.Equal("ok", game.Ask(afterFirst.Tap(0, 2)));
        Assert.Equal("ok", game.Ask("wait 0.6"));
        Assert.Equal("ok", game.Ask(afterFirst.Tap(0, 2)));
        Assert.Equal("ok", game.Ask("wait 6"));
        var afterSecond = BoardView.Read(game.Ask("dump"));
        Assert.Equal(3, afterSecond[0, 2]);

        // The tutorial is over: the board shows the game tip and the mark is stored on quit.
        using (var dump = JsonDocument.Parse(game.Ask("dump")))
        {
            var texts = dump.RootElement.GetProperty("objects").EnumerateArray()
                .Select(o => o.GetProperty("text")).Where(t => t.ValueKind == JsonValueKind.String).Select(t => t.GetString()).ToList();
            Assert.Contains(GameTip, texts);
        }
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("\"IsTutorial\"", File.ReadAllText(Path.Combine(data.Path, "enginePrefs.json")));
        Assert.True(StoredRecord(data).GetProperty("hasFinishTutorial").GetBoolean());
    }

    /// <summary>The player record as the preferences file holds it (a JSON text inside the JSON file).</summary>
    private static JsonElement StoredRecord(TempDir data)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "prefsData.txt")));
        var text = prefs.RootElement.GetProperty("StringData").EnumerateArray()
            .Single(e => e.GetProperty("Key").GetString() == "user_GamePrefs").GetProperty("Value").GetString()!;
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    private static int[] Column(BoardView board, int x) => Enumerable.Range(0, BoardView.Size).Select(y => board[x, y]).ToArray();
}
