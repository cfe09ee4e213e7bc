using System.Numerics;
using Raylib_cs;
using Zendu.Engine.Raylib.Window;

namespace Zendu.FrameBench;

/// <summary>
/// The same picture by plain raylib calls, drawn with the primitives the engine's renderer ends in,
/// so that only the engine's own work differs: mipmapped bilinear textures clamped at the edge,
/// the panels as nine textured quads each, glyph quads from an atlas rasterized at the engine's
/// pixel height, the layout's area as scissor, and the engine's order (panels, bricks, texts).
/// Everything a careful hand-written program would compute once is computed here once.
/// </summary>
internal sealed unsafe class PlainScene : IDisposable
{
    private readonly Texture2D _brick;
    private readonly Texture2D _panel;
    private readonly Dictionary<int, Raylib_cs.Font> _fonts = new();
    private readonly (int[] codepoints, Raylib_cs.Font font, int size, Vector2 at)[] _texts = new (int[], Raylib_cs.Font, int, Vector2)[BenchContent.Texts];
    private readonly (Rectangle source, Rectangle dest)[] _slices = new (Rectangle, Rectangle)[BenchContent.Panels * 9];
    private readonly RColor[] _panelColors = new RColor[BenchContent.Panels];
    private readonly (Rectangle dest, RColor tint)[] _bricks = new (Rectangle, RColor)[BenchContent.Bricks];
    private readonly (int x, int y, int w, int h) _clip;

    public PlainScene(string brickPath, string panelPath, string fontPath, Letterbox box)
    {
        _brick = Load(brickPath);
        _panel = Load(panelPath);
        var (cx, cy, cw, ch) = box.Content;
        _clip = ((int)cx, (int)cy, (int)MathF.Ceiling(cw), (int)MathF.Ceiling(ch));
        for (var i = 0; i < BenchContent.Panels; i++)
        {
            Slice(BenchContent.Panel(i), box, _slices.AsSpan(i * 9, 9));
            _panelColors[i] = Bytes(BenchContent.PanelColor(i));
        }
        for (var i = 0; i < BenchContent.Bricks; i++)
        {
            var r = BenchContent.Brick(i);
            var at = box.ToWindow(BenchContent.TopLeft(r));
            _bricks[i] = (new Rectangle(at.X, at.Y, r.width * box.Scale, r.height * box.Scale), Bytes(BenchContent.BrickTint(i)));
        }

        var info = Zendu.Engine.Raylib.Text.TrueTypeInfo.Read(fontPath);
        for (var i = 0; i < BenchContent.Texts; i++)
        {
            var (text, rect, size) = BenchContent.Text(i);
            // A font size is the em, as the engine draws it; raylib sizes by the ascent-to-descent box.
            var px = AtlasHeight.For(size * box.Scale * info.BoxPerEm);
            var codepoints = text.EnumerateRunes().Select(r => r.Value).ToArray();
            if (!_fonts.TryGetValue(px, out var font))
            {
                // Every glyph of the file, as the engine's atlases hold.
                var all = info.Codepoints;
                font = RL.LoadFontEx(fontPath, px, all, all.Length);
                RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _fonts[px] = font;
            }
            fixed (int* cp = codepoints)
            {
                var utf8 = RL.LoadUTF8(cp, codepoints.Length);
                var measure = RL.MeasureTextEx(font, utf8, px, 0);
                RL.UnloadUTF8(utf8);
                var centre = box.ToWindow(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
                var at = centre - measure / 2;
                _texts[i] = (codepoints, font, px, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)));
            }
        }
    }

    public void Draw()
    {
        RL.BeginScissorMode(_clip.x, _clip.y, _clip.w, _clip.h);
        for (var i = 0; i < BenchContent.Panels; i++)
        {
            var color = _panelColors[i];
            for (var k = i * 9; k < i * 9 + 9; k++)
                RL.DrawTexturePro(_panel, _slices[k].source, _slices[k].dest, Vector2.Zero, 0f, color);
        }
        var whole = new Rectangle(0, 0, _brick.Width, _brick.Height);
        foreach (var (dest, tint) in _bricks) RL.DrawTexturePro(_brick, whole, dest, Vector2.Zero, 0f, tint);
        foreach (var (codepoints, font, size, at) in _texts)
        {
            fixed (int* cp = codepoints)
                RL.DrawTextCodepoints(font, cp, codepoints.Length, at, size, 0f, RColor.White);
        }
        RL.EndScissorMode();
    }

    /// <summary>The nine parts of a sliced panel: corners at the border's size, edges and centre stretched.</summary>
    private void Slice(Zendu.Engine.Math.Rect r, Letterbox box, Span<(Rectangle, Rectangle)> into)
    {
        const float b = BenchContent.PanelRadius;
        float w = _panel.Width, h = _panel.Height;
        Span<float> us = [0, b, w - b, w];
        Span<float> vs = [0, b, h - b, h];
        var tl = box.ToWindow(BenchContent.TopLeft(r));
        var s = box.Scale;
        Span<float> xs = [tl.X, tl.X + b * s, tl.X + (r.width - b) * s, tl.X + r.width * s];
        Span<float> ys = [tl.Y, tl.Y + b * s, tl.Y + (r.height - b) * s, tl.Y + r.height * s];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                into[y * 3 + x] = (new Rectangle(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]),
                    new Rectangle(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]));
            }
        }
    }

    private static Texture2D Load(string path)
    {
        var t = RL.LoadTexture(path);
        RL.GenTextureMipmaps(ref t);
        RL.SetTextureFilter(t, TextureFilter.Bilinear);
        RL.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    private static RColor Bytes(Zendu.Engine.Math.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        RL.UnloadTexture(_brick);
        RL.UnloadTexture(_panel);
        foreach (var f in _fonts.Values) RL.UnloadFont(f);
    }
}
