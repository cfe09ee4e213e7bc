using System.Numerics;
using Raylib_cs;
using Zendu.Engine.Particles;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;
using Zendu.Engine.UI.Canvases;
using Zendu.Engine.UI.Controls;
using Zendu.Engine.UI.Graphics;
using Zendu.Engine.UI.Layout;
using Zendu.Engine.UI.Texts;
using EngineColor = Zendu.Engine.Math.Color;

namespace Zendu.FrameBench;

/// <summary>
/// The board's frames by plain raylib calls. The engine's draw list of each frame of one round is
/// captured once, before measuring, and turned into what a hand-written program would issue:
/// DrawTexturePro for every sprite quad and particle (own textures, mipmapped and bilinear like
/// the engine's), DrawRectanglePro for plain quads, DrawTextCodepoint for every glyph at its laid-out
/// place from fonts rasterized at the engine's atlas heights with every glyph of the file, scissor
/// rectangles for clips. Replaying frame i of the
/// capture draws the same content the engine drew in that frame; the layout, tweens and particle
/// simulation are the engine's cost and are not repeated here. Shader materials are not replayed
/// (counted in <see cref="MaterialQuads"/>).
/// </summary>
internal sealed unsafe class BoardReplay : IDisposable
{
    private enum OpKind : byte { Texture, Rect, Glyph, Scissor }

    private struct Op
    {
        public OpKind Kind;
        public int Index;
        public int Codepoint;
        public float Size;
        public Rectangle Source;
        public Rectangle Dest;
        public float Rotation;
        public RColor Color;
    }

    private readonly List<Op> _ops = new();
    private readonly List<int> _frameStarts = new();
    private readonly Dictionary<string, int> _textureIndex = new();
    private readonly List<Texture2D> _textures = new();
    private readonly Dictionary<int, int> _fontIndex = new();
    private readonly List<int> _fontHeights = new();
    private Raylib_cs.Font[] _fonts = [];
    private Op[] _frozen = [];
    private readonly string _fontPath;
    private readonly TrueTypeInfo _info;
    private readonly Stack<(int x, int y, int w, int h)> _clips = new();

    /// <param name="fontPath">The font of texts that name none (the engine's default).</param>
    public BoardReplay(string fontPath)
    {
        _fontPath = fontPath;
        _info = TrueTypeInfo.Read(fontPath);
    }

    public int Frames => _frameStarts.Count;
    public int MaterialQuads { get; private set; }
    public int Ops => _ops.Count;

    /// <summary>Records one frame of <paramref name="list"/> as plain draw calls in window pixels.</summary>
    public void Capture(DrawList list, in Letterbox box)
    {
        _frameStarts.Add(_ops.Count);
        _clips.Clear();
        var (cx, cy, cw, ch) = box.Content;
        PushScissor(((int)cx, (int)cy, (int)MathF.Ceiling(cw), (int)MathF.Ceiling(ch)));
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Material is not null) MaterialQuads++;
            switch (c.Kind)
            {
                case DrawCommandKind.Quad: Quad(in c, box); break;
                case DrawCommandKind.Text: Text(in c, box); break;
                case DrawCommandKind.Particles: Particles(in c, box); break;
                case DrawCommandKind.PushClip:
                {
                    var (px, py, pw, ph) = _clips.Peek();
                    var tl = box.ToWindow(c.Bounds.min);
                    var br = box.ToWindow(c.Bounds.max);
                    int x0 = Math.Max((int)MathF.Floor(tl.X), px), y0 = Math.Max((int)MathF.Floor(tl.Y), py);
                    int x1 = Math.Min((int)MathF.Ceiling(br.X), px + pw), y1 = Math.Min((int)MathF.Ceiling(br.Y), py + ph);
                    PushScissor((x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
                    break;
                }
                case DrawCommandKind.PopClip:
                    if (_clips.Count > 1)
                    {
                        _clips.Pop();
                        AddScissor(_clips.Peek());
                    }
                    break;
            }
        }
    }

    /// <summary>Loads the fonts the captured texts need; call once after the last capture.</summary>
    public void Prepare()
    {
        _fonts = new Raylib_cs.Font[_fontHeights.Count];
        // Every glyph of the file at each height, as the engine's atlases hold.
        var cps = _info.Codepoints;
        for (var i = 0; i < _fontHeights.Count; i++)
        {
            fixed (int* p = cps) _fonts[i] = RL.LoadFontEx(_fontPath, _fontHeights[i], cps, cps.Length);
            RL.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
        }
        _frozen = _ops.ToArray();
    }

    /// <summary>Draws captured frame <paramref name="frame"/> (taken modulo the capture); call between BeginDrawing and EndDrawing.</summary>
    public void Draw(int frame)
    {
        frame %= _frameStarts.Count;
        var start = _frameStarts[frame];
        var end = frame + 1 < _frameStarts.Count ? _frameStarts[frame + 1] : _frozen.Length;
        for (var i = start; i < end; i++)
        {
            ref readonly var op = ref _frozen[i];
            switch (op.Kind)
            {
                case OpKind.Texture:
                    RL.DrawTexturePro(_textures[op.Index], op.Source, op.Dest, new Vector2(op.Dest.Width / 2, op.Dest.Height / 2), op.Rotation, op.Color);
                    break;
                case OpKind.Rect:
                    RL.DrawRectanglePro(op.Dest, new Vector2(op.Dest.Width / 2, op.Dest.Height / 2), op.Rotation, op.Color);
                    break;
                case OpKind.Glyph:
                    RL.DrawTextCodepoint(_fonts[op.Index], op.Codepoint, new Vector2(op.Dest.X, op.Dest.Y), op.Size, op.Color);
                    break;
                case OpKind.Scissor:
                    RL.BeginScissorMode((int)op.Dest.X, (int)op.Dest.Y, (int)op.Dest.Width, (int)op.Dest.Height);
                    break;
            }
        }
        RL.EndScissorMode();
    }

