namespace Zendu.Engine.Logging;

/// <summary>Writes log lines to the console (or another writer): "[Warning] message". Installed when logging is asked for.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;

    /// <summary>A sink writing to <paramref name="writer"/>; null: standard output, errors to standard error.</summary>
    public ConsoleLogSink(TextWriter? writer = null) => _writer = writer;

    public void Write(LogLevel level, string message)
    {
        var target = _writer ?? (level >= LogLevel.Error ? Console.Error : Console.Out);
        target.WriteLine($"[{level}] {message}");
    }
}
