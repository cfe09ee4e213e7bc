namespace Zendu.Engine.Logging;

/// <summary>
/// Writes log lines as "[Warning] message" to standard error (or another writer). Standard
/// output is left alone because the automation protocol answers on it. Installed when logging
/// is asked for.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;

    /// <summary>A sink writing to <paramref name="writer"/>; null: standard error.</summary>
    public ConsoleLogSink(TextWriter? writer = null) => _writer = writer;

    public void Write(LogLevel level, string message)
    {
        try
        {
            (_writer ?? Console.Error).WriteLine($"[{level}] {message}");
        }
        catch (IOException)
        {
            // A closed console must not stop the program.
        }
    }
}
