/*
 * Builds a canvas with a title, a horizontal strip of pages inside a masked viewport, and a label
 * for the current page. Build sizes the strip from the number of page tints, calls Page once for
 * each, then puts the ScrollRect and the PageView on the viewport's own object. DevPageBoard
 * receives the page view and the label; it writes the page number when it starts and again
 * whenever the page view reports a change.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Scenes;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Content.Scenes;

/// <summary>
/// A development scene (open it with --scene DevPageView) for trying the page view with a real
/// mouse: three pages in a scroll area that snaps to whole pages after a swipe.
/// </summary>
public sealed class DevPageViewScene : ISceneBuilder
{
    public const string SceneName = "DevPageView";
    public const float PageWidth = 900f;
    public const float PageHeight = 1100f;

    private static readonly Color s_ink = new(0.33f, 0.27f, 0.55f, 1f);
    /// <summary>
    /// The length of this array sets the number of pages and the width of the strip. Page uses the
    /// same index in s_pageIcons and s_iconTints, so a fourth tint without a fourth icon and icon
    /// tint throws an index error.
    /// </summary>
    private static readonly Color[] s_pageTints = [new(0.93f, 0.95f, 1f, 1f), new(0.93f, 1f, 0.95f, 1f), new(1f, 0.95f, 0.92f, 1f)];
    private static readonly string[] s_pageIcons = ["icon_star", "icon_heart", "icon_trophy"];
    private static readonly Color[] s_iconTints = [new(0.98f, 0.75f, 0.2f, 1f), new(0.95f, 0.38f, 0.5f, 1f), new(0.49f, 0.42f, 0.88f, 1f)];

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;
        var font = UiBuilder.MainFont();
        UiBuilder.FullImage(root, "Background", UiBuilder.Sprite(LaunchScene.BackgroundSprite));
        UiBuilder.Label(root, "Title", "Page view", font, 72, s_ink, new Vector2(1000f, 100f), UiBuilder.Top, new Vector2(0f, -200f));

        var viewport = UiBuilder.Image(root, "pageView", null, new Vector2(PageWidth, PageHeight), UiBuilder.Center, new Vector2(0f, 40f));
        // Alpha 0 hides the image, which is here as the raycast target for the whole viewport,
        // including the border around each card.
        viewport.Color = new Color(1f, 1f, 1f, 0f);
        viewport.RaycastTarget = true;
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = new GameObject("content", viewport.Transform);
        // Anchor and pivot both sit at the top left, so the strip extends to the right from the
        // viewport's left edge. Three pages of 900 units make it 2700 wide.
        content.Transform.SetAnchors(new Vector2(0f, 1f));
        content.Transform.Pivot = new Vector2(0f, 1f);
        content.Transform.SizeDelta = new Vector2(PageWidth * s_pageTints.Length, PageHeight);
        for (var i = 0; i < s_pageTints.Length; i++) Page(content.Transform, i, font);

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var pageView = viewport.GameObject.AddComponent<PageView>();

        var pageTxt = UiBuilder.Label(root, "pageTxt", "", font, 56, s_ink, new Vector2(900f, 80f), UiBuilder.Bottom, new Vector2(0f, 240f));
        var board = canvas.AddComponent<DevPageBoard>();
        // Both fields must be set before the board's Start runs: with no page view it returns
        // without subscribing, and the label stays empty.
        board.pageView = pageView;
        board.pageTxt = pageTxt;
    }

    private static void Page(RectTransform content, int index, Engine.Rendering.Font? font)
    {
        var go = new GameObject("page" + (index + 1), content);
        var t = go.Transform;
        t.SetAnchors(new Vector2(0f, 1f));
        t.Pivot = new Vector2(0f, 1f);
        t.SizeDelta = new Vector2(PageWidth, PageHeight);
        // Pages stand edge to edge without a gap: index 0 starts at x = 0, index 1 at 900 and
        // index 2 at 1800.
        t.AnchoredPosition = new Vector2(PageWidth * index, 0f);
        // The card is 80 units smaller than its page each way, 820 by 1020, which leaves a 40-unit
        // border on every side.
        var card = UiBuilder.Image(t, "Card", UiBuilder.Sprite("sprites/ui/panel"), new Vector2(PageWidth - 80f, PageHeight - 80f), UiBuilder.Center, Vector2.Zero);
        card.Type = ImageType.Sliced;
        card.Color = s_pageTints[index];
        card.RaycastTarget = true;
        var icon = UiBuilder.Image(card.Transform, "Icon", UiBuilder.Sprite("sprites/ui/" + s_pageIcons[index]), new Vector2(192f, 192f), UiBuilder.Center, new Vector2(0f, 120f));
        icon.PreserveAspect = true;
        icon.Color = s_iconTints[index];
        UiBuilder.Label(card.Transform, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), font, 160, s_ink, new Vector2(400f, 200f), UiBuilder.Center, new Vector2(0f, -220f));
    }
}
