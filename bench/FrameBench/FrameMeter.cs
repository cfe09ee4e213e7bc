using System.Diagnostics;
using System.Globalization;

namespace Zendu.FrameBench;

/// <summary>
/// Runs of frames, each framed the same way for both ways of drawing: begin, the way's update
/// (none for plain raylib), clear, the picture, the batch handed to GL (the submit ends here),
/// end and present. Measures whole-frame wall time, submit time, the way's update and its drawing
/// apart (its sections, without the frame's begin, clear and batch hand-over), the main thread's CPU time, the
/// process's CPU time (GL's rasterizer threads included), the worst frame and the managed bytes.
/// </summary>
internal static class FrameMeter
{
    /// <summary>A way of drawing the picture: what it does before the frame's clear, the drawing, and the sections that time both (give each way one, so both pay for the same clock reads).</summary>
    public readonly record struct Way(Action? Update, Action Draw, FrameSections? Sections = null);

    public static Sample Run(Way way, int count)
    {
        var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        var sections = way.Sections;
        var (update0, updateCpu0, render0, renderCpu0) = Read(sections);
        long submit = 0, worst = 0;
        // Time stamps, not a Stopwatch object, so the meter itself allocates nothing in the window.
        var bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var main0 = ThreadCpuClock.NowMs();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            var f0 = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            sections?.Start();
            way.Update?.Invoke();
            sections?.EndUpdate();
            RL.ClearBackground(RColor.Black);
            sections?.Start();
            way.Draw();
            sections?.EndRender();
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var f1 = Stopwatch.GetTimestamp();
            RL.EndDrawing();
            var f2 = Stopwatch.GetTimestamp();
            submit += f1 - f0;
            worst = Math.Max(worst, f2 - f0);
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        var main = ThreadCpuClock.NowMs() - main0;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;

        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds;
        var (update, updateCpu, render, renderCpu) = Read(sections);
        return new Sample(
            elapsed.TotalMilliseconds / count, Ms(submit) / count, main / count, cpu / count, Ms(worst), bytes,
            (update - update0) / count, (updateCpu - updateCpu0) / count, (render - render0) / count, (renderCpu - renderCpu0) / count);
    }

    private static (double, double, double, double) Read(FrameSections? s) =>
        s is null ? default : (s.UpdateMs, s.UpdateCpuMs, s.RenderMs, s.RenderCpuMs);

    /// <summary>Alternating rounds (engine, plain, engine, ...) so both see the same machine; one line per round.</summary>
    public static Rounds Alternate(Way engine, Way plain, int frames, int rounds)
    {
        var result = new Rounds();
        for (var r = 0; r < rounds; r++)
        {
            var e = Run(engine, frames);
            var p = Run(plain, frames);
            result.Add(e, p, frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {r + 1,2}: engine {e.WallMs:F3} ms (submit {e.SubmitMs:F3}, main cpu {e.MainCpuMs:F3}, worst {e.WorstMs:F1}, {e.Bytes} B)  plain {p.WallMs:F3} ms (submit {p.SubmitMs:F3}, main cpu {p.MainCpuMs:F3}, worst {p.WorstMs:F1})  ratio {e.WallMs / p.WallMs:F3}"));
        }
        return result;
    }

    /// <summary>One picture of each way of drawing, to see that they draw the same content.</summary>
    public static void SaveShots(string dir, params (string name, Way way)[] pictures)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, way) in pictures)
        {
            RL.BeginDrawing();
            way.Update?.Invoke();
            RL.ClearBackground(RColor.Black);
            way.Draw();
            Zendu.Engine.Raylib.Rendering.Screenshot.TryCapture(Path.Combine(dir, name + ".png"), out _);
            RL.EndDrawing();
        }
    }

    public static double Median(List<double> v)
    {
        var s = v.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>What one run of frames measured, per frame (the worst frame and the bytes are for the whole run).</summary>
    public readonly record struct Sample(
        double WallMs, double SubmitMs, double MainCpuMs, double ProcessCpuMs, double WorstMs, long Bytes,
        double UpdateMs, double UpdateCpuMs, double RenderMs, double RenderCpuMs);

    /// <summary>What the alternating rounds measured.</summary>
    public sealed class Rounds
    {
        private readonly List<Sample> _engine = new();
        private readonly List<Sample> _plain = new();
        private long _engineBytes;
        private long _engineFrames;

        public void Add(Sample engine, Sample plain, int frames)
        {
            _engine.Add(engine);
            _plain.Add(plain);
            _engineBytes += engine.Bytes;
            _engineFrames += frames;
        }

        /// <summary>Median of the rounds' whole-frame ratios.</summary>
        public double FrameRatio => Ratio(s => s.WallMs);

        public double SubmitRatio => Ratio(s => s.SubmitMs);

        public double MainCpuRatio => Ratio(s => s.MainCpuMs);

        public double EngineBytesPerFrame => _engineBytes / (double)_engineFrames;

        /// <summary>Medians of the engine's and plain raylib's whole frame, and of the engine's update.</summary>
        public double EngineFrameMs => Of(_engine, s => s.WallMs);

        public double PlainFrameMs => Of(_plain, s => s.WallMs);

        public double EngineUpdateMs => Of(_engine, s => s.UpdateMs);

        private double Ratio(Func<Sample, double> of) => Median(_engine.Zip(_plain, (e, p) => of(e) / of(p)).ToList());

        private static double Of(List<Sample> v, Func<Sample, double> of) => Median(v.Select(of).ToList());

        /// <summary>The median time lines, then the three ratios.</summary>
        public void Print()
        {
            void Line(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:F3}"));
            Line("engine_ms_per_frame", Of(_engine, s => s.WallMs));
            Line("plain_ms_per_frame", Of(_plain, s => s.WallMs));
            Line("engine_submit_ms", Of(_engine, s => s.SubmitMs));
            Line("plain_submit_ms", Of(_plain, s => s.SubmitMs));
            // A way's drawing is its render section.
            Line("engine_draw_ms", Of(_engine, s => s.RenderMs));
            Line("plain_draw_ms", Of(_plain, s => s.RenderMs));
            Line("engine_update_ms", Of(_engine, s => s.UpdateMs));
            // After the submit: the rasterizer finishing the frame, then the present.
            Line("engine_present_ms", Of(_engine, s => s.WallMs - s.SubmitMs));
            Line("plain_present_ms", Of(_plain, s => s.WallMs - s.SubmitMs));
            if (ThreadCpuClock.IsAvailable)
            {
                Line("engine_update_cpu_ms", Of(_engine, s => s.UpdateCpuMs));
                Line("engine_render_cpu_ms", Of(_engine, s => s.RenderCpuMs));
            }
            if (ThreadCpuClock.IsAvailable)
            {
                Line("engine_main_cpu_ms", Of(_engine, s => s.MainCpuMs));
                Line("plain_main_cpu_ms", Of(_plain, s => s.MainCpuMs));
            }
            Line("engine_process_cpu_ms", Of(_engine, s => s.ProcessCpuMs));
            Line("plain_process_cpu_ms", Of(_plain, s => s.ProcessCpuMs));
            Line("engine_worst_frame_ms", _engine.Max(s => s.WorstMs));
            Line("plain_worst_frame_ms", _plain.Max(s => s.WorstMs));
            if (ThreadCpuClock.IsAvailable) Line("main_cpu_ratio", MainCpuRatio);
            Line("submit_ratio", SubmitRatio);
            Line("frame_ratio", FrameRatio);
        }
    }
}
