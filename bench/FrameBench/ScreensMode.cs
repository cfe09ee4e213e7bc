using System.Globalization;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Scenes;

namespace Zendu.FrameBench;

/// <summary>
/// --scene screens: every screen of the game (see <see cref="ScreenCases"/>) drawn through the
/// engine against a plain raylib replay of the engine's own frames of that screen, in alternating
/// rounds. Each dialog twice: settled (open, its fly-in over) and cycling (opened, flown in, closed,
/// flown out, again and again); the game screen also while a replayed turn merges. A table at the end.
/// </summary>
internal static class ScreensMode
{
    private const string StartButton = "CanvasRoot/HomeView/SafeArea/startBtn";

    public static int Run(GameWindow window, bool quick, string? only, string? shots)
    {
        var rounds = quick ? 7 : 21;
        const int frames = 120;
        var box = window.Letterbox;
        using var game = new GameScreens(realTime: false);
        var update = new FrameMeter.Way(game.Update, () => game.Draw(box), game.Sections);
        // The boot to the home screen, drawn, so every picture it shows is on the GPU.
        FrameMeter.Run(update, 420);
        var rows = new List<Row>();
        var onGame = false;
        foreach (var screen in ScreenCases.All(ScreenCases.LongTip))
        {
            if (screen.OnGame && !onGame)
            {
                if (!GameScreens.Tap(StartButton)) throw new InvalidOperationException("The home screen's start button took no tap.");
                FrameMeter.Run(update, 300);
                if (SceneManager.ActiveSceneName != "Game" || game.Board is null) throw new InvalidOperationException("The Game scene did not open.");
                onGame = true;
            }
            if (only is not null && !screen.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            if (!screen.Turn)
            {
                screen.Open?.Invoke();
                // Its fly-in and whatever it starts run out before the settled picture is measured.
                for (var i = 0; i < 90; i++)
                {
                    screen.Hold?.Invoke();
                    FrameMeter.Run(update, 1);
                }
                var settled = screen.Hold is { } hold ? new FrameMeter.Way(() => { hold(); game.Update(); }, update.Draw, game.Sections) : update;
                rows.Add(Print(Measure(screen.Name, game, box, settled, null, frames, rounds, shots)));
                screen.Close?.Invoke();
                FrameMeter.Run(update, 60);
            }
            if (screen.IsDialog || screen.Turn)
            {
                var cycle = new ScreenCycle(screen, game);
                var cycling = new FrameMeter.Way(cycle.Update, () => game.Draw(box), game.Sections);
                rows.Add(Print(Measure(screen.Turn ? screen.Name : screen.Name + " fly-in/out", game, box, cycling, cycle, frames, rounds, null)));
                // Out of the cycle with nothing open: a closing dialog flies out.
                FrameMeter.Run(update, 60);
            }
        }
        Console.WriteLine();
        Console.WriteLine($"window {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, {frames} frames x {rounds} rounds per screen");
        Console.WriteLine($"{"screen",-28} {"frame",7} {"submit",7} {"engine ms",10} {"plain ms",9} {"update ms",10} {"B/frame",9} {"B/quiet",8} {"calls",6}");
        foreach (var r in rows) Console.WriteLine(r.ToString());
        return 0;
    }

    private static Row Print(Row row)
    {
        Console.WriteLine("screen " + row);
        return row;
    }

    /// <summary>
    /// One screen: <paramref name="frames"/> of the engine's frames captured for the replay (the
    /// cycle's phase back at its start after them), then the alternating rounds.
    /// </summary>
    private static Row Measure(string name, GameScreens game, Letterbox box, FrameMeter.Way engine, ScreenCycle? cycle, int frames, int rounds, string? shots)
    {
        Console.WriteLine($"== {name}");
        using var plain = new BoardReplay(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Main.ttf"));
        // Warm-up (the engine's first opening of a dialog builds its template), then the capture.
        FrameMeter.Run(engine, frames);
        for (var i = 0; i < frames; i++)
        {
            FrameMeter.Run(engine, 1);
            plain.Capture(game.List, box);
        }
        plain.Prepare();
        var replayed = 0;
        var plainWay = new FrameMeter.Way(null, () => plain.Draw(replayed++), new FrameSections());
        FrameMeter.Run(plainWay, frames);
        if (shots is not null)
        {
            var file = name.Replace(' ', '-').Replace('/', '-');
            FrameMeter.SaveShots(shots, (file + "-engine", engine), (file + "-plain", new FrameMeter.Way(null, () => plain.Draw(frames - 1))));
            // The shot's engine frame moved the cycle on: the rounds below still draw every captured frame.
        }
        var eventBytes0 = cycle?.EventFrameBytes ?? 0;
        var layBytes0 = cycle?.LayBytes ?? 0;
        var measured = FrameMeter.Alternate(engine, plainWay, frames, rounds);
        var total = measured.EngineBytesPerFrame * frames * rounds;
        var lay = (cycle?.LayBytes ?? 0) - layBytes0;
        var events = (cycle?.EventFrameBytes ?? 0) - eventBytes0;
        var perFrame = (total - lay) / (frames * rounds);
        var quiet = (total - events) / (frames * rounds);
        return new Row(name, measured.FrameRatio, measured.SubmitRatio, measured.EngineFrameMs, measured.PlainFrameMs, measured.EngineUpdateMs,
            perFrame, quiet, plain.Ops / (double)plain.Frames, plain.MaterialQuads);
    }

    private readonly record struct Row(string Name, double Frame, double Submit, double EngineMs, double PlainMs, double UpdateMs,
        double Bytes, double QuietBytes, double Calls, int Materials)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Name,-28} {Frame,7:F3} {Submit,7:F3} {EngineMs,10:F3} {PlainMs,9:F3} {UpdateMs,10:F3} {Bytes,9:F1} {QuietBytes,8:F1} {Calls,6:F0}{(Materials > 0 ? $"  ({Materials} material commands not replayed)" : "")}");
    }
}
