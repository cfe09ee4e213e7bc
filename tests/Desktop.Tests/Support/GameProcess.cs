using System.Diagnostics;
using System.Text;

namespace Zendu.Desktop.Tests.Support;

/// <summary>
/// The real program as a child process, so a native crash cannot take the test runner down.
/// Automation lines go in on standard input and answers come back one line each.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Guard against a hung program; not a measure of speed.</summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);
    private static int s_displaySearch = 100 + Environment.ProcessId % 500 * 20;

    private readonly Process _process;
    private readonly StringBuilder _stderr = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_stderr) _stderr.AppendLine(e.Data);
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>The process id (of the program itself when it was started without xvfb-run).</summary>
    public int Id => _process.Id;

    /// <summary>True once the program has ended (by itself, say, when the player confirmed leaving).</summary>
    public bool HasExited => _process.HasExited;

    public string StandardError
    {
        get { lock (_stderr) return _stderr.ToString(); }
    }

    /// <summary>Starts the program with <paramref name="args"/>; <paramref name="withDisplay"/> runs it where it can open a window.</summary>
    public static GameProcess Start(IEnumerable<string> args, bool withDisplay, Action<IDictionary<string, string?>>? environment = null)
        => Start(BuildPaths.DesktopProgram, args, withDisplay, environment);

    /// <summary>
    /// Starts another program of the build (a test helper) the same way; <paramref name="launcher"/>
    /// is a command line that runs it (a tracer, say) in front of "dotnet".
    /// </summary>
    public static GameProcess Start(string program, IEnumerable<string> args, bool withDisplay, Action<IDictionary<string, string?>>? environment, IEnumerable<string>? launcher = null)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
        };
        if (withDisplay && !Display.HasOwn)
        {
            start.FileName = Display.XvfbRun ?? throw new InvalidOperationException("Call Display.Require() first.");
            // xvfb-run -a looks for a free display from the number given; two programs starting at
            // once from the same number can both pick it, so each start searches from its own.
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-n");
            start.ArgumentList.Add(NextDisplaySearchStart().ToString(System.Globalization.CultureInfo.InvariantCulture));
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 " + Display.VirtualScreen);
            foreach (var a in launcher ?? []) start.ArgumentList.Add(a);
            start.ArgumentList.Add("dotnet");
        }
        else
        {
            var command = (launcher ?? []).Append("dotnet").ToList();
            start.FileName = command[0];
            foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Every frame's draw list is checked against a fresh walk of the tree.
        start.Environment["ZENDU_CHECK_DRAW_REPEATS"] = "1";
        environment?.Invoke(start.Environment);
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("The program did not start."));
    }

    private static int NextDisplaySearchStart() => Interlocked.Increment(ref s_displaySearch);

    /// <summary>Sends one automation line and returns its one-line answer.</summary>
    public string Ask(string line)
    {
        Send(line);
        return ReadLine() ?? throw new InvalidOperationException($"The program ended before answering '{line}'.\n{StandardError}");
    }

    /// <summary>Sends one automation line without waiting for its answer.</summary>
    public void Send(string line)
    {
        _process.StandardInput.WriteLine(line);
        _process.StandardInput.Flush();
    }

    public string? ReadLine()
    {
        var read = _process.StandardOutput.ReadLineAsync();
        if (!read.Wait(HangGuard))
        {
            Kill();
            throw new TimeoutException($"No answer from the program.\n{StandardError}");
        }
        return read.Result;
    }

    /// <summary>Ends the script (end of input) and waits for the exit code.</summary>
    public int CloseInputAndWait()
    {
        _process.StandardInput.Close();
        return WaitForExit();
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(HangGuard))
        {
            Kill();
            throw new TimeoutException($"The program did not exit.\n{StandardError}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Everything left on standard output once the program has ended.</summary>
    public string RemainingOutput() => _process.StandardOutput.ReadToEnd();

    /// <summary>Ends the program and everything it started at once, the way a task manager does (no pause, no quit).</summary>
    public void Kill()
    {
        try { _process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
    }

    /// <summary>
    /// SIGKILL to the program's own process at once, without first walking the process tree (which
    /// reads every process on the machine and can take longer than a save). Only for a program
    /// started on a display of its own; under xvfb-run use <see cref="Kill"/>.
    /// </summary>
    public void KillProgram()
    {
        try { _process.Kill(entireProcessTree: false); }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
