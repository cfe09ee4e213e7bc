using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Tests.Support;

/// <summary>
/// Records the engine log while alive; dispose removes it. Only lines written under the host that
/// was current when it was made count: tests running beside it log into the same sinks.
/// </summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly EngineHost? _host = EngineHost.HasCurrent ? EngineHost.Current : null;

    public LogCapture() => Log.AddSink(this);

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.level == level).Select(l => l.message);

    public void Write(LogLevel level, string message)
    {
        if ((EngineHost.HasCurrent ? EngineHost.Current : null) != _host) return;
        lock (Lines) Lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
