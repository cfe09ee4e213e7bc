using Zendu.Engine.Logging;
using Zendu.Game.Session;

namespace Zendu.Game.Board;

/// <summary>
/// Where the board hands a finished run to the session manager. Until the session manager takes
/// over the end of a run (its game-over call sets the run state and opens the game-over dialog),
/// this seam ends the run itself and says so in the log.
/// </summary>
public sealed class SessionGameOverSeam : IGameOverHandler
{
    public void GameOver(string source)
    {
        GlobalGameManager.state = GameRunState.LOSE;
        Log.Info("GameOver(" + source + "): run ended by the board; no session manager takes the hand-over yet");
    }
}
