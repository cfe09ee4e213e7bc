using Zendu.Engine.Logging;

// Stand-ins until the session manager's moves join the game; the screens call them by these names.
// Removed when they arrive.
namespace Zendu.Game.Session;

public partial class GlobalGameManager
{
    public void StartGame(string source, float delay) => Log.Warning("StartGame not built yet: " + source);

    public void GameOver(string source) => state = GameRunState.LOSE;

    public void RestartGame(string source, float delay) => Core.Messaging.Message.Send(Core.Messaging.MsgType.GAME_RESTART);

    public void ToHome(string source, float delay) => Log.Warning("ToHome not built yet: " + source);

    public void ResurrectionGame() => state = GameRunState.PLAYING;
}
