using System.Numerics;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using Zendu.Lang;
using Zendu.UI.Widgets;
using Zendu.UI.Widgets.Adapt;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.Content.Templates;

/// <summary>
/// The building blocks of the screen and dialog templates, in one look with the board: soft white
/// panels, round candy buttons with a white label or icon, ink-coloured texts, and the dark
/// backdrop that dims the screen under a dialog. Positions are centres relative to the parent's
/// centre in the 1080 x 1920 layout, y up.
/// </summary>
public static class ScreenParts
{
    public static readonly Color Ink = Hex("#3C336EFF");
    public static readonly Color Caption = Hex("#8A80B8FF");
    public static readonly Color White = Hex("#FFFFFFFF");
    public static readonly Color Gold = Hex("#F5A623FF");
    public static readonly Color BackdropColor = new(0.10f, 0.08f, 0.22f, 0.62f);

    public const string Green = "sprites/ui/button_green";
    public const string Blue = "sprites/ui/button_blue";
    public const string Orange = "sprites/ui/button_orange";
    public const string Grey = "sprites/ui/button_grey";

    /// <summary>A view root that covers the whole layout.</summary>
    public static GameObject Root(string name)
    {
        var go = new GameObject(name);
        go.Transform.Stretch();
        return go;
    }

    public const string SafeAreaName = "SafeArea";

    /// <summary>
    /// The view's safe-area frame under <paramref name="root"/>, where its content goes: on a screen
    /// with a cutout it keeps clear of the notch strip and the home indicator; elsewhere it covers
    /// the whole layout. (Not the root itself: the root is a canvas, sized to the screen each frame.)
    /// </summary>
    public static RectTransform SafeArea(RectTransform root)
    {
        var go = new GameObject(SafeAreaName, root);
        go.Transform.Stretch();
        go.AddComponent<CutoutSafeArea>();
        return go.Transform;
    }

    public const string TopBarName = "TopBar";

    /// <summary>Half the layout's height: the top edge in the centred coordinates the parts are placed in.</summary>
    private const float LayoutTop = 960f;

    /// <summary>
    /// A bar across the top <paramref name="height"/> units of <paramref name="parent"/>. On a cutout
    /// screen it grows up into the notch strip; what <see cref="OnTopBar"/> pins to it keeps its place.
    /// </summary>
    public static RectTransform TopBar(RectTransform parent, float height)
    {
        var go = new GameObject(TopBarName, parent);
        var rt = go.Transform;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(0f, height);
        rt.AnchoredPosition = Vector2.Zero;
        go.AddComponent<CutoutTitleAdapter>().defaultHeight = height;
        return rt;
    }

    /// <summary>
    /// Pins <paramref name="item"/>, made under <paramref name="bar"/> at a centred layout position,
    /// to the bar's bottom edge, so it stays where it was when the bar grows upwards.
    /// </summary>
    public static T OnTopBar<T>(T item, RectTransform bar) where T : Component
    {
        var rt = item.Transform;
        var at = rt.AnchoredPosition;
        rt.AnchorMin = new Vector2(0.5f, 0f);
        rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.AnchoredPosition = new Vector2(at.X, at.Y - (LayoutTop - bar.SizeDelta.Y));
        return item;
    }

    /// <summary>The dimming backdrop under a dialog; it takes the taps that miss the panel.</summary>
    public static Image Backdrop(RectTransform parent, string name = "Backdrop", Color? color = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color ?? BackdropColor;
        image.RaycastTarget = true;
        return image;
    }

    public static GameObject Node(RectTransform parent, string name, Vector2 size, Vector2 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = at;
        return go;
    }

    /// <summary>The white rounded panel of dialogs and score boxes.</summary>
    public static Image Panel(RectTransform parent, string name, Vector2 size, Vector2 at)
    {
        var image = Picture(parent, name, "sprites/ui/panel", size, at);
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Image Picture(RectTransform parent, string name, string sprite, Vector2 size, Vector2 at, Color? tint = null)
    {
        var go = Node(parent, name, size, at);
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.RaycastTarget = false;
        if (tint is { } t) image.Color = t;
        return image;
    }

    /// <summary>A one-line text with a fixed value.</summary>
    public static Text Label(RectTransform parent, string name, string value, int size, Color color, Vector2 box, Vector2 at, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiBuilder.Label(parent, name, value, UiBuilder.MainFont(), size, color, box, new Vector2(0.5f, 0.5f), at);
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A text that follows a language key; it wraps within its box.</summary>
    public static LocalizedText Localized(RectTransform parent, string name, string key, int size, Color color, Vector2 box, Vector2 at, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Label(parent, name, key, size, color, box, at, alignment);
        text.Wrap = true;
        var localized = text.GameObject.AddComponent<LocalizedText>();
        localized.TextID = key;
        return localized;
    }

    /// <summary>A candy button that shrinks while pressed.</summary>
    public static Button Button(RectTransform parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var image = Picture(parent, name, sprite, size, at);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        image.GameObject.AddComponent<UIEffect>().type = UIEffectType.Zoom;
        return button;
    }

    /// <summary>A square button showing one icon.</summary>
    public static Button IconButton(RectTransform parent, string name, string sprite, string icon, float size, Vector2 at)
    {
        var button = Button(parent, name, sprite, new Vector2(size, size), at);
        Picture(button.Transform, "Icon", icon, new Vector2(size * 0.56f, size * 0.56f), new Vector2(0f, size * 0.03f));
        return button;
    }

    /// <summary>A wide button with a localized label, and an icon on its left when given.</summary>
    public static Button TextButton(RectTransform parent, string name, string sprite, string key, Vector2 size, Vector2 at, string? icon = null, int fontSize = 64)
    {
        var button = Button(parent, name, sprite, size, at);
        var labelX = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.48f;
            Picture(button.Transform, "Icon", icon, new Vector2(iconSize, iconSize), new Vector2(-size.X / 2f + size.Y * 0.55f, size.Y * 0.03f));
            labelX = size.Y * 0.25f;
        }
        Localized(button.Transform, "Label", key, fontSize, White, new Vector2(size.X - size.Y * 0.6f, size.Y * 0.7f), new Vector2(labelX, size.Y * 0.03f));
        return button;
    }

    public static Color Hex(string hex) => Color.TryParseHtml(hex, out var c) ? c : Color.white;
}
