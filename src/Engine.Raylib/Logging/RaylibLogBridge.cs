using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Raylib.Logging;

/// <summary>Sends raylib's own log lines into the engine log. Install before the window opens so its start-up lines arrive too.</summary>
public static unsafe class RaylibLogBridge
{
    /// <summary>The GL driver's own names, as raylib reports them when the window opens.</summary>
    public static string GlVendor { get; private set; } = "";
    public static string GlRenderer { get; private set; } = "";
    public static string GlVersion { get; private set; } = "";

    private static readonly List<string> s_demoted = new();

    /// <summary>raylib lines starting with <paramref name="prefix"/> are logged as Info: the engine says the same in its own words.</summary>
    public static void Demote(string prefix)
    {
        lock (s_demoted)
            if (!s_demoted.Contains(prefix)) s_demoted.Add(prefix);
    }

    private static bool IsDemoted(string message)
    {
        lock (s_demoted)
            foreach (var p in s_demoted)
                if (message.StartsWith(p, StringComparison.Ordinal)) return true;
        return false;
    }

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

    // raylib lists the device as "    > Vendor:   Mesa/X.org" lines when the window opens.
    private static void Remember(string message)
    {
        var line = message.TrimStart();
        if (!line.StartsWith('>')) return;
        var colon = line.IndexOf(':');
        if (colon < 0) return;
        var value = line[(colon + 1)..].Trim();
        switch (line[1..colon].Trim())
        {
            case "Vendor": GlVendor = value; break;
            case "Renderer": GlRenderer = value; break;
            case "Version": GlVersion = value; break;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            var message = Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            Remember(message);
            var mapped = Map(level);
            if (mapped > LogLevel.Info && IsDemoted(message)) mapped = LogLevel.Info;
            Log.Write(mapped, "raylib: " + message);
        }
        catch (Exception)
        {
        }
    }
}
