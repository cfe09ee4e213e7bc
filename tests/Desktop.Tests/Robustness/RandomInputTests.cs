using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;
using Zendu.Desktop.Tests.Play;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Robustness;

/// <summary>
/// Seeded random taps, drags, keys and trips to the background fed through the program's input
/// queue (the script's `fuzz` command), from four starting points that between them reach every
/// screen and dialog: a first run (launch guide, tutorial), a returning player (home screen), a
/// returning player whose board plays itself (so runs end and the end-of-game dialogs open) and the
/// dialog gallery. No error may reach the log, the program must answer and show a sane screen after
/// every stretch, and a confirmed leave question must end it cleanly with the player's data intact
/// (the run then goes on in a new start on the same folder).
/// ZENDU_FUZZ_EVENTS sets the events of a long run (shared by the four); ZENDU_FUZZ_SEED moves the seeds.
/// </summary>
public class RandomInputTests(ITestOutputHelper output)
{
    private const int ShortRunPerStart = 300;
    // Short enough that a loaded machine answers each stretch well inside the hang guard.
    private const int Stretch = 100;

    /// <summary>The starting points: a name, whether the player has finished the tutorial, and the program's options.</summary>
    private static readonly (string name, bool returning, string[] options)[] s_starts =
    [
        ("first run", false, []),
        ("returning player", true, []),
        ("board plays itself", true, ["--auto-play"]),
        ("dialog gallery", true, ["--scene", "DialogGallery"]),
    ];

    /// <summary>The four starting points play, each in its own programs, data folder and desktop (a virtual screen with a window manager).</summary>
    [SkippableFact]
    public void Random_input_raises_no_error_and_leaves_the_game_answering()
    {
        // Each start gets a desktop of its own for all its programs: no race for a display number
        // with other window tests at each of its many restarts.
        var desktops = new List<ManagedDesktop>();
        try
        {
            foreach (var _ in s_starts) desktops.Add(ManagedDesktop.Start(1280, 1200));
            var events = EventsPerStart();
            string Run(int i) => Play(desktops[i], s_starts[i].name, s_starts[i].returning, s_starts[i].options, events, SeedBase() + i * 100_000);
            // The short run of the default suite plays one start at a time, so that it adds one game,
            // not four, to the window tests running beside it; a long run plays all four at once.
            if (IsLongRun)
            {
                var runs = Enumerable.Range(0, s_starts.Length).Select(i => Task.Run(() => Run(i))).ToArray();
                Task.WaitAll(runs);
                foreach (var figures in runs) output.WriteLine(figures.Result);
            }
            else
            {
                for (var i = 0; i < s_starts.Length; i++) output.WriteLine(Run(i));
            }
        }
        finally
        {
            foreach (var desktop in desktops) desktop.Dispose();
        }
    }

