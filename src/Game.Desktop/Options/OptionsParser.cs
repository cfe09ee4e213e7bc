/*
 * Turns the argument list into one DesktopOptions record, walking it left to right and swapping in
 * a changed copy at each option. A malformed value makes a helper throw a private exception, which
 * TryParse catches and hands back as its error text. Only the form of a value is judged here;
 * whether a folder or scene exists is left to OptionsCheck, which Program runs afterwards.
 */
using System.Globalization;

namespace Zendu.Desktop.Options;

/// <summary>Reads the desktop program's options; an unknown or malformed option is an error, never ignored.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Program prints this after a parse error and above the help text, so a new option has to be
    /// added here, in Help and in the switch of TryParse.
    /// </summary>
    public const string UsageLine =
        "usage: ZenduPuzzle [--data-dir DIR] [--assets DIR] [--lang NAME] [--window WxH] [--seed N] " +
        "[--ads simulated|off] [--log] [--auto-play] [--scene NAME] [--cutout] [--script FILE|-] [--window-input] [--help] | check-assets ... | simulate ...";

    public const string Help = """
        Zendu Puzzle, a number-merge puzzle.

          --data-dir DIR         player data folder (default: the system's per-user data folder)
          --assets DIR           folder of the shipped resources (default: assets beside the program)
          --lang NAME            language, e.g. ENGLISH or CHINESESIMPLIFIED (default: the system's)
          --window WxH           window size in pixels (default 540x960, fitted to the monitor)
          --seed N               seed of the game's random numbers
          --ads simulated|off    simulated ads (default) or none
          --log                  write a debug log into the data folder
          --auto-play            the game plays itself
          --scene NAME           development: open this scene once the boot is done
          --cutout               development: lay out as on a phone with a notch (the top strip is not safe)
          --script FILE|-        run automation commands from FILE or standard input at 60 fixed steps
                                 per second, answering each on standard output
          --window-input         with --script: the window's real mouse and keyboard act too
          --help                 this text

        Subcommands:
          check-assets [--assets DIR]   load the shipped data files and print a summary
          simulate --games N --seed S [--threads T]
                                play N games headless on T threads (default: all cores)
                                and print score statistics
        """;

    public const int MinWindowSide = 100;

    /// <summary>
    /// The largest window side: a texture size every graphics card takes, and a framebuffer of
    /// tens of megabytes rather than gigabytes; twice the 1080 x 1920 layout's height fits.
    /// </summary>
    public const int MaxWindowSide = 4096;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says which option was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        options = new DesktopOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index: for "--seed 7 --log" i goes from 0 to 1 here, and the
            // loop then steps to 2. Call it only for options that take a value, or the next
            // argument is swallowed. A single dash passes, so "--script -" and "--seed -5" work.
            string Value()
            {
                // A following option is a forgotten value, not a value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                // A repeated option overwrites the earlier one, so "--seed 1 --seed 2" leaves 2.
                // Parsing goes on after --help, so a bad option behind it still fails.
                options = arg switch
                {
                    "--data-dir" => options with { DataDir = NonEmpty(arg, Value()) },
                    "--assets" => options with { AssetsDir = NonEmpty(arg, Value()) },
                    "--lang" => options with { Language = NonEmpty(arg, Value()).ToUpperInvariant() },
                    "--window" => WithWindow(options, Value()),
                    "--seed" => options with { Seed = ParseInt(arg, Value()) },
                    "--ads" => options with { Ads = ParseAds(Value()) },
                    "--log" => options with { Log = true },
                    "--auto-play" => options with { AutoPlay = true },
                    "--scene" => options with { Scene = NonEmpty(arg, Value()) },
                    "--cutout" => options with { Cutout = true },
                    "--script" => options with { Script = NonEmpty(arg, Value()) },
                    "--window-input" => options with { WindowInput = true },
                    "--help" or "-h" => options with { Help = true },
                    _ => throw new OptionException($"unknown option '{arg}'"),
                };
            }
            catch (OptionException e)
            {
                // The options keep what was read before the bad one, so callers must go by the
                // result.
                error = e.Message;
                return false;
            }
        }
        return true;
    }

    private static DesktopOptions WithWindow(DesktopOptions options, string value)
    {
        // An index of -1 (no separator) or 0 (no width) must be refused first, because slicing at
        // -1 would throw something TryParse does not catch. "800x600" splits at 3; "800x600x2"
        // fails since "600x2" is not a number.
        var x = value.IndexOfAny(['x', 'X']);
        if (x <= 0
            || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
            throw new OptionException($"--window wants WIDTHxHEIGHT, each between {MinWindowSide} and {MaxWindowSide}, not '{value}'");
        // Even a given 540x960, the default size, counts as given and so is not fitted to the
        // monitor.
        return options with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
    }

    /// <summary>
    /// Case matters: "Off" is refused.
    /// </summary>
    private static AdsMode ParseAds(string value) => value switch
    {
        "simulated" => AdsMode.Simulated,
        "off" => AdsMode.Off,
        _ => throw new OptionException($"--ads wants simulated or off, not '{value}'"),
    };

    /// <summary>
    /// Values outside the int range, such as 2147483648, get the same error as text.
    /// </summary>
    private static int ParseInt(string option, string value)
        => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new OptionException($"{option} wants a whole number, not '{value}'");

    /// <summary>
    /// An empty argument gets through Value, which looks only for a missing one or a leading "--".
    /// </summary>
    private static string NonEmpty(string option, string value)
        => value.Length > 0 ? value : throw new OptionException($"{option} needs a value");

    /// <summary>
    /// Private to the parser, so the catch in TryParse takes its own complaints and lets other
    /// exceptions through.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}
