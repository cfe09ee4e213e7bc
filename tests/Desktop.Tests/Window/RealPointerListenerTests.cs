/*
 * Drives the game from two sides: xdotool moves and presses the desktop's mouse, while script
 * commands decide how many frames pass between those events. A first dump supplies the rectangles
 * of both pads, and their centres become the press and drag points. After three holds and one
 * stepped drag, a second dump supplies the counters and the pad's new place, which are checked
 * once the game has quit.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Window;

/// <summary>
/// The pointer listeners under the real mouse (xdotool on a desktop with a window manager), in the
/// development scene "DevPointer": long presses are counted once per press, a drag moves its pad.
/// </summary>
public class RealPointerListenerTests
{
    [SkippableFact]
    public void A_held_press_counts_one_long_press_per_press_and_a_drag_moves_its_pad()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", data.Path, "--lang", "ENGLISH", "--scene", "DevPointer"],
            withDisplay: false, env => env["DISPLAY"] = desktop.Display);
        Assert.Equal("ok", game.Ask("wait 5"));
        var window = desktop.GameWindow();
        var (width, height) = desktop.WindowSize(window);
        var box = new Letterbox(width, height);
        var before = Objects(game.Ask("dump"));
        var pressAt = Centre(before["Canvas/longPressPad"]);
        var dragFrom = Centre(before["Canvas/dragPad"]);

        // Takes a point in the layout's coordinates, as the dump gives them, and maps it through
        // the letterbox to window pixels for xdotool.
        void MoveTo(Vector2 reference)
        {
            var at = box.ToWindow(reference);
            desktop.Run("xdotool", "mousemove", "--window", window, Px(at.X), Px(at.Y));
        }

        // The press lasts as long as the given command runs, and three more frames let the game
        // take in the release before the next press.
        void Hold(string waitCommand)
        {
            desktop.Run("xdotool", "mousedown", "1");
            Assert.Equal("ok", game.Ask(waitCommand));
            desktop.Run("xdotool", "mouseup", "1");
            Assert.Equal("ok", game.Ask("frames 3"));
        }

        MoveTo(pressAt);
        Assert.Equal("ok", game.Ask("frames 2"));
        Hold("wait 1.3");
        // Ten frames are 1/6 s, too short to count, so the 1.3 s and 2.5 s holds alone make the
        // expected 2.
        Hold("frames 10");
        Hold("wait 2.5");

        MoveTo(dragFrom);
        Assert.Equal("ok", game.Ask("frames 2"));
        desktop.Run("xdotool", "mousedown", "1");
        Assert.Equal("ok", game.Ask("frames 2"));
        for (var step = 1; step <= 5; step++)
        {
            MoveTo(dragFrom + new Vector2(40f * step, 20f * step));
            Assert.Equal("ok", game.Ask("frames 2"));
        }
        desktop.Run("xdotool", "mouseup", "1");
        Assert.Equal("ok", game.Ask("frames 3"));

        var after = Objects(game.Ask("dump"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal("Long presses: 2", after["Canvas/longPressTxt"].GetProperty("text").GetString());
        Assert.Equal("Drags: 1", after["Canvas/dragTxt"].GetProperty("text").GetString());
        var moved = Centre(after["Canvas/dragPad"]) - dragFrom;
        // The last step puts the pointer (200, 100) from its start, so the pad may trail by up to
        // 50 and 25 or lead by 6 and 3.
        Assert.InRange(moved.X, 150f, 206f);
        Assert.InRange(moved.Y, 75f, 103f);
    }

    /// <summary>
    /// Keyed by path, so a path listed twice in the dump throws here.
    /// </summary>
    private static Dictionary<string, JsonElement> Objects(string dump)
        => JsonDocument.Parse(dump).RootElement.GetProperty("objects").EnumerateArray()
            .ToDictionary(o => o.GetProperty("path").GetString()!, o => o.Clone());

    private static Vector2 Centre(JsonElement o)
    {
        var r = o.GetProperty("rect").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        return new Vector2(r[0] + r[2] / 2f, r[1] + r[3] / 2f);
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