    /// <summary>Plays <paramref name="events"/> events from one starting point and returns its figures.</summary>
    private static string Play(ManagedDesktop desktop, string start, bool returning, string[] options, int events, int seed)
    {
        using var data = new TempDir();
        if (returning) File.WriteAllText(data.File(PlayerData.PrefsFile), PlayerData.FinishedTutorial);
        string[] args = ["--script", "-", "--data-dir", data.Path, "--log", "--lang", "ENGLISH", "--window", "270x480", .. options];

        var clock = Stopwatch.StartNew();
        var screens = new SortedSet<string>(StringComparer.Ordinal);
        int played = 0, frames = 0, quits = 0, starts = 0, best = 0;
        while (played < events)
        {
            starts++;
            using var game = GameProcess.Start(args, withDisplay: false, env => env["DISPLAY"] = desktop.Display);
            Assert.Equal("ok", game.Ask("wait 5"));
            var quit = false;
            while (played < events && !quit)
            {
                var n = Math.Min(Stretch, events - played);
                var line = $"fuzz {n} {seed++}";
                using var report = JsonDocument.Parse(game.Ask(line));
                var r = report.RootElement;
                played += r.GetProperty("events").GetInt32();
                frames += r.GetProperty("frames").GetInt32();
                foreach (var s in r.GetProperty("screens").EnumerateArray()) screens.Add(s.GetString()!);
                Assert.True(r.GetProperty("errors").GetInt32() == 0, $"{line} ({start}): {r.GetProperty("firstError").GetString()}\n{game.StandardError}");
                quit = r.GetProperty("quit").GetBoolean();
                if (!quit) AssertAnswersWithASaneScreen(game, $"{line} ({start})", settle: false);
            }
            if (quit)
            {
                // The leave question was confirmed: the program saves and ends by itself.
                quits++;
                Assert.Equal(0, game.WaitForExit());
            }
            else
            {
                AssertAnswersWithASaneScreen(game, $"the end of the run ({start})", settle: !options.Contains("--auto-play"));
                Assert.Equal("ok", game.Ask("quit"));
                Assert.Equal(0, game.WaitForExit());
            }
            ErrorLines.AssertNone(game.StandardError, $"standard error ({start})");
            // What the player achieved is kept through every ending: the best score never falls.
            var kept = BestScore(data.File(PlayerData.PrefsFile));
            Assert.True(kept >= best, $"{start}: the saved best score fell from {best} to {kept}");
            best = kept;
        }
        ErrorLines.AssertNone(File.ReadAllText(data.File("game.log")), $"game.log ({start})");
        Assert.Empty(Directory.GetFiles(data.Path, "*.corrupt-*"));
        return string.Create(CultureInfo.InvariantCulture,
            $"{start}: {played} events, {frames} frames, {starts} starts ({quits} by the leave question), best score kept {best}, {clock.Elapsed.TotalSeconds:0.0} s; screens: {string.Join(", ", screens)}");
    }

    /// <summary>The best score of the player record in a preferences file (a record inside the store as JSON text); 0 without one.</summary>
    private static int BestScore(string prefsFile)
    {
        if (!File.Exists(prefsFile)) return 0;
        using var store = JsonDocument.Parse(File.ReadAllText(prefsFile));
        foreach (var item in store.RootElement.GetProperty("StringData").EnumerateArray())
        {
            if (item.GetProperty("Key").GetString() != "user_GamePrefs") continue;
            using var record = JsonDocument.Parse(item.GetProperty("Value").GetString()!);
            return record.RootElement.GetProperty("bestScore").GetInt32();
        }
        return 0;
    }

    /// <summary>The program answers, draws something, and (settled on the board) shows a full board of numbers that can be there.</summary>
    private static void AssertAnswersWithASaneScreen(GameProcess game, string after, bool settle)
    {
        if (settle) Assert.Equal("ok", game.Ask("wait 5"));
        var dump = game.Ask("dump");
        using var doc = JsonDocument.Parse(dump);
        var objects = doc.RootElement.GetProperty("objects").EnumerateArray().ToList();
        Assert.True(objects.Any(o => o.GetProperty("drawn").GetBoolean()), $"nothing is drawn after {after}");
        if (doc.RootElement.GetProperty("scene").GetString() != "Game") return;
        var board = BoardView.Read(dump);
        for (var x = 0; x < BoardView.Size; x++)
            for (var y = 0; y < BoardView.Size; y++)
            {
                var n = board[x, y];
                Assert.True(n is >= 0 and <= 10, $"cell ({x}, {y}) holds {n} after {after}");
                if (settle) Assert.True(n > 0, $"cell ({x}, {y}) is empty on the settled board after {after}");
            }
    }


    private static bool IsLongRun => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ZENDU_FUZZ_EVENTS"));

    private static int EventsPerStart()
    {
        var asked = Environment.GetEnvironmentVariable("ZENDU_FUZZ_EVENTS");
        if (string.IsNullOrEmpty(asked)) return ShortRunPerStart;
        var total = int.Parse(asked, CultureInfo.InvariantCulture);
        return (total + s_starts.Length - 1) / s_starts.Length;
    }

    private static int SeedBase()
    {
        var asked = Environment.GetEnvironmentVariable("ZENDU_FUZZ_SEED");
        return string.IsNullOrEmpty(asked) ? 1 : int.Parse(asked, CultureInfo.InvariantCulture);
    }
}
