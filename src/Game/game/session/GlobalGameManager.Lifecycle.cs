using Zendu.Core.Messaging;

namespace Zendu.Game.Session;

/// <summary>
/// The session manager's answer to the app going to the background, coming back and quitting:
/// the game hears the pause state and the player record reaches its file. The service adapters'
/// pause calls and the return-from-background interstitial join with the ad and analytics work.
/// </summary>
public partial class GlobalGameManager
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
            GameData.Instance.SaveData(true);
        }
        else
        {
            Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
        }
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        GameData.Instance.SaveData(true);
    }
}
