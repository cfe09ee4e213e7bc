using Zendu.Core.Timers;
using Zendu.Engine.Logging;
using Zendu.Engine.Rendering;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Game;
using Zendu.UI.Screens.GameOver;
using Zendu.UI.Screens.Guide;
using Zendu.UI.Screens.Home;

namespace Zendu.UI.Screens;

/// <summary>
/// Plugs the screens into the boot and the session manager: the end of the boot goes home (or to
/// the launch guide on a first run), and the session's moves push the home, game and game-over screens.
/// </summary>
public static class ScreensLaunch
{
    /// <summary>The start of the log line written when a run's game-over dialog opens.</summary>
    public const string GameOverDialogLine = "Game over: the game-over dialog opens with the score";

    /// <summary>The game plays itself: the home screen and the launch guide start a run a moment after they open.</summary>
    public static bool AutoStart
    {
        get => s_autoStart.Value;
        set => s_autoStart.Value = value;
    }

    /// <summary>Seconds an auto-started screen shows before it starts the run.</summary>
    public const float AutoStartDelay = 1f;

    private static readonly Engine.Frame.HostLocal<bool> s_autoStart = new();

    /// <summary>With <see cref="AutoStart"/>, runs <paramref name="start"/> after <see cref="AutoStartDelay"/>, owned by <paramref name="owner"/>.</summary>
    public static void ScheduleAutoStart(Engine.Core.Behaviour owner, Action start)
    {
        if (AutoStart) Timer.Register(AutoStartDelay, start, null, false, false, owner);
    }

    /// <summary>Fills the boot's and the session's screen hooks in the current host; run after the framework's.</summary>
    public static void Install()
    {
        var createUi = LaunchHooks.CreateUIManager;
        LaunchHooks.CreateUIManager = () =>
        {
            createUi?.Invoke();
            // The "Game" scene's board is drawn through the UI camera on the default layer, beneath the views.
            if (UIManager.Instance.GetUICamera() is { } camera) camera.CullingMask |= RenderLayers.GetMask("Default");
        };
        LaunchHooks.LaunchToHome = static () => GlobalGameManager.Instance?.LaunchToHome();
        LaunchHooks.PushLaunchGuide = static pause => ContextManager.PushContext(new LaunchGuideContext(), pause);
        SessionHooks.Screens = new Screens();
        // The buttons' interstitials and the revive video go through the ad policy.
        ScreenAds.ShowInterstitial = static (source, then) => Ads.AdTool.ShowIntAd(Data.Config.AdConfig.IntType.CDT123, source, then, null);
        ScreenAds.ShowRewardedVideo = static (source, onReward) =>
        {
            if (Ads.AdTool.IsRewardAvaiable(true)) Ads.AdTool.ShowVideo(source, onReward, null, null, null, false);
        };
        Dialogs.DialogHooks.ShowInterstitial = static (type, source, onDone) => Ads.AdTool.ShowIntAd(type, source, onDone, null);
        Dialogs.DialogHooks.ToHome = static (source, delay) => GlobalGameManager.Instance?.ToHome(source, delay);
        Dialogs.DialogHooks.RestartGame = static (source, delay) => GlobalGameManager.Instance?.RestartGame(source, delay);
    }

    private sealed class Screens : ISessionScreens
    {
        public void PushGame() => Push(new GameContext());

        public void PushHome(bool needStartIntAd) => Push(new HomeContext(needStartIntAd));

        public void PushGameOver(int score, int bestScore, bool newRecord)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} (best {2}{3})", GameOverDialogLine, score, bestScore, newRecord ? ", new record" : ""));
            Push(new GameOverContext(score, bestScore, newRecord));
        }

        // A scene run without the screen framework (no canvas root) has no screens to open.
        private static void Push(BaseContext context)
        {
            if (Engine.Core.GameObject.Find(UIManager.CanvasRootName) is null)
            {
                Log.Info("No canvas root: " + context + " is not opened");
                return;
            }
            ContextManager.PushContext(context, true);
        }

        public void PushAppExitAffirm(string title, string content, string okText, string centerText, Action onOk)
            => Dialogs.DialogContext.PushAppExit(onOk);
    }
}
