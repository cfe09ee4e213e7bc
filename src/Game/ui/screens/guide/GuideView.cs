using Zendu.Core.Messaging;
using Zendu.Engine.Tweening;
using Zendu.Engine.UI.Graphics;
using Zendu.Lang;
using Zendu.UI.Framework;

namespace Zendu.UI.Screens.Guide;

/// <summary>
/// A hint line with an optional hand that drags a block along a path, over and over; it closes
/// itself when the tutorial finishes. Nothing in the game's flow opens it.
/// </summary>
public sealed class GuideView : BaseView
{
    /// <summary>Seconds one trip along the whole path takes.</summary>
    public const float DragSeconds = 1.5f;

    public LocalizedText? hintText;
    public Image? handImg;
    public Image? blockImg;

    public GuideContext.DragInfo? dragInfo;

    private Action<object?>? _onTutorialFinish;
    private Tweener? _drag;

    public override void OnInit()
    {
        base.OnInit();
        _onTutorialFinish = OnTutorialFinish;
        Message.AddListener(MsgType.TUTORIAL_FINISH, _onTutorialFinish);
    }

    protected override void OnDestroy()
    {
        if (_onTutorialFinish is not null) Message.RemoveListener(MsgType.TUTORIAL_FINISH, _onTutorialFinish);
    }

    public void OnTutorialFinish(object? arg) => UIPopSelf();

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        SetActive(true);
        if (context is not GuideContext guide) return;
        dragInfo = guide.dragInfo;
        hintText?.SetupTextID(guide.hintText);
        handImg?.GameObject.SetActive(guide.hasHand);
        blockImg?.GameObject.SetActive(guide.hasHand);
        StopDrag();
        if (!guide.hasHand || blockImg is null || dragInfo is null || dragInfo.dragPaths.Count == 0) return;
        blockImg.Sprite = dragInfo.blockImg;
        var block = blockImg.Transform;
        block.AnchoredPosition = dragInfo.dragPaths[0];
        _drag = block.DoLocalPath(dragInfo.dragPaths, DragSeconds).SetLoops(-1, LoopType.Restart);
    }

    public override void OnExit(BaseContext context)
    {
        base.OnExit(context);
        StopDrag();
        SetActive(false);
    }

    private void StopDrag()
    {
        _drag?.Kill();
        _drag = null;
    }
}
