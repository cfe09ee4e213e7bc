using Zendu.Analytics;
using Zendu.Core.Messaging;
using Zendu.Data.Prefs;
using Zendu.Engine.Logging;
using Zendu.UI.Framework;

namespace Zendu.Game.Session;

/// <summary>
/// The moves between home, a game and the end of a game. Each reports to analytics, asks the ad
/// policy to preload, clears the view stack (all but the loading cover), loads its scene behind
/// the cover and pushes its screen once the scene is there.
/// </summary>
public partial class GlobalGameManager
{
    public const string SCENE_HOME = LocalGlobalSetting.SCENE_HOME;
    public const string SCENE_GAME = LocalGlobalSetting.SCENE_MAIN;
    public const string ReviveSource = "ReviveGame";

    /// <summary>What a pop-all before a scene change leaves: the loading cover.</summary>
    private static readonly UIType[] s_keepOnSceneChange = [UIType.SceneLoadingView];

    /// <summary>Starts a run: loads "Game" and pushes the game screen, whose entry starts the board.</summary>
    public void StartGame(string source, float delay)
    {
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_START, AnalyticsDefine.SOURCE, source);
        RequestDefault(source);
        ContextManager.Instance.PopAll(s_keepOnSceneChange);
        LoadScene(SCENE_GAME, PushGame, delay);
    }

    /// <summary>Ends the run: the run state becomes LOSE and the game-over dialog opens over the game screen.</summary>
    public void GameOver(string source)
    {
        state = GameRunState.LOSE;
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_FINISh, AnalyticsDefine.SOURCE, source);
        RequestDefault(source);
        if (SessionHooks.Screens is { } screens) screens.PushGameOver(CurScore, GameData.BestScore, newScoreRecord);
        else Log.Warning("GameOver(" + source + "): no game-over dialog is installed");
    }

    /// <summary>A new board in place: the game screen answers GAME_RESTART; the scene is not reloaded. <paramref name="delay"/> is not used.</summary>
    public void RestartGame(string source, float delay)
    {
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_RESTART, AnalyticsDefine.SOURCE, source);
        Message.Send(MsgType.GAME_RESTART);
    }

    /// <summary>Leaves the run for the home screen. The run state stays as it was.</summary>
    public void ToHome(string source, float delay)
    {
        RequestDefault(source);
        ContextManager.Instance.PopAll(s_keepOnSceneChange);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_STOP);
        LoadScene(SCENE_HOME, static () => PushHome(false), delay);
    }

    /// <summary>The end of the boot: loads "Home" and pushes the home screen.</summary>
    public void LaunchToHome()
    {
        ContextManager.Instance.PopAll(s_keepOnSceneChange);
        LoadScene(SCENE_HOME, static () => PushHome(GameData.Prefs.startAppCnt == LocalGlobalSetting.INT_AD_APP_START_CNT), 0f);
    }

    /// <summary>The player took the revive: one heart is spent and play goes on.</summary>
    public void ResurrectionGame()
    {
        AnalyticsTool.inst.EventBuild(AnalyticsDefine.GAME_Resurrection);
        RequestDefault(ReviveSource);
        GameData.ChangeItemCnt(ItemType.Heart, -1);
        Message.Send(MsgType.GAME_REVIVAL);
        state = GameRunState.PLAYING;
    }

    private static void LoadScene(string sceneName, Action callback, float delay)
    {
        if (SceneMgr.Instance is { } scenes) scenes.LoadSceneAsync(sceneName, true, callback, delay);
    }

    private static void PushGame()
    {
        if (SessionHooks.Screens is { } screens) screens.PushGame();
        else Log.Warning("StartGame: no game screen is installed");
    }

    private static void PushHome(bool needStartIntAd)
    {
        if (SessionHooks.Screens is { } screens) screens.PushHome(needStartIntAd);
        else Log.Warning("ToHome: no home screen is installed");
    }

    private static void RequestDefault(string source)
    {
        if (SessionHooks.Ads is { } ads) ads.RequestDefault(source);
        else LogUtilSkipped("RequestDefault(" + source + ")");
    }

    private static void LogUtilSkipped(string call) => Core.Utils.LogUtil.Log("GlobalGameManager: no ad policy is installed; AdTool." + call + " skipped");
}
