using System.Text.RegularExpressions;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// The screens after the boot load their pictures and text sizes while the launch screen holds:
/// with ZENDU_FRAME_MARKS=1 the program marks every frame that uploaded a texture or made a font
/// atlas while drawing, and after the first frame there must be none, on either way through the
/// boot, at a small and a large window.
/// </summary>
public partial class WarmScreenTests
{
    private const string PauseButton = "CanvasRoot/GameView/SafeArea/TopBar/pauseBtn";

    public static TheoryData<string, bool, string[]> Flows => new()
    {
        // A first run: the launch guide, then the guided first game.
        { "540x960", false, [.. Flow.PastLaunchGuide, "wait 2"] },
        // A returning player: home, the game, its pause dialog opened and closed again.
        { "540x960", true, [.. Flow.PastHome, "tapobj " + PauseButton, "wait 1", "key Escape", "wait 1"] },
        { "1080x1920", true, [.. Flow.PastHome, "tapobj " + PauseButton, "wait 1"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Flows))]
    public void No_frame_after_the_first_loads_while_drawing(string window, bool returning, string[] steps)
    {
        Display.Require();
        using var data = new TempDir();
        if (returning) File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--window", window, "--seed", "3", "--lang", "ENGLISH"],
            withDisplay: true, env => env["ZENDU_FRAME_MARKS"] = "1");
        Flow.Run(game, steps);
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var marks = game.StandardError;
        Assert.Contains("mark scene Game", marks);
        var late = DrawLoad().Matches(marks).Where(m => int.Parse(m.Groups[2].Value) > 1).Select(m => m.Value).ToList();
        Assert.True(late.Count == 0, "loaded while drawing: " + string.Join("; ", late));
    }

    [GeneratedRegex(@"mark draw-load (\d+) frame (\d+)")]
    private static partial Regex DrawLoad();
}
