using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Graphics;
using static Zendu.Content.Templates.ScreenParts;

namespace Zendu.Content.Templates.GameOver;

/// <summary>A dialog's root: the dimming backdrop and the centred panel that flies in and out with it.</summary>
public static class DialogFrame
{
    public const string BackdropName = "Backdrop";
    public const string PanelName = "Panel";

    /// <summary>The root named <paramref name="name"/>, with the backdrop and a panel of <paramref name="size"/> (a bare node when <paramref name="panelSprite"/> is false).</summary>
    public static (GameObject root, RectTransform panel) Build(string name, Vector2 size, Vector2 at, bool panelSprite = true, float backdropAlpha = 0.62f)
    {
        var root = Root(name);
        var backdrop = Backdrop(root.Transform, BackdropName);
        backdrop.Color = BackdropColor with { a = backdropAlpha };
        var panel = panelSprite ? Panel(root.Transform, PanelName, size, at).Transform : Node(root.Transform, PanelName, size, at).Transform;
        return (root, panel);
    }

    /// <summary>Gives the dialog its fly-in, fly-out, pause and resume clips.</summary>
    public static void Animate(GameObject root) => ViewAnimations.AddTo(root, PanelName, BackdropName);

    /// <summary>A title ribbon across the panel's top edge.</summary>
    public static void Title(RectTransform panel, string key, string sprite = Orange)
    {
        var half = panel.SizeDelta.Y / 2f;
        var ribbon = Picture(panel, "TitleRibbon", sprite, new Vector2(640f, 150f), new Vector2(0f, half));
        ribbon.Type = ImageType.Sliced;
        Localized(ribbon.Transform, "Title", key, 66, White, new Vector2(580f, 110f), new Vector2(0f, 6f));
    }
}
