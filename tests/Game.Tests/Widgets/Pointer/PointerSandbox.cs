using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Input;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Graphics;

namespace Zendu.Game.Tests.Widgets.Pointer;

/// <summary>A headless host with a scripted pointer and keyboard and one overlay canvas; rectangles in reference points, origin top-left.</summary>
internal sealed class PointerSandbox : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly ScriptedInputSource Input = new();
    public readonly Canvas Canvas;

    public PointerSandbox()
    {
        Zendu.Engine.Input.Input.SetSource(Input);
        var go = new GameObject("Canvas");
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<GraphicRaycaster>();
        Input.MovePointer(new Vector2(1070, 1910));
        Host.Step();
    }

    /// <summary>An image (a raycast target) covering the given rectangle.</summary>
    public GameObject Box(string name, float x, float y, float w, float h, RectTransform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        var t = go.Transform;
        t.SetAnchors(new Vector2(0f, 1f));
        t.Pivot = new Vector2(0f, 1f);
        t.SizeDelta = new Vector2(w, h);
        t.AnchoredPosition = new Vector2(x, -y);
        go.AddComponent<Image>();
        return go;
    }

    public void Dispose() => Host.Dispose();
}
