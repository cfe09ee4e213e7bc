using Zendu.Engine.Logging;
using Zendu.Game.Session;

namespace Zendu.Game.Board;

/// <summary>
/// Where the board hands a finished run to the session manager. Until the session manager takes
/// over the end of a run (its game-over call sets the run state and opens the game-over dialog),
/// this seam ends the run itself and says so in the log.
/// </summary>
/// <remarks>
/// The end of a run also writes the player record to its file. A desktop program can die without
/// ever being paused (a crash, a kill, a power cut), and the run's best score must not die with
/// it; a run ends once, so this write is nowhere near the frame loop.
/// </remarks>
public sealed class SessionGameOverSeam : IGameOverHandler
{
    public void GameOver(string source)
    {
        GlobalGameManager.state = GameRunState.LOSE;
        GameData.Instance.SaveData(true);
        Log.Info("GameOver(" + source + "): run ended by the board; no session manager takes the hand-over yet");
    }
}
