/*
 * Turns one line of script text into an immutable command holding a verb and just the operands
 * that verb uses. TryParse is the way in: it splits off the first word, picks a case by it and
 * hands the remaining text to small helpers that check and convert it. Those helpers report bad
 * input by throwing FormatException, which TryParse catches and returns as its error text, so a
 * malformed line comes back as false. Nothing is executed here, and no state is kept between
 * lines.
 */
using System.Globalization;

namespace Zendu.Desktop.Automation;

/// <summary>One parsed line of an automation script.</summary>
public sealed record ScriptCommand
{
    /// <summary>
    /// Caps both frames and wait; at 60 frames a second it allows about 16,666 seconds.
    /// </summary>
    public const int MaxFrames = 1_000_000;
    public const int MaxRandomEvents = 1_000_000;
    /// <summary>
    /// Has to agree with the 1/60 s step of IAutomationTarget.RunFrames, or waits would last the
    /// wrong time.
    /// </summary>
    public const int FramesPerSecond = 60;

    private ScriptCommand(ScriptVerb verb) => Verb = verb;

    /// <summary>
    /// Decides which other properties mean anything. The rest keep their defaults, so Key reads
    /// Escape on a command that is not a key strike.
    /// </summary>
    public ScriptVerb Verb { get; }

    /// <summary>Frames to run (frames, wait).</summary>
    public int Frames { get; private init; }

    /// <summary>Reference point (tap).</summary>
    public float X { get; private init; }
    public float Y { get; private init; }

    /// <summary>Object path (tapobj) or file (screenshot).</summary>
    public string Text { get; private init; } = "";

    public AutomationKey Key { get; private init; }

    /// <summary>Random events to play and their seed (fuzz).</summary>
    public int Events { get; private init; }
    public int Seed { get; private init; }

    /// <summary>
    /// Parses a line. Blank lines and lines starting with '#' give no command and no error. The
    /// verb is one word; a path or file name is the rest of the line, so it may hold spaces.
    /// </summary>
    public static bool TryParse(string line, out ScriptCommand? command, out string error)
    {
        command = null;
        error = "";
        var trimmed = line.Trim();
        // True with a null command means "nothing to do", so callers must test the command as well
        // as the result.
        if (trimmed.Length == 0 || trimmed[0] == '#') return true;
        var space = trimmed.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? trimmed : trimmed[..space];
        var rest = space < 0 ? "" : trimmed[(space + 1)..].Trim();
        // Verbs with counted arguments use words; tapobj and screenshot use rest, which keeps its
        // inner spaces: "tapobj A/B C" gives the path "A/B C".
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        try
        {
            // Verbs match by exact case. A helper that throws leaves command null, because the
            // assignment never happens.
            command = verb switch
            {
                "frames" => new ScriptCommand(ScriptVerb.Frames) { Frames = FrameCount(One(words, "frames N")) },
                "wait" => new ScriptCommand(ScriptVerb.Wait) { Frames = SecondsToFrames(One(words, "wait SECONDS")) },
                "tap" => Tap(words),
                "tapobj" => new ScriptCommand(ScriptVerb.TapObject) { Text = Required(rest, "tapobj PATH") },
                "key" => new ScriptCommand(ScriptVerb.Key) { Key = KeyName(One(words, "key NAME")) },
                "pause" => Bare(ScriptVerb.Pause, words),
                "resume" => Bare(ScriptVerb.Resume, words),
                "screenshot" => new ScriptCommand(ScriptVerb.Screenshot) { Text = Required(rest, "screenshot FILE") },
                "dump" => Bare(ScriptVerb.Dump, words),
                "quit" => Bare(ScriptVerb.Quit, words),
                "fuzz" => Fuzz(words),
                _ => throw new FormatException($"unknown command '{verb}'"),
            };
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Frames a wait of <paramref name="seconds"/> takes at the fixed step (rounded up).</summary>
    public static int SecondsToFrames(double seconds) => (int)System.Math.Ceiling(seconds * FramesPerSecond - 1e-9);

    /// <summary>
    /// The finite test is needed because "NaN" parses and would slip past both comparisons.
    /// Fractions round up to a whole frame: "0.51" is 30.6 frames and becomes 31.
    /// </summary>
    private static int SecondsToFrames(string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s < 0
            || s > MaxFrames / (double)FramesPerSecond)
            throw new FormatException($"wait wants seconds from 0 to {MaxFrames / FramesPerSecond}, not '{text}'");
        return SecondsToFrames(s);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a minus sign fails the parse and no lower bound is
    /// tested; overflow fails it too.
    /// </summary>
    private static int FrameCount(string text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= MaxFrames
            ? n
            : throw new FormatException($"frames wants a whole number from 0 to {MaxFrames}, not '{text}'");

    private static ScriptCommand Tap(string[] words)
    {
        if (words.Length != 2) throw new FormatException("usage: tap X Y");
        return new ScriptCommand(ScriptVerb.Tap) { X = Coordinate(words[0]), Y = Coordinate(words[1]) };
    }

    private static ScriptCommand Fuzz(string[] words)
    {
        if (words.Length != 2) throw new FormatException("usage: fuzz EVENTS SEED");
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var events) || events > MaxRandomEvents)
            throw new FormatException($"fuzz wants a whole number of events from 0 to {MaxRandomEvents}, not '{words[0]}'");
        // Unlike the event count, the seed may be negative.
        if (!int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            throw new FormatException($"fuzz wants a whole-number seed, not '{words[1]}'");
        return new ScriptCommand(ScriptVerb.Fuzz) { Events = events, Seed = seed };
    }

    private static float Coordinate(string text)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new FormatException($"tap wants numbers, not '{text}'");

    /// <summary>
    /// Enum.TryParse also accepts numbers: "2" would become Enter and pass IsDefined, so a leading
    /// digit is refused. Reading text[0] relies on One returning a non-empty word.
    /// </summary>
    private static AutomationKey KeyName(string text)
        => Enum.TryParse<AutomationKey>(text, ignoreCase: true, out var key) && Enum.IsDefined(key) && !char.IsDigit(text[0])
            ? key
            : throw new FormatException($"unknown key '{text}' (Escape, F11, Enter, Up, Down, Left, Right)");

    private static string One(string[] words, string usage)
        => words.Length == 1 ? words[0] : throw new FormatException("usage: " + usage);

    private static string Required(string rest, string usage)
        => rest.Length > 0 ? rest : throw new FormatException("usage: " + usage);

    private static ScriptCommand Bare(ScriptVerb verb, string[] words)
        => words.Length == 0 ? new ScriptCommand(verb) : throw new FormatException($"{verb.ToString().ToLowerInvariant()} takes no arguments");
}
