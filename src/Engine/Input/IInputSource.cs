namespace Zendu.Engine.Input;

/// <summary>Where input comes from: the window backend, or a scripted source in tests and automation.</summary>
public interface IInputSource
{
    /// <summary>Called once per frame, first thing in the input phase: write this frame's state.</summary>
    void Poll(InputState state);
}
