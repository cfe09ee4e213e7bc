/*
 * Builds the help dialog as one object tree and wires its pieces into the HelpView on the root.
 * Build lays down backdrop and panel, then three pages that share one rectangle, then the row of
 * dots and arrow buttons under them. The pages go into view.targets before the dots are made,
 * because the dot count and spacing come from that list. Entry i of view.toggles therefore belongs
 * to entry i of view.targets. The private helpers each make one kind of element, and the two that
 * make controls return them for the view to keep.
 */
using System.Numerics;
using Zendu.Content.Templates.Dialogs;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Help;

namespace Zendu.Content.Templates.Help;

/// <summary>
/// The help dialog: title and close button, three pages (the demonstration board; falling bricks
/// and the 11; the end of a game), page dots, and previous / next buttons that go grey at the ends.
/// </summary>
public sealed class HelpTemplate : ITemplateBuilder
{
    /// <summary>
    /// The height also places the badge, dots and arrow buttons, while the title and the pages use
    /// fixed offsets. A new height therefore moves the first group only, and the others need
    /// adjusting by hand.
    /// </summary>
    public static readonly Vector2 PanelSize = new(900f, 1280f);
    public const string DotSprite = "sprites/ui/dot";

    public string Path => UIType.HelpView.Path;

    public GameObject Build()
    {
        var (root, view) = DialogParts.Root<HelpView>(UIType.HelpView.Name);
        var rt = root.Transform;
        var mask = DialogParts.Backdrop(rt);
        view.mMaskBtn = mask.GameObject.AddComponent<Button>();
        var panel = DialogParts.Panel(DialogParts.SafeArea(rt), PanelSize, new Vector2(0f, 20f));
        DialogParts.Badge(panel, DialogParts.BlueButton, "sprites/ui/icon_help", 170f, new Vector2(0f, PanelSize.Y / 2f));
        DialogParts.Text(panel, "Title", "LB_UI_HELP_TITLE", DialogParts.TitleSize, DialogParts.Ink, new Vector2(700f, 90f), new Vector2(0f, 470f));
        view.mCloseBtn = DialogParts.CloseButton(panel);

        var demo = Page(panel, "Page1");
        // The returned board is not needed here, since Build in HelpBricksLayout already attaches
        // the loop that drives it. That call loads the brick and outline templates by path while
        // it runs.
        HelpBricksLayout.Build(demo, new Vector2(0f, 130f));
        Caption(demo, "LB_UI_HELP_PAGE_1", -230f);
        // Caption boxes are 120 high, so the 120 step from -230 to -350 stacks the two without
        // overlap. The lower one ends at -410, exactly the foot of the 820 high page.
        Caption(demo, "LB_UI_HELP_PAGE_2", -350f);

        var fall = Page(panel, "Page2");
        Picture(fall, "sprites/bricks/brick_11", new Vector2(0f, 110f), 300f);
        // Made after the picture so that it is drawn over it. The 300 wide picture centred at (0,
        // 110) has its upper right corner at (150, 260), so the star sits just under that corner.
        UiBuilder.Image(fall, "Star", UiBuilder.Sprite(DialogParts.GoldStar), new Vector2(100f, 100f), UiBuilder.Center, new Vector2(150f, 240f));
        Caption(fall, "LB_UI_HELP_PAGE_3", -220f);

        var end = Page(panel, "Page3");
        DialogParts.Badge(end, DialogParts.OrangeButton, "sprites/ui/icon_trophy", 300f, new Vector2(0f, 110f));
        Caption(end, "LB_UI_HELP_PAGE_4", -220f);

        view.targets.Add(demo.GameObject);
        view.targets.Add(fall.GameObject);
        view.targets.Add(end.GameObject);

        var dots = new GameObject("Dots", panel).Transform;
        // -1280 / 2 + 110 = -530, the same height PageButton computes, which keeps dots and arrows
        // in one row.
        dots.AnchoredPosition = new Vector2(0f, -PanelSize.Y / 2f + 110f);
        for (var i = 0; i < view.targets.Count; i++) view.toggles.Add(Dot(dots, i, view.targets.Count));

        view.left = PageButton(panel, "left", "sprites/ui/icon_arrow_left", -310f);
        view.right = PageButton(panel, "right", "sprites/ui/icon_arrow_right", 310f);
        // Needs both page buttons and the close button, so it comes after they are built.
        DialogParts.Keyboard(root, 1, view.left.btn!, view.right.btn!, view.mCloseBtn);

        ViewAnimations.AddTo(root, DialogParts.PanelPath, DialogParts.BackdropName);
        return root;
    }

