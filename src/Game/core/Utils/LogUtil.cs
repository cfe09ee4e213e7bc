using Zendu.Engine.Platform;
using Zendu.Engine.Storage;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Core.Utils;

/// <summary>
/// The switchable debug log: lines reach the engine log only while <see cref="showLog"/> is on.
/// It is on when the stored preference "test_log" is 1 or a file "log.bin" exists in the
/// persistent-data directory, decided on first use.
/// </summary>
public static class LogUtil
{
    public const string PrefKey = "test_log";
    public const string SwitchFileName = "log.bin";

    private static readonly HostLocal<bool?> s_showLog = new();

    /// <summary>Whether debug lines are written; read from the switches on first use.</summary>
    public static bool showLog
    {
        get => s_showLog.Value ??= ReadSwitches();
        set => s_showLog.Value = value;
    }

    /// <summary>The log switch; setting it also stores 1 or 0 under "test_log".</summary>
    public static bool isLogOn
    {
        get => showLog;
        set
        {
            PlayerPrefs.SetInt(PrefKey, value ? 1 : 0);
            s_showLog.Value = value;
        }
    }

    public static void Log(string message)
    {
        if (showLog) Engine.Logging.Log.Info(message);
    }

    /// <summary>Logs <paramref name="prefix"/> followed by <paramref name="value"/>; the line is only put together when logging is on.</summary>
    public static void Log(string prefix, string value)
    {
        if (showLog) Engine.Logging.Log.Info(prefix + value);
    }

    public static void Log(string message, EngineObject? context)
    {
        if (showLog) Engine.Logging.Log.Info(WithContext(message, context));
    }

    public static void LogError(string message)
    {
        if (showLog) Engine.Logging.Log.Error(message);
    }

    public static void LogError(string message, EngineObject? context)
    {
        if (showLog) Engine.Logging.Log.Error(WithContext(message, context));
    }

    public static void LogWarning(string message)
    {
        if (showLog) Engine.Logging.Log.Warning(message);
    }

    public static void LogException(Exception failure)
    {
        if (showLog) Engine.Logging.Log.Exception(failure);
    }

    // There is no editor to highlight the context object, so its name goes into the line.
    private static string WithContext(string message, EngineObject? context)
        => context is null ? message : $"{message} [{context}]";

    private static bool ReadSwitches()
    {
        if (PlayerPrefs.GetInt(PrefKey, 0) == 1) return true;
        var dir = Application.PersistentDataPath;
        return !string.IsNullOrEmpty(dir) && File.Exists(Path.Combine(dir, SwitchFileName));
    }
}
