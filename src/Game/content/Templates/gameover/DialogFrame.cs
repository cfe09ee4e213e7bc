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
        // Past the layout's edges: on a cutout screen the UI camera's view is shorter than the screen,
        // and the strips above and below it are dimmed too.
        backdrop.Transform.SizeDelta = new Vector2(2400f, 2400f);
        var frame = Dialogs.DialogParts.SafeArea(root.Transform, bannerRoom);
        var panel = panelSprite ? Panel(frame, PanelName, size, at).Transform : Node(frame, PanelName, size, at).Transform;
        return (root, panel);
    }

    /// <summary>Gives the dialog its fly-in, fly-out, pause and resume clips.</summary>
    public static void Animate(GameObject root) => ViewAnimations.AddTo(root, PanelPath, BackdropName);

    public const string RibbonOrange = "sprites/ui/ribbon_orange";
    public const string RibbonBlue = "sprites/ui/ribbon_blue";
    public const string RibbonGreen = "sprites/ui/ribbon_green";
    public const string RibbonRed = "sprites/ui/ribbon_red";

    /// <summary>A ribbon at its picture's own height: the tails fold back in the side slices, so only the width may change.</summary>
    public const float RibbonHeight = 150f;

    /// <summary>How far the ribbon's band sits above the picture's centre (its tails hang below the band).</summary>
    public const float BandRise = 17f;

    /// <summary>How far each tail shows beyond the band (the art recipe's ribbon tail).</summary>
    public const float TailWidth = 64f;

    /// <summary>Width of a ribbon's band: its picture's width less the two tails.</summary>
    public static float BandWidth(float ribbonWidth) => ribbonWidth - 2f * TailWidth;

    /// <summary>
    /// A ribbon of <paramref name="width"/> at its own height, its centre at <paramref name="at"/>,
    /// with the words of <paramref name="key"/> on its band; shown <paramref name="scale"/> times its size.
    /// </summary>
    public static Image Ribbon(RectTransform parent, string name, string sprite, string key, float width, int fontSize, Vector2 at, float scale = 1f)
    {
        var ribbon = Picture(parent, name, sprite, new Vector2(width, RibbonHeight), at);
        ribbon.Type = ImageType.Sliced;
        ribbon.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        Localized(ribbon.Transform, "Title", key, fontSize, White, new Vector2(BandWidth(width) - 40f, 96f), new Vector2(0f, BandRise));
        return ribbon;
    }

    /// <summary>A title ribbon across the panel's top edge.</summary>
    public static void Title(RectTransform panel, string key, string ribbon = RibbonOrange)
    {
        var half = panel.SizeDelta.Y / 2f;
        Ribbon(panel, "TitleRibbon", ribbon, key, 760f, 66, new Vector2(0f, half));
    }
}
