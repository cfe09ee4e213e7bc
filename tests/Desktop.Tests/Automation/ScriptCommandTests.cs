/*
 * Checks how ScriptCommand.TryParse reads one line of an automation script. There are three
 * outcomes: true with a command, true with a null command for a line that holds nothing to do, and
 * false with a reason. Each has its own test, and the command test picks the properties to compare
 * by the verb.
 */
using Zendu.Desktop.Automation;

namespace Zendu.Desktop.Tests.Automation;

public class ScriptCommandTests
{
    /// <summary>
    /// Waits are given in seconds but stored as frames at 60 per second: 0.5 becomes 30, and 0.01
    /// is 0.6 of a frame, rounded up to 1. Paths and file names run to the end of the line, so they
    /// may contain spaces.
    /// </summary>
    public static TheoryData<string, ScriptVerb, object?> Parsed => new()
    {
        { "frames 0", ScriptVerb.Frames, 0 },
        { "  frames   12  ", ScriptVerb.Frames, 12 },
        { "wait 0.5", ScriptVerb.Wait, 30 },
        { "wait 1", ScriptVerb.Wait, 60 },
        // A wait is never shorter than asked: part of a frame counts as a frame.
        { "wait 0.01", ScriptVerb.Wait, 1 },
        { "wait 0", ScriptVerb.Wait, 0 },
        { "tap 540 960.5", ScriptVerb.Tap, (540f, 960.5f) },
        { "tap -3 2e1", ScriptVerb.Tap, (-3f, 20f) },
        { "tapobj CanvasRoot/Game View/Button", ScriptVerb.TapObject, "CanvasRoot/Game View/Button" },
        { "key escape", ScriptVerb.Key, AutomationKey.Escape },
        { "key F11", ScriptVerb.Key, AutomationKey.F11 },
        { "key Left", ScriptVerb.Key, AutomationKey.Left },
        { "screenshot /tmp/a b.png", ScriptVerb.Screenshot, "/tmp/a b.png" },
        { "pause", ScriptVerb.Pause, null },
        { "resume", ScriptVerb.Resume, null },
        { "dump", ScriptVerb.Dump, null },
        { "quit", ScriptVerb.Quit, null },
        { "fuzz 2000 7", ScriptVerb.Fuzz, (2000, 7) },
        { "fuzz 0 -12", ScriptVerb.Fuzz, (0, -12) },
    };

    [Theory]
    [MemberData(nameof(Parsed))]
    public void Lines_parse_into_commands(string line, ScriptVerb verb, object? argument)
    {
        Assert.True(ScriptCommand.TryParse(line, out var command, out var error), error);
        Assert.NotNull(command);
        Assert.Equal(verb, command.Verb);
        // The verb decides which properties carry the argument. Verbs without one yield null,
        // matching the null in their rows. Tap coordinates are floats, so the expected tuples need
        // the f suffix to be equal when boxed.
        object? actual = verb switch
        {
            ScriptVerb.Frames or ScriptVerb.Wait => command.Frames,
            ScriptVerb.Tap => (command.X, command.Y),
            ScriptVerb.TapObject or ScriptVerb.Screenshot => command.Text,
            ScriptVerb.Key => command.Key,
            ScriptVerb.Fuzz => (command.Events, command.Seed),
            _ => null,
        };
        Assert.Equal(argument, actual);
    }

    /// <summary>
    /// Success alone does not mean there is something to run; a caller must also check the command
    /// for null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("# a comment")]
    public void Blank_and_comment_lines_are_no_command_and_no_error(string line)
    {
        Assert.True(ScriptCommand.TryParse(line, out var command, out _));
        Assert.Null(command);
    }

    /// <summary>
    /// Verbs are case-sensitive, so "Frames" is unknown, while key names are not, as "key escape"
    /// parses above. "key 2" must be refused although Enum.TryParse on its own would accept a
    /// number. Counts have an upper limit as well as a lower one: 99999999 frames and 2000000 fuzz
    /// events are too many.
    /// </summary>
    [Theory]
    [InlineData("jump", "unknown command 'jump'")]
    [InlineData("Frames 3", "unknown command 'Frames'")]
    [InlineData("frames", "usage: frames N")]
    [InlineData("frames -1", "frames wants a whole number")]
    [InlineData("frames 2 3", "usage: frames N")]
    [InlineData("frames 99999999", "frames wants a whole number")]
    [InlineData("wait -1", "wait wants seconds")]
    [InlineData("wait NaN", "wait wants seconds")]
    [InlineData("tap 1", "usage: tap X Y")]
    [InlineData("tap x 2", "tap wants numbers")]
    [InlineData("tapobj", "usage: tapobj PATH")]
    [InlineData("key Space", "unknown key 'Space'")]
    [InlineData("key 2", "unknown key '2'")]
    [InlineData("screenshot", "usage: screenshot FILE")]
    [InlineData("quit now", "quit takes no arguments")]
    [InlineData("fuzz 100", "usage: fuzz EVENTS SEED")]
    [InlineData("fuzz -5 1", "fuzz wants a whole number of events")]
    [InlineData("fuzz 2000000 1", "fuzz wants a whole number of events")]
    [InlineData("fuzz 10 x", "fuzz wants a whole-number seed")]
    public void Malformed_lines_are_refused_with_the_reason(string line, string reason)
    {
        Assert.False(ScriptCommand.TryParse(line, out _, out var error));
        Assert.StartsWith(reason, error);
    }
}
