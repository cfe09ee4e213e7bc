using System.Numerics;
using Zendu.Audio;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Texts;
using Zendu.Lang;
using Zendu.UI.Screens.Dialogs;
using Zendu.UI.Widgets;
using Zendu.UI.Widgets.Adapt;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Content.Templates.Dialogs;

/// <summary>
/// The shared pieces of every dialog template, in the board's look: a dimming backdrop over the
/// whole screen, a white rounded panel, a title, wrapped body text, and chunky rounded buttons
/// that shrink while pressed and click. Sizes are in the 1080 x 1920 reference layout.
/// </summary>
public static class DialogParts
{
    public const string BackdropName = "Mask";
    public const string PanelName = "Panel";

    /// <summary>Where the panel sits under the view's root: inside its safe-area frame.</summary>
    public const string PanelPath = ScreenParts.SafeAreaName + "/" + PanelName;

    public const string PanelSprite = "sprites/ui/panel";
    public const string GreenButton = "sprites/ui/button_green";
    public const string BlueButton = "sprites/ui/button_blue";
    public const string OrangeButton = "sprites/ui/button_orange";
    public const string GreyButton = "sprites/ui/button_grey";
    public const string GoldTrophy = "sprites/ui/trophy_gold";
    public const string GoldStar = "sprites/ui/star_gold";
    /// <summary>The soft light behind a prize.</summary>
    public const string Glow = "sprites/fx/glow";

    public static readonly Color Ink = Hex("#3C336EFF");
    public static readonly Color SoftInk = Hex("#6F6699FF");
    public static readonly Color Caption = Hex("#8A80B8FF");
    public static readonly Color Line = Hex("#E6E0F2FF");
    public static readonly Color Dim = new(0.12f, 0.09f, 0.24f, 0.62f);

    public const int TitleSize = 68;
    public const int BodySize = 46;
    public const int ButtonTextSize = 52;

    /// <summary>A view root covering the screen, holding a <typeparamref name="TView"/>.</summary>
    public static (GameObject Root, TView View) Root<TView>(string name) where TView : Behaviour
    {
        var root = new GameObject(name);
        root.Transform.Stretch();
        return (root, root.AddComponent<TView>());
    }

    /// <summary>The dark layer under a dialog; it catches every tap so nothing beneath reacts.</summary>
    public static Image Backdrop(RectTransform root)
    {
        var go = new GameObject(BackdropName, root);
        var rt = go.Transform;
        rt.Stretch();
        // Past the reference edges, so wider or taller windows are dimmed too.
        rt.SizeDelta = new Vector2(2400f, 2400f);
        var image = go.AddComponent<Image>();
        image.Color = Dim;
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>
    /// The dialog's safe-area frame under <paramref name="root"/>, which holds its panel while the
    /// backdrop stays full-screen: on a cutout screen the panel keeps clear of the notch and the home
    /// indicator. With <paramref name="bannerRoom"/> the frame also rises above a banner shown with
    /// the view: for what sits low on the screen. A card centred on the screen stays clear of a
    /// banner at its foot anyway and is better left still than jumping when the banner loads.
    /// </summary>
    public static RectTransform SafeArea(RectTransform root, bool bannerRoom = false)
    {
        var frame = ScreenParts.SafeArea(root);
        frame.GameObject.GetComponent<CutoutSafeArea>()!.isDisposeBannerOffice = bannerRoom;
        return frame;
    }

    /// <summary>The dialog's card, centred in <paramref name="frame"/>, with the panel picture sliced to <paramref name="size"/>.</summary>
    public static RectTransform Panel(RectTransform frame, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(PanelName, frame);
        var rt = go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(PanelSprite);
        image.Type = ImageType.Sliced;
        // Taps on the card land on it and not on the backdrop beneath.
        image.RaycastTarget = true;
        return rt;
    }

    /// <summary>A text whose content follows a language key (empty key: set by code later).</summary>
    public static LocalizedText Text(RectTransform parent, string name, string key, int size, Color color, Vector2 box, Vector2 at, bool wrap = false)
    {
        var text = UiBuilder.Label(parent, name, key, UiBuilder.MainFont(), size, color, box, UiBuilder.Center, at);
        text.Wrap = wrap;
        if (wrap) text.LineSpacing = 1.15f;
        var localized = text.GameObject.AddComponent<LocalizedText>();
        if (key.Length > 0) localized.TextID = key;
        return localized;
    }

    /// <summary>A plain text set by code (numbers).</summary>
    public static Text Value(RectTransform parent, string name, string value, int size, Color color, Vector2 box, Vector2 at)
        => UiBuilder.Label(parent, name, value, UiBuilder.MainFont(), size, color, box, UiBuilder.Center, at);

    /// <summary>A chunky button: the sprite sliced to <paramref name="size"/>, darker while pressed, shrinking under the finger, with a click.</summary>
    public static Button Button(RectTransform parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var go = new GameObject(name, parent);
        var rt = go.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        go.AddComponent<UIEffect>().type = UIEffectType.Zoom;
        go.AddComponent<ButtonAudio>();
        return button;
    }

    /// <summary>A button with a white label from a language key; returns the button and its label.</summary>
    public static (Button Button, LocalizedText Label) LabelButton(RectTransform parent, string name, string sprite, string key, Vector2 size, Vector2 at)
    {
        var button = Button(parent, name, sprite, size, at);
        var label = Text(button.Transform, "Label", key, ButtonTextSize, Color.white, new Vector2(size.X - 40f, size.Y - 30f), new Vector2(0f, 5f));
        return (button, label);
    }

    /// <summary>A button carrying one white icon.</summary>
    public static Button IconButton(RectTransform parent, string name, string sprite, string icon, Vector2 size, Vector2 at, float iconSize = 84f)
    {
        var button = Button(parent, name, sprite, size, at);
        UiBuilder.Image(button.Transform, "Icon", UiBuilder.Sprite(icon), new Vector2(iconSize, iconSize), UiBuilder.Center, new Vector2(0f, 5f));
        return button;
    }

    /// <summary>The round close button sitting on the panel's top-right corner.</summary>
    public static Button CloseButton(RectTransform panel, string name = "closeBtn")
    {
        var size = panel.SizeDelta;
        var button = IconButton(panel, name, OrangeButton, "sprites/ui/icon_close", new Vector2(124f, 124f), new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f), 64f);
        return button;
    }

