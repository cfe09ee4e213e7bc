/*
 * Shows a hint one page at a time and runs one of two callbacks when it has closed. OnEnter copies
 * the callbacks from the context and returns to page 0; the clicks record the choice in isOk and
 * ask for the close. OnExit then disables the buttons, and OnExitAnimateEnd hides the view before
 * CallAction reads isOk.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Logging;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// The paged item hint: OK turns the page and closes after the last one, the center button closes
/// at once. The chosen action runs after the exit animation, once.
/// </summary>
public sealed class ItemHintView : AnimateView
{
    public Button? btnOk;
    public Button? btnCenter;
    public List<GameObject> pages = new();

    public int curPage;
    public Action? onOk;
    public Action? onCenter;
    public ItemHintContext? hintContext;
    public bool isOk;

    public override void OnInit()
    {
        base.OnInit();
        btnOk?.OnClick.AddListener(OnOkClick);
        btnCenter?.OnClick.AddListener(OnCenterClick);
    }

    public override void OnEnter(BaseContext context)
    {
        hintContext = context as ItemHintContext;
        // With a wrong context the hint still opens, but both actions are null, so closing it runs
        // nothing.
        if (hintContext is null) Log.Error($"{Name}: entered with {context}, not an item hint context");
        onOk = hintContext?.onOk;
        onCenter = hintContext?.onCenter;
        isOk = false;
        SetButtons(true);
        SetActive(true);
        base.OnEnter(context);
        PlayAnimation(StateEnter, -1, 0f);
        curPage = 0;
        RefreshPage();
    }

    public void RefreshPage()
    {
        for (var i = 0; i < pages.Count; i++) pages[i].SetActive(i == curPage);
    }

    public void OnOkClick()
    {
        isOk = true;
        // With three pages, clicks at curPage 0 and 1 turn the page and the click at 2 closes;
        // with no pages, 0 >= -1 closes at once.
        if (curPage >= pages.Count - 1)
        {
            UIPopSelf();
            return;
        }
        curPage++;
        RefreshPage();
    }

    public void OnCenterClick()
    {
        isOk = false;
        UIPopSelf();
    }

    public override void OnExit(BaseContext context)
    {
        SetButtons(false);
        base.OnExit(context);
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        SetActive(false);
        CallAction();
    }

    public void CallAction()
    {
        var action = isOk ? onOk : onCenter;
        // Cleared before the call, so actions stored by an OnEnter that the callback triggers are
        // not wiped.
        onOk = null;
        onCenter = null;
        action?.Invoke();
    }

    private void SetButtons(bool on)
    {
        if (btnOk is not null) btnOk.Interactable = on;
        if (btnCenter is not null) btnCenter.Interactable = on;
    }
}
