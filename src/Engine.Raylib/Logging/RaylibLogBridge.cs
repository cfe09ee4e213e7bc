using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Raylib.Logging;

/// <summary>Sends raylib's own log lines into the engine log. Install before the window opens so its start-up lines arrive too.</summary>
public static unsafe class RaylibLogBridge
{
    public static void Install()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Info);
        RL.SetTraceLogCallback(&OnLog);
    }

    public static LogLevel Map(int raylibLevel) => (TraceLogLevel)raylibLevel switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => LogLevel.Debug,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Log.Write(Map(level), "raylib: " + message);
        }
        catch (Exception)
        {
        }
    }
}
