using System.Globalization;
using System.Numerics;
using Zendu.Desktop.Tests.Play;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// Clicks of the real mouse (xdotool on a desktop with a window manager) reaching the game through
/// the window's input, as a player's do; the script only runs frames and reads the board.
/// </summary>
public class RealClickTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_real_click_selects_and_merges_the_guided_group(bool pressAndReleaseBetweenTwoFrames)
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", data.Path, "--lang", "ENGLISH"],
            withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Flow.Run(game, Flow.PastLaunchGuide);
        var board = BoardView.Read(game.Ask("dump"));
        var window = desktop.GameWindow();
        var (width, height) = desktop.WindowSize(window);
        var box = new Letterbox(width, height);

        void Click(int x, int y)
        {
            var (rx, ry) = board.Centre(x, y);
            var at = box.ToWindow(new Vector2((float)rx, (float)ry));
            string[] move = ["mousemove", "--window", window, Px(at.X), Px(at.Y)];
            if (pressAndReleaseBetweenTwoFrames)
            {
                // One xdotool run: the press and the release follow each other at once.
                desktop.Run("xdotool", [.. move, "mousedown", "1", "mouseup", "1"]);
            }
            else
            {
                desktop.Run("xdotool", [.. move, "mousedown", "1"]);
                Assert.Equal("ok", game.Ask("frames 2"));
                desktop.Run("xdotool", "mouseup", "1");
            }
            Assert.Equal("ok", game.Ask("frames 2"));
        }

        // The guided group of six 1s: the first click selects it, the second merges it into (1, 2).
        Click(1, 2);
        Assert.Equal("ok", game.Ask("wait 0.6"));
        Click(1, 2);
        Assert.Equal("ok", game.Ask("wait 3"));
        var after = BoardView.Read(game.Ask("dump"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        foreach (var (x, y) in new[] { (0, 2), (1, 2), (1, 3), (2, 2) })
            Assert.True(after[x, y] == 2, $"cell ({x}, {y}) holds {after[x, y]}, not 2: the clicks did not reach the board");
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
