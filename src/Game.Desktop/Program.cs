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
        if (!OptionsCheck.TryCheck(options, out error))
        {
            Console.Error.WriteLine("error: " + error);
            return ExitCodes.Usage;
        }
        // Checking --lang reads and parses the whole language file: that runs while the window
        // opens, not before.
        return DesktopApp.Run(options, new DeferredWarning(() => OptionsCheck.LanguageWarning(options)));
    }
}
