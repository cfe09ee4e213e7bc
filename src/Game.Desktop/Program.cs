using Zendu.Desktop.App;
using Zendu.Desktop.Options;

namespace Zendu.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Subcommands: one line each, handled before any window is thought of. Each names the
        // class that carries it out (Commands/CheckAssetsCommand, Commands/SimulateCommand).
        switch (args.Length > 0 ? args[0] : "")
        {
            case "check-assets": return Unavailable("check-assets");
            case "simulate": return Unavailable("simulate");
        }

        if (!OptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(OptionsParser.UsageLine);
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionsParser.UsageLine);
            Console.WriteLine(OptionsParser.Help);
            return ExitCodes.Ok;
        }
        return DesktopApp.Run(options);
    }

    private static int Unavailable(string command)
    {
        Console.Error.WriteLine($"error: {command} is not part of this build yet");
        return ExitCodes.Failure;
    }
}
