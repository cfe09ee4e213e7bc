namespace Zendu.Game.Board;

/// <summary>
/// The dialog that marks the first 11 of a game. The turn waits for it: its restart choice starts a
/// new game through the session; its continue choice runs <paramref name="onContinue"/>, which
/// removes the 11 and lets the turn go on.
/// </summary>
public interface ICompletedMergeDialog
{
    void Open(Action onContinue);
}
