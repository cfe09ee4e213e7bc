namespace Zendu.Desktop.Automation;

/// <summary>The keys a script can strike.</summary>
public enum AutomationKey
{
    Escape,
    F11,
    Enter,
    Up,
    Down,
    Left,
    Right,
}
