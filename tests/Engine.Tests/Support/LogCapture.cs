using Zendu.Engine.Logging;

namespace Zendu.Engine.Tests.Support;

/// <summary>Records the engine log while alive; dispose removes it.</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    public LogCapture() => Log.AddSink(this);

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.level == level).Select(l => l.message);

    public void Write(LogLevel level, string message)
    {
        lock (Lines) Lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
