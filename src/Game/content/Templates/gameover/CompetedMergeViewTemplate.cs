using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>
/// The dialog of a completed merge: the 11 brick shining under a ribbon, a line of praise, and the
/// restart (OK) and continue (center) buttons, driven by the generic dialog. The picture dialog
/// (<c>CompetedMergeView</c>, which no flow opens) would show its picture in "img".
/// </summary>
public sealed class CompetedMergeViewTemplate : ITemplateBuilder
{
    public const string TitleKey = "LB_UI_MERGE11_TITLE";
    public const string ContentKey = "LB_COMPLETED_NOTICE_TITLE";
    public const string OkKey = "LB_UI_BTN_RESTART";
    public const string CenterKey = "LB_UI_BTN_CONTINUE";

    public string Path => UIType.CompetedMergeView.Path;

    public GameObject Build()
    {
        var (root, panel) = DialogFrame.Build(UIType.CompetedMergeView.Name, new Vector2(860f, 1000f), new Vector2(0f, 20f));
        // The glow first, so the title ribbon stays over its faint edge.
        Picture(panel, "Glow", Dialogs.DialogParts.Glow, new Vector2(560f, 560f), new Vector2(0f, 180f));
        DialogFrame.Title(panel, TitleKey);
        var img = Picture(panel, "img", "sprites/bricks/brick_11", new Vector2(280f, 280f), new Vector2(0f, 180f));
        Picture(panel, "Star0", Dialogs.DialogParts.GoldStar, new Vector2(84f, 84f), new Vector2(-190f, 270f));
        Picture(panel, "Star1", Dialogs.DialogParts.GoldStar, new Vector2(64f, 64f), new Vector2(200f, 90f));
        var txtContent = Localized(panel, "txtContent", ContentKey, 56, Ink, new Vector2(760f, 90f), new Vector2(0f, -30f));
        var btnOk = TextButton(panel, "btnOk", Blue, OkKey, new Vector2(620f, 160f), new Vector2(0f, -370f), "sprites/ui/icon_restart", 60);
        var btnCenter = TextButton(panel, "btnCenter", Green, CenterKey, new Vector2(620f, 160f), new Vector2(0f, -190f), "sprites/ui/icon_play", 60);
        DialogFrame.Animate(root);
        // The first 11 opens it through the generic dialog with empty texts, which would blank every
        // label the view holds: it holds none, so the praise and the buttons' labels (restart, continue)
        // stay the template's own.
        var view = root.AddComponent<DialogView>();
        view.btnOk = btnOk;
        view.btnCenter = btnCenter;
        _ = img;
        _ = txtContent;
        return root;
    }
}
