using Zendu.Core.Messaging;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.GameOver;

/// <summary>
/// A dialog that shows the picture of a completed merge; it closes through its mask and close
/// buttons, and the game is paused while it shows. The first-11 milestone opens the generic dialog
/// on the same descriptor instead, so no flow of the game opens this one.
/// </summary>
public sealed class CompetedMergeView : AnimateView
{
    public Image? img;

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        if (img is not null && context is CompetedMergeContext merge) img.Sprite = merge.sprite;
        SetActive(true);
        PlayAnimation(StateEnter, -1, 0f);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_PAUSE);
    }

    public override void OnExitAnimateEnd(BaseContext context)
    {
        SetActive(false);
        Message.Send(MsgType.GAME_PLAY_STATE, MsgSubType.GAME_RESUME);
    }
}
