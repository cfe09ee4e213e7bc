using System.Diagnostics;
using System.Globalization;

namespace Zendu.StartupBench;

/// <summary>
/// A program under test: started with ZENDU_FRAME_MARKS=1, its "mark NAME ... TIMESTAMP" lines on
/// standard error are collected with the spawn time subtracted (both read the monotonic clock).
/// A game gets a fresh data folder whose player record has the tutorial done, so it opens on a plain board.
/// </summary>
internal sealed class Child : IDisposable
{
    private const string FinishedTutorial =
        "{\"StringData\":[{\"Key\":\"user_GamePrefs\",\"Value\":\"{\\\"version\\\":0,\\\"startAppCnt\\\":1,\\\"lastLoginTime\\\":0,"
        + "\\\"hasFreeRedPack\\\":true,\\\"hasFinishTutorial\\\":true,\\\"hasFinishMerge11\\\":false,\\\"itemLists\\\":{\\\"0\\\":3},"
        + "\\\"hasUseItemHint\\\":true,\\\"bestScore\\\":0,\\\"score\\\":0,\\\"progress\\\":[]}\"}],\"IntData\":[],\"UintData\":[],\"FloatData\":[],\"BoolData\":[]}";

    private readonly Process _process;
    private readonly string? _data;
    private readonly List<(string line, double ms)> _marks = new();
    private readonly long _spawned;

    private Child(Process process, long spawned, string? data)
    {
        _process = process;
        _spawned = spawned;
        _data = data;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith("mark ", StringComparison.Ordinal)) return;
            var last = line.LastIndexOf(' ');
            if (!long.TryParse(line.AsSpan(last + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var at)) return;
            lock (_marks) _marks.Add((line[5..last], (at - _spawned) * 1000.0 / Stopwatch.Frequency));
        };
        _process.BeginErrorReadLine();
    }

    public int Pid => _process.Id;

    /// <summary>Starts <paramref name="program"/> (a .dll through dotnet, else run as it is) with <paramref name="args"/>.</summary>
    public static Child Start(string program, bool isGame, params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        if (program.EndsWith(".dll", StringComparison.Ordinal))
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(program);
        }
        else
        {
            start.FileName = program;
        }
        string? data = null;
        if (isGame)
        {
            data = Path.Combine(Path.GetTempPath(), "zendu-startup-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "prefsData.txt"), FinishedTutorial);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data);
            start.ArgumentList.Add("--lang");
            start.ArgumentList.Add("ENGLISH");
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ZENDU_FRAME_MARKS"] = "1";
        var spawned = Stopwatch.GetTimestamp();
        var process = Process.Start(start) ?? throw new InvalidOperationException("not started: " + program);
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        return new Child(process, spawned, data);
    }

    /// <summary>Milliseconds from spawn to the first mark that is <paramref name="prefix"/> or starts with it and a space; null if it did not come in time.</summary>
    public double? WaitFor(string prefix, TimeSpan within)
    {
        var end = Stopwatch.GetTimestamp() + (long)(within.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            lock (_marks)
                foreach (var (line, ms) in _marks)
                    if (line == prefix || line.StartsWith(prefix + " ", StringComparison.Ordinal)) return ms;
            if (_process.HasExited && !_process.WaitForExit(100)) return null;
            Thread.Sleep(5);
        }
        return null;
    }

    /// <summary>Marks seen so far, with their milliseconds since spawn.</summary>
    public List<(string line, double ms)> Marks()
    {
        lock (_marks) return new List<(string, double)>(_marks);
    }

    /// <summary>CPU seconds (user and system) the process has used, from /proc.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{Pid}/stat");
        // Fields after the command name (which may hold spaces) start at state: utime and stime are fields 14 and 15.
        var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(f[11], CultureInfo.InvariantCulture) + long.Parse(f[12], CultureInfo.InvariantCulture)) / (double)ClockTicks;
    }

    // sysconf(_SC_CLK_TCK) is 100 on every Linux this runs on.
    private const int ClockTicks = 100;

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                // A polite stop: the game saves and closes its window.
                Process.Start("kill", ["-TERM", Pid.ToString(CultureInfo.InvariantCulture)])?.WaitForExit();
                if (!_process.WaitForExit(10_000)) _process.Kill();
            }
            _process.WaitForExit();
        }
        finally
        {
            _process.Dispose();
            if (_data is not null) Directory.Delete(_data, recursive: true);
        }
    }
}
