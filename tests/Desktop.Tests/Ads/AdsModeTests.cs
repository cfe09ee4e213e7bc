/*
 * Starts the game as a separate process for a given set of ad arguments, lets it play itself, and
 * judges the run by the files it leaves in a temporary data folder. The test drives the process
 * with scripted commands, reading the log between waits until the game-over line turns up, and
 * then has it quit. Log lines and analytics events are checked only after a clean exit.
 */
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Ads;

/// <summary>The real program boots and plays with the simulated ads (the default) and with ads off.</summary>
public class AdsModeTests
{
    private const string GameOverLine = "Game over: the game-over dialog opens with the score";
    private const string TutorialDoneLine = "完成引导.";

    /// <summary>
    /// The flag says whether traces of the simulated backend must appear; no ad arguments must
    /// behave like "simulated".
    /// </summary>
    public static TheoryData<string[], bool> Modes => new()
    {
        { [], true },
        { ["--ads", "simulated"], true },
        { ["--ads", "off"], false },
    };

    [SkippableTheory]
    [MemberData(nameof(Modes))]
    public void The_game_boots_and_plays_a_game_to_its_end_whatever_the_ads(string[] ads, bool simulated)
    {
        Display.Require();
        using var data = new TempDir();
        // The ad code's debug lines are written while the log switch file is there.
        File.WriteAllText(Path.Combine(data.Path, "log.bin"), "");
        var log = Path.Combine(data.Path, "game.log");
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--auto-play", "--log", "--seed", "7", .. ads], withDisplay: true);
        var text = "";
        // At most 60 waits of 10 seconds, so 600 seconds of play. If the line never comes, the
        // loop just ends and the Contains check on it fails below.
        for (var i = 0; i < 60 && !text.Contains(GameOverLine, StringComparison.Ordinal); i++)
        {
            Assert.Equal("ok", game.Ask("wait 10"));
            if (File.Exists(log)) text = ReadShared(log);
        }
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        Assert.Contains(TutorialDoneLine, text);
        Assert.Contains(GameOverLine, text);
        Assert.Contains("AdTool tag:Init , source:.", text);
        Assert.Contains("AdTool tag:RequestDefault  , source:FirstUnlock.", text);
        var analytics = Path.Combine(data.Path, "analytics.jsonl");
        // A missing analytics file counts as empty, which fails the simulated case, since it needs
        // an event, and satisfies the ads-off one.
        var events = File.Exists(analytics) ? ReadShared(analytics) : "";
        if (simulated)
        {
            Assert.Contains("Mopub sdk init success ! ", text);
            // The simulated backend answers with the placeholder placement ids the shipped settings give.
            Assert.Contains("Mervok AD AD_Response unit:d00000000000a1 reason:success", text);
            Assert.Contains("AD_ResponseINT_NORMAL", events);
            Assert.DoesNotContain("[Error]", game.StandardError);
        }
        else
        {
            Assert.DoesNotContain("Mopub sdk init success", text);
            Assert.Contains("Ads are off: no ad backend is installed.", text);
            Assert.DoesNotContain("AD_Response", events);
        }
    }

    /// <summary>
    /// Sharing must allow writing, because the game still has the log in use while the loop reads
    /// it.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
