namespace Zendu.Game.Board.AutoPlay;

/// <summary>
/// Something that stops a run until the player answers it: the launch guide (its start), the
/// completed-merge dialog of a game's first 11 (its continue), the game-over dialog (its restart).
/// The auto-player answers the first one showing, a moment after it appeared, before it taps the
/// board again. A screen that stops the run adds its stop to the auto-player of its scene.
/// </summary>
public interface IAutoPlayStop
{
    /// <summary>The stop is on screen and waits for its answer.</summary>
    bool IsShowing { get; }

    /// <summary>Gives the answer that lets play go on.</summary>
    void Answer();
}