    private void PushScissor((int x, int y, int w, int h) r)
    {
        _clips.Push(r);
        AddScissor(r);
    }

    private void AddScissor((int x, int y, int w, int h) r) =>
        _ops.Add(new Op { Kind = OpKind.Scissor, Dest = new Rectangle(r.x, r.y, r.w, r.h) });

    private void Quad(in DrawCommand c, in Letterbox box)
    {
        var color = Bytes(c.Color);
        if (color.A == 0) return;
        // P1 is the top-left corner, P2 the top-right, P0 the bottom-left.
        Vector2 p0 = box.ToWindow(c.P0), p1 = box.ToWindow(c.P1), p2 = box.ToWindow(c.P2);
        var across = p2 - p1;
        var down = p0 - p1;
        var centre = (p0 + p2) / 2;
        var dest = new Rectangle(centre.X, centre.Y, across.Length(), down.Length());
        var rotation = MathF.Atan2(across.Y, across.X) * (180f / MathF.PI);
        if (c.Sprite is { Texture.FilePath: { } path } sprite && File.Exists(path))
        {
            var t = sprite.Texture;
            var src = new Rectangle(c.UV1.X * t.Width, c.UV1.Y * t.Height, (c.UV2.X - c.UV1.X) * t.Width, (c.UV0.Y - c.UV1.Y) * t.Height);
            _ops.Add(new Op { Kind = OpKind.Texture, Index = TextureOf(path), Source = src, Dest = dest, Rotation = rotation, Color = color });
        }
        else
        {
            _ops.Add(new Op { Kind = OpKind.Rect, Dest = dest, Rotation = rotation, Color = color });
        }
    }

    private void Text(in DrawCommand c, in Letterbox box)
    {
        if (c.Payload is not TextMesh { GlyphCount: > 0 } mesh) return;
        // The game ships one font; a text naming another would be drawn here in this one.
        var color = Bytes(c.Color);
        if (color.A == 0) return;
        var m = c.Transform;
        var scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var px = AtlasHeight.For(mesh.FontSize * _info.BoxPerEm * scaleY * box.Scale);
        if (!_fontIndex.TryGetValue(px, out var font))
        {
            font = _fontHeights.Count;
            _fontIndex[px] = font;
            _fontHeights.Add(px);
        }
        foreach (ref readonly var g in mesh.Glyphs)
        {
            if (g.Codepoint is ' ' or '\t' or '\n' or 0x3000) continue;
            var at = box.ToWindow(Vector2.Transform(new Vector2(g.X, g.Y), m));
            _ops.Add(new Op { Kind = OpKind.Glyph, Index = font, Codepoint = g.Codepoint, Size = px, Dest = new Rectangle(at.X, at.Y, 0, 0), Color = color });
        }
    }

    private void Particles(in DrawCommand c, in Letterbox box)
    {
        if (c.Payload is not ParticleBatch { Count: > 0 } batch) return;
        var m = c.Transform;
        var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * box.Scale;
        int? texture = batch.Sprite is { Texture.FilePath: { } path } && File.Exists(path) ? TextureOf(path) : null;
        var r = batch.Sprite?.Rect ?? default;
        foreach (ref readonly var p in batch.Live)
        {
            var color = Bytes(p.Color * c.Color);
            if (color.A == 0 || p.Size <= 0f) continue;
            var at = box.ToWindow(Vector2.Transform(p.Position, m));
            var side = p.Size * scale;
            // The emitter's space is y up: a turn there is the opposite turn on the screen.
            var op = new Op { Dest = new Rectangle(at.X, at.Y, side, side), Rotation = -p.Rotation, Color = color };
            if (texture is { } t)
            {
                op.Kind = OpKind.Texture;
                op.Index = t;
                op.Source = new Rectangle(r.x, r.y, r.width, r.height);
            }
            else
            {
                op.Kind = OpKind.Rect;
            }
            _ops.Add(op);
        }
    }

    private int TextureOf(string path)
    {
        if (_textureIndex.TryGetValue(path, out var i)) return i;
        // Mipmaps built on the CPU, as the engine's texture library does: llvmpipe makes a texture
        // whose mipmaps the GPU generated wait for the rasterizer in frames that draw it (8 ms a
        // frame measured on a dialog).
        var image = RL.LoadImage(path);
        RL.ImageMipmaps(ref image);
        var gpu = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        _textures.Add(gpu);
        _textureIndex[path] = _textures.Count - 1;
        return _textures.Count - 1;
    }

    private static RColor Bytes(EngineColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.b * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.a * 255), 0, 255));

    public void Dispose()
    {
        foreach (var t in _textures) RL.UnloadTexture(t);
        foreach (var f in _fonts) RL.UnloadFont(f);
    }
}
