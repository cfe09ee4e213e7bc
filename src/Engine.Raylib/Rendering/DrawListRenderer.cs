using System.Diagnostics;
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

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Executes a frame's draw list into the window, in order, deciding nothing: quads (sprite or
/// plain, with the engine's corners and texture coordinates), laid-out texts, nested clip
/// rectangles and particles, all mapped from reference points through the letterbox. Nothing
/// here allocates in steady state.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private const int MaxClipDepth = 32;
    private readonly TextureLibrary _textures;
    private readonly FontLibrary _fonts;
    private readonly ShaderLibrary _shaders;
    private readonly QuadWriter _quads = new();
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

    /// <summary>Textures uploaded and atlases rasterized inside <see cref="Prepare"/> or <see cref="Render"/>, each a stall in a frame; warm-up keeps this at 0.</summary>
    public long LoadsWhileDrawing { get; private set; }

    /// <summary>True while warm-up work is left here: prefetched textures not yet uploaded, atlases being rasterized.</summary>
    public bool HasWarmWork => _textures.HasPrefetched || _fonts.IsRasterizing;

    /// <summary>
    /// Warm-up within <paramref name="budgetSeconds"/>: every requested texture starts decoding and
    /// every requested text size starts rasterizing (at the size the window draws it now) on a pool
    /// thread, and what is done is uploaded; call outside drawing. True when an atlas landed that
    /// texts may have been drawn without, so the picture should be drawn again.
    /// </summary>
    public bool Warm(GraphicsWarmup warmup, in Letterbox box, double budgetSeconds)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(budgetSeconds * Stopwatch.Frequency);
        _textures.Prefetch(warmup);
        var scale = box.Scale * DpiScale;
        while (warmup.TryTakeText(out var font, out var size))
            if (_fonts.Face(font) is { } face) face.Warm(size * face.Info.BoxPerEm * scale);
        var landed = _fonts.UploadRasterized();
        _textures.UploadPrefetched(deadline);
        return landed;
    }

    /// <summary>
    /// Uploads the textures <paramref name="list"/> draws that are not on the GPU yet, drawing
    /// nothing. Call it before the frame's first clear: Mesa's llvmpipe, asked to build a
    /// texture's mipmaps after a frame has begun, makes every later frame that samples the texture
    /// wait for the rasterizer mid-frame (measured: twice the submit time); uploaded before the
    /// clear, it does not. <see cref="Render"/> still uploads whatever this missed.
    /// </summary>
    public void Prepare(DrawList list)
    {
        var uploadsBefore = _textures.Uploads;
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var sprite = c.Kind == DrawCommandKind.Particles ? (c.Payload as ParticleBatch)?.Sprite : c.Sprite;
            if (sprite is not null) _textures.TryGet(sprite.Texture, out _);
        }
        LoadsWhileDrawing += _textures.Uploads - uploadsBefore;
    }

    /// <summary>Draws <paramref name="list"/>; call between BeginDrawing and EndDrawing.</summary>
    public void Render(DrawList list, in Letterbox box)
    {
        var loadsBefore = _textures.Uploads + _fonts.AtlasesBuilt;
        RenderList(list, box);
        LoadsWhileDrawing += _textures.Uploads + _fonts.AtlasesBuilt - loadsBefore;
    }

    private void RenderList(DrawList list, in Letterbox box)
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
        _quads.Close();
        UseShader(null);
        RL.EndScissorMode();
    }

    private void DrawQuad(in DrawCommand c)
    {
        var color = QuadWriter.ToBytes(c.Color);
        if (color.A == 0) return;
        UseShader(c.Material);
        if (c.Sprite is { } sprite && _textures.TryGet(sprite.Texture, out var gpu))
            _quads.Write(gpu.Id, W(c.P1), W(c.P0), W(c.P3), W(c.P2), c.UV1, c.UV0, c.UV3, c.UV2, color);
        else
            _quads.Write(Rlgl.GetTextureIdDefault(), W(c.P1), W(c.P0), W(c.P3), W(c.P2),
                Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, color);
    }

    private void DrawText(in DrawCommand c)
    {
        if (c.Payload is not TextMesh mesh || mesh.GlyphCount == 0) return;
        var color = QuadWriter.ToBytes(c.Color);
        if (color.A == 0) return;
        var face = _fonts.Face(mesh.Font);
        if (face is null) return;
        var m = c.Transform;
        // Box units to reference units down the box, then to window and framebuffer pixels.
        var scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var atlas = _fonts.Atlas(face, mesh.FontSize * face.Info.BoxPerEm * scaleY * _box.Scale * DpiScale);
        if (atlas is null) return;
        UseShader(c.Material);
        var k = mesh.FontSize * face.Info.BoxPerEm / atlas.PixelHeight;
        var upright = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0f && m.M22 > 0f;
        var sx = m.M11 * _box.Scale;
        var sy = m.M22 * _box.Scale;
        var quads = GlyphRun.For(mesh, face, atlas, k).Quads;
        for (var i = 0; i < quads.Length; i += GlyphRun.Stride)
        {
            float x0 = quads[i], y0 = quads[i + 1], x1 = quads[i + 2], y1 = quads[i + 3];
            float u0 = quads[i + 4], v0 = quads[i + 5], u1 = quads[i + 6], v1 = quads[i + 7];
            if (upright)
            {
                // Whole framebuffer pixels keep glyphs as sharp as they were rasterized.
                var tl = W(Vector2.Transform(new Vector2(x0, y0), m));
                var px = MathF.Round(tl.X * DpiScale) / DpiScale;
                var py = MathF.Round(tl.Y * DpiScale) / DpiScale;
                _quads.WriteRect(atlas.TextureId, px, py, px + (x1 - x0) * sx, py + (y1 - y0) * sy, u0, v0, u1, v1, color);
            }
            else
            {
                _quads.Write(atlas.TextureId,
                    W(Vector2.Transform(new Vector2(x0, y0), m)), W(Vector2.Transform(new Vector2(x0, y1), m)),
                    W(Vector2.Transform(new Vector2(x1, y1), m)), W(Vector2.Transform(new Vector2(x1, y0), m)),
                    new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), color);
            }
        }
    }

    private void DrawParticles(in DrawCommand c)
    {
        if (c.Payload is not ParticleBatch batch || batch.Count == 0) return;
        UseShader(c.Material);
        uint texture;
        Vector2 uvMin, uvMax;
        if (batch.Sprite is { } sprite && _textures.TryGet(sprite.Texture, out var gpu))
        {
            texture = gpu.Id;
            var r = sprite.Rect;
            uvMin = new Vector2(r.x / gpu.Width, r.y / gpu.Height);
            uvMax = new Vector2(r.xMax / gpu.Width, r.yMax / gpu.Height);
        }
        else
        {
            texture = Rlgl.GetTextureIdDefault();
            uvMin = Vector2.Zero;
            uvMax = Vector2.One;
        }
        var m = c.Transform;
        foreach (ref readonly var p in batch.Live)
        {
            var color = QuadWriter.ToBytes(p.Color * c.Color);
            if (color.A == 0 || p.Size <= 0f) continue;
            // The particle's square in the emitter's space (y up), turned by its rotation.
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var h = p.Size / 2f;
            var across = new Vector2(cos, sin) * h;
            var up = new Vector2(-sin, cos) * h;
            _quads.Write(texture,
                W(Vector2.Transform(p.Position - across + up, m)), W(Vector2.Transform(p.Position - across - up, m)),
                W(Vector2.Transform(p.Position + across - up, m)), W(Vector2.Transform(p.Position + across + up, m)),
                uvMin, new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y), color);
        }
    }

    private Vector2 W(Vector2 reference) => _box.ToWindow(reference);

    private void PushClip(Zendu.Engine.Math.Rect bounds)
    {
        if (_clipDepth == MaxClipDepth)
        {
            // Deeper clips keep the innermost one but still pair with their pops.
            _clipOverflow++;
            return;
        }
        var tl = W(bounds.min);
        var br = W(bounds.max);
        var (px, py, pw, ph) = _clips[_clipDepth];
        var x0 = System.Math.Max((int)MathF.Floor(tl.X), px);
        var y0 = System.Math.Max((int)MathF.Floor(tl.Y), py);
        var x1 = System.Math.Min((int)MathF.Ceiling(br.X), px + pw);
        var y1 = System.Math.Min((int)MathF.Ceiling(br.Y), py + ph);
        _clips[++_clipDepth] = (x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
        ApplyClip();
    }

    private void PopClip()
    {
        if (_clipOverflow > 0)
        {
            _clipOverflow--;
            return;
        }
        if (_clipDepth == 0) return;
        _clipDepth--;
        ApplyClip();
    }

    private void ApplyClip()
    {
        _quads.Close();
        var (x, y, w, h) = _clips[_clipDepth];
        RL.BeginScissorMode(x, y, w, h);
    }

    private void UseShader(Zendu.Engine.Rendering.Material? material)
    {
        var id = 0u;
        Shader shader = default;
        if (material is not null && _shaders.TryGet(material.ShaderName, out shader)) id = shader.Id;
        if (id == _shader) return;
        _quads.Close();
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
