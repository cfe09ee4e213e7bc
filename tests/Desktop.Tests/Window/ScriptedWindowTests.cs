/*
 * Checks the script protocol from outside the process: each test starts the game on a folder of
 * its own, sends commands one at a time and compares the answers. The frames and wait commands
 * advance a fixed clock, so a test decides exactly how far the game has run before it asks for a
 * dump or a screenshot. Dumps are read as JSON and screenshots as PNG pixels. Apart from the test
 * that closes the input instead, the tests end with quit and expect exit code 0.
 */
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>The real program in a real window, driven through --script - with a fresh data folder.</summary>
public class ScriptedWindowTests
{
    private static GameProcess StartScripted(TempDir data, params string[] extra)
    {
        // Comes before the start, so if it throws, no process has been launched.
        Display.Require();
        return GameProcess.Start(["--script", "-", "--data-dir", data.Path, .. extra], withDisplay: true);
    }

    [SkippableFact]
    public void Every_command_is_answered_on_one_line_and_quit_exits_0()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask("frames 2"));
        // A refused command gets an error line and the session goes on: the commands after it are
        // still answered.
        Assert.Equal("error: unknown command 'jump'", game.Ask("jump"));
        Assert.Equal("ok", game.Ask("wait 0.5"));
        Assert.Equal("ok", game.Ask("pause"));
        Assert.Equal("ok", game.Ask("resume"));
        Assert.Equal("ok", game.Ask("tap 540 960"));
        Assert.Equal("error: no object at No/Such/Object", game.Ask("tapobj No/Such/Object"));
        Assert.Equal("ok", game.Ask("key Escape"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        // A surplus line would either be taken for the answer to a later command or be left over
        // here, so an empty rest shows one line per command.
        Assert.Equal("", game.RemainingOutput());
    }

    [SkippableFact]
    public void The_end_of_the_script_ends_the_program_with_0()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask("frames 1"));
        // No quit is sent here; the closed input alone has to end the game.
        Assert.Equal(0, game.CloseInputAndWait());
    }

    [SkippableFact]
    public void A_dump_lists_the_active_objects_at_the_fixed_step()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        Assert.Equal("ok", game.Ask("frames 5"));
        Assert.Equal("ok", game.Ask("key Escape"));
        using var dump = JsonDocument.Parse(game.Ask("dump"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var root = dump.RootElement;
        // Five frames, then the one the key stroke ran: 6/60 s of the fixed clock.
        Assert.Equal(6, root.GetProperty("frame").GetInt32());
        // 6 frames / 60 = 0.1 s, compared to six decimals because the clock is a floating-point
        // number.
        Assert.Equal(0.1, root.GetProperty("time").GetDouble(), 6);
        Assert.False(string.IsNullOrEmpty(root.GetProperty("scene").GetString()));
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        Assert.NotEmpty(objects);
        var paths = objects.Select(o => o.GetProperty("path").GetString()!).ToList();
        // Paths must be unique, since tapobj addresses an object by its path and the parent search
        // below takes the first match.
        Assert.Equal(paths.Count, paths.Distinct().Count());
        foreach (var o in objects)
        {
            var path = o.GetProperty("path").GetString()!;
            Assert.EndsWith(o.GetProperty("name").GetString()!, path);
            Assert.Equal(4, o.GetProperty("rect").GetArrayLength());
            Assert.DoesNotContain("RectTransform", o.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
            Assert.Contains(o.GetProperty("drawn").ValueKind, new[] { JsonValueKind.True, JsonValueKind.False });
            // Only the presence of these keys is required; the value may be of another kind, as
            // with text, which is not a string on every object.
            foreach (var key in new[] { "text", "sprite", "interactable", "order" }) Assert.True(o.TryGetProperty(key, out _), $"{path} has no {key}");
        }
        // Tree order: every object comes after its parent.
        foreach (var (path, i) in paths.Select((p, i) => (p, i)))
        {
            var parent = path.Contains('/') ? path[..path.LastIndexOf('/')] : null;
            // IndexOf gives -1 for a parent that is not listed, so the range rejects a missing
            // parent as well as one that comes too late. For "Canvas/pad" at index 3, "Canvas"
            // must stand at 0, 1 or 2.
            if (parent is not null) Assert.InRange(paths.IndexOf(parent), 0, i - 1);
        }
        // The first screen shows some text, and it is drawn.
        Assert.Contains(objects, o => o.GetProperty("text").ValueKind == JsonValueKind.String && o.GetProperty("drawn").GetBoolean());
    }

    [SkippableFact]
    public void The_same_script_gives_the_same_dump_every_run()
    {
        string Run()
        {
            // A new folder for each run keeps preferences saved by the first from reaching the
            // second.
            using var data = new TempDir();
            using var game = StartScripted(data);
            game.Ask("wait 1.7");
            game.Ask("tap 540 1200");
            game.Ask("frames 3");
            var dump = game.Ask("dump");
            game.Ask("quit");
            Assert.Equal(0, game.WaitForExit());
            return dump;
        }
        // The dumps are compared as whole strings, so order, number format and values must all
        // agree, and no seed is passed to bring that about.
        Assert.Equal(Run(), Run());
    }

    [SkippableFact]
    public void Tapobj_reaches_an_object_found_in_the_dump()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        game.Ask("frames 2");
        using var dump = JsonDocument.Parse(game.Ask("dump"));
        var last = dump.RootElement.GetProperty("objects").EnumerateArray().Last().GetProperty("path").GetString();
        // An unknown path would be answered with "error: no object at ...", so "ok" shows that a
        // path copied from the dump is accepted as it stands.
        Assert.Equal("ok", game.Ask($"tapobj {last}"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// The first case passes no size and so pins the default window, 540x960; the second is wider
    /// than the layout and gets side bars.
    /// </summary>
    [SkippableTheory]
    [InlineData(new string[0], 540, 960)]
    [InlineData(new[] { "--window", "900x600" }, 900, 600)]
    public void A_screenshot_is_the_window_with_the_layout_centred(string[] window, int width, int height)
    {
        using var data = new TempDir();
        using var game = StartScripted(data, window);
        var shot = data.File("shots/first.png");
        Assert.Equal("ok", game.Ask("frames 5"));
        Assert.Equal("ok", game.Ask($"screenshot {shot}"));
        Assert.StartsWith("error: screenshots are written as .png", game.Ask($"screenshot {data.File("x.bmp")}"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 2, "the screenshot is flat");
        // No temporary image may be left beside the finished one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(shot)!, "*.tmp.png"));
        // The layout keeps its 9:16 shape: on a wide window black bars fill the sides, the middle is drawn.
        var layoutWidth = height * 9 / 16;
        // At 960 high the layout is 540 wide and fills the window, so the bars are not checked. At
        // 600 high it is 337 (337.5 cut by integer division), which leaves about 281 pixels on
        // each side of the 900. The 2 allows for rounding.
        if (width > layoutWidth + 2)
        {
            Assert.Equal((0, 0, 0), Rgb(png.Pixel(2, height / 2)));
            Assert.Equal((0, 0, 0), Rgb(png.Pixel(width - 3, height / 2)));
        }
        // Three rows above the bottom edge, in the middle column: the layout must reach down the
        // full height in both cases.
        Assert.NotEqual((0, 0, 0), Rgb(png.Pixel(width / 2, height - 3)));
    }

    [SkippableFact]
    public void F11_toggles_borderless_fullscreen_and_back()
    {
        using var data = new TempDir();
        using var game = StartScripted(data);
        // The two frames give the window time to take its new size after the key stroke, before
        // the picture is taken.
        string Shot(string name)
        {
            var path = data.File(name);
            Assert.Equal("ok", game.Ask("frames 2"));
            Assert.Equal("ok", game.Ask($"screenshot {path}"));
            return path;
        }
        Assert.Equal("ok", game.Ask("key F11"));
        var full = PngImage.Read(Shot("full.png"));
        Assert.Equal("ok", game.Ask("key F11"));
        var back = PngImage.Read(Shot("back.png"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        // Fullscreen takes the monitor's size, whatever it is; leaving it gives the window back.
        Assert.NotEqual((540, 960), (full.Width, full.Height));
        Assert.Equal((540, 960), (back.Width, back.Height));
    }

    [SkippableFact]
    public void Log_lines_go_to_the_data_folder_not_to_the_answers()
    {
        using var data = new TempDir();
        using var game = StartScripted(data, "--log");
        // Had a log line gone to standard output, it would have been read in place of one of these
        // "ok" answers.
        Assert.Equal("ok", game.Ask("wait 2"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        var log = File.ReadAllText(data.File("game.log"));
        // raylib's own start-up lines are routed into the engine log.
        Assert.Contains("raylib: ", log);
    }

    /// <summary>
    /// Drops the alpha, so the comparisons with black look at the colour alone.
    /// </summary>
    private static (byte, byte, byte) Rgb((byte r, byte g, byte b, byte a) p) => (p.r, p.g, p.b);
}
