using Zendu.Game.Session;

namespace Zendu.Game.Board.AutoPlay;

/// <summary>
/// The end of a run while no game-over dialog answers it: the run state is <c>LOSE</c>, and the
/// game scene's restart starts the next game. The game-over dialog's own restart takes its place
/// once that dialog exists.
/// </summary>
public sealed class GameOverRestart(Action restart) : IAutoPlayStop
{
    public bool IsShowing => GlobalGameManager.state == GameRunState.LOSE;

    public void Answer() => restart();
}
