using Zendu.Desktop.App;
using Zendu.Desktop.Commands;
using Zendu.Desktop.Options;

namespace Zendu.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Subcommands run headless, before any window is thought of.
        switch (args.Length > 0 ? args[0] : "")
        {
            case CheckAssetsCommand.Name: return CheckAssetsCommand.Run(args[1..]);
            case SimulateCommand.Name: return SimulateCommand.Run(args.AsSpan(1));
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
        var usable = OptionsCheck.TryCheck(options, out error, out var warnings);
        foreach (var warning in warnings) Console.Error.WriteLine("warning: " + warning);
        if (!usable)
        {
            Console.Error.WriteLine("error: " + error);
            return ExitCodes.Usage;
        }
        return DesktopApp.Run(options);
    }
}
