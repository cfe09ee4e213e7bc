using System.Collections.Concurrent;

namespace Zendu.Desktop.Automation;

/// <summary>
/// Lines of a script, from a file or from standard input. Standard input is read on a thread of
/// its own so the window stays serviced while the driver thinks about its next command.
/// </summary>
public sealed class ScriptReader : IDisposable
{
    private readonly BlockingCollection<string?> _lines = new();
    private readonly TextReader _source;
    private bool _ended;

    private ScriptReader(TextReader source)
    {
        _source = source;
        var thread = new Thread(Pump) { IsBackground = true, Name = "script reader" };
        thread.Start();
    }

    /// <summary>Opens "-" (standard input) or a file; false with a reason when the file cannot be read.</summary>
    public static bool TryOpen(string source, out ScriptReader? reader, out string error)
    {
        reader = null;
        error = "";
        if (source == "-")
        {
            reader = new ScriptReader(Console.In);
            return true;
        }
        try
        {
            reader = new ScriptReader(new StreamReader(source));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error = $"cannot read script {source}: {e.Message}";
            return false;
        }
    }

    /// <summary>
    /// Waits up to <paramref name="wait"/> for the next line. True with a line, or true with null
    /// once the script has ended; false when no line came in time.
    /// </summary>
    public bool TryNext(TimeSpan wait, out string? line)
    {
        line = null;
        if (_ended) return true;
        if (!_lines.TryTake(out line, wait)) return false;
        if (line is null) _ended = true;
        return true;
    }

    private void Pump()
    {
        try
        {
            for (var line = _source.ReadLine(); line is not null; line = _source.ReadLine())
                _lines.Add(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
        _lines.Add(null);
    }

    public void Dispose()
    {
        if (_source != Console.In) _source.Dispose();
    }
}
