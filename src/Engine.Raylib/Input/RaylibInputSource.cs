using Raylib_cs;
using Zendu.Engine.Input;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Window;

namespace Zendu.Engine.Raylib.Input;

/// <summary>
/// The mouse and keyboard of the window as the engine's input: the pointer mapped into reference
/// points through the letterbox (raylib's own mouse scale is left alone), buttons, wheel and the
/// keys the engine knows. Alt+Enter is the fullscreen key here, so it never reaches the game as Enter.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyCode code, KeyboardKey key)[] s_keys = BuildKeys();
    private static readonly (PointerButton button, MouseButton mouse)[] s_buttons =
        [(PointerButton.Left, MouseButton.Left), (PointerButton.Right, MouseButton.Right), (PointerButton.Middle, MouseButton.Middle)];

    private readonly (int button, bool down, System.Numerics.Vector2 at)[] _events = new (int, bool, System.Numerics.Vector2)[64];

    /// <summary>Keys that went down and up again between two polls, by raylib key number.</summary>
    private readonly bool[] _struckBetweenPolls = new bool[512];
    private readonly GameWindow window;
    private bool _fullscreenAsked;
    private bool _swallowEnter;

    /// <summary>Reads the open <paramref name="window"/>'s mouse and keyboard.</summary>
    public RaylibInputSource(GameWindow window)
    {
        this.window = window;
        if (MouseButtonQueue.TryInstall(out var reason)) Log.Info("Input: every mouse press and release is taken as it comes.");
        else Log.Info($"Input: mouse buttons are read once per frame ({reason}); a click within one frame can be missed.");
    }

    /// <summary>True when presses and releases between two frames are all seen (not only the state at each frame).</summary>
    public static bool SeesEveryClick => MouseButtonQueue.Installed;

    /// <summary>True once after a frame in which Alt+Enter was struck.</summary>
    public bool TakeFullscreenRequest()
    {
        var asked = _fullscreenAsked;
        _fullscreenAsked = false;
        return asked;
    }

    public void Poll(InputState state)
    {
        state.PointerPosition = window.Letterbox.ToReference(RL.GetMousePosition());
        state.PointerPresent = RL.IsCursorOnScreen();
        state.ScrollDelta = RL.GetMouseWheelMove();
        if (MouseButtonQueue.Installed) PollButtonEvents(state);
        else PollButtonStates(state);
        TakeKeysStruckBetweenPolls();
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (alt && (RL.IsKeyPressed(KeyboardKey.Enter) || _struckBetweenPolls[(int)KeyboardKey.Enter]))
        {
            _fullscreenAsked = true;
            _swallowEnter = true;
        }
        foreach (var (code, key) in s_keys)
        {
            if (_swallowEnter && code == KeyCode.Return)
            {
                // Held through the whole Alt+Enter stroke, it stays the window's.
                if (!RL.IsKeyDown(key)) _swallowEnter = false;
                continue;
            }
            if (_struckBetweenPolls[(int)key])
            {
                state.PressKey(code);
                state.ReleaseKey(code);
                continue;
            }
            // Each key is asked once per question: about seventy keys are read every frame.
            var pressed = RL.IsKeyPressed(key);
            var released = RL.IsKeyReleased(key);
            if (pressed) state.PressKey(code);
            if (released) state.ReleaseKey(code);
            if (!pressed && !released) state.SetKey(code, RL.IsKeyDown(key));
        }
    }

    /// <summary>
    /// raylib's key state is read once per poll, so a key pressed and released before one poll (a
    /// quick tap while the loop rests, a synthetic stroke) shows neither edge; its queue of pressed
    /// keys still has it. Such a key counts as struck: down and up in this frame.
    /// </summary>
    private void TakeKeysStruckBetweenPolls()
    {
        Array.Clear(_struckBetweenPolls);
        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            if ((uint)key >= (uint)_struckBetweenPolls.Length) continue;
            var k = (KeyboardKey)key;
            if (!RL.IsKeyPressed(k) && !RL.IsKeyDown(k)) _struckBetweenPolls[key] = true;
        }
    }

    /// <summary>Each press and release since the last frame, in order, where it happened.</summary>
    private void PollButtonEvents(InputState state)
    {
        var n = MouseButtonQueue.Take(_events);
        var box = window.Letterbox;
        for (var i = 0; i < n; i++)
        {
            var (button, down, at) = _events[i];
            if (button is < 0 or > (int)PointerButton.Middle) continue;
            if (down) state.PressButton((PointerButton)button, box.ToReference(at));
            else state.ReleaseButton((PointerButton)button, box.ToReference(at));
        }
        // Whatever the queue dropped, the held state ends as raylib has it.
        foreach (var (button, mouse) in s_buttons) state.SetButton(button, RL.IsMouseButtonDown(mouse));
    }

    /// <summary>Without the queue: the buttons as they are at this frame's poll (a press and release between two polls is not seen).</summary>
    private static void PollButtonStates(InputState state)
    {
        foreach (var (button, mouse) in s_buttons)
        {
            if (RL.IsMouseButtonPressed(mouse)) state.PressButton(button);
            if (RL.IsMouseButtonReleased(mouse)) state.ReleaseButton(button);
            if (!RL.IsMouseButtonPressed(mouse) && !RL.IsMouseButtonReleased(mouse)) state.SetButton(button, RL.IsMouseButtonDown(mouse));
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        for (var i = 0; i < 12; i++) keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        for (var i = 0; i < 10; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        return keys.ToArray();
    }
}
