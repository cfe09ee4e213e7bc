/*
 * Checks the file and console log sinks by writing to them directly and reading back the text.
 * File tests take their path from _dir and parse each line with s_line. Most dispose the sink
 * before reading, while one reads during its lifetime to show that a line is not held back until
 * the sink closes.
 */
using System.Text.RegularExpressions;
using Zendu.Engine.Logging;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Logging;

public class LogSinkTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Group 1 is the level and group 2 the message. The time is UTC with exactly three decimals,
    /// and the anchors make a line with two entries run together at its start fail.
    /// </summary>
    private static readonly Regex s_line = new(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[(Debug|Info|Warning|Error)\] (.*)$");

    [Fact]
    public void The_file_sink_writes_whole_lines_from_many_threads()
    {
        var path = _dir.File("game.log");
        const int threads = 8, perThread = 250;
        // Straight to the sink: the engine log's own lock would hide a sink that is not thread-safe.
        using (var sink = new FileLogSink(path))
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (var i = 0; i < perThread; i++) sink.Write(LogLevel.Info, $"thread {t} line {i} {new string('x', 40)}");
            });
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(threads * perThread, lines.Length);
        Assert.All(lines, l => Assert.Matches(s_line, l));
        // Each message holds its thread and line number, so 8 * 250 = 2000 distinct ones prove
        // that no entry was lost or written twice, which the line count alone would not.
        var messages = lines.Select(l => s_line.Match(l).Groups[2].Value).ToHashSet();
        Assert.Equal(threads * perThread, messages.Count);
    }

    [Fact]
    public void Each_line_reaches_the_file_as_it_is_written_and_a_new_sink_appends()
    {
        var path = _dir.File("game.log");
        using (var first = new FileLogSink(path))
        {
            first.Write(LogLevel.Warning, "one");
            // Readable while the sink still holds the file open.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.EndsWith("[Warning] one", reader.ReadLine());
        }
        // Opens the same path after the first sink has closed. Truncating on open would lose
        // "one".
        using (var second = new FileLogSink(path)) second.Write(LogLevel.Error, "two");

        Assert.Equal(["one", "two"], File.ReadAllLines(path).Select(l => s_line.Match(l).Groups[2].Value));
    }

    [Fact]
    public void An_oversized_log_is_moved_aside_when_the_sink_opens()
    {
        var path = _dir.File("game.log");
        // One byte over the limit, the smallest size that must be moved aside.
        File.WriteAllBytes(path, new byte[FileLogSink.MaxBytesAtOpen + 1]);

        using (var sink = new FileLogSink(path)) sink.Write(LogLevel.Info, "fresh");

        Assert.Single(File.ReadAllLines(path));
        // The old content keeps its full size under the .old name, while the log itself starts
        // again with a single line.
        Assert.Equal(FileLogSink.MaxBytesAtOpen + 1, new FileInfo(path + ".old").Length);
    }

    [Fact]
    public void Writing_after_dispose_is_ignored()
    {
        var path = _dir.File("game.log");
        var sink = new FileLogSink(path);
        sink.Dispose();

        sink.Write(LogLevel.Error, "late");

        // Reading a missing file would throw, so this also shows that opening the sink creates the
        // file even if nothing is written.
        Assert.Empty(File.ReadAllLines(path));
    }

    [Fact]
    public void The_console_sink_writes_the_level_and_the_message()
    {
        var writer = new StringWriter();
        var sink = new ConsoleLogSink(writer);

        sink.Write(LogLevel.Warning, "Resource not found: audio/merge");
        sink.Write(LogLevel.Debug, "Screen.safeArea (0, 0, 1080, 1920)");

        // Console lines carry no time, unlike file lines. The empty piece after the last line
        // break is dropped before comparing.
        Assert.Equal(["[Warning] Resource not found: audio/merge", "[Debug] Screen.safeArea (0, 0, 1080, 1920)"],
            writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
