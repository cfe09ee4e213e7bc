using System.Diagnostics;
using System.Globalization;
using Zendu.Content;
using Zendu.Engine.Frame;
using Zendu.UI.Screens;

namespace Zendu.BootBench;

/// <summary>
/// Wall time of the boot's steps before its final hold: from the launch scene's first frame to the
/// report of 100 %, with the real configuration, language, preferences and player-record loads.
/// Frames are stepped as fast as they run, so the time is the work itself, not frame pacing. The
/// first run in the process includes the JIT; later runs are warm.
/// </summary>
public static class BootStepsTiming
{
    public static void Run(int runs = 6)
    {
        for (var r = 0; r < runs; r++)
        {
            var ms = Once();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"boot_steps_ms {(r == 0 ? "cold" : "warm")} {ms:F2}"));
        }
    }

    private static double Once()
    {
        using var host = new HeadlessHost(rethrowExceptions: true);
        host.Assets.Directory = Path.Combine(AppContext.BaseDirectory, "assets");
        var done = false;
        LaunchView.Reported += (_, percent) => done |= percent == 100;
        var start = Stopwatch.GetTimestamp();
        host.LoadFirstScene(GameContent.Install());
        for (var frame = 0; !done; frame++)
        {
            if (frame > 10_000) throw new InvalidOperationException("The boot never reported 100 %.");
            host.Step();
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
