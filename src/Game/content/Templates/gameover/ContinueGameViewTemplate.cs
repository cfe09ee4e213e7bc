/*
 * Builds the continue dialog on DialogFrame's root and panel, then hands two buttons, one on the
 * panel and one put on the backdrop, to the ContinueGameView component on the root.
 */
using System.Numerics;
using Zendu.Engine.Core;
using Zendu.UI.Framework;
using Zendu.UI.Screens.GameOver;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>The continue-game dialog: a panel asking to go on, closed by its button or a tap beside it.</summary>
public sealed class ContinueGameViewTemplate : ITemplateBuilder
{
    public const string TitleKey = "LB_UI_BTN_CONTINUE";
    public const string ContentKey = "LB_UI_CONTINUE_CONTENT";

    public string Path => UIType.ContinueGameView.Path;

    public GameObject Build()
    {
        var (root, panel) = DialogFrame.Build(UIType.ContinueGameView.Name, new Vector2(820f, 640f), new Vector2(0f, 20f));
        DialogFrame.Title(panel, TitleKey, DialogFrame.RibbonGreen);
        Localized(panel, "Content", ContentKey, 54, Ink, new Vector2(700f, 200f), new Vector2(0f, 80f));
        var close = TextButton(panel, "mCloseBtn", Green, TitleKey, new Vector2(560f, 160f), new Vector2(0f, -170f), "sprites/ui/icon_play", 60);
        DialogFrame.Animate(root);
        var view = root.AddComponent<ContinueGameView>();
        view.mCloseBtn = close;
        // Find depends on the name DialogFrame.Build gave this direct child of the root. Backdrop
        // leaves the image a raycast target, which is what lets the Button added here receive
        // taps.
        view.mMaskBtn = root.Transform.Find(DialogFrame.BackdropName)!.GameObject.AddComponent<Zendu.Engine.UI.Controls.Button>();
        return root;
    }
}
