using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Game.Tests.Core;

/// <summary>
/// Collects engine log lines while installed; dispose to take it out again. Only lines written
/// under the host that was current when it was made count: tests running beside it log too.
/// </summary>
internal sealed class LogRecorder : ILogSink, IDisposable
{
    private readonly EngineHost? _host = EngineHost.HasCurrent ? EngineHost.Current : null;
    private readonly List<(LogLevel level, string message)> _lines = new();

    public LogRecorder() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel level, string message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IEnumerable<string> Messages => Lines.Select(static l => l.message);

    public void Write(LogLevel level, string message)
    {
        if ((EngineHost.HasCurrent ? EngineHost.Current : null) != _host) return;
        lock (_lines) _lines.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
