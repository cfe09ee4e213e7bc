using Zendu.Analytics;
using Zendu.Analytics.Services;
using Zendu.Core.Messaging;
using Zendu.Data.Config;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Game.Session;

/// <summary>
/// The session manager's answer to the app going to the background, coming back and quitting:
/// the game hears the pause state, the player record reaches its file, the service adapters hear
/// it, and a return after long enough away shows an interstitial. Time away is measured on the
/// host's clock, which runs on while the game's clocks stand.
/// </summary>
public partial class GlobalGameManager
{
    /// <summary>When the app last went to the background without an ad on screen (UTC).</summary>
    public DateTime pauseStartTime;

    /// <summary>The host-clock reading (seconds) at <see cref="pauseStartTime"/>; what time away is measured by.</summary>
    public double pauseStartClock;

    /// <summary>The last pause was an ordinary one, not caused by a full-screen ad.</summary>
    public bool isStandardPause;

    public static readonly string AppResumeSource = AnalyticsPlace.AppResume.ToString();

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
        TryShowAd(paused);
    }

    /// <summary>
    /// On pause: note whether it is an ordinary one and, if so, when it began. On resume after an
    /// ordinary pause with no ad showing: request an interstitial, and show it when the app was away
    /// at least <c>APP_RESUME_TIME_AD</c> seconds.
    /// </summary>
    public void TryShowAd(bool pause)
    {
        var ads = SessionHooks.Ads;
        var now = EngineHost.Current.Clock.Seconds;
        if (pause)
        {
            isStandardPause = ads is null || !ads.IsShowing;
            if (!isStandardPause) return;
            pauseStartTime = DateTime.UtcNow;
            pauseStartClock = now;
            return;
        }
        if (!isStandardPause) return;
        if (ads is null)
        {
            LogUtilSkipped("RequestIntDefault(" + AppResumeSource + ")");
            return;
        }
        if (ads.IsShowing) return;
        ads.RequestIntDefault(AppResumeSource);
        var away = now - pauseStartClock;
        if (away >= NumberConfig.Instance.APP_RESUME_TIME_AD)
        {
            Log.Info($"App resume after {away:0.##} s away: interstitial");
            ads.ShowIntAd(AdConfig.IntType.CDT123, AppResumeSource);
        }
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        GameData.Instance.SaveData(true);
    }
}
