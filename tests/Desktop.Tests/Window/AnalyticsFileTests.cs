/*
 * Runs the real program through a scripted boot, pause, resume and quit, then checks the analytics
 * log it left behind. The script is driven over standard input, one answer per step, and the log
 * is read only after a clean exit, when its lines are complete. The log is judged as a sequence,
 * so a missing, extra or misplaced session record fails the test.
 */
using System.Globalization;
using System.Text.Json;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.Window;

/// <summary>What the game reports to analytics, as the desktop writes it to "analytics.jsonl" in the data folder.</summary>
public class AnalyticsFileTests
{
    [SkippableFact]
    public void A_boot_records_a_session_and_its_load_time_and_a_pause_ends_the_session_until_the_return()
    {
        Display.Require();
        using var data = new TempDir();
        using var game = GameProcess.Start(["--script", "-", "--data-dir", data.Path, "--lang", "ENGLISH"], withDisplay: true);

        Assert.Equal("ok", game.Ask("wait 5"));
        Assert.Equal("ok", game.Ask("pause"));
        Assert.Equal("ok", game.Ask("resume"));
        Assert.Equal("ok", game.Ask("quit"));
        Assert.Equal(0, game.WaitForExit());

        var lines = File.ReadAllLines(Path.Combine(data.Path, "analytics.jsonl"))
            .Select(static l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        Assert.All(lines, static l => DateTime.Parse(l.GetProperty("t").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
        // Each record becomes "op id"; one without an id keeps the trailing space, which is why
        // "start " and "stop " are expected below.
        var ops = lines.Select(static l => l.GetProperty("op").GetString() + " " + (l.TryGetProperty("id", out var id) ? id.GetString() : "")).ToList();
        // Page and button events may come between these as the screens report themselves, and ad events as ads are requested.
        Assert.Contains(ops, static o => o.StartsWith("event AD_Request", StringComparison.Ordinal));
        // The second "start " comes from the resume, and no "stop " may follow it: quitting adds
        // no such record.
        Assert.Equal(["start ", "event APP_LOAD_FINISH", "stop ", "start "], ops.Where(static o =>
            !o.StartsWith("event Page", StringComparison.Ordinal) && !o.StartsWith("event Button", StringComparison.Ordinal) && !o.StartsWith("event AD_", StringComparison.Ordinal)));
        Assert.Equal("guoneibao", lines[0].GetProperty("channel").GetString());
        // Single also proves that the load time is reported once, although the session starts
        // twice.
        var finish = lines.Single(static l => l.TryGetProperty("id", out var id) && id.GetString() == "APP_LOAD_FINISH");
        var loadTime = float.Parse(finish.GetProperty("params").GetProperty("loadTime").GetString()!, CultureInfo.InvariantCulture);
        Assert.InRange(loadTime, 1.5f, 5f);
    }
}
