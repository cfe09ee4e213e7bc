using Zendu.Engine.Logging;

namespace Zendu.Desktop.App;

/// <summary>Passes on lines at or above a level: the terminal gets warnings, the log file everything.</summary>
internal sealed class LevelFilterLogSink(ILogSink inner, LogLevel minimum) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level >= minimum) inner.Write(level, message);
    }
}
