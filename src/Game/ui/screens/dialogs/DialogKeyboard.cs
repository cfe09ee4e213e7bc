using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Dialogs;

/// <summary>
/// Keyboard use of a dialog while it is the dialog on top: its buttons in reading order, the
/// primary one focused when it opens; arrows and Tab move the focus among the usable buttons,
/// Enter and Space press the focused one. The focused button shows its ring.
/// </summary>
public sealed class DialogKeyboard : Behaviour
{
    public List<Button> buttons = new();

    /// <summary>The ring of each button, shown while it has the focus.</summary>
    public List<GameObject> rings = new();

    /// <summary>Index of the button focused when the dialog opens.</summary>
    public int primary;

    /// <summary>The focused button's index; -1 while the dialog is not on top.</summary>
    public int focus = -1;

    private BaseView? _view;
    private BaseContext? _focusedFor;

    /// <summary>True while this dialog's context is the top one (tips over it do not count).</summary>
    public bool IsOnTop()
    {
        _view ??= GetComponent<BaseView>();
        return _view?.mContext is { } own && ContextManager.Instance.IsTopBeneathTips(own);
    }

    /// <summary>Moves the focus <paramref name="step"/> usable buttons on (wrapping); stays when none is usable.</summary>
    public void Move(int step)
    {
        var n = buttons.Count;
        if (n == 0) return;
        var at = focus < 0 ? primary : focus;
        for (var i = 1; i <= n; i++)
        {
            var next = ((at + step * i) % n + n) % n;
            if (Usable(next))
            {
                focus = next;
                return;
            }
        }
    }

    /// <summary>Presses the focused button as a click would.</summary>
    public void Press()
    {
        if (focus < 0 || !Usable(focus)) return;
        buttons[focus].OnClick.Invoke();
    }

    protected override void OnDisable()
    {
        focus = -1;
        _focusedFor = null;
        ShowRing(-1);
    }

    protected override void Update()
    {
        if (!IsOnTop())
        {
            if (focus >= 0) ShowRing(focus = -1);
            _focusedFor = null;
            return;
        }
        if (!ReferenceEquals(_focusedFor, _view!.mContext))
        {
            // A newly opened (or re-entered) dialog starts on its primary button.
            _focusedFor = _view.mContext;
            focus = primary;
            if (!Usable(focus)) Move(1);
        }
        else if (focus >= 0 && !Usable(focus))
        {
            Move(1);
        }

        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.DownArrow) || (Input.GetKeyDown(KeyCode.Tab) && !shift)) Move(1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.UpArrow) || (Input.GetKeyDown(KeyCode.Tab) && shift)) Move(-1);
        ShowRing(focus);
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)) Press();
    }

    /// <summary>It only answers keys, and a key wakes the frame loop itself: no frames are asked for.</summary>
    protected override void ReportActivity(FrameActivity activity) { }

    private bool Usable(int index)
        => index >= 0 && index < buttons.Count && buttons[index].GameObject.ActiveInHierarchy && buttons[index].IsInteractable();

    private void ShowRing(int index)
    {
        for (var i = 0; i < rings.Count; i++)
        {
            var on = i == index;
            if (rings[i].ActiveSelf != on) rings[i].SetActive(on);
        }
    }
}
