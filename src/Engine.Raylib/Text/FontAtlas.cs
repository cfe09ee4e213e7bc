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

    /// <summary>Rasterizes <paramref name="codepoints"/> of the file; null when raylib could not load it.</summary>
    public static FontAtlas? Load(string path, int pixelHeight, int[] codepoints)
    {
        var font = RL.LoadFontEx(path, pixelHeight, codepoints, codepoints.Length);
        var fallback = RL.GetFontDefault();
        if (!RL.IsFontValid(font) || font.Texture.Id == fallback.Texture.Id || font.GlyphCount == 0)
            return null;
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            // The atlas packer can drop glyphs it has no room for: those have an empty rectangle.
            var empty = r.Width <= 0 || r.Height <= 0;
            if (empty && g.AdvanceX <= 0 && g.Value != ' ') continue;
            index.TryAdd(g.Value, i);
        }
        return new FontAtlas(font, pixelHeight, index);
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
