using System.Globalization;
using Zendu.Game.Board.Simulation;

namespace Zendu.Desktop.Commands;

/// <summary>
/// `simulate --games N --seed S [--threads T]`: plays N headless games from seed S on T threads
/// (default: every core the process may use) and prints their statistics as one JSON line. The
/// statistics do not depend on T.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";
    public const string Usage = "usage: simulate --games N --seed S [--threads T]   (N >= 1, S an integer, T >= 1; default T: all cores)";

    public static int Run(ReadOnlySpan<string> args)
    {
        if (!TryParse(args, out var games, out var seed, out var threads, out var error))
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var result = BoardSimulation.Run(games, seed, threads);
        Console.Out.WriteLine(result.ToJson());
        return 0;
    }

    /// <summary>
    /// --games and --seed once each, --threads at most once, in any order; nothing else.
    /// <paramref name="threads"/> is 0 when not given (all cores). On failure <paramref name="error"/> names what was wrong.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<string> args, out int games, out int seed, out int threads, out string error)
    {
        games = 0;
        seed = 0;
        threads = 0;
        error = "";
        bool haveGames = false, haveSeed = false, haveThreads = false;
        for (var i = 0; i < args.Length; i += 2)
        {
            var option = args[i];
            ref var seen = ref haveGames;
            if (option == "--seed") seen = ref haveSeed;
            else if (option == "--threads") seen = ref haveThreads;
            else if (option != "--games")
            {
                error = $"unknown option '{option}'";
                return false;
            }
            if (seen)
            {
                error = $"{option} is given twice";
                return false;
            }
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{option} needs a value";
                return false;
            }
            var value = args[i + 1];
            seen = true;
            switch (option)
            {
                case "--games" when !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out games) || games < 1:
                    error = $"--games wants a whole number of at least 1, not '{value}'";
                    return false;
                case "--threads" when !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out threads) || threads < 1:
                    error = $"--threads wants a whole number of at least 1, not '{value}'";
                    return false;
                case "--seed" when !int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed):
                    error = $"--seed wants a whole number, not '{value}'";
                    return false;
            }
        }
        if (!haveGames || !haveSeed) error = $"{(haveGames ? "--seed" : "--games")} is missing";
        return error.Length == 0;
    }
}
