using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Zendu.Engine.Raylib.Text;
using Zendu.Engine.Raylib.Window;
using Zendu.Engine.Rendering;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Executes a frame's draw list into the window, in order, deciding nothing: quads (sprite or
/// plain, tint, slicing, fill, material), texts, nested clip rectangles and particles, all mapped
/// from reference coordinates through the letterbox. Nothing here allocates in steady state.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private const int MaxClipDepth = 32;
    private readonly TextureLibrary _textures;
    private readonly FontLibrary _fonts;
    private readonly ShaderLibrary _shaders;
    private readonly ConditionalWeakTable<object, TextLayout> _layouts = new();
    private readonly QuadPiece[] _pieces = new QuadPiece[SpriteGeometry.MaxPieces];
    private readonly (int x, int y, int w, int h)[] _clips = new (int, int, int, int)[MaxClipDepth + 1];
    private int _clipDepth;
    private int _clipOverflow;
    private uint _shader;
    private long _frame;
    private Letterbox _box;

    public DrawListRenderer(TextureLibrary textures, FontLibrary fonts, ShaderLibrary shaders)
    {
        _textures = textures;
        _fonts = fonts;
        _shaders = shaders;
    }

    /// <summary>Framebuffer pixels per window unit (above 1 on high-DPI screens): glyphs are rasterized for it.</summary>
    public float DpiScale { get; set; } = 1f;

    /// <summary>Draws <paramref name="list"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Render(DrawList list, in Letterbox box)
    {
        _box = box;
        _fonts.BeginFrame(++_frame);
        var (cx, cy, cw, ch) = box.Content;
        // Nothing spills onto the bars: the layout's own area is the outermost clip.
        _clipDepth = 0;
        _clipOverflow = 0;
        _clips[0] = ((int)cx, (int)cy, (int)MathF.Ceiling(cw), (int)MathF.Ceiling(ch));
        ApplyClip();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Quad: DrawQuad(in c); break;
                case DrawCommandKind.Text: DrawText(in c); break;
                case DrawCommandKind.PushClip: PushClip(c.Bounds); break;
                case DrawCommandKind.PopClip: PopClip(); break;
                case DrawCommandKind.Particles: DrawParticles(in c); break;
            }
        }
        UseShader(null);
        RL.EndScissorMode();
    }

    private void DrawQuad(in DrawCommand c)
    {
        var frame = QuadFrame.From(in c, in _box);
        var color = QuadWriter.ToBytes(c.Color);
        if (color.A == 0) return;
        uint texture;
        int count;
        if (c.Sprite is { } sprite && _textures.TryGet(sprite.Texture, out var gpu))
        {
            texture = gpu.Id;
            count = SpriteGeometry.Build(_pieces, frame.Width, frame.Height, sprite.Rect, new Vector2(gpu.Width, gpu.Height),
                sprite.Border, c.Sliced, c.FillAmount);
        }
        else
        {
            texture = Rlgl.GetTextureIdDefault();
            count = SpriteGeometry.Build(_pieces, frame.Width, frame.Height, new Zendu.Engine.Math.Rect(0, 0, 1, 1), Vector2.One,
                Vector4.Zero, false, c.FillAmount);
        }
        UseShader(c.Material);
        for (var i = 0; i < count; i++) QuadWriter.Write(texture, in frame, in _pieces[i], color);
    }

    private void DrawText(in DrawCommand c)
    {
        if (c.Payload is not TextBlock block || block.Value.Length == 0) return;
        var color = QuadWriter.ToBytes(c.Color);
        if (color.A == 0) return;
        var face = _fonts.Face(block.Font);
        if (face is null) return;
        var frame = QuadFrame.From(in c, in _box);
        var em = block.FontSize * block.Scale;
        var atlas = _fonts.Atlas(face, em * face.Info.BoxPerEm * _box.Scale * DpiScale);
        if (atlas is null) return;
        var layout = _layouts.GetValue(block, static _ => new TextLayout());
        layout.Update(block.Value, face, atlas, em, frame.Width, frame.Height, block.Alignment, block.Wrap, block.LineSpacing);

        UseShader(c.Material);
        var snap = frame.IsAxisAligned;
        float tw = atlas.TextureWidth, th = atlas.TextureHeight;
        foreach (ref readonly var g in layout.Glyphs)
        {
            var s = g.Source;
            float u0 = s.X / tw, v0 = s.Y / th, u1 = (s.X + s.Width) / tw, v1 = (s.Y + s.Height) / th;
            if (snap)
            {
                var tl = frame.Map(g.X, g.Y);
                var x0 = MathF.Round(tl.X);
                var y0 = MathF.Round(tl.Y);
                QuadWriter.WriteRect(atlas.TextureId, x0, y0, x0 + g.Width * frame.AxisX.X, y0 + g.Height * frame.AxisY.Y, u0, v0, u1, v1, color);
            }
            else
            {
                var piece = new QuadPiece { X0 = g.X, Y0 = g.Y, X1 = g.X + g.Width, Y1 = g.Y + g.Height, U0 = u0, V0 = v0, U1 = u1, V1 = v1 };
                QuadWriter.Write(atlas.TextureId, in frame, in piece, color);
            }
        }
    }

    private void DrawParticles(in DrawCommand c)
    {
        // Particle payloads arrive with the engine's emitter; see ParticleDrawing.
        _ = c;
    }

    private void PushClip(Zendu.Engine.Math.Rect bounds)
    {
        var tl = _box.ToWindow(bounds.min);
        var br = _box.ToWindow(bounds.max);
        var (px, py, pw, ph) = _clips[_clipDepth];
        var x0 = System.Math.Max((int)MathF.Floor(tl.X), px);
        var y0 = System.Math.Max((int)MathF.Floor(tl.Y), py);
        var x1 = System.Math.Min((int)MathF.Ceiling(br.X), px + pw);
        var y1 = System.Math.Min((int)MathF.Ceiling(br.Y), py + ph);
        if (_clipDepth == MaxClipDepth)
        {
            // Deeper clips keep the innermost one but still pair with their pops.
            _clipOverflow++;
            return;
        }
        _clips[++_clipDepth] = (x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
        ApplyClip();
    }

    private void PopClip()
    {
        if (_clipOverflow > 0) { _clipOverflow--; return; }
        if (_clipDepth == 0) return;
        _clipDepth--;
        ApplyClip();
    }

    private void ApplyClip()
    {
        var (x, y, w, h) = _clips[_clipDepth];
        RL.BeginScissorMode(x, y, w, h);
    }

    private void UseShader(Zendu.Engine.Rendering.Material? material)
    {
        var id = 0u;
        Shader shader = default;
        if (material is not null && _shaders.TryGet(material.ShaderName, out shader)) id = shader.Id;
        if (id == _shader) return;
        if (_shader != 0) RL.EndShaderMode();
        if (id != 0) RL.BeginShaderMode(shader);
        _shader = id;
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
        _shaders.Dispose();
    }
}
