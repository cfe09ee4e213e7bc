using Zendu.Engine.Input;

namespace Zendu.Desktop.Automation;

/// <summary>
/// Input for a script run with the window's own mouse and keyboard as well: the script's key
/// strikes first, then the window, whose pointer is the one that is routed.
/// </summary>
public sealed class ScriptAndWindowInput(ScriptedInputSource script, IInputSource window) : IInputSource
{
    public void Poll(InputState state)
    {
        script.Poll(state);
        window.Poll(state);
    }
}
