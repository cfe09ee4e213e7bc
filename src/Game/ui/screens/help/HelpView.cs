using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Help;

/// <summary>
/// The help dialog: pages turned by the previous and next buttons, with one indicator dot per
/// page. The run hears the pause while it shows.
/// </summary>
public sealed class HelpView : AnimateView
{
    public List<Toggle> toggles = new();
    public List<GameObject> targets = new();
    public ButtonSwitchObj? left;
    public ButtonSwitchObj? right;
    public Action<int>? OnSwitchPage;
    public int curIndex;

    public override void OnInit()
    {
        base.OnInit();
        left?.GetComponent<Button>()?.OnClick.AddListener(OnLeftClick);
        right?.GetComponent<Button>()?.OnClick.AddListener(OnRightClick);
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        PlayAnimation(StateEnter, -1, 0f);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
        SwitchPage(0);
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        SetActive(false);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
    }

    public void OnLeftClick() => SwitchPage(curIndex - 1);

    public void OnRightClick() => SwitchPage(curIndex + 1);

    public void SwitchPage(int index)
    {
        // A quick double tap on a button that just went dead must not run past the ends.
        index = Math.Clamp(index, 0, Math.Max(0, toggles.Count - 1));
        curIndex = index;
        left?.SetButtonEnable(index > 0);
        right?.SetButtonEnable(index < toggles.Count - 1);
        OnSwitchPage?.Invoke(curIndex);
        for (var i = 0; i < toggles.Count; i++) toggles[i].SetIsOnWithoutNotify(i == index);
        for (var i = 0; i < targets.Count; i++) targets[i].SetActive(i == index);
    }
}
