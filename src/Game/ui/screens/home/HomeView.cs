using System.Globalization;
using Zendu.Core.Messaging;
using Zendu.Engine.UI.Controls;
using Zendu.Game.Session;
using Zendu.Lang;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.Help;

namespace Zendu.UI.Screens.Home;

/// <summary>
/// The home screen: the best score and the buttons that start a run and open the settings and help
/// dialogs. The start button stays unclickable from its first tap until the screen is entered again,
/// so two quick taps start one run.
/// </summary>
public sealed class HomeView : BaseView
{
    public const string ScorePlaceholder = "score";
    public const string SettingAdSource = "HOME_SETTING";
    public const string HelpAdSource = "HOME_HELP";
    public const string BackHomeArg = "LaunchHome";

    /// <summary>From this many app starts on, every start tap announces the way back home.</summary>
    public const int BackHomeFromStarts = 3;

    public Button? startBtn;
    public Button? settingBtn;
    public Button? helpBtn;

    /// <summary>Its text holds the placeholder "%score%".</summary>
    public LocalizedText? bestScoreTxt;

    public bool needStartIntAd;

    public override void OnInit()
    {
        base.OnInit();
        startBtn?.OnClick.AddListener(StartGame);
        settingBtn?.OnClick.AddListener(OnSettingClick);
        helpBtn?.OnClick.AddListener(OnHelpClick);
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        needStartIntAd = context is HomeContext home && home.needStartIntAd;
        if (startBtn is not null) startBtn.Interactable = true;
        if (bestScoreTxt is not null)
        {
            bestScoreTxt.replaces[ScorePlaceholder] = GameData.BestScore.ToString(CultureInfo.InvariantCulture);
            bestScoreTxt.SetupTextID(bestScoreTxt.TextID);
        }
        ScreensLaunch.ScheduleAutoStart(this, StartGame);
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        SetActive(false);
    }

    /// <summary>Leaves the home screen for a new run (after an interstitial when asked for).</summary>
    public void StartGame()
    {
        if (startBtn is not null) startBtn.Interactable = false;
        if (GameData.Prefs.startAppCnt >= BackHomeFromStarts) Message.Send(MsgType.BACK_HOME, BackHomeArg);
        if (needStartIntAd) ScreenAds.Interstitial(source, Go);
        else Go();
    }

    public void OnSettingClick() => ScreenAds.Interstitial(SettingAdSource, static () => ContextManager.PushContext(new SettingContext(), true));

    public void OnHelpClick() => ScreenAds.Interstitial(HelpAdSource, static () => ContextManager.PushContext(new HelpContext(), true));

    private void Go()
    {
        UIPopSelf();
        GlobalGameManager.Instance?.StartGame(source, 0f);
    }
}
