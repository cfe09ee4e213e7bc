using System.Diagnostics;
using System.Globalization;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Scenes;

namespace Zendu.FrameBench;

/// <summary>
/// --rest: the whole game in real time through the player's loop (<see cref="RaylibFrontend.RunPaced"/>,
/// frames only while something moves, a sleep otherwise), on every screen and with every dialog
/// open after its fly-in: frames run and presented per second, how often the loop went to sleep,
/// and the process's CPU share over the span (cores: CPU seconds over wall seconds, GL's threads included).
/// </summary>
internal static class RestMode
{
    private const string StartButton = "CanvasRoot/HomeView/SafeArea/startBtn";

    public static int Run(GameWindow window, double seconds, string? only)
    {
        using var game = new GameScreens(realTime: true);
        // Not disposed: the renderer is the game's (disposed with it); the wake signal is cleared at the end.
        var frontend = new RaylibFrontend(game.Host, window, game.Renderer, () => game.List) { PauseWhenUnfocused = false };
        var rests = 0;
        var soonest = double.PositiveInfinity;
        frontend.Resting = dueIn =>
        {
            rests++;
            soonest = Math.Min(soonest, dueIn);
        };
        frontend.BeginPaced();
        Loop(frontend, game.Host.Activity, 8);
        Console.WriteLine($"rest over {seconds.ToString("F0", CultureInfo.InvariantCulture)} s per screen, after its fly-in (window {RL.GetScreenWidth()}x{RL.GetScreenHeight()})");
        Console.WriteLine($"{"screen",-20} {"frames/s",9} {"drawn/s",8} {"sleeps",7} {"cores",7}  next wake");
        var onGame = false;
        foreach (var screen in ScreenCases.All(ScreenCases.LongTip))
        {
            if (screen.Turn) continue;
            if (screen.OnGame && !onGame)
            {
                if (!GameScreens.Tap(StartButton)) throw new InvalidOperationException("The home screen's start button took no tap.");
                Loop(frontend, game.Host.Activity, 5);
                if (SceneManager.ActiveSceneName != "Game") throw new InvalidOperationException("The Game scene did not open.");
                onGame = true;
            }
            if (only is not null && !screen.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            screen.Open?.Invoke();
            game.Host.Activity.Wake();
            // The fly-in (0.3 s) and whatever the dialog starts on opening.
            Loop(frontend, game.Host.Activity, 1.5);
            var process = Process.GetCurrentProcess();
            var cpu0 = process.TotalProcessorTime;
            var (run0, drawn0) = (frontend.FramesRun, frontend.FramesPresented);
            rests = 0;
            soonest = double.PositiveInfinity;
            var wall = Loop(frontend, game.Host.Activity, seconds);
            process.Refresh();
            var cores = (process.TotalProcessorTime - cpu0).TotalSeconds / wall;
            var movers = ActivityProbe.Movers(game.Host);
            var wake = double.IsPositiveInfinity(soonest) ? (rests > 0 ? "none" : "-") : (soonest * 1000).ToString("F0", CultureInfo.InvariantCulture) + " ms";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{screen.Name,-20} {(frontend.FramesRun - run0) / wall,9:F1} {(frontend.FramesPresented - drawn0) / wall,8:F1} {rests,7} {cores,7:F3}  {wake}{(movers.Length > 0 ? "; awake: " + movers : "")}"));
            screen.Close?.Invoke();
            game.Host.Activity.Wake();
            Loop(frontend, game.Host.Activity, 1);
        }
        game.Host.Activity.WakeSignal = null;
        return 0;
    }

    /// <summary>The player's loop for <paramref name="seconds"/>; returns the wall seconds it ran.</summary>
    private static double Loop(RaylibFrontend frontend, Zendu.Engine.Frame.FrameActivity activity, double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        var end = start + (long)(seconds * Stopwatch.Frequency);
        // A sleep with nothing scheduled ends with input or a wake only: wakes from the end of the span
        // on end it (again and again, as a timer may fire a little before the stopwatch's end).
        using var timer = new Timer(_ => activity.Wake(), null, TimeSpan.FromSeconds(seconds), TimeSpan.FromMilliseconds(20));
        while (Stopwatch.GetTimestamp() < end) frontend.RunPaced();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
