using Zendu.Core.Messaging;
using Zendu.Engine.Frame;
using Zendu.Lang;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// Opens a confirmation-style dialog: the language keys of its texts, the two actions and the
/// switches that decide when the chosen action runs, whether the dialog flies out, whether it has
/// a close button and whether an interstitial follows it.
/// </summary>
public class DialogContext : BaseContext
{
    public const string DefaultOkText = "确定";
    public const string DefaultCenterText = "取消";

    /// <summary>Keys of the program's own leave confirmation (outside a run).</summary>
    public const string AppExitTitle = "退出游戏";
    public const string AppExitContent = "确定退出游戏吗？";
    public const string AppExitCenter = "继续游戏";

    public const string ExitAffirmAdSource = "ExitAffirmView";

    private static readonly HostLocal<bool> s_isOpenExit = new();

    public DialogContext(string title, string content, Action? onOk, Action? onCenter, bool isShowAD, UIType? uiType = null)
        : base(uiType ?? UIType.DialogView)
    {
        this.title = title;
        this.content = content;
        this.onOk = onOk;
        this.onCenter = onCenter;
        this.isShowAD = isShowAD;
    }

    public string title;
    public string content;
    public Action? onOk;
    public Action? onCenter;

    /// <summary>An interstitial of kind CDT45 follows the exit animation.</summary>
    public bool isShowAD;

    public string okText = DefaultOkText;
    public string centerText = DefaultCenterText;
    public bool hasCloseBtn = true;

    /// <summary>True: the chosen action runs after the exit animation (and the ad); false: as the dialog starts closing.</summary>
    public bool isExitAnimCall = true;

    /// <summary>The dialog vanishes at once when it starts closing.</summary>
    public bool isNoHideAnim;

    /// <summary>A leave-the-run confirmation is open (the game screen's back key waits for it).</summary>
    public static bool isOpenExit { get => s_isOpenExit.Value; set => s_isOpenExit.Value = value; }

    /// <summary>A dialog whose action runs as soon as it starts closing, pushed over a paused view.</summary>
    public static DialogContext PushDialog(string title, string content, Action? ok, Action? center, bool isShowAd, UIType? uiType = null)
    {
        var context = new DialogContext(title, content, ok, center, isShowAd, uiType ?? UIType.DialogView) { isExitAnimCall = false };
        ContextManager.PushContext(context, true);
        return context;
    }

    /// <summary>The confirmation before leaving a run for the home screen.</summary>
    public static DialogContext PushExitAffirm(string source, Action? okAction)
    {
        // A second back press while the question shows asks nothing new.
        if (ContextManager.Instance.GetUIType(UIType.ExitAffirmView) is DialogContext showing) return showing;
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
        isOpenExit = true;
        var context = new DialogContext(LangProxy.DIALOG_EXITAFFIRM_TITLE, LangProxy.DIALOG_EXITAFFIRM_CONTEXT, null, null, true, UIType.ExitAffirmView)
        {
            okText = LangProxy.DIALOG_EXITAFFIRM_BTN_OK,
            centerText = LangProxy.DIALOG_EXITAFFIRM_BTN_CENTER,
            hasCloseBtn = false,
            isExitAnimCall = false,
            isNoHideAnim = true,
        };
        context.onOk = () =>
        {
            Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
            isOpenExit = false;
            DialogHooks.CallToHome(source, 0);
            okAction?.Invoke();
        };
        context.onCenter = () =>
        {
            isOpenExit = false;
            Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
        };
        ContextManager.PushContext(context, true);
        return context;
    }

    /// <summary>
    /// The question before quitting the program (the back key outside a run): OK quits, the center
    /// button just closes, no ad. While one is showing, asking again opens no second one.
    /// </summary>
    public static DialogContext PushAppExit(Action? quit = null)
    {
        var showing = ContextManager.Instance.GetUIType(UIType.ExitAffirmView);
        if (showing is DialogContext open) return open;
        var context = new DialogContext(AppExitTitle, AppExitContent, quit ?? DialogHooks.CallQuitApp, null, false, UIType.ExitAffirmView)
        {
            okText = AppExitTitle,
            centerText = AppExitCenter,
        };
        ContextManager.PushContext(context, true);
        return context;
    }

    /// <summary>A completion notice with one button; an interstitial follows it.</summary>
    public static DialogContext PushCompletedNitice(string text, Action? onClose)
    {
        var context = new DialogContext(LangProxy.LB_COMPLETED_NOTICE_TITLE, text, onClose, null, true, UIType.CompetedNoticeView)
        {
            isExitAnimCall = false,
            isNoHideAnim = true,
            okText = LangProxy.DIALOG_EXITAFFIRM_BTN_CENTER,
        };
        ContextManager.PushContext(context, true);
        return context;
    }
}
