using Zendu.Game.Session;

namespace Zendu.Game.Board;

/// <summary>Where the board hands a finished run to the session manager, whose game over opens the game-over dialog.</summary>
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
        GlobalGameManager.Instance?.GameOver(source);
    }
}