    /// <summary>A white icon tinted <paramref name="tint"/>.</summary>
    public static Image Icon(RectTransform parent, string name, string icon, float size, Vector2 at, Color tint)
    {
        var image = UiBuilder.Image(parent, name, UiBuilder.Sprite(icon), new Vector2(size, size), UiBuilder.Center, at);
        image.Color = tint;
        return image;
    }

    /// <summary>A round badge: the button picture, not clickable, carrying one white icon.</summary>
    public static Image Badge(RectTransform parent, string sprite, string icon, float size, Vector2 at)
    {
        var image = UiBuilder.Image(parent, "Badge", UiBuilder.Sprite(sprite), new Vector2(size, size), UiBuilder.Center, at);
        image.Type = ImageType.Sliced;
        UiBuilder.Image(image.Transform, "Icon", UiBuilder.Sprite(icon), new Vector2(size * 0.6f, size * 0.6f), UiBuilder.Center, new Vector2(0f, 5f));
        return image;
    }

    public const string FocusRingSprite = "sprites/ui/focus_ring";
    public static readonly Color FocusColor = Hex("#FFB020FF");

    /// <summary>
    /// Keyboard use for the dialog at <paramref name="root"/>: <paramref name="buttons"/> in reading
    /// order, each given a hidden focus ring, <paramref name="primary"/> focused first.
    /// </summary>
    public static DialogKeyboard Keyboard(GameObject root, int primary, params Button[] buttons)
    {
        var keyboard = root.AddComponent<DialogKeyboard>();
        keyboard.primary = primary;
        foreach (var button in buttons)
        {
            var ring = UiBuilder.Image(button.Transform, "Focus", UiBuilder.Sprite(FocusRingSprite), Vector2.Zero, UiBuilder.Center, Vector2.Zero);
            ring.Transform.Stretch();
            // Around the button, clear of its edge.
            ring.Transform.SizeDelta = new Vector2(30f, 30f);
            ring.Type = ImageType.Sliced;
            ring.Color = FocusColor;
            ring.GameObject.SetActive(false);
            keyboard.buttons.Add(button);
            keyboard.rings.Add(ring.GameObject);
        }
        return keyboard;
    }

    /// <summary>A thin rule across the panel.</summary>
    public static Image Rule(RectTransform parent, float width, float y)
    {
        var image = UiBuilder.Image(parent, "Rule", null, new Vector2(width, 4f), UiBuilder.Center, new Vector2(0f, y));
        image.Color = Line;
        return image;
    }

    public static Color Hex(string hex) => Color.TryParseHtml(hex, out var c) ? c : Color.white;
}
