using System.Numerics;
using System.Runtime.InteropServices;
using Zendu.Engine.Frame;

namespace Zendu.Engine.Input;

/// <summary>
/// Polls the input source once per frame in the input phase and keeps, per key and pointer button,
/// held / went down this frame / went up this frame. Read through <see cref="Input"/>.
/// </summary>
public sealed class InputSystem : IHostSystem<InputSystem>
{
    private readonly InputState _state = new();
    private readonly bool[] _keysPrev = new bool[InputState.KeyCount];
    private readonly bool[] _keysDown = new bool[InputState.KeyCount];
    private readonly bool[] _keysUp = new bool[InputState.KeyCount];
    private readonly bool[] _buttonsPrev = new bool[InputState.ButtonCount];
    private readonly bool[] _buttonsDown = new bool[InputState.ButtonCount];
    private readonly bool[] _buttonsUp = new bool[InputState.ButtonCount];

    private InputSystem() { }

    public static InputSystem Create(EngineHost host) => new();

    public FramePhase Phase => FramePhase.Input;

    /// <summary>The source polled each frame; none means no input (everything reads as up).</summary>
    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition => _state.PointerPosition;
    public bool PointerPresent => Source is not null && _state.PointerPresent;
    public float ScrollDelta => _state.ScrollDelta;

    public void Tick()
    {
        _state.ClearEvents();
        Source?.Poll(_state);
        AddHeldChanges();
        Step(_state.keysHeld, _state.keysPressed, _state.keysReleased, _keysPrev, _keysDown, _keysUp);
        Step(_state.buttonsHeld, _state.buttonsPressed, _state.buttonsReleased, _buttonsPrev, _buttonsDown, _buttonsUp);
    }

    /// <summary>This frame's presses and releases of pointer buttons, in the order they happened.</summary>
    public ReadOnlySpan<PointerButtonEvent> ButtonEvents => CollectionsMarshal.AsSpan(_state.buttonEvents);

    /// <summary>A source that only reports held states still yields events: a change without one becomes one.</summary>
    private void AddHeldChanges()
    {
        var held = _state.buttonsHeld;
        for (var i = 0; i < held.Length; i++)
        {
            if (held[i] == _buttonsPrev[i] || _state.buttonsPressed[i] || _state.buttonsReleased[i]) continue;
            _state.buttonEvents.Add(new PointerButtonEvent((PointerButton)i, held[i], _state.PointerPosition));
        }
    }

    private static void Step(bool[] held, bool[] pressed, bool[] released, bool[] prev, bool[] down, bool[] up)
    {
        for (var i = 0; i < held.Length; i++)
        {
            down[i] = pressed[i] || (held[i] && !prev[i]);
            up[i] = released[i] || (!held[i] && prev[i]);
            prev[i] = held[i];
        }
    }

    public bool GetKey(KeyCode key) => _state.keysHeld[(int)key];
    public bool GetKeyDown(KeyCode key) => _keysDown[(int)key];
    public bool GetKeyUp(KeyCode key) => _keysUp[(int)key];
    public bool GetButton(PointerButton b) => _state.buttonsHeld[(int)b];
    public bool GetButtonDown(PointerButton b) => _buttonsDown[(int)b];
    public bool GetButtonUp(PointerButton b) => _buttonsUp[(int)b];
}
