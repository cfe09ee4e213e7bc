using Zendu.Engine.UI.Texts;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// A text mesh's inked glyphs resolved against one atlas: each glyph's bitmap rectangle in box
/// units and its texture coordinates, kept with the mesh until its version, the atlas or the
/// scale changes, so that drawing it again reads one array instead of looking every glyph up.
/// </summary>
internal sealed class GlyphRun
{
    // Per glyph: x0, y0, x1, y1 in box units from the box's top-left, then u0, v0, u1, v1.
    public const int Stride = 8;
    private float[] _quads = new float[Stride * 16];
    private int _version = -1;
    private FontAtlas? _atlas;
    private float _scale;

    public int Count { get; private set; }

    public ReadOnlySpan<float> Quads => _quads.AsSpan(0, Count * Stride);

    /// <summary>The run of <paramref name="mesh"/> in <paramref name="atlas"/> at <paramref name="scale"/> box units per atlas pixel, resolved again when any of them changed.</summary>
    public static GlyphRun For(TextMesh mesh, FontFace face, FontAtlas atlas, float scale)
    {
        if (mesh.BackendData is not GlyphRun run) mesh.BackendData = run = new GlyphRun();
        if (run._version != mesh.Version || run._atlas != atlas || run._scale != scale) run.Resolve(mesh, face, atlas, scale);
        return run;
    }

    private void Resolve(TextMesh mesh, FontFace face, FontAtlas atlas, float k)
    {
        _version = mesh.Version;
        _atlas = atlas;
        _scale = k;
        Count = 0;
        float tw = atlas.TextureWidth, th = atlas.TextureHeight;
        atlas.TryGetGlyph('?', out var question);
        foreach (ref readonly var g in mesh.Glyphs)
        {
            var cp = g.Codepoint;
            if (cp is ' ' or '\t' or '\n' or 0x3000) continue;
            if (!atlas.TryGetGlyph(cp, out var glyph))
            {
                face.ReportMissing(cp, mesh.Text);
                glyph = question;
            }
            if (!atlas.HasInk(glyph)) continue;
            atlas.Bitmap(glyph, out var ox, out var oy, out var s);
            if ((Count + 1) * Stride > _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
            var q = _quads.AsSpan(Count++ * Stride, Stride);
            q[0] = g.X + ox * k;
            q[1] = g.Y + oy * k;
            q[2] = q[0] + s.Width * k;
            q[3] = q[1] + s.Height * k;
            q[4] = s.X / tw;
            q[5] = s.Y / th;
            q[6] = (s.X + s.Width) / tw;
            q[7] = (s.Y + s.Height) / th;
        }
    }
}
