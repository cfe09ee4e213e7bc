using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Zendu.StartupBench;

/// <summary>The least a Raylib-cs program does to show something: open the window, present one frame, close.</summary>
internal static class EmptyWindow
{
    public const string Flag = "--empty-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Startup bench");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Error.WriteLine("mark first-frame " + Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }
}
