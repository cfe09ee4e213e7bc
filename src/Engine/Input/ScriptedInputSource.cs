using System.Numerics;

namespace Zendu.Engine.Input;

/// <summary>
/// An input source driven by calls: what is asked between two frames is reported by the next
/// poll. Tests and the automation use it to press, move and release like a player would.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<(KeyCode key, bool down)> _keyEvents = new();
    private readonly List<PointerButtonEvent> _buttonEvents = new();
    private readonly List<KeyCode> _releaseNext = new();
    private readonly List<KeyCode> _releaseAfter = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerPresent { get; set; } = true;

    public void MovePointer(Vector2 referencePoint) => PointerPosition = referencePoint;

    public void PressPointer(Vector2 referencePoint, PointerButton button = PointerButton.Left)
    {
        PointerPosition = referencePoint;
        _buttonEvents.Add(new PointerButtonEvent(button, true, referencePoint));
    }

    /// <summary>Releases where the pointer is now.</summary>
    public void ReleasePointer(PointerButton button = PointerButton.Left) => _buttonEvents.Add(new PointerButtonEvent(button, false, PointerPosition));

    public void PressKey(KeyCode key) => _keyEvents.Add((key, true));

    public void ReleaseKey(KeyCode key) => _keyEvents.Add((key, false));

    /// <summary>The key goes down at the next poll and up at the poll after.</summary>
    public void TapKey(KeyCode key)
    {
        _keyEvents.Add((key, true));
        _releaseAfter.Add(key);
    }

    public void Poll(InputState state)
    {
        state.PointerPosition = PointerPosition;
        state.PointerPresent = PointerPresent;
        foreach (var key in _releaseNext) state.ReleaseKey(key);
        _releaseNext.Clear();
        foreach (var (key, down) in _keyEvents)
        {
            if (down) state.PressKey(key);
            else state.ReleaseKey(key);
        }
        _keyEvents.Clear();
        foreach (var e in _buttonEvents)
        {
            if (e.Down) state.PressButton(e.Button, e.Position);
            else state.ReleaseButton(e.Button, e.Position);
        }
        _buttonEvents.Clear();
        _releaseNext.AddRange(_releaseAfter);
        _releaseAfter.Clear();
    }
}
