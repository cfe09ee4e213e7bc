/*
 * Moves the session between screens: StartGame and ToHome go through PendingBoot.Load, which pops
 * the open contexts, loads the scene and pushes the new context once it has loaded. GameOver and
 * ResurrectionGame instead change the run state in place, and RestartGame only sends a message.
 */
using Zendu.Engine.Logging;

// Stand-ins until the session manager's moves join the game; the screens call them by these names.
// Removed when they arrive.
namespace Zendu.Game.Session;

public partial class GlobalGameManager
{
    public void StartGame(string source, float delay) => UI.Screens.Pending.PendingBoot.Load(Data.Prefs.LocalGlobalSetting.SCENE_MAIN, static () =>
    {
        // Set before the game context is pushed; if the loaded scene has no board, this is skipped
        // and the screen still opens.
        if (Engine.Core.EngineObject.FindObjectOfType<Board.Rules.GameController_Zendu>() is { } board) board.GameOverHandler = new UI.Screens.Pending.PendingGameOver();
        UI.Framework.ContextManager.PushContext(new UI.Screens.Game.GameContext(), true);
    });

    public void GameOver(string source)
    {
        state = GameRunState.LOSE;
        UI.Framework.ContextManager.PushContext(new UI.Screens.GameOver.GameOverContext(score, GameData.BestScore, newScoreRecord), true);
    }

    public void RestartGame(string source, float delay) => Core.Messaging.Message.Send(Core.Messaging.MsgType.GAME_RESTART);

    public void ToHome(string source, float delay) => UI.Screens.Pending.PendingBoot.Load(Data.Prefs.LocalGlobalSetting.SCENE_HOME, static () => UI.Framework.ContextManager.PushContext(new UI.Screens.Home.HomeContext(), true));

    public void ResurrectionGame() => state = GameRunState.PLAYING;
}
