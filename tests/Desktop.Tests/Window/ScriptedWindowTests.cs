using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>The real program in a real window, driven through --script - with a fresh data folder.</summary>
public class ScriptedWindowTests
{
    private static GameProcess StartScripted(TempDir data, params string[] extra)
    {
        Display.Require();
        return GameProcess.Start(["--script", "-", "--data-dir", data.Path, .. extra], withDisplay: true);
    }

    [SkippableFact]
    public void Every_command_is_answered_on_one_line_and_quit_exits_0()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask("frames 2"));
        Assert.Equal("error: unknown command 'jump'", game.Ask("jump"));
        Assert.Equal("ok", game.Ask("wait 0.5"));
        Assert.Equal("ok", game.Ask("pause"));
        Assert.Equal("ok", game.Ask("resume"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("", game.RemainingOutput());
    }

    [SkippableFact]
    public void The_end_of_the_script_ends_the_program_with_0()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask("frames 1"));
        Assert.Equal(0, game.CloseInputAndWait());
    }

    [SkippableFact]
    public void A_screenshot_is_a_png_of_the_default_540_by_960_window()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        var shot = data.File("shots/first.png");
        Assert.Equal("ok", game.Ask("frames 5"));
        Assert.Equal("ok", game.Ask($"screenshot {shot}"));
        Assert.StartsWith("error: screenshots are written as .png", game.Ask($"screenshot {data.File("x.bmp")}"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        var png = PngImage.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(shot)!, "*.tmp.png"));
    }

    [SkippableFact]
    public void Log_lines_go_to_the_data_folder_not_to_the_answers()
    {
        using var data = new TempDir();
        using var game = StartScripted(data, "--log");
        Assert.Equal("ok", game.Ask("wait 2"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        var log = File.ReadAllText(data.File("game.log"));
        // raylib's own start-up lines are routed into the engine log.
        Assert.Contains("raylib: ", log);
    }
}
