using System.Diagnostics;
using System.Globalization;

namespace Zendu.Desktop.Tests.Support;

/// <summary>
/// A virtual screen of a chosen size with a window manager on it (Xvfb and openbox), as a player's
/// desktop is: the manager decorates, places and trims windows. xdotool drives its real mouse.
/// Skipped (or failed, with ZENDU_REQUIRE_DISPLAY=1) when one of the three programs is missing.
/// </summary>
internal sealed class ManagedDesktop : IDisposable
{
    private static readonly TimeSpan StartGuard = TimeSpan.FromSeconds(20);
    private readonly Process _server;
    private readonly Process _manager;

    private ManagedDesktop(string display, Process server, Process manager)
    {
        Display = display;
        _server = server;
        _manager = manager;
    }

    /// <summary>The X display name, for DISPLAY.</summary>
    // Apart from the numbers xvfb-run is asked to search from (GameProcess), and apart per test run.
    private static int s_nextDisplay = 20000 + Environment.ProcessId % 1000 * 40;

    public string Display { get; }

    public static ManagedDesktop Start(int width, int height)
    {
        foreach (var tool in new[] { "Xvfb", "openbox", "xdotool" })
        {
            if (Support.Display.FindOnPath(tool) is not null) continue;
            var reason = $"{tool} is not installed";
            if (Environment.GetEnvironmentVariable("ZENDU_REQUIRE_DISPLAY") == "1") Assert.Fail(reason + " (ZENDU_REQUIRE_DISPLAY=1)");
            Skip.If(true, reason);
        }
        var (number, server) = StartServer(width, height);
        var display = ":" + number.ToString(CultureInfo.InvariantCulture);
        Process? manager = null;
        try
        {
            var ready = Path.Combine(Path.GetTempPath(), $"zendu-wm-{Guid.NewGuid():N}");
            manager = Process.Start(Info("openbox", ["--startup", $"touch {ready}"], display))!;
            WaitFor(() => File.Exists(ready), "the window manager did not start");
            File.Delete(ready);
            return new ManagedDesktop(display, server, manager);
        }
        catch
        {
            Stop(manager);
            Stop(server);
            throw;
        }
    }

    /// <summary>Runs an X tool (xdotool, ...) on this display and returns what it printed.</summary>
    public string Run(string tool, params string[] args)
    {
        using var p = Process.Start(Info(tool, args, Display))!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output.Trim();
    }

    /// <summary>Runs an X tool on this display; false (with what it said) when it failed, say because its window has gone.</summary>
    public bool TryRun(string tool, out string message, params string[] args)
    {
        using var p = Process.Start(Info(tool, args, Display))!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        message = p.ExitCode == 0 ? output.Trim() : error.Trim();
        return p.ExitCode == 0;
    }

    /// <summary>The one game window on this display (it exists once the program has answered a command).</summary>
    public string GameWindow() => Run("xdotool", "search", "--name", "^Zendu Puzzle$").Split('\n')[0];

    /// <summary>The inner size of a window, as the window manager left it.</summary>
    public (int width, int height) WindowSize(string window)
    {
        var lines = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string key) => int.Parse(lines.Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    private static ProcessStartInfo Info(string program, string[] args, string? display)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display;
        return info;
    }

    /// <summary>
    /// Starts Xvfb on a display number no other desktop of this test run takes (tests start them in
    /// parallel, and a second server on a taken number exits while its clients reach the first);
    /// a number some other program holds makes the server exit, and the next one is tried.
    /// </summary>
    private static (int number, Process server) StartServer(int width, int height)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var n = Interlocked.Increment(ref s_nextDisplay);
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var server = Process.Start(Info("Xvfb", [":" + n.ToString(CultureInfo.InvariantCulture), "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"], null))!;
            WaitFor(() => server.HasExited || File.Exists($"/tmp/.X11-unix/X{n}"), "the X server did not start");
            if (!server.HasExited) return (n, server);
            server.Dispose();
        }
        throw new InvalidOperationException("no free X display number");
    }

    private static void WaitFor(Func<bool> ready, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            if (clock.Elapsed > StartGuard) throw new TimeoutException(failure);
            Thread.Sleep(50);
        }
    }

    private static void Stop(Process? p)
    {
        if (p is null) return;
        try
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        Stop(_manager);
        Stop(_server);
    }
}
