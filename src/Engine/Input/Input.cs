using System.Numerics;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Input;

/// <summary>The frame's keys and pointer, for game code. Positions are reference points (origin top-left, y down).</summary>
public static class Input
{
    private static InputSystem S => EngineHost.Current.GetSystem<InputSystem>();

    /// <summary>Installs the source the input phase polls (the backend's, or a scripted one).</summary>
    public static void SetSource(IInputSource? source)
    {
        S.Source = source;
        EngineHost.Current.GetSystem<EventSystem>();
    }

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    public static bool GetMouseButton(int button) => button is >= 0 and < InputState.ButtonCount && S.GetButton((PointerButton)button);
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < InputState.ButtonCount && S.GetButtonDown((PointerButton)button);
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < InputState.ButtonCount && S.GetButtonUp((PointerButton)button);

    public static Vector2 MousePosition => S.PointerPosition;
    public static bool MousePresent => S.PointerPresent;
    public static float MouseScrollDelta => S.ScrollDelta;

    /// <summary>Pointers down: the desktop has one pointer, so 0 or 1.</summary>
    public static int TouchCount => S.PointerPresent && S.GetButton(PointerButton.Left) ? 1 : 0;

    /// <summary>Whether more than one touch is routed; the desktop has one pointer, so this only records the wish.</summary>
    public static bool MultiTouchEnabled
    {
        get => EngineHost.Current.GetSystem<EventSystem>().MultiTouchEnabled;
        set => EngineHost.Current.GetSystem<EventSystem>().MultiTouchEnabled = value;
    }
}
