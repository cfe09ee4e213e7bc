// Frame cost of the engine against plain raylib for the same picture, in one window.
//   xvfb-run -a dotnet run -c Release --project bench/FrameBench -- [--quick] [--no-malloc-tuning] [--shots DIR] [--scene board] [--profile engine|plain]
// --scene board measures the real Game scene auto-playing instead of the fixed picture (see BoardMode);
// --scene build the board's draw-list build alone, warm and cold (BuildMode);
// --scene screens every screen and dialog of the whole game (ScreensMode, [--only NAME]); --rest the
// player's loop resting on each of them (RestMode, [--seconds S] [--only NAME]).
// Runs alternate (engine, plain, engine, ...) so both see the same machine; each ratio is the
// median of per-round ratios. The closing lines are "main_cpu_ratio R", "submit_ratio R",
// "frame_ratio R" and "bytes_per_frame B" (managed bytes the engine path allocates per frame in
// steady state). --profile draws one way alone, for perf or callgrind. ZENDU_ALLOC_TYPES=1 adds the
// types the runtime's allocation samples fell on (AllocationSampler).
using System.Globalization;
using Zendu.Engine.Raylib.Hosting;
using Zendu.Engine.Raylib.Window;
using Zendu.FrameBench;

using var allocations = AllocationSampler.StartIfAsked();
var quick = args.Contains("--quick");
var tune = !args.Contains("--no-malloc-tuning");
var rounds = quick ? 15 : 31;
var frames = quick ? 120 : 300;
var warmup = quick ? 300 : 600;

if (!DisplayCheck.IsAvailable(out var noDisplay))
{
    Console.Error.WriteLine(noDisplay);
    return 3;
}
var tuned = tune && NativeMemoryTuning.Apply();
RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
using var window = GameWindow.Open(new WindowSettings { Width = 540, Height = 960, FitToMonitor = false, VSync = false, TargetFps = 0, Title = "FrameBench" });
var fontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Main.ttf");
var (brick, panel) = BenchAssets.Write(Path.Combine(Path.GetTempPath(), "zendu-framebench"));
var shots = Array.IndexOf(args, "--shots") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
if (Array.IndexOf(args, "--scene") is var sceneAt and >= 0 && sceneAt + 1 < args.Length)
{
    var only = Array.IndexOf(args, "--only") is var onlyAt and >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1] : null;
    switch (args[sceneAt + 1])
    {
        case "board": return BoardMode.Run(window, fontPath, quick, tuned, shots);
        case "screens": return ScreensMode.Run(window, quick, only, shots);
        case "build": return BuildMode.Run(quick ? 600 : 2000);
        default:
            Console.Error.WriteLine($"unknown scene '{args[sceneAt + 1]}' (known: board, screens, build)");
            return 2;
    }
}
if (args.Contains("--rest"))
{
    var seconds = Array.IndexOf(args, "--seconds") is var secondsAt and >= 0 && secondsAt + 1 < args.Length ? double.Parse(args[secondsAt + 1], CultureInfo.InvariantCulture) : 3.0;
    return RestMode.Run(window, seconds, Array.IndexOf(args, "--only") is var restOnly and >= 0 && restOnly + 1 < args.Length ? args[restOnly + 1] : null);
}
var box = window.Letterbox;
using var engine = new EngineScene(brick, panel, fontPath);
using var plain = new PlainScene(brick, panel, fontPath, box);
var engineWay = new FrameMeter.Way(engine.Update, () => engine.Draw(box), engine.Sections);
var plainWay = new FrameMeter.Way(null, plain.Draw, new FrameSections());

// Plain raylib loaded everything above; the engine uploads its textures in its first update,
// before that frame's clear, and builds its glyph atlases in its first draws. Side-by-side
// warm-up frames then let the driver compile what each way draws.
for (var i = 0; i < warmup; i++)
{
    FrameMeter.Run(engineWay, 1);
    FrameMeter.Run(plainWay, 1);
}

// --profile engine|plain: that way alone for a while, for a profiler attached to the whole run.
if (Array.IndexOf(args, "--profile") is var profileAt and >= 0 && profileAt + 1 < args.Length)
{
    var only = FrameMeter.Run(args[profileAt + 1] == "plain" ? plainWay : engineWay, frames * rounds);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{args[profileAt + 1]}: {only.WallMs:F3} ms/frame, submit {only.SubmitMs:F3}, main cpu {only.MainCpuMs:F3}"));
    return 0;
}

// --shots DIR: one picture of each way, to see that both draw the same content.
if (shots is not null) FrameMeter.SaveShots(shots, ("engine", engineWay), ("plain", plainWay));

var measured = FrameMeter.Alternate(engineWay, plainWay, frames, rounds);

Console.WriteLine($"window {RL.GetScreenWidth()}x{RL.GetScreenHeight()}, {frames} frames x {rounds} rounds, malloc tuning {(tuned ? "on" : "off")}");
measured.Print();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes_per_frame {measured.EngineBytesPerFrame:F1}"));
return 0;
