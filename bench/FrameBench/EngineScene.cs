using System.Numerics;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Engine.Timing;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;

namespace Zendu.FrameBench;

/// <summary>
/// The picture through the engine: a canvas of images and texts, a whole engine frame (which
/// builds the draw list from the tree), then the backend executing that list.
/// </summary>
internal sealed class EngineScene : IDisposable
{
    private readonly EngineHost _host;
    private readonly DrawListRenderer _renderer;
    private readonly DrawList _list;

    public EngineScene(string brickPath, string panelPath, string fontPath)
    {
        _host = new EngineHost(new StopwatchClock());
        var fonts = new FontLibrary(new Zendu.Engine.Rendering.Font("Main", fontPath));
        TextMetrics.Measurer = new TrueTypeMeasurer(fonts);
        var shaders = new ShaderLibrary();
        shaders.LoadBuiltIns();
        _renderer = new DrawListRenderer(new TextureLibrary(), fonts, shaders);
        _list = _host.GetSystem<DrawListSystem>().List;

        var brick = new Sprite("brick", new Texture("brick", 128, 128, brickPath), new Rect(0, 0, 128, 128));
        var r = BenchContent.PanelRadius;
        var panel = new Sprite("panel", new Texture("panel", 64, 64, panelPath), new Rect(0, 0, 64, 64), new Vector4(r, r, r, r));
        SceneManager.Register("bench", _ =>
        {
            var root = new GameObject("CanvasRoot");
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>().UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            for (var i = 0; i < BenchContent.Panels; i++)
            {
                var image = Place(root, $"Panel{i}", BenchContent.Panel(i)).AddComponent<Image>();
                image.Sprite = panel;
                image.Type = ImageType.Sliced;
                image.Color = BenchContent.PanelColor(i);
            }
            for (var i = 0; i < BenchContent.Bricks; i++)
            {
                var image = Place(root, $"Brick{i}", BenchContent.Brick(i)).AddComponent<Image>();
                image.Sprite = brick;
                image.Color = BenchContent.BrickTint(i);
            }
            for (var i = 0; i < BenchContent.Texts; i++)
            {
                var (value, box, size) = BenchContent.Text(i);
                var text = Place(root, $"Text{i}", box).AddComponent<Text>();
                text.Value = value;
                text.FontSize = (int)size;
                text.Alignment = TextAnchor.MiddleCenter;
                text.Wrap = false;
            }
        });
        _host.LoadFirstScene("bench");
    }

    /// <summary>An object whose rectangle is <paramref name="r"/> in layout units (origin top-left, y down).</summary>
    private static GameObject Place(GameObject parent, string name, Rect r)
    {
        var go = new GameObject(name, parent.Transform);
        var t = go.Transform;
        t.SetAnchors(new Vector2(0f, 1f));
        t.Pivot = new Vector2(0f, 1f);
        t.SizeDelta = new Vector2(r.width, r.height);
        t.AnchoredPosition = new Vector2(r.x, -r.y);
        return go;
    }

    /// <summary>Time of the engine's update and of its render, apart.</summary>
    public FrameSections Sections { get; } = new();

    /// <summary>The engine frame, its warm-up as the program runs it, then the textures its list newly draws uploaded; call before the frame's clear.</summary>
    public void Update()
    {
        _host.RunFrame();
        BenchRendering.BeforeDrawing(_host, _renderer, _list);
    }

    /// <summary>The renderer executing the list the last update built; call after the clear.</summary>
    public void Draw(Letterbox box) => _renderer.Render(_list, box);

    public void Dispose()
    {
        _renderer.Dispose();
        _host.Dispose();
    }
}
