/*
 * Builds the overlay canvas that holds the ad placeholders, a banner and a card. Build sets up the
 * canvas and its scaling, has Placeholder make each one with the same inner structure, then gives
 * each inner root its own anchors and size. The layers inside stretch to that root, which is why
 * sizing it afterwards is enough. Every placeholder starts in its waiting look, with the opaque
 * back hidden.
 */
using System.Numerics;
using Zendu.Ads;
using Zendu.Ads.View;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Content.Templates;

/// <summary>
/// "Prefabs/NativeAd": the overlay root of the ad placeholders, one per kind. The banner covers a
/// 1080 x 160 strip at the bottom of the layout; the native card a 900 x 520 panel below the
/// middle, where the end-of-game dialogs leave room. While an ad is wanted but not up, a quiet
/// "Ad" strip waits in its place.
/// </summary>
public static class NativeAdTemplate
{
    /// <summary>
    /// Taken from the root component, so the template and its user cannot drift apart on the path.
    /// </summary>
    public const string Path = UGUINativeAdRoot.TemplatePath;

    public static readonly Vector2 BannerSize = new(1080f, 160f);
    public static readonly Vector2 CardSize = new(900f, 520f);
    public static readonly Vector2 CardPosition = new(0f, -420f);

    private static readonly Color Waiting = new(1f, 1f, 1f, 0.14f);
    private static readonly Color WaitingInk = new(1f, 1f, 1f, 0.55f);
    private static readonly Color Backdrop = new(0.98f, 0.97f, 1f, 1f);

    public static GameObject Build()
    {
        var go = new GameObject("NativeAd");
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = LocalGlobalSetting.LAYER_FORWARD_UI;
        canvas.SortingOrder = UGUINativeAdRoot.SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        go.Transform.SizeDelta = scaler.ReferenceResolution;
        var font = Resources.Load<Font>(UiBuilder.MainFontPath);

        var banner = Placeholder(go.Transform, "Banner", NativeAdType.Banner, font);
        // Anchor and pivot both sit at the bottom centre, so the strip rises from the screen's
        // lower edge, from 0 to 160.
        banner.root!.SetAnchors(new Vector2(0.5f, 0f));
        banner.root.Pivot = new Vector2(0.5f, 0f);
        banner.root.SizeDelta = BannerSize;
        banner.rootPos = Vector2.Zero;

        var card = Placeholder(go.Transform, "LevelComplete", NativeAdType.LevelComplete, font);
        card.root!.SetAnchors(new Vector2(0.5f, 0.5f));
        card.root.SizeDelta = CardSize;
        card.root.AnchoredPosition = CardPosition;
        // Holds the same point as AnchoredPosition above, so the two must change together. With a
        // centred pivot the card spans from -680 to -160 around the middle of the screen.
        card.rootPos = CardPosition;

        // Added once both placeholders are in place and wired.
        go.AddComponent<UGUINativeAdRoot>();
        return go;
    }

    /// <summary>
    /// Siblings are drawn in the order they are made: the faint shade, the opaque back, then the
    /// "Ad" label. None of the three takes taps, so an empty placeholder does not block what lies
    /// under it.
    /// </summary>
    private static UGUINativeAdUI Placeholder(RectTransform parent, string name, NativeAdType type, Font? font)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        var root = new GameObject("root", go.Transform).Transform;

        var adbg = new GameObject("adbgRoot", root);
        adbg.Transform.Stretch();
        var shade = adbg.AddComponent<Image>();
        shade.Sprite = Resources.Load<Sprite>("sprites/ui/panel");
        shade.Type = ImageType.Sliced;
        shade.Color = Waiting;
        shade.RaycastTarget = false;

        var bg = new GameObject("bg", root);
        bg.Transform.Stretch();
        var back = bg.AddComponent<Image>();
        back.Color = Backdrop;
        back.RaycastTarget = false;

        var waiting = new GameObject("unReadyView", root);
        waiting.Transform.Stretch();
        var label = waiting.AddComponent<Text>();
        label.Value = "Ad";
        label.Font = font;
        label.FontSize = 44;
        label.Color = WaitingInk;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;

        var ui = go.AddComponent<UGUINativeAdUI>();
        ui.nativeAdType = type;
        ui.root = root;
        ui.adbgRoot = adbg;
        ui.bg = bg;
        ui.unReadyView = waiting;
        // With the back inactive, the translucent shade and the label are what shows at first;
        // once active, the back covers the shade completely.
        bg.SetActive(false);
        return ui;
    }
}
