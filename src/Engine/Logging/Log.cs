namespace Zendu.Engine.Logging;

/// <summary>The engine log: lines with a level, handed to every installed sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> s_sinks = new();
    private static readonly object s_lock = new();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(ILogSink sink) { lock (s_lock) s_sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (s_lock) s_sinks.Remove(sink); }

    /// <summary>Removes every sink and restores the defaults (tests start clean).</summary>
    public static void Reset()
    {
        lock (s_lock) s_sinks.Clear();
        MinimumLevel = LogLevel.Debug;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (s_lock)
        {
            foreach (var sink in s_sinks) sink.Write(level, message);
        }
    }
}
