/*
 * Builds the guide view directly under a stretched root, with no backdrop or safe-area frame, and
 * gives the hint, the block and the hand to GuideView. The panel, block and hand images are not
 * raycast targets, so they catch no taps.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Guide;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.Guide;

/// <summary>The guide view: a hint panel near the top and the hand that drags a block along its path.</summary>
public sealed class GuideViewTemplate : ITemplateBuilder
{
    public string Path => UIType.GuideView.Path;

    public GameObject Build()
    {
        var root = Root(UIType.GuideView.Name);
        var rt = root.Transform;
        var panel = Panel(rt, "HintPanel", new Vector2(940f, 200f), new Vector2(0f, 640f));
        var hint = Localized(panel.Transform, "hintText", "LB_GAME_TIP", 48, Ink, new Vector2(860f, 160f), Vector2.Zero);
        var block = Picture(rt, "blockImg", "sprites/bricks/brick_1", new Vector2(180f, 180f), Vector2.Zero);
        // A child of the block, so moving the block carries the hand along at this offset.
        var hand = Picture(block.Transform, "handImg", "sprites/tutorial/hand", new Vector2(200f, 200f), new Vector2(60f, -90f));
        var view = root.AddComponent<GuideView>();
        view.hintText = hint;
        view.blockImg = block;
        view.handImg = hand;
        return root;
    }
}
