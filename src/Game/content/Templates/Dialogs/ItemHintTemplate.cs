/*
 * Builds the item hint dialog, with its pages stacked in one place on the card and only the first
 * active. Build fills the view's page list, then gives each page its own row of dots, and last
 * wires the two buttons, the keyboard order and the view animation. Turning the pages is left to
 * the view, which receives them in reading order.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Content.Templates.Dialogs;

/// <summary>The item hint: a magnet badge, title, one page of text at a time, "Later" and "OK" (which turns the page).</summary>
public sealed class ItemHintTemplate : ITemplateBuilder
{
    public static readonly Vector2 PanelSize = new(880f, 760f);

    /// <summary>
    /// The order here is the page order, and the length sets how many pages and dots are built.
    /// </summary>
    public static readonly string[] PageKeys = ["LB_UI_ITEM_HINT_PAGE_1", "LB_UI_ITEM_HINT_PAGE_2"];

    public string Path => UIType.ItemHintView.Path;

    public GameObject Build()
    {
        var (root, view) = DialogParts.Root<ItemHintView>(UIType.ItemHintView.Name);
        var rt = root.Transform;
        DialogParts.Backdrop(rt);
        var panel = DialogParts.Panel(DialogParts.SafeArea(rt), PanelSize, new Vector2(0f, 40f));
        DialogParts.Badge(panel, DialogParts.BlueButton, "sprites/ui/icon_magnet", 170f, new Vector2(0f, PanelSize.Y / 2f));
        DialogParts.Text(panel, "Title", "LB_UI_ITEM_HINT_TITLE", DialogParts.TitleSize, DialogParts.Ink, new Vector2(760f, 90f), new Vector2(0f, 200f));
        for (var i = 0; i < PageKeys.Length; i++)
        {
            var page = new GameObject("Page" + (i + 1), panel);
            page.Transform.SizeDelta = new Vector2(760f, 260f);
            page.Transform.AnchoredPosition = new Vector2(0f, 20f);
            DialogParts.Text(page.Transform, "Text", PageKeys[i], DialogParts.BodySize, DialogParts.SoftInk, new Vector2(740f, 240f), Vector2.Zero, wrap: true);
            page.SetActive(i == 0);
            view.pages.Add(page);
        }
        // One dot per page; each page lights its own, so the dots follow the page shown.
        for (var i = 0; i < view.pages.Count; i++)
        {
            // This runs after the loop above because the spacing needs the final page count. Two
            // pages get two dots each, four in all.
            for (var d = 0; d < view.pages.Count; d++)
            {
                // Subtracting half of the last index centres the row: with two pages the dots sit
                // at -22 and 22.
                var dot = UiBuilder.Image(view.pages[i].Transform, "Dot" + (d + 1), UiBuilder.Sprite(Help.HelpTemplate.DotSprite), new Vector2(26f, 26f), UiBuilder.Center,
                    new Vector2((d - (view.pages.Count - 1) / 2f) * 44f, -125f));
                dot.Color = d == i ? DialogParts.Hex("#3D8EF0FF") : DialogParts.Hex("#D6CFEAFF");
            }
        }
        // The card's lower edge is at -380, so the button centres lie at -250.
        var y = -PanelSize.Y / 2f + 130f;
        var (center, _) = DialogParts.LabelButton(panel, "btnCenter", DialogParts.GreyButton, "LB_UI_BTN_LATER", new Vector2(340f, 150f), new Vector2(-190f, y));
        var (ok, _) = DialogParts.LabelButton(panel, "btnOk", DialogParts.GreenButton, "LB_UI_BTN_OK", new Vector2(340f, 150f), new Vector2(190f, y));
        view.btnCenter = center;
        view.btnOk = ok;
        // Index 1 points at OK, which therefore has the focus first although "Later" precedes it.
        DialogParts.Keyboard(root, 1, center, ok);
        ViewAnimations.AddTo(root, DialogParts.PanelPath, DialogParts.BackdropName);
        return root;
    }
}
