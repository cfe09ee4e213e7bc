/*
 * Drives the dialogs by sending xdotool input to the game's window and judges the outcome from the
 * object dump. A Session owns one game process on a given desktop: its constructor starts the
 * process, waits for the scene, and then looks up the window and its size, which the clicks need.
 * Click turns a dump path into window pixels and Key sends a focused key press; both then let the
 * game advance through the script channel, so a dump taken afterwards shows the result. Quit ends
 * a session and checks its exit code, while Dispose also covers a test that stopped at a failed
 * assertion.
 */
using System.Globalization;
using System.Numerics;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Dialogs;

/// <summary>
/// The dialogs in the real program, opened from the "DialogGallery" development scene and worked
/// with the real mouse and keyboard (xdotool on a desktop with a window manager).
/// </summary>
public class DialogWindowTests
{
    private const string ExitPanel = "CanvasRoot/ExitAffirmView/SafeArea/Panel";

    private sealed class Session : IDisposable
    {
        private readonly ManagedDesktop _desktop;
        private readonly string _window;
        private readonly Letterbox _box;

        public Session(ManagedDesktop desktop, string dataDir)
        {
            _desktop = desktop;
            Game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", dataDir, "--lang", "ENGLISH", "--scene", "DialogGallery"],
                withDisplay: false, env => env["DISPLAY"] = desktop.Display);
            Assert.Equal("ok", Game.Ask("wait 4"));
            _window = desktop.GameWindow();
            var (width, height) = desktop.WindowSize(_window);
            // Built once from the size at start, so clicks land correctly only while the window
            // keeps that size.
            _box = new Letterbox(width, height);
        }

        public GameProcess Game { get; }

        public DumpObjects Dump() => DumpObjects.Read(Game.Ask("dump"));

        /// <summary>A real click on the centre of the object at <paramref name="path"/>, then time for the click to act.</summary>
        public void Click(string path, double settle = 0.8)
        {
            // A fresh dump for each click gives the object's present position; a path missing from
            // it throws in Centre before the mouse moves.
            var (x, y) = Dump().Centre(path);
            var at = _box.ToWindow(new Vector2((float)x, (float)y));
            _desktop.Run("xdotool", "mousemove", "--window", _window, Px(at.X), Px(at.Y), "click", "1");
            Assert.Equal("ok", Game.Ask("wait " + settle.ToString(CultureInfo.InvariantCulture)));
        }

        public void Key(string key)
        {
            // Sent to the focused window as a real key press (a key sent to a named window is synthetic and ignored).
            _desktop.Run("xdotool", "windowactivate", "--sync", _window);
            _desktop.Run("xdotool", "keydown", key);
            // The game runs two frames with the key down, so it can see the press before the
            // release. The two frames after keyup let it see the key released before the next call
            // presses again.
            Assert.Equal("ok", Game.Ask("frames 2"));
            _desktop.Run("xdotool", "keyup", key);
            Assert.Equal("ok", Game.Ask("frames 2"));
        }

        public void Quit()
        {
            Assert.Equal("ok", Game.Ask("quit"));
            Assert.Equal(0, Game.WaitForExit());
        }

        public void Dispose() => Game.Dispose();
    }

    [SkippableFact]
    public void Escape_pressed_twice_shows_the_leave_question_and_one_answer_closes_it()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        using var s = new Session(desktop, data.Path);

        s.Key("Escape");
        s.Key("Escape");
        Assert.Equal("ok", s.Game.Ask("wait 0.6"));
        var asked = s.Dump();
        Assert.True(asked.Drawn(ExitPanel + "/btnOk"));
        Assert.Equal(1, asked.Count("CanvasRoot", "ExitAffirmView"));

        s.Click(ExitPanel + "/btnCenter");

        Assert.False(s.Dump().Drawn(ExitPanel + "/btnOk"), "the leave question stayed after its answer: a second one was stacked");
        s.Quit();
    }

    [SkippableFact]
    public void Settings_switched_off_by_real_clicks_stay_off_after_a_restart()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        const string row = "CanvasRoot/SettingView/SafeArea/Panel/";
        string[] toggles = ["SoundToggle", "ShockToggle", "PushToggle"];
        // Both sessions share one data folder, and the first must have quit before the second
        // starts: the stored settings are all that links them.
        using (var s = new Session(desktop, data.Path))
        {
            s.Click("Gallery/List/SettingView");
            // For SoundToggle the path ends in Panel/SoundToggleRow/SoundToggle: the row is named
            // after its toggle.
            foreach (var t in toggles) s.Click($"{row}{t}Row/{t}", 0.3);
            var switched = s.Dump();
            foreach (var t in toggles) Assert.True(switched.Drawn($"{row}{t}Row/{t}/Off"), t + " did not switch off");
            s.Quit();
        }

        using (var s = new Session(desktop, data.Path))
        {
            s.Click("Gallery/List/SettingView");
            var after = s.Dump();
            foreach (var t in toggles) Assert.True(after.Drawn($"{row}{t}Row/{t}/Off"), t + " came back on after the restart");
            // The music toggle was never clicked, so finding it still on shows that the restart
            // restores each setting and does not simply show them all as off.
            Assert.True(after.Drawn($"{row}MusicToggleRow/MusicToggle/On"));
            s.Quit();
        }
    }

    [SkippableFact]
    public void Real_keys_move_the_focus_and_press_the_focused_button()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        using var s = new Session(desktop, data.Path);
        const string panel = "CanvasRoot/HelpView/SafeArea/Panel/";

        s.Click("Gallery/List/HelpView");
        Assert.True(s.Dump().Drawn(panel + "right/Focus"));
        // Return presses the focused right button and turns to the next page. Left comes after it
        // because the previous button is dead on the first page and could not take the focus
        // there.
        s.Key("Return");
        s.Key("Left");
        var moved = s.Dump();
        Assert.True(moved.Drawn(panel + "left/Focus"));
        Assert.False(moved.Drawn(panel + "right/Focus"));
        s.Key("Return");
        Assert.Equal("ok", s.Game.Ask("wait 0.3"));

        var back = s.Dump();
        // Next, then previous: back on the first page, whose previous button is dead, so the focus moved on.
        Assert.True(back.Drawn(panel + "Page1/HelpBricks"));
        Assert.False(back.Drawn(panel + "left/Focus"));
        s.Quit();
    }

    /// <summary>
    /// xdotool gets whole pixels. MathF.Round takes a half to the even neighbour, so 270.5 gives
    /// "270" and 271.5 gives "272".
    /// </summary>
    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
