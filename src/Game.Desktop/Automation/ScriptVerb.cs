/*
 * Tells ScriptSession which action a parsed script line asks for.
 */
namespace Zendu.Desktop.Automation;

public enum ScriptVerb
{
    Frames,
    Wait,
    Tap,
    TapObject,
    Key,
    Pause,
    Resume,
    Screenshot,
    Dump,
    Quit,
    Fuzz,
}
