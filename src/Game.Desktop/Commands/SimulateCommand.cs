using System.Globalization;
using Zendu.Engine.Frame;
using Zendu.Game.Board.Simulation;

namespace Zendu.Desktop.Commands;

/// <summary>`simulate --games N --seed S`: plays N headless games from seed S and prints their statistics as one JSON line.</summary>
public static class SimulateCommand
{
    public const string Name = "simulate";
    public const string Usage = "usage: simulate --games N --seed S   (N >= 1, S an integer)";

    public static int Run(ReadOnlySpan<string> args)
    {
        if (!TryParse(args, out var games, out var seed, out var error))
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        using var host = new HeadlessHost(rethrowExceptions: true);
        var result = new BoardSimulation().Run(games, seed);
        Console.Out.WriteLine(result.ToJson());
        return 0;
    }

    /// <summary>Both options, each once, in any order; nothing else. On failure <paramref name="error"/> names what was wrong.</summary>
    public static bool TryParse(ReadOnlySpan<string> args, out int games, out int seed, out string error)
    {
        games = 0;
        seed = 0;
        error = "";
        bool haveGames = false, haveSeed = false;
        for (var i = 0; i < args.Length; i += 2)
        {
            var option = args[i];
            if (option is not ("--games" or "--seed"))
            {
                error = $"unknown option '{option}'";
                return false;
            }
            if (option == "--games" ? haveGames : haveSeed)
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
            if (option == "--games")
            {
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out games) || games < 1)
                {
                    error = $"--games wants a whole number of at least 1, not '{value}'";
                    return false;
                }
                haveGames = true;
            }
            else
            {
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
                {
                    error = $"--seed wants a whole number, not '{value}'";
                    return false;
                }
                haveSeed = true;
            }
        }
        if (!haveGames || !haveSeed) error = $"{(haveGames ? "--seed" : "--games")} is missing";
        return error.Length == 0;
    }
}
