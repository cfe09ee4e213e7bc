using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Dialogs;

namespace Zendu.Content.Templates.Dialogs;

/// <summary>The tip toast on one descriptor (tip or game tip): a dark rounded pill low on the screen that grows with its text; no backdrop, taps pass through.</summary>
public sealed class TipTemplate(UIType type, float above) : ITemplateBuilder
{
    public const float Width = 880f;

    public static IReadOnlyList<ITemplateBuilder> All { get; } =
    [
        new TipTemplate(UIType.TipView, 440f),
        new TipTemplate(UIType.GameTipView, 600f),
    ];

    public string Path => type.Path;

    public GameObject Build()
    {
        var (root, view) = DialogParts.Root<TipView>(type.Name);
        // Low on the screen, its centre pinned to the frame's foot: the frame keeps the toast clear of
        // the home indicator, and of a banner shown with the view.
        var panelGo = new GameObject(DialogParts.PanelName, DialogParts.SafeArea(root.Transform, bannerRoom: true));
        var panel = panelGo.Transform;
        panel.AnchorMin = new Vector2(0.5f, 0f);
        panel.AnchorMax = new Vector2(0.5f, 0f);
        panel.SizeDelta = new Vector2(Width, 150f);
        panel.AnchoredPosition = new Vector2(0f, above);
        var image = panelGo.AddComponent<Image>();
        image.Sprite = UiBuilder.Sprite(DialogParts.GreyButton);
        image.Type = ImageType.Sliced;
        image.Color = DialogParts.Hex("#3C336EEE");
        image.RaycastTarget = false;
        var layout = panelGo.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(56f, 56f, 40f, 48f);
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        var fitter = panelGo.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;

        var text = UiBuilder.Label(panel, "contextTxt", "", UiBuilder.MainFont(), DialogParts.BodySize, Engine.Math.Color.white, new Vector2(Width - 112f, 60f), UiBuilder.Center, Vector2.Zero);
        text.Wrap = true;
        text.LineSpacing = 1.15f;

        view.contextTxt = text;
        view.panel = panel;
        view.fitter = fitter;
        ViewAnimations.AddTo(root, DialogParts.PanelPath);
        view.canvasGroup = panelGo.GetComponent<CanvasGroup>();
        return root;
    }
}
