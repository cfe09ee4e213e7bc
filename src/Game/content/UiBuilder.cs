using System.Numerics;
using Zendu.Data.Prefs;
using Zendu.Engine.Assets;
using Zendu.Engine.Core;
using Zendu.Engine.Math;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Content;

/// <summary>
/// Small helpers for building screens by code in the 1080 x 1920 reference layout (canvas units,
/// y up; a position is the element's centre relative to its anchor point).
/// </summary>
public static class UiBuilder
{
    /// <summary>The game's TrueType font.</summary>
    public const string MainFontPath = "fonts/Main";

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>A root overlay canvas scaled from the reference resolution.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>A sprite by resource path ("sprites/ui/logo"), or null with one log line.</summary>
    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    public static Font? MainFont() => Resources.Load<Font>(MainFontPath);

    /// <summary>An image covering its whole parent.</summary>
    public static Image FullImage(RectTransform parent, string name, Sprite? sprite)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Image(RectTransform parent, string name, Sprite? sprite, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var go = Place(new GameObject(name, parent), size, anchor, position);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A one-line centred text.</summary>
    public static Text Label(RectTransform parent, string name, string value, Font? font, int fontSize, Color color, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var go = Place(new GameObject(name, parent), size, anchor, position);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.Font = font;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    private static GameObject Place(GameObject go, Vector2 size, Vector2 anchor, Vector2 position)
    {
        go.Transform.SetAnchors(anchor);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }
}
