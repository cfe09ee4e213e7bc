using Zendu.Data.Config;
using Zendu.Engine.Logging;
using Zendu.Engine.UI.Controls;
using Zendu.Lang;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// The one confirmation dialog of the game: title, content, an OK button, an optional center
/// button and an optional close button, every text a language key from its
/// <see cref="DialogContext"/>. The buttons go dead as soon as the dialog starts closing and the
/// actions are forgotten after their first run, so a double tap runs the chosen action once.
/// </summary>
public class DialogView : AnimateView
{
    public Button? btnOk;
    public Button? btnCenter;
    public Button? btnClose;
    public LocalizedText? txtTitle;
    public LocalizedText? txtContent;
    public LocalizedText? txtOk;
    public LocalizedText? txtCenter;

    public Action? onOk;
    public Action? onCenter;

    /// <summary>The dialog's own context.</summary>
    public DialogContext? dialogContext;

    /// <summary>The OK button closed the dialog (otherwise the center or close button did).</summary>
    public bool isOk;

    private static readonly Action s_nothing = static () => { };
    private Action? _callAction;

    // The last debug line and the two keys it was made of: a dialog opened again writes the same line.
    private (string? Ok, string? Center, string Line)? _debugLine;

    public override void OnInit()
    {
        base.OnInit();
        btnOk?.OnClick.AddListener(OnOkClick);
        btnCenter?.OnClick.AddListener(OnCenterClick);
        btnClose?.OnClick.AddListener(OnCenterClick);
    }

    public override void OnEnter(BaseContext context)
    {
        dialogContext = context as DialogContext;
        if (dialogContext is { } dialog)
        {
            SetKey(txtTitle, dialog.title);
            SetKey(txtContent, dialog.content);
            SetKey(txtOk, dialog.okText);
            SetKey(txtCenter, dialog.centerText);
            Log.Debug(DebugLine(dialog.okText, dialog.centerText));
            onOk = dialog.onOk;
            onCenter = dialog.onCenter;
        }
        else
        {
            Log.Error($"{Name}: entered with {context}, not a dialog context");
            onOk = onCenter = null;
        }
        isOk = false;
        if (btnCenter is not null) btnCenter.Interactable = true;
        if (btnOk is not null) btnOk.Interactable = true;
        SetActive(true);
        if (btnClose is not null) btnClose.GameObject.SetActive(dialogContext?.hasCloseBtn ?? true);
        base.OnEnter(context);
        PlayAnimation(StateEnter, -1, 0f);
    }

    public virtual void OnOkClick()
    {
        isOk = true;
        UIPopSelf();
    }

    public virtual void OnCenterClick()
    {
        isOk = false;
        UIPopSelf();
    }

    public override void OnExit(BaseContext context)
    {
        if (btnCenter is not null) btnCenter.Interactable = false;
        if (btnOk is not null) btnOk.Interactable = false;
        if (btnClose is not null) btnClose.Interactable = false;
        base.OnExit(context);
        var dialog = context as DialogContext ?? dialogContext;
        if (dialog is { isExitAnimCall: false }) CallAction();
        if (dialog is { isNoHideAnim: true }) SetActive(false);
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        SetActive(false);
        var dialog = context as DialogContext ?? dialogContext;
        var callAfter = dialog?.isExitAnimCall ?? true;
        if (dialog is { isShowAD: true })
        {
            DialogHooks.CallShowInterstitial(AdConfig.IntType.CDT45, source, callAfter ? _callAction ??= CallAction : s_nothing);
        }
        else if (callAfter)
        {
            CallAction();
        }
    }

    /// <summary>Runs the action of the button that closed the dialog, then forgets both: at most one run.</summary>
    public void CallAction()
    {
        var action = isOk ? onOk : onCenter;
        onOk = null;
        onCenter = null;
        action?.Invoke();
    }

    /// <summary>Shows the text of <paramref name="key"/>; an empty key empties the text.</summary>
    private string DebugLine(string? ok, string? center)
    {
        if (_debugLine is not { } last || !ReferenceEquals(last.Ok, ok) || !ReferenceEquals(last.Center, center))
            _debugLine = last = (ok, center, ok + " " + center);
        return last.Line;
    }

    protected static void SetKey(LocalizedText? text, string? key)
    {
        if (text is null) return;
        if (string.IsNullOrEmpty(key))
        {
            if (text.Label is { } label) label.Value = "";
            return;
        }
        text.TextID = key;
    }
}
