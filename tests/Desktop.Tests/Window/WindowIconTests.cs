using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>The window carries the game's own icon, which the window manager shows in its title bar and task list.</summary>
public class WindowIconTests
{
    [SkippableFact]
    public void The_window_shows_the_game_icon()
    {
        using var desktop = ManagedDesktop.Start(800, 600);
        if (Support.Display.FindOnPath("xprop") is null)
        {
            if (Environment.GetEnvironmentVariable("ZENDU_REQUIRE_DISPLAY") == "1") Assert.Fail("xprop is not installed (ZENDU_REQUIRE_DISPLAY=1)");
            Skip.If(true, "xprop is not installed");
        }
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path], withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Assert.Equal("ok", game.Ask("frames 1"));

        var icon = desktop.Run("xprop", "-id", desktop.GameWindow(), "_NET_WM_ICON");
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        // The 11 brick's picture is 180 x 180.
        Assert.Contains("Icon (180 x 180)", icon);
    }
}
