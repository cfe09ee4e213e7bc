using System.Numerics;

namespace Zendu.Engine.Input;

/// <summary>
/// What an input source reports for one frame: keys and pointer buttons held, presses and releases
/// seen since the last frame (so a press and release between two frames is not lost), and the
/// pointer's position in reference points (origin top-left of the 1080 x 1920 layout, y down).
/// Held states stay as they were until the source changes them.
/// </summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal const int ButtonCount = 3;

    internal readonly bool[] keysHeld = new bool[KeyCount];
    internal readonly bool[] keysPressed = new bool[KeyCount];
    internal readonly bool[] keysReleased = new bool[KeyCount];
    internal readonly bool[] buttonsHeld = new bool[ButtonCount];
    internal readonly bool[] buttonsPressed = new bool[ButtonCount];
    internal readonly bool[] buttonsReleased = new bool[ButtonCount];

    /// <summary>The pointer in reference points.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>False while there is no pointer to route (outside the window, or no mouse).</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; set; }

    public void SetKey(KeyCode key, bool held) => keysHeld[(int)key] = held;

    /// <summary>The key went down since the last frame (held from now on).</summary>
    public void PressKey(KeyCode key)
    {
        keysPressed[(int)key] = true;
        keysHeld[(int)key] = true;
    }

    /// <summary>The key went up since the last frame.</summary>
    public void ReleaseKey(KeyCode key)
    {
        keysReleased[(int)key] = true;
        keysHeld[(int)key] = false;
    }

    public void SetButton(PointerButton button, bool held) => buttonsHeld[(int)button] = held;

    public void PressButton(PointerButton button)
    {
        buttonsPressed[(int)button] = true;
        buttonsHeld[(int)button] = true;
    }

    public void ReleaseButton(PointerButton button)
    {
        buttonsReleased[(int)button] = true;
        buttonsHeld[(int)button] = false;
    }

    /// <summary>Forgets this frame's presses, releases and wheel movement.</summary>
    internal void ClearEvents()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        ScrollDelta = 0f;
    }
}
