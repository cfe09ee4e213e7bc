using Zendu.Analytics.Services;
using Zendu.Core.Messaging;

namespace Zendu.Game.Session;

/// <summary>
/// The session manager's answer to the app going to the background, coming back and quitting:
/// the game hears the pause state, the player record reaches its file and the service adapters
/// hear it. The return-from-background interstitial joins with the ad work.
/// </summary>
public partial class GlobalGameManager
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
            GameData.Instance.SaveData(true);
            ThirdSDK.inst.OnPause();
        }
        else
        {
            Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
            ThirdSDK.inst.OnResume();
        }
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        GameData.Instance.SaveData(true);
    }
}
