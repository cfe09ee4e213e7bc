using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Tests.UI;

/// <summary>Small builders for UI trees in tests. Rectangles are given in reference points (origin top-left, y down).</summary>
internal static class UiTree
{
    public static Canvas OverlayCanvas(string name, int order = 0, RectTransform? parent = null, bool raycaster = true)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A nested canvas that sorts on its own.</summary>
    public static Canvas NestedCanvas(string name, RectTransform parent, int order, string layer = SortingLayers.Default)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        canvas.SortingLayerName = layer;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An object whose rectangle covers <paramref name="refRect"/> when its parent covers the whole layout.</summary>
    public static GameObject Box(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.SetAnchors(new Vector2(0f, 1f));
        t.Pivot = new Vector2(0f, 1f);
        t.SizeDelta = new Vector2(w, h);
        t.AnchoredPosition = new Vector2(x, -y);
        return go;
    }

    public static Image Image(string name, RectTransform parent, float x, float y, float w, float h)
        => Box(name, parent, x, y, w, h).AddComponent<Image>();

    public static Image FullImage(string name, RectTransform parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        return go.AddComponent<Image>();
    }

    /// <summary>The names of the objects that produced the quads and texts of the list, in order; clips as "[" and "]".</summary>
    public static string[] Drawn(DrawList list)
    {
        var names = new List<string>();
        foreach (var c in list.Commands)
        {
            names.Add(c.Kind switch
            {
                DrawCommandKind.PushClip => "[",
                DrawCommandKind.PopClip => "]",
                _ => c.Source?.Name ?? "?",
            });
        }
        return names.ToArray();
    }

    public static DrawList Build()
    {
        var system = Zendu.Engine.Frame.EngineHost.Current.GetSystem<DrawListSystem>();
        system.Build();
        return system.List;
    }
}
