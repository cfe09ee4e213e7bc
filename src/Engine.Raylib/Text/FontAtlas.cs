using Raylib_cs;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// One font file rasterized at one pixel height (ascent-to-descent box) into a texture, with a
/// codepoint index of its own: raylib's lookup walks every glyph, too slow for per-frame text.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, int> _index;
    private Raylib_cs.Font _font;

    private FontAtlas(Raylib_cs.Font font, int pixelHeight, Dictionary<int, int> index)
    {
        _font = font;
        PixelHeight = pixelHeight;
        _index = index;
    }

    public int PixelHeight { get; }
    public uint TextureId => _font.Texture.Id;
    public float TextureWidth => _font.Texture.Width;
    public float TextureHeight => _font.Texture.Height;

    /// <summary>Frame number of the last draw, for eviction.</summary>
    public long LastUsed { get; set; }

    /// <summary>The padding raylib's own font loader leaves around each glyph.</summary>
    private const int GlyphPadding = 4;

    /// <summary>
    /// Rasterizes <paramref name="codepoints"/> of the font file <paramref name="fileData"/> into an
    /// atlas image. CPU work only, so any thread may do it; null when nothing could be rasterized.
    /// </summary>
    public static Rasterized? Rasterize(byte[] fileData, int pixelHeight, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(data, fileData.Length, pixelHeight, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelHeight, GlyphPadding, 0);
        // The glyphs' own bitmaps are in the atlas now; only their metrics are kept.
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data is null || recs is null)
        {
            RL.UnloadFontData(glyphs, codepoints.Length);
            RL.MemFree(recs);
            RL.UnloadImage(atlas);
            return null;
        }
        return new Rasterized(pixelHeight, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>Makes the atlas texture of <paramref name="r"/> (the main thread's work) and takes over its memory; null when the upload fails.</summary>
    public static FontAtlas? Upload(Rasterized r)
    {
        var texture = RL.LoadTextureFromImage(r.Image);
        if (!RL.IsTextureValid(texture))
        {
            Discard(r);
            return null;
        }
        var font = new Raylib_cs.Font
        {
            BaseSize = r.PixelHeight,
            GlyphCount = r.GlyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = r.Glyphs,
            Recs = r.Recs,
            Texture = texture,
        };
        RL.UnloadImage(r.Image);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var rect = font.Recs[i];
            // The atlas packer can drop glyphs it has no room for: those have an empty rectangle.
            var empty = rect.Width <= 0 || rect.Height <= 0;
            if (empty && g.AdvanceX <= 0 && g.Value != ' ') continue;
            index.TryAdd(g.Value, i);
        }
        return new FontAtlas(font, r.PixelHeight, index);
    }

    /// <summary>Frees a rasterized atlas that will not be uploaded.</summary>
    public static void Discard(Rasterized r)
    {
        RL.UnloadFontData(r.Glyphs, r.GlyphCount);
        RL.MemFree(r.Recs);
        RL.UnloadImage(r.Image);
    }

    /// <summary>An atlas image with its glyph metrics and rectangles, in raylib's memory, not yet a texture.</summary>
    internal sealed class Rasterized(int pixelHeight, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        public readonly int PixelHeight = pixelHeight;
        public readonly int GlyphCount = glyphCount;
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Image = image;
    }

    public bool TryGetGlyph(int codepoint, out int glyph) => _index.TryGetValue(codepoint, out glyph);

    /// <summary>The glyph's bitmap: its offset from the pen at the line top and its atlas rectangle (padding included).</summary>
    public void Bitmap(int glyph, out float offsetX, out float offsetY, out Rectangle source)
    {
        var g = _font.Glyphs[glyph];
        var r = _font.Recs[glyph];
        var p = _font.GlyphPadding;
        offsetX = g.OffsetX - p;
        offsetY = g.OffsetY - p;
        source = new Rectangle(r.X - p, r.Y - p, r.Width + 2 * p, r.Height + 2 * p);
    }

    public bool HasInk(int glyph) => _font.Recs[glyph].Width > 0 && _font.Recs[glyph].Height > 0;

    public void Dispose()
    {
        if (_font.Texture.Id == 0) return;
        RL.UnloadFont(_font);
        _font = default;
    }
}
