using Zendu.Desktop.Commands;

namespace Zendu.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == SimulateCommand.Name) return SimulateCommand.Run(args.AsSpan(1));
        if (args.Length > 0 && args[0] == CheckAssetsCommand.Name) return CheckAssetsCommand.Run(args[1..]);

        Console.Error.WriteLine("Zendu Puzzle: the desktop program is not assembled yet.");
        return 1;
    }
}
