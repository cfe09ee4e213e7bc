/*
 * Builds the simulated ad entirely in code, one new card for each Present call. Present has Build
 * create an overlay canvas with shade, panel, labels and close button, then hands the caller's
 * callback to the SimulatedAdCard on the root object. From there the card runs itself: its Update
 * counts down and its Close destroys the whole tree. This class keeps no reference to the card and
 * shares only ShowSeconds and CountdownTexts with it.
 */
using System.Numerics;
using Zendu.Ads.Bridge;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;

namespace Zendu.Ads.Simulated;

/// <summary>
/// Shows the simulated backend's full-screen ads as a plain "Ad" card over everything: a dimmed
/// screen that takes every tap, a panel with the format's name, a countdown and a close button.
/// The card closes itself after <see cref="ShowSeconds"/> seconds.
/// </summary>
public sealed class SimulatedAdScreen : ISimulatedAdPresenter
{
    public const string ObjectName = "SimulatedAd";
    public const string CloseButtonName = "CloseButton";
    /// <summary>
    /// The card's starting time. Keep it in step with CountdownTexts, where the index is the
    /// seconds left, rounded up. The card caps that index at the last entry, so a value of 5 would
    /// show "Closes in 3 s" until only 2 seconds are left.
    /// </summary>
    public const float ShowSeconds = 3f;

    /// <summary>Above every view and dialog.</summary>
    public const int SortingOrder = 32000;

    // Made once: the countdown changes its text without building strings each frame.
    internal static readonly string[] CountdownTexts = ["Closes now", "Closes in 1 s", "Closes in 2 s", "Closes in 3 s"];

    private static readonly Color Dim = new(0.07f, 0.05f, 0.16f, 0.86f);
    private static readonly Color Ink = new(0.235f, 0.2f, 0.43f, 1f);
    private static readonly Color Soft = new(0.54f, 0.5f, 0.72f, 1f);
    private static readonly Color Badge = new(0.96f, 0.65f, 0.14f, 1f);

    /// <summary>
    /// Open must follow Build at once: until the card has its callback, Close returns early and
    /// does not remove it. A second call stacks another card with its own callback.
    /// </summary>
    public void Present(string format, Action onClosed)
    {
        var card = Build(format);
        card.Open(onClosed);
    }

    private static SimulatedAdCard Build(string format)
    {
        var go = new GameObject(ObjectName);
        // Without this, a scene load during the ad would remove the card before Close ran, and the
        // callback would never be called.
        EngineObject.DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        // Expand keeps the whole 1080 x 1920 layout visible at any aspect. In a 1920 x 1080 window
        // the scale is 1080 / 1920 = 0.5625, so the 860 x 1040 panel covers about 484 x 585
        // pixels.
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        go.AddComponent<GraphicRaycaster>();
        var root = go.Transform;
        root.SizeDelta = scaler.ReferenceResolution;

        var shade = new GameObject("Shade", root);
        shade.Transform.Stretch();
        var shadeImage = shade.AddComponent<Image>();
        shadeImage.Color = Dim;
        // Taps on the dimmed screen stop here: the game underneath is paused behind the ad.
        shadeImage.RaycastTarget = true;

        // Children are placed from the panel's centre, which leaves 520 units above and below. The
        // badge spans 50 to 350, the format name -110 to -10, the note -190 to -110 and the
        // countdown -420 to -340.
        var panel = Place(new GameObject("Panel", root), new Vector2(860f, 1040f), Vector2.Zero);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = Resources.Load<Sprite>("sprites/ui/panel");
        panelImage.Type = ImageType.Sliced;
        panelImage.RaycastTarget = true;
        var p = panel.Transform;

        var font = Resources.Load<Font>("fonts/Main");
        var badge = Place(new GameObject("Badge", p), new Vector2(300f, 300f), new Vector2(0f, 200f));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Sprite = Resources.Load<Sprite>("sprites/ui/button_orange");
        badgeImage.Type = ImageType.Sliced;
        badgeImage.Color = Color.white;
        badgeImage.RaycastTarget = false;
        Label(badge.Transform, "AdText", "Ad", font, 150, Color.white, new Vector2(300f, 200f), Vector2.Zero);
        Label(p, "Format", format, font, 64, Ink, new Vector2(760f, 100f), new Vector2(0f, -60f));
        Label(p, "Note", "Simulated advertising", font, 44, Soft, new Vector2(760f, 80f), new Vector2(0f, -150f));
        var countdown = Label(p, "Countdown", CountdownTexts[^1], font, 44, Badge, new Vector2(760f, 80f), new Vector2(0f, -380f));

        var close = Place(new GameObject(CloseButtonName, p), new Vector2(120f, 120f), new Vector2(0f, 0f));
        close.Transform.SetAnchors(new Vector2(1f, 1f));
        // Set after the anchors move to the panel's top right corner, replacing the centred
        // position from Place. The 120-unit button then lies 30 to 150 units in from both edges.
        close.Transform.AnchoredPosition = new Vector2(-90f, -90f);
        var closeImage = close.AddComponent<Image>();
        closeImage.Sprite = Resources.Load<Sprite>("sprites/ui/button_grey");
        closeImage.Type = ImageType.Sliced;
        closeImage.RaycastTarget = true;
        var button = close.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        var icon = Place(new GameObject("Icon", close.Transform), new Vector2(64f, 64f), Vector2.Zero);
        var iconImage = icon.AddComponent<Image>();
        iconImage.Sprite = Resources.Load<Sprite>("sprites/ui/icon_close");
        // Taps on the icon pass through to the button's own image.
        iconImage.RaycastTarget = false;

        // The card sits on the root object because Close destroys its own object, and the shade
        // and panel must go with it.
        var card = go.AddComponent<SimulatedAdCard>();
        card.countdownText = countdown;
        button.OnClick.AddListener(card.Close);
        return card;
    }

    /// <summary>
    /// Both anchors share one point, so SizeDelta is the real size and the position is an offset
    /// from the parent's centre.
    /// </summary>
    private static GameObject Place(GameObject go, Vector2 size, Vector2 position)
    {
        go.Transform.SetAnchors(new Vector2(0.5f, 0.5f));
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }

    /// <summary>
    /// Labels take no taps and stay on one line, so a long format name is not broken at the box
    /// width.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string value, Font? font, int size, Color color, Vector2 box, Vector2 at)
    {
        var go = Place(new GameObject(name, parent), box, at);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }
}
