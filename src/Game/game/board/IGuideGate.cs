namespace Zendu.Game.Board;

/// <summary>
/// The first-run tutorial's say over taps. The board asks it once at the start of a tutorial game
/// (no brick) and before every tap; false refuses the tap.
/// </summary>
public interface IGuideGate
{
    bool CheckGuide(NumberedBrick? brick);

    /// <summary>Whether taps are restricted right now; every brick spawned meanwhile starts covered.</summary>
    bool CoversNewBricks { get; }
}
