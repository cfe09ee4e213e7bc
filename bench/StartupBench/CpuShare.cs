using System.Globalization;

namespace Zendu.StartupBench;

/// <summary>
/// The window's CPU share (cores) from /proc over a span: on the settled home screen (nothing
/// touched, 3 s after its first frame) and while auto-play turns on the board. Also the first minute's stalls: frames
/// that loaded textures or font atlases while drawing, and frames that took over 50 ms.
/// </summary>
internal static class CpuShare
{
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    public static int Run(IReadOnlyList<string> games, double seconds)
    {
        Console.WriteLine($"CPU share over {seconds.ToString("F0", CultureInfo.InvariantCulture)} s (cores: CPU seconds / wall seconds)");
        Console.WriteLine($"{"program",-70} {"settled home",14} {"auto-play",10}");
        foreach (var game in games)
        {
            var rest = Measure(game, seconds, autoPlay: false, out _);
            var play = Measure(game, seconds, autoPlay: true, out var marks);
            Console.WriteLine($"{game,-70} {rest.ToString("F3", CultureInfo.InvariantCulture),14} {play.ToString("F3", CultureInfo.InvariantCulture),10}");
            foreach (var (line, ms) in marks)
                if (line.StartsWith("draw-load", StringComparison.Ordinal) || line.StartsWith("slow-frame", StringComparison.Ordinal) || line.StartsWith("scene", StringComparison.Ordinal))
                    Console.WriteLine($"    at {StartupRuns.F(ms),6} ms: {line}");
        }
        return 0;
    }

    private static double Measure(string game, double seconds, bool autoPlay, out List<(string line, double ms)> marks)
    {
        using var child = autoPlay ? Child.Start(game, isGame: true, "--auto-play") : Child.Start(game, isGame: true);
        var screen = autoPlay ? "scene Game" : "scene Home";
        if (child.WaitFor(screen, Guard) is null) throw new InvalidOperationException($"{game} showed no {screen}");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var cpu0 = child.CpuSeconds();
        var wall0 = DateTime.UtcNow;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var share = (child.CpuSeconds() - cpu0) / (DateTime.UtcNow - wall0).TotalSeconds;
        marks = child.Marks();
        return share;
    }
}
