using Zendu.Engine.Logging;

namespace Zendu.Desktop.Automation;

/// <summary>Counts the log's error lines (exceptions are logged as errors) and keeps the first one's first line.</summary>
public sealed class ErrorTally : ILogSink
{
    private const int MaxKept = 400;
    private readonly object _lock = new();

    public int Count { get { lock (_lock) return _count; } }

    public string? First { get { lock (_lock) return _first; } }

    private int _count;
    private string? _first;

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error) return;
        lock (_lock)
        {
            _count++;
            if (_first is not null) return;
            var line = message.AsSpan();
            var end = line.IndexOfAny('\r', '\n');
            if (end >= 0) line = line[..end];
            _first = line.Length > MaxKept ? line[..MaxKept].ToString() : line.ToString();
        }
    }
}
