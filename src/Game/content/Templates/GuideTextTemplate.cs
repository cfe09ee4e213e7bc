using System.Numerics;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Game.Board;
using Zendu.Game.Board.Guide;
using Zendu.Lang;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Content.Templates;

/// <summary>
/// The guide text line in a rounded panel, meant to sit above the board: anchored at the top
/// centre of its parent with its bottom edge a little above it. The text element (with its
/// language key) is the child "Label"; the panel is drawn only while the label is shown.
/// </summary>
public static class GuideTextTemplate
{
    public const string Path = "Prefabs/Guide/Text";
    public const string PanelSpritePath = "sprites/ui/panel";

    public static readonly Vector2 Size = new(960f, 190f);
    public const float GapAboveParent = 48f;
    public const int FontSize = 46;
    public static readonly Vector2 Padding = new(44f, 24f);
    public static readonly Color TextColor = new(0.22f, 0.20f, 0.32f, 1f);

    public static GameObject Build()
    {
        var root = new GameObject("GuideText");
        var rt = root.Transform;
        rt.SetAnchors(new Vector2(0.5f, 1f));
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = Size;
        rt.AnchoredPosition = new Vector2(0f, GapAboveParent);
        var panel = root.AddComponent<Image>();
        panel.Sprite = Resources.Load<Sprite>(PanelSpritePath);
        panel.Sliced = true;
        panel.RaycastTarget = false;
        panel.Enabled = false;

        var label = new GameObject("Label", rt);
        var lt = label.Transform;
        lt.Stretch();
        lt.OffsetMin = Padding;
        lt.OffsetMax = -Padding;
        var text = label.AddComponent<Text>();
        text.FontSize = FontSize;
        text.Color = TextColor;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = true;
        text.RaycastTarget = false;
        label.AddComponent<LocalizedText>();
        label.AddComponent<GuideTextPanel>().panel = panel;
        label.SetActive(false);
        return root;
    }
}
