/*
 * Checks the in-game item button with magnets in stock and with none, by clicking it and counting
 * USE_ITEM messages and rewarded-video requests. The constructor registers the dialog templates,
 * puts a recorder in the video hook and starts listening. Button then sets the stock before it
 * pushes the game screen, and each test clicks the button it returns.
 */
using Zendu.Core.Messaging;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Screens.Game;

namespace Zendu.Game.Tests.Screens;

public sealed class BtnUseItemTests : IDisposable
{
    private readonly ScreensSandbox _s = new();
    private readonly List<string> _videos = new();
    private int _uses;
    /// <summary>
    /// Held in a field so that Dispose passes the same delegate that was added; a lambda written
    /// anew there would be a different one.
    /// </summary>
    private readonly Action<object?> _onUse;

    public BtnUseItemTests()
    {
        foreach (var t in Zendu.Content.Templates.Dialogs.DialogTemplate.All) Engine.Assets.Resources.RegisterTemplate(t.Path, t.Build);
        // The second argument is dropped, so a requested video is only noted and never pays a
        // reward.
        ScreenAds.ShowRewardedVideo = (source, _) => _videos.Add(source);
        _onUse = _ => _uses++;
        Message.AddListener(MsgType.USE_ITEM, _onUse);
    }

    public void Dispose()
    {
        Message.RemoveListener(MsgType.USE_ITEM, _onUse);
        _s.Dispose();
    }

    private BtnUseItem Button(int magnets)
    {
        GameData.SetItemCnt(ItemType.Magnetic, magnets);
        ContextManager.PushContext(new GameContext());
        _s.StepSeconds(0.25f);
        return _s.View<GameView>(UIType.GameView).GetComponentInChildren<BtnUseItem>()!;
    }

    [Fact]
    public void A_new_player_sees_the_count_and_the_first_use_is_explained_once()
    {
        var item = Button(3);
        Assert.Equal("3", item.cntTxt!.Value);
        Assert.True(item.freeGroup!.ActiveSelf);
        Assert.False(item.adGroup!.ActiveSelf);

        // The first click only opens the explanation and its OK button sends the use, so _uses
        // goes 0, then 1; the next click skips the dialog and makes it 2.
        item.btn!.OnClick.Invoke();
        Assert.Equal(0, _uses);
        Assert.Equal("ItemUseView", _s.Top);
        var dialog = _s.View<DialogView>(UIType.ItemUseView);
        dialog.btnOk!.OnClick.Invoke();
        _s.StepSeconds(0.5f);
        Assert.Equal(1, _uses);
        Assert.False(GameData.HasUseItemHint);

        item.btn.OnClick.Invoke();
        Assert.Equal(2, _uses);
        Assert.Empty(_videos);
    }

    [Fact]
    public void With_no_magnet_a_click_offers_a_video_and_without_a_reward_nothing_changes()
    {
        var item = Button(0);
        Assert.True(item.adGroup!.ActiveSelf);
        Assert.False(item.freeGroup!.ActiveSelf);

        item.btn!.OnClick.Invoke();
        Assert.Equal([BtnUseItem.VideoSource], _videos);
        Assert.Equal(0, _uses);
        Assert.Equal(0, GameData.GetItemCnt(ItemType.Magnetic));
    }
}
