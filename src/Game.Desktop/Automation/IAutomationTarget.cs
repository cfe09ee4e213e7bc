using System.Numerics;

namespace Zendu.Desktop.Automation;

/// <summary>What a script drives: the running game at its fixed step.</summary>
public interface IAutomationTarget
{
    /// <summary>Runs and presents <paramref name="frames"/> frames of 1/60 s each.</summary>
    void RunFrames(int frames);

    /// <summary>Presses and releases the pointer at a reference point; false with a reason when it cannot.</summary>
    bool Tap(Vector2 reference, out string error);

    /// <summary>Taps the centre of the active object at <paramref name="path"/>.</summary>
    bool TapObject(string path, out string error);

    bool StrikeKey(AutomationKey key, out string error);

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    void SetPaused(bool paused);

    /// <summary>Saves the window as it is now as a PNG.</summary>
    bool Screenshot(string path, out string error);

    /// <summary>Plays seeded random input through the input queue (see <see cref="RandomInput"/>) and answers its report as JSON.</summary>
    string Fuzz(int events, int seed);

    /// <summary>The live tree as one line of JSON.</summary>
    string Dump();
}
