using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Content.Templates.Dialogs;

/// <summary>
/// A confirmation dialog template on one descriptor: backdrop, card with an icon badge, title,
/// content, the center button (left) and the OK button (right), and optionally the corner close
/// button. The descriptors differ only in their badge and which buttons they carry.
/// </summary>
public sealed class DialogTemplate(UIType type, DialogTemplate.Look look) : ITemplateBuilder
{
    /// <summary>How one descriptor's dialog looks.</summary>
    public sealed record Look(string Badge, string BadgeSprite, bool HasCenter, bool HasClose, string OkSprite = DialogParts.GreenButton);

    public static readonly Vector2 PanelSize = new(880f, 700f);

    public static IReadOnlyList<ITemplateBuilder> All { get; } =
    [
        new DialogTemplate(UIType.DialogView, new Look("sprites/ui/icon_star", DialogParts.BlueButton, true, true)),
        new DialogTemplate(UIType.ExitAffirmView, new Look("sprites/ui/icon_home", DialogParts.OrangeButton, true, false, DialogParts.OrangeButton)),
        new DialogTemplate(UIType.ItemUseView, new Look("sprites/ui/icon_magnet", DialogParts.BlueButton, true, true)),
        new DialogTemplate(UIType.CompetedNoticeView, new Look("sprites/ui/icon_trophy", DialogParts.GreenButton, false, false)),
    ];

    public string Path => type.Path;

    public GameObject Build()
    {
        var (root, view) = DialogParts.Root<DialogView>(type.Name);
        var rt = root.Transform;
        DialogParts.Backdrop(rt);
        var panel = DialogParts.Panel(DialogParts.SafeArea(rt), PanelSize, new Vector2(0f, 40f));

        // The badge rides on the card's top edge.
        DialogParts.Badge(panel, look.BadgeSprite, look.Badge, 170f, new Vector2(0f, PanelSize.Y / 2f));

        view.txtTitle = DialogParts.Text(panel, "txtTitle", "", DialogParts.TitleSize, DialogParts.Ink, new Vector2(760f, 90f), new Vector2(0f, 170f));
        view.txtContent = DialogParts.Text(panel, "txtContent", "", DialogParts.BodySize, DialogParts.SoftInk, new Vector2(740f, 220f), new Vector2(0f, 10f), wrap: true);

        var buttonSize = new Vector2(340f, 150f);
        var y = -PanelSize.Y / 2f + 130f;
        if (look.HasCenter)
        {
            var (center, centerLabel) = DialogParts.LabelButton(panel, "btnCenter", DialogParts.GreyButton, "", buttonSize, new Vector2(-190f, y));
            view.btnCenter = center;
            view.txtCenter = centerLabel;
        }
        var (ok, okLabel) = DialogParts.LabelButton(panel, "btnOk", look.OkSprite, "", look.HasCenter ? buttonSize : new Vector2(440f, 150f), new Vector2(look.HasCenter ? 190f : 0f, y));
        view.btnOk = ok;
        view.txtOk = okLabel;
        if (look.HasClose) view.btnClose = DialogParts.CloseButton(panel, "btnClose");
        // Reading order: center, OK, close; OK has the focus first.
        var order = new List<Zendu.Engine.UI.Controls.Button>();
        if (view.btnCenter is { } centerButton) order.Add(centerButton);
        order.Add(ok);
        if (view.btnClose is { } closeButton) order.Add(closeButton);
        DialogParts.Keyboard(root, order.IndexOf(ok), [.. order]);

        ViewAnimations.AddTo(root, DialogParts.PanelPath, DialogParts.BackdropName);
        return root;
    }
}
