namespace Zendu.Audio;

/// <summary>The kinds of vibration the game asks for; on the desktop each is a shake of the board drawing.</summary>
public enum HapticKind
{
    /// <summary>One light impact (every merge).</summary>
    Light,
    /// <summary>The failure pattern.</summary>
    Failure,
    /// <summary>One plain pulse of the device's vibration (repeated while a long shake runs).</summary>
    Pulse,
}
