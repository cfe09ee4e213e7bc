/*
 * Sends random clicks and keys to the running game through xdotool until the wanted number of
 * events is played. Targets reads the button rectangles from a dump, WindowPoint turns one into a
 * window pixel, and Session sends the input and tells when the game has ended. An event may make
 * the game quit; the inner loop then stops and the outer one starts it again on the same data
 * folder, with the random sequence and the counts going on. Each ending must give exit code 0 and
 * no error on standard error, while the log is checked after the last start.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Xunit.Abstractions;
using Zendu.Desktop.Tests.Support;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Desktop.Tests.Robustness;

/// <summary>
/// Random clicks and keys of the real mouse and keyboard (xdotool on a desktop with a window
/// manager), so they come through the window's own input as a player's do, fullscreen toggles
/// (F11, Alt+Enter) among them. The script only runs frames and reads where the buttons are.
/// ZENDU_FUZZ_REAL_EVENTS sets the events of a longer run.
/// </summary>
public class RealRandomInputTests(ITestOutputHelper output)
{
    private const int ShortRun = 150;
    /// <summary>
    /// A fixed seed repeats the draws, but what they hit also depends on the targets in the dump
    /// and on the window size.
    /// </summary>
    private const int Seed = 5;

    /// <summary>
    /// These are the X key names that xdotool expects, so their spelling and case matter.
    /// </summary>
    private static readonly string[] s_keys = ["Escape", "Return", "space", "Up", "Down", "Left", "Right"];

    [SkippableFact]
    public void Real_random_clicks_and_keys_raise_no_error_and_leave_the_game_answering()
    {
        using var desktop = ManagedDesktop.Start(1280, 1200);
        using var data = new TempDir();
        File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        var events = EventCount();
        var random = new Random(Seed);
        var clock = Stopwatch.StartNew();
        int played = 0, starts = 0, toggles = 0;
        var screens = new SortedSet<string>(StringComparer.Ordinal);
        while (played < events)
        {
            starts++;
            using var game = GameProcess.Start(["--script", "-", "--window-input", "--data-dir", data.Path, "--log", "--lang", "ENGLISH"],
                withDisplay: false, env => env["DISPLAY"] = desktop.Display);
            var session = new Session(desktop, game);
            // The boot frames come before the window is looked up, so that it has had time to
            // appear.
            Assert.True(session.Frames(300), "the program ended during its boot");
            var window = desktop.GameWindow();
            // The key events below name no window and go to the one with the focus, so the game's
            // window has to be active first.
            desktop.Run("xdotool", "windowactivate", "--sync", window);
            var targets = new List<(double x, double y, double w, double h)>();
            var alive = true;
            while (alive && played < events)
            {
                // A list serves up to five events, so a click may land where a button was a moment
                // ago. After a restart at, say, event 37 the list stays empty until event 40, and
                // clicks fall anywhere.
                if (played % 5 == 0)
                {
                    var dump = session.Ask("dump");
                    // This leaves alive true, but the check after the loop asks again and gets
                    // null from the ended game.
                    if (dump is null) break;
                    targets = Targets(dump, screens);
                }
                // One draw picks the kind of event: below 0.50 a click on a button, below 0.70 a
                // click anywhere, below 0.98 a key, and the rest a fullscreen toggle. A draw of
                // 0.62 passes an empty target list and so clicks anywhere.
                var r = random.NextDouble();
                if (r < 0.70)
                {
                    var (wx, wy) = WindowPoint(desktop, window, random, r < 0.50 ? targets : []);
                    var hold = random.Next(3);
                    // With hold 0, press and release go out in one call with no frame requested
                    // between them; otherwise the button stays down for 1 or 2 frames. The &&
                    // chain stops at the first false, so nothing more is sent to an ended game.
                    alive = hold == 0
                        ? session.X("mousemove", "--window", window, wx, wy, "mousedown", "1", "mouseup", "1")
                        : session.X("mousemove", "--window", window, wx, wy, "mousedown", "1") && session.Frames(hold) && session.X("mouseup", "1");
                }
                else if (r < 0.98)
                {
                    var key = s_keys[random.Next(s_keys.Length)];
                    alive = session.X("keydown", key) && session.Frames(1) && session.X("keyup", key);
                }
                else
                {
                    toggles++;
                    alive = random.Next(2) == 0
                        ? session.X("keydown", "F11") && session.Frames(1) && session.X("keyup", "F11")
                        : session.X("keydown", "alt", "keydown", "Return") && session.Frames(1) && session.X("keyup", "Return", "keyup", "alt");
                }
                // About one pause in twenty lasts 30 to 89 frames, the others 1 to 7, as the upper
                // bound of Next is exclusive.
                alive = alive && session.Frames(random.NextDouble() < 0.05 ? random.Next(30, 90) : random.Next(1, 8));
                // The event that ended the game counts too, so restarts still bring the run closer
                // to its end.
                played++;
            }
            // The last event may have confirmed the leave question: then there is nothing left to ask.
            if (alive && session.Ask("dump") is { } last)
            {
                using var dump = JsonDocument.Parse(last);
                Assert.True(dump.RootElement.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("drawn").GetBoolean()), "nothing is drawn");
                // A null means the game ended before its answer was read, which is accepted here;
                // the exit code is still checked.
                Assert.Equal("ok", session.Ask("quit") ?? "ok");
            }
            Assert.Equal(0, game.WaitForExit());
            ErrorLines.AssertNone(game.StandardError, "standard error");
        }
        ErrorLines.AssertNone(File.ReadAllText(data.File("game.log")), "game.log");
        Assert.Empty(Directory.GetFiles(data.Path, "*.corrupt-*"));
        // The boot opens the home screen; anything more was opened by the real clicks and keys.
        Assert.True(screens.Count > 1, $"the real input opened nothing: {string.Join(", ", screens)}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{played} real events ({toggles} fullscreen toggles), {starts} starts, {clock.Elapsed.TotalSeconds:0.0} s; screens: {string.Join(", ", screens)}"));
    }

    /// <summary>The program and its window; every call says false once the program has ended by itself.</summary>
    private sealed class Session(ManagedDesktop desktop, GameProcess game)
    {
        /// <summary>
        /// False means only that the game has ended; any answer other than "ok" fails the test at
        /// once.
        /// </summary>
        public bool Frames(int n)
        {
            var answer = Ask("frames " + n.ToString(CultureInfo.InvariantCulture));
            if (answer is null) return false;
            Assert.Equal("ok", answer);
            return true;
        }

        /// <summary>The answer, or null when the program has ended.</summary>
        public string? Ask(string line)
        {
            // The filter runs Ended only for these two exception types. If the game is still
            // running, the exception passes through and fails the test.
            try
            {
                return game.Ask(line);
            }
            catch (Exception e) when (e is InvalidOperationException or IOException && Ended())
            {
                return null;
            }
        }

        public bool X(params string[] args)
        {
            // Success returns without asking whether the game still runs; the next Frames call
            // finds that out. A failure is accepted only if the game has ended.
            if (desktop.TryRun("xdotool", out var message, args)) return true;
            Assert.True(Ended(), $"xdotool {string.Join(' ', args)} failed while the program runs: {message}");
            return false;
        }

        /// <summary>The program has ended, or ends within a moment (it answers the command that quit it, then ends).</summary>
        private bool Ended()
        {
            if (game.HasExited) return true;
            Thread.Sleep(50);
            return game.HasExited;
        }
    }

    private static (string x, string y) WindowPoint(ManagedDesktop desktop, string window, Random random, List<(double x, double y, double w, double h)> targets)
    {
        // Read for each click, because a fullscreen toggle changes the size.
        var (width, height) = desktop.WindowSize(window);
        Vector2 reference;
        if (targets.Count > 0)
        {
            // A random point inside the rectangle: x 100 and width 40 with a draw of 0.25 give
            // 110.
            var t = targets[random.Next(targets.Count)];
            reference = new Vector2((float)(t.x + random.NextDouble() * t.w), (float)(t.y + random.NextDouble() * t.h));
        }
        else
        {
            reference = new Vector2((float)(random.NextDouble() * Letterbox.ReferenceWidth), (float)(random.NextDouble() * Letterbox.ReferenceHeight));
        }
        var at = new Letterbox(width, height).ToWindow(reference);
        // Keeps the pixel inside the window after rounding down: at width 270, an x of 270 becomes
        // 269.
        var x = Math.Clamp((int)at.X, 0, width - 1);
        var y = Math.Clamp((int)at.Y, 0, height - 1);
        return (x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The rectangles of the buttons that take a click now; the views open are noted in <paramref name="screens"/>.</summary>
    private static List<(double x, double y, double w, double h)> Targets(string dump, SortedSet<string> screens)
    {
        using var doc = JsonDocument.Parse(dump);
        var list = new List<(double, double, double, double)>();
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            var path = o.GetProperty("path").GetString()!;
            // Only direct children of CanvasRoot count as views: "CanvasRoot/HomeView" adds
            // HomeView, while "CanvasRoot/HomeView/SafeArea" has a further slash and is passed
            // over.
            if (path.StartsWith("CanvasRoot/", StringComparison.Ordinal) && path.IndexOf('/', "CanvasRoot/".Length) < 0) screens.Add(path["CanvasRoot/".Length..]);
            // Comparing the kind treats false and null alike, where GetBoolean would throw on
            // null.
            if (o.GetProperty("interactable").ValueKind != JsonValueKind.True) continue;
            var r = o.GetProperty("rect").EnumerateArray().Select(e => e.GetDouble()).ToArray();
            // The order is x, y, width, height. Rectangles under one unit in either direction are
            // dropped as too small to aim at.
            if (r[2] >= 1 && r[3] >= 1) list.Add((r[0], r[1], r[2], r[3]));
        }
        return list;
    }


    private static int EventCount()
    {
        var asked = Environment.GetEnvironmentVariable("ZENDU_FUZZ_REAL_EVENTS");
        return string.IsNullOrEmpty(asked) ? ShortRun : int.Parse(asked, CultureInfo.InvariantCulture);
    }
}
