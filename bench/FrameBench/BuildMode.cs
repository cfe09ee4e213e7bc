using System.Diagnostics;
using System.Globalization;
using Zendu.Engine.Rendering;

namespace Zendu.FrameBench;

/// <summary>
/// --scene build: the board's draw-list build on its own while auto-play merges, with the caches
/// warm (right after the frame's own build) and cold (after streaming through a buffer larger
/// than the last-level cache, as the software rasterizer leaves them between frames), and the
/// share of commands that a frame draws exactly as the one before.
/// </summary>
internal static class BuildMode
{
    public static int Run(int frames)
    {
        using var scene = new BoardScene();
        var system = scene.Host.GetSystem<DrawListSystem>();
        var flush = new byte[64 << 20];
        for (var i = 0; i < 600; i++) scene.Step();

        var step = new double[frames];
        var warm = new double[frames];
        var cold = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            Flush(flush);
            var t0 = Stopwatch.GetTimestamp();
            scene.Step();
            var t1 = Stopwatch.GetTimestamp();
            system.Build();
            var t2 = Stopwatch.GetTimestamp();
            Flush(flush);
            var t3 = Stopwatch.GetTimestamp();
            system.Build();
            var t4 = Stopwatch.GetTimestamp();
            step[i] = Ms(t1 - t0);
            warm[i] = Ms(t2 - t1);
            cold[i] = Ms(t4 - t3);
        }

        var (same, total) = RepeatedCommands(scene, system, frames);
        Line("cold_frame_ms", Median(step));
        Line("build_again_warm_ms", Median(warm));
        Line("build_again_cold_ms", Median(cold));
        Line("repeated_command_share", same / (double)total);
        Console.WriteLine($"commands {system.List.Count}");
        return 0;
    }

    /// <summary>Commands equal to the previous frame's command of the same source (counted in order per source).</summary>
    private static (long same, long total) RepeatedCommands(BoardScene scene, DrawListSystem system, int frames)
    {
        var last = new Dictionary<(object, int), DrawCommand>();
        var now = new Dictionary<(object, int), DrawCommand>();
        var seen = new Dictionary<object, int>();
        long same = 0, total = 0;
        for (var f = 0; f < frames; f++)
        {
            scene.Step();
            now.Clear();
            seen.Clear();
            foreach (var c in system.List.Commands)
            {
                var source = (object?)c.Source ?? c.Kind;
                var n = seen.GetValueOrDefault(source) + 1;
                seen[source] = n;
                now[(source, n)] = c;
            }
            foreach (var (key, c) in now)
            {
                total++;
                if (last.TryGetValue(key, out var p) && p.Kind == c.Kind && p.P0 == c.P0 && p.P2 == c.P2 && p.Color == c.Color
                    && p.Sprite == c.Sprite && p.Payload == c.Payload && p.UV0 == c.UV0 && p.UV2 == c.UV2 && p.Bounds == c.Bounds) same++;
            }
            (last, now) = (now, last);
        }
        return (same, total);
    }

    private static void Flush(byte[] b)
    {
        for (var i = 0; i < b.Length; i += 64) b[i]++;
    }

    private static double Median(double[] v)
    {
        Array.Sort(v);
        return v[v.Length / 2];
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static void Line(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:F4}"));
}
