/*
 * Exercises JsonLinesAnalytics, which appends one JSON object per call to a file in a temporary
 * folder. The Sink helper wires in a fixed clock and a list that collects warnings, and Lines
 * parses a file back for the assertions. The tests cover the line format, the move to an older
 * file at the size limit, folder creation, write failures, and the sink a host sets up by itself.
 */
using System.Text.Json;
using Zendu.Engine.Frame;
using Zendu.Engine.Platform;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Platform;

public class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempDir _dir = new();
    /// <summary>
    /// Given at +02:00 on purpose: 05:06:07.089 must be written as 03:06:07.089Z, which shows that
    /// the sink converts to UTC instead of copying the local time.
    /// </summary>
    private readonly FixedTime _time = new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(2)));
    private readonly List<string> _warnings = new();

    public void Dispose() => _dir.Dispose();

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    private JsonLinesAnalytics Sink(long maxBytes = JsonLinesAnalytics.DefaultMaxBytes, string file = "analytics.jsonl") =>
        new(_dir.File(file), maxBytes, _time, _warnings.Add);

    /// <summary>
    /// Clone detaches each element from its JsonDocument, so the list stays valid without keeping
    /// the documents.
    /// </summary>
    private static List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(static l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Each_call_appends_one_line_with_its_utc_time_operation_and_fields()
    {
        var sink = Sink();

        sink.StartSession("APP1", "guoneibao");
        // The quotes and the non-ASCII text show that values survive JSON escaping and the file's
        // encoding unchanged.
        sink.TrackEvent("AD_ClickNONE", "AD_ClickNONE", new Dictionary<string, string> { ["adunit"] = "b \"1\"", ["source"] = "游戏" });
        sink.StopSession();

        var lines = Lines(sink.Path);
        Assert.Equal(3, lines.Count);
        Assert.All(lines, static l => Assert.Equal("2026-03-04T03:06:07.089Z", l.GetProperty("t").GetString()));
        Assert.Equal(["start", "event", "stop"], lines.Select(static l => l.GetProperty("op").GetString()));
        Assert.Equal(("APP1", "guoneibao"), (lines[0].GetProperty("appId").GetString(), lines[0].GetProperty("channel").GetString()));
        Assert.Equal(("AD_ClickNONE", "AD_ClickNONE"), (lines[1].GetProperty("id").GetString(), lines[1].GetProperty("label").GetString()));
        var parameters = lines[1].GetProperty("params").EnumerateObject().Select(static p => (p.Name, p.Value.GetString())).ToList();
        Assert.Equal([("adunit", "b \"1\""), ("source", "游戏")], parameters);
        // A stop line carries nothing beyond its operation and time. The names are sorted, so the
        // order of writing does not matter.
        Assert.Equal(["op", "t"], lines[2].EnumerateObject().Select(static p => p.Name).Order());
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_full_file_moves_to_the_older_name_so_at_most_two_files_hold_the_newest_lines()
    {
        // Each line holds at least a 24-character time, so 40 lines need over 960 bytes. Two files
        // of 400 cannot keep them all, and old lines have to go.
        var sink = Sink(maxBytes: 400);
        var ids = Enumerable.Range(0, 40).Select(static i => "event" + i).ToList();

        foreach (var id in ids) sink.TrackEvent(id, id, new Dictionary<string, string>());

        Assert.Equal(["analytics.1.jsonl", "analytics.jsonl"], _dir.Files().Order());
        Assert.All(_dir.Files(), f => Assert.InRange(new FileInfo(_dir.File(f)).Length, 1, 400));
        // The older file is read first, so the joined list runs from oldest to newest.
        var kept = Lines(sink.OlderPath).Concat(Lines(sink.Path)).Select(static l => l.GetProperty("id").GetString()).ToList();
        // Both files together end with the newest lines, in order and without a gap.
        Assert.Equal(ids.TakeLast(kept.Count), kept);
        // Without this check the comparison above would also pass if nothing had been dropped.
        Assert.True(kept.Count < ids.Count);
    }

    [Fact]
    public void A_missing_folder_is_made_with_the_first_line()
    {
        var sink = new JsonLinesAnalytics(Path.Combine(_dir.Path, "new", "deeper", "analytics.jsonl"), time: _time, warn: _warnings.Add);

        // The first call has to create both missing folders, and the second must append to the
        // same file.
        sink.StopSession();
        sink.StopSession();

        Assert.Equal(2, Lines(sink.Path).Count);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_line_that_cannot_be_written_is_one_warning_and_the_next_calls_still_run()
    {
        // The folder the file should be in is a file: every write fails.
        File.WriteAllText(_dir.File("blocker"), "");
        var sink = new JsonLinesAnalytics(Path.Combine(_dir.File("blocker"), "analytics.jsonl"), time: _time, warn: _warnings.Add);

        sink.StartSession("APP1", "guoneibao");
        sink.TrackEvent("GameStart", "GameStart", new Dictionary<string, string>());

        // The calls return normally, and each failed write gives its own warning that names the
        // operation.
        Assert.Equal(2, _warnings.Count);
        Assert.Contains("start", _warnings[0]);
        Assert.Contains("event", _warnings[1]);
    }

    [Fact]
    public void A_host_reports_to_analytics_jsonl_in_its_data_folder_as_set_before_first_use()
    {
        using var host = new HeadlessHost();
        // Set after the host exists but before Application.Analytics is first used, as the sink's
        // file is placed in the folder known at that moment.
        host.App.PersistentDataPath = _dir.Path;

        Application.Analytics.StartSession("APP1", "guoneibao");

        Assert.Equal("start", Lines(_dir.File("analytics.jsonl")).Single().GetProperty("op").GetString());
    }
}
