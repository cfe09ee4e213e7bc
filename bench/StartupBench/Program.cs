using System.Globalization;

namespace Zendu.StartupBench;

/// <summary>
/// Start-up and rest figures of the real program in a real window, beside an empty raylib program.
/// <c>startup</c> (the default): spawn to first frame and to the home screen's first frame, medians of N runs
/// taken in turns. <c>cpu</c>: the window's CPU share on the settled home screen and while auto-play turns,
/// read from /proc over a span. <c>--empty-window</c> is the empty program itself.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == EmptyWindow.Flag) return EmptyWindow.Run();
        var mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "startup";
        var games = new List<string>();
        var runs = 10;
        var seconds = 10.0;
        for (var i = mode == "startup" && (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal)) ? 0 : 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game" when i + 1 < args.Length: games.Add(args[++i]); break;
                case "--runs" when i + 1 < args.Length: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seconds" when i + 1 < args.Length: seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}");
                    return 2;
            }
        }
        if (games.Count == 0 || Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.Error.WriteLine("usage: StartupBench [startup|cpu] --game PATH [--game PATH ...] [--runs N] [--seconds S]   (needs DISPLAY)");
            return 2;
        }
        return mode switch
        {
            "startup" => StartupRuns.Run(games, runs),
            "cpu" => CpuShare.Run(games, seconds),
            _ => 2,
        };
    }
}
