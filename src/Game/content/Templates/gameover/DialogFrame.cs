using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Graphics;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>
/// A dialog's root: the dimming backdrop over the whole screen, and the centred panel that flies in
/// and out with it, inside the dialog's safe-area frame.
/// </summary>
public static class DialogFrame
{
    public const string BackdropName = "Backdrop";
    public const string PanelName = "Panel";

    /// <summary>Where the panel sits under the view's root.</summary>
    public const string PanelPath = SafeAreaName + "/" + PanelName;

    /// <summary>
    /// The root named <paramref name="name"/>, with the backdrop and a panel of <paramref name="size"/>
    /// (a bare node when <paramref name="panelSprite"/> is false) in the safe-area frame, which also
    /// rises above a banner shown with the view when <paramref name="bannerRoom"/>.
    /// </summary>
    public static (GameObject root, RectTransform panel) Build(string name, Vector2 size, Vector2 at, bool panelSprite = true, float backdropAlpha = 0.62f, bool bannerRoom = false)
    {
        var root = Root(name);
        var backdrop = Backdrop(root.Transform, BackdropName);
        backdrop.Color = BackdropColor with { a = backdropAlpha };
        var frame = Dialogs.DialogParts.SafeArea(root.Transform, bannerRoom);
        var panel = panelSprite ? Panel(frame, PanelName, size, at).Transform : Node(frame, PanelName, size, at).Transform;
        return (root, panel);
    }

    /// <summary>Gives the dialog its fly-in, fly-out, pause and resume clips.</summary>
    public static void Animate(GameObject root) => ViewAnimations.AddTo(root, PanelPath, BackdropName);

    /// <summary>A title ribbon across the panel's top edge.</summary>
    public static void Title(RectTransform panel, string key, string sprite = Orange)
    {
        var half = panel.SizeDelta.Y / 2f;
        var ribbon = Picture(panel, "TitleRibbon", sprite, new Vector2(640f, 150f), new Vector2(0f, half));
        ribbon.Type = ImageType.Sliced;
        Localized(ribbon.Transform, "Title", key, 66, White, new Vector2(580f, 110f), new Vector2(0f, 6f));
    }
}