    private static RectTransform Page(RectTransform panel, string name)
    {
        var page = new GameObject(name, panel).Transform;
        page.SizeDelta = new Vector2(820f, 820f);
        page.AnchoredPosition = new Vector2(0f, 20f);
        return page;
    }

    private static void Caption(RectTransform page, string key, float y)
        => DialogParts.Text(page, "Text", key, 44, DialogParts.SoftInk, new Vector2(780f, 120f), new Vector2(0f, y), wrap: true);

    private static void Picture(RectTransform page, string sprite, Vector2 at, float size)
        => UiBuilder.Image(page, "Picture", UiBuilder.Sprite(sprite), new Vector2(size, size), UiBuilder.Center, at);

    /// <summary>
    /// Centres the row on its parent: with three dots the offsets are -56, 0 and 56. The grey image
    /// stays in place and the blue one above it is the toggle's graphic.
    /// </summary>
    private static Toggle Dot(RectTransform parent, int index, int count)
    {
        const float gap = 56f;
        var go = new GameObject("Dot" + (index + 1), parent);
        go.Transform.SizeDelta = new Vector2(36f, 36f);
        go.Transform.AnchoredPosition = new Vector2((index - (count - 1) / 2f) * gap, 0f);
        var off = go.AddComponent<Image>();
        off.Sprite = UiBuilder.Sprite(DotSprite);
        off.Color = DialogParts.Line;
        off.RaycastTarget = false;
        var on = UiBuilder.Image(go.Transform, "On", UiBuilder.Sprite(DotSprite), new Vector2(36f, 36f), UiBuilder.Center, Vector2.Zero);
        on.Color = DialogParts.Hex("#3D8EF0FF");
        var toggle = go.AddComponent<Toggle>();
        // The dots only show the current page, so the player cannot switch them.
        toggle.Interactable = false;
        toggle.Graphic = on;
        // Lights the first dot without raising a change event during the build.
        toggle.SetIsOnWithoutNotify(index == 0);
        return toggle;
    }

    private static ButtonSwitchObj PageButton(RectTransform panel, string name, string icon, float x)
    {
        var y = -PanelSize.Y / 2f + 110f;
        var button = DialogParts.Button(panel, name, DialogParts.BlueButton, new Vector2(150f, 130f), new Vector2(x, y));
        var image = (Image)button.TargetGraphic!;
        // The button's own image turns fully transparent but remains its target graphic; the
        // visible face is the On or Off child.
        image.Color = new Engine.Math.Color(1f, 1f, 1f, 0f);
        var on = UiBuilder.Image(button.Transform, "On", UiBuilder.Sprite(DialogParts.BlueButton), new Vector2(150f, 130f), UiBuilder.Center, Vector2.Zero);
        on.Type = ImageType.Sliced;
        var off = UiBuilder.Image(button.Transform, "Off", UiBuilder.Sprite(DialogParts.GreyButton), new Vector2(150f, 130f), UiBuilder.Center, Vector2.Zero);
        off.Type = ImageType.Sliced;
        off.GameObject.SetActive(false);
        // Added after both faces, so the arrow is drawn over whichever one is active.
        UiBuilder.Image(button.Transform, "Icon", UiBuilder.Sprite(icon), new Vector2(76f, 76f), UiBuilder.Center, new Vector2(0f, 5f));
        var sw = button.GameObject.AddComponent<ButtonSwitchObj>();
        sw.btn = button;
        sw.onGo = on.GameObject;
        sw.offGo = off.GameObject;
        return sw;
    }
}
