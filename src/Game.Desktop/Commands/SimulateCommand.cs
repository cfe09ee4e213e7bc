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
        if (!TryParse(args, out var games, out var seed))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        using var host = new HeadlessHost(rethrowExceptions: true);
        var result = new BoardSimulation().Run(games, seed);
        Console.Out.WriteLine(result.ToJson());
        return 0;
    }

    /// <summary>Both options, each once, in any order; nothing else.</summary>
    public static bool TryParse(ReadOnlySpan<string> args, out int games, out int seed)
    {
        games = 0;
        seed = 0;
        bool haveGames = false, haveSeed = false;
        if (args.Length != 4) return false;
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--games" when !haveGames && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out games) && games >= 1:
                    haveGames = true;
                    break;
                case "--seed" when !haveSeed && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed):
                    haveSeed = true;
                    break;
                default:
                    return false;
            }
        }
        return haveGames && haveSeed;
    }
}
