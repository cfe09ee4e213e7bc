using System.Numerics;
using Zendu.Engine.Frame;
using Zendu.Engine.Math;
using Zendu.Engine.Raylib.Rendering;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;
using Zendu.Engine.Timing;
using Zendu.Engine.UI;

namespace Zendu.FrameBench;

/// <summary>The picture through the engine: a frame of the engine loop, then its draw list executed by the backend.</summary>
internal sealed class EngineScene : IDisposable
{
    private readonly EngineHost _host;
    private readonly DrawListRenderer _renderer;
    private readonly DrawList _list = new();

    public EngineScene(string brickPath, string panelPath, string fontPath)
    {
        _host = new EngineHost(new StopwatchClock());
        var shaders = new ShaderLibrary();
        shaders.LoadBuiltIns();
        var font = new Zendu.Engine.Rendering.Font("Main", fontPath);
        _renderer = new DrawListRenderer(new TextureLibrary(), new FontLibrary(font), shaders);
        var brick = new Sprite("brick", new Texture("brick", 128, 128, brickPath), new Rect(0, 0, 128, 128));
        var r = BenchContent.PanelRadius;
        var panel = new Sprite("panel", new Texture("panel", 64, 64, panelPath), new Rect(0, 0, 64, 64), new Vector4(r, r, r, r));
        for (var i = 0; i < BenchContent.Panels; i++) Add(DrawCommandKind.Quad, BenchContent.Panel(i), BenchContent.PanelColor(i), panel, sliced: true);
        for (var i = 0; i < BenchContent.Bricks; i++) Add(DrawCommandKind.Quad, BenchContent.Brick(i), BenchContent.BrickTint(i), brick, sliced: false);
        for (var i = 0; i < BenchContent.Texts; i++)
        {
            var (text, box, size) = BenchContent.Text(i);
            ref var c = ref Add(DrawCommandKind.Text, box, Color.white, null, false);
            c.Payload = new TextBlock { Value = text, FontSize = size, Alignment = TextAnchor.MiddleCenter, Wrap = false };
        }
    }

    private ref DrawCommand Add(DrawCommandKind kind, Rect r, Color color, Sprite? sprite, bool sliced)
    {
        ref var c = ref _list.Add();
        c.Kind = kind;
        c.P0 = new Vector2(r.x, r.yMax);
        c.P1 = new Vector2(r.x, r.y);
        c.P2 = new Vector2(r.xMax, r.y);
        c.P3 = new Vector2(r.xMax, r.yMax);
        c.Bounds = r;
        c.Color = color;
        c.Sprite = sprite;
        c.Sliced = sliced;
        c.FillAmount = 1f;
        return ref c;
    }

    public void Frame(Letterbox box)
    {
        _host.RunFrame();
        _renderer.Render(_list, box);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _host.Dispose();
    }
}
