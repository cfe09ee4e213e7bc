using System.Numerics;

namespace Zendu.Desktop.Automation;

/// <summary>
/// Carries out script lines one by one against a target and gives each its one-line answer:
/// "ok", a JSON object, or "error: reason". A failing command never stops the script.
/// </summary>
public sealed class ScriptSession(IAutomationTarget target)
{
    /// <summary>Set once "quit" has been answered.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The answer to <paramref name="line"/>, or null for a blank or comment line.</summary>
    public string? Execute(string line)
    {
        if (!ScriptCommand.TryParse(line, out var command, out var parseError)) return Error(parseError);
        if (command is null) return null;
        try
        {
            return Execute(command);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The game's own failures are logged by the engine; one here is the command's.
            return Error($"{command.Verb.ToString().ToLowerInvariant()} failed: {e.Message}");
        }
    }

    private string Execute(ScriptCommand c)
    {
        string error;
        switch (c.Verb)
        {
            case ScriptVerb.Frames:
            case ScriptVerb.Wait:
                target.RunFrames(c.Frames);
                return Ok;
            case ScriptVerb.Tap:
                return target.Tap(new Vector2(c.X, c.Y), out error) ? Ok : Error(error);
            case ScriptVerb.TapObject:
                return target.TapObject(c.Text, out error) ? Ok : Error(error);
            case ScriptVerb.Key:
                return target.StrikeKey(c.Key, out error) ? Ok : Error(error);
            case ScriptVerb.Pause:
                target.SetPaused(true);
                return Ok;
            case ScriptVerb.Resume:
                target.SetPaused(false);
                return Ok;
            case ScriptVerb.Screenshot:
                return target.Screenshot(c.Text, out error) ? Ok : Error(error);
            case ScriptVerb.Dump:
                return target.Dump();
            case ScriptVerb.Fuzz:
                return target.Fuzz(c.Events, c.Seed);
            case ScriptVerb.Quit:
                QuitRequested = true;
                return Ok;
            default:
                return Error("unsupported command");
        }
    }

    private const string Ok = "ok";

    private static string Error(string reason) => "error: " + reason.ReplaceLineEndings(" ");
}
