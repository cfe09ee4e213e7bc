using System.Numerics;

namespace Zendu.Engine.Input;

/// <summary>
/// What an input source reports for one frame: keys and pointer buttons held, presses and releases
/// seen since the last frame (so a press and release between two frames is not lost), the pointer
/// buttons' presses and releases in the order they happened, and the pointer's position in
/// reference points (origin top-left of the 1080 x 1920 layout, y down). Held states stay as they
/// were until the source changes them.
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
    internal readonly List<PointerButtonEvent> buttonEvents = new(16);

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

    /// <summary>The button went down since the last frame, where the pointer is now.</summary>
    public void PressButton(PointerButton button) => PressButton(button, PointerPosition);

    /// <summary>The button went down since the last frame, with the pointer at <paramref name="at"/>; presses and releases keep their order.</summary>
    public void PressButton(PointerButton button, Vector2 at)
    {
        buttonsPressed[(int)button] = true;
        buttonsHeld[(int)button] = true;
        buttonEvents.Add(new PointerButtonEvent(button, true, at));
    }

    public void ReleaseButton(PointerButton button) => ReleaseButton(button, PointerPosition);

    public void ReleaseButton(PointerButton button, Vector2 at)
    {
        buttonsReleased[(int)button] = true;
        buttonsHeld[(int)button] = false;
        buttonEvents.Add(new PointerButtonEvent(button, false, at));
    }

    /// <summary>Forgets this frame's presses, releases and wheel movement.</summary>
    internal void ClearEvents()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        buttonEvents.Clear();
        ScrollDelta = 0f;
    }
}
