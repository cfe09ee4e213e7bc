using Zendu.Engine.Logging;

namespace Zendu.Desktop.App;

/// <summary>Log lines at or above a level on standard error (standard output carries automation answers only).</summary>
internal sealed class StandardErrorLogSink(LogLevel minimum) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        Console.Error.WriteLine($"[{level}] {message}");
    }
}
