using System.Diagnostics;
using System.Globalization;

namespace Zendu.FrameBench;

/// <summary>Wall time, process CPU time and managed bytes of runs of frames, and the rounds that compare two ways of drawing.</summary>
internal static class FrameMeter
{
    public static (double wallMs, double cpuMs, long bytes) Run(Action frame, int count)
    {
        var process = Process.GetCurrentProcess();
        var cpu0 = process.TotalProcessorTime;
        // Time stamps, not a Stopwatch object, so the meter itself allocates nothing in the window.
        var bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds;
        return (elapsed.TotalMilliseconds / count, cpu / count, bytes);
    }

    /// <summary>Alternating rounds (engine, plain, engine, ...) so both see the same machine; one line per round.</summary>
    public static Rounds Alternate(Action engineFrame, Action plainFrame, int frames, int rounds)
    {
        var result = new Rounds();
        for (var r = 0; r < rounds; r++)
        {
            var e = Run(engineFrame, frames);
            var p = Run(plainFrame, frames);
            result.EngineMs.Add(e.wallMs);
            result.PlainMs.Add(p.wallMs);
            result.EngineCpu.Add(e.cpuMs);
            result.PlainCpu.Add(p.cpuMs);
            result.Ratios.Add(e.wallMs / p.wallMs);
            result.EngineBytes += e.bytes;
            result.EngineFrames += frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {r + 1}: engine {e.wallMs:F3} ms/frame (cpu {e.cpuMs:F3}, {e.bytes} B), plain {p.wallMs:F3} ms/frame (cpu {p.cpuMs:F3}), ratio {e.wallMs / p.wallMs:F3}"));
        }
        return result;
    }

    /// <summary>One picture of each way of drawing, to see that they draw the same content.</summary>
    public static void SaveShots(string dir, params (string name, Action draw)[] pictures)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, draw) in pictures)
        {
            RL.BeginDrawing();
            RL.ClearBackground(RColor.Black);
            draw();
            Zendu.Engine.Raylib.Rendering.Screenshot.TryCapture(Path.Combine(dir, name + ".png"), out _);
            RL.EndDrawing();
        }
    }

    public static double Median(List<double> v)
    {
        var s = v.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>What the alternating rounds measured.</summary>
    public sealed class Rounds
    {
        public List<double> Ratios { get; } = new();
        public List<double> EngineMs { get; } = new();
        public List<double> PlainMs { get; } = new();
        public List<double> EngineCpu { get; } = new();
        public List<double> PlainCpu { get; } = new();
        public long EngineBytes { get; set; }
        public long EngineFrames { get; set; }

        public double FrameRatio => Median(Ratios);
        public double EngineBytesPerFrame => EngineBytes / (double)EngineFrames;

        /// <summary>The four median time lines.</summary>
        public void PrintTimes()
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine_ms_per_frame {Median(EngineMs):F3}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"plain_ms_per_frame {Median(PlainMs):F3}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"engine_cpu_ms_per_frame {Median(EngineCpu):F3}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"plain_cpu_ms_per_frame {Median(PlainCpu):F3}"));
        }
    }
}
