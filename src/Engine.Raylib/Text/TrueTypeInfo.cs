using System.Buffers.Binary;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// What the renderer needs from a TrueType file before rasterizing it: the characters it maps
/// (so the atlas holds every glyph the file has) and its vertical metrics (so a font size means
/// the em size, and lines are spaced as the font asks).
/// </summary>
public sealed class TrueTypeInfo
{
    private readonly Dictionary<int, int> _advances;

    private TrueTypeInfo(int unitsPerEm, int ascent, int descent, int lineGap, Dictionary<int, int> advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _advances = advances;
        Codepoints = advances.Keys.Order().ToArray();
    }

    public int UnitsPerEm { get; }
    public int Ascent { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Every mapped character, ascending.</summary>
    public int[] Codepoints { get; }

    /// <summary>Height of the ascent-to-descent box per em: raylib rasterizes to that box's height.</summary>
    public float BoxPerEm => (Ascent - Descent) / (float)UnitsPerEm;

    /// <summary>Distance between baselines per em.</summary>
    public float LineHeightPerEm => (Ascent - Descent + LineGap) / (float)UnitsPerEm;

    /// <summary>
    /// Pen advance of a character in font units, from the file rather than from the rasterized
    /// atlas (which rounds to whole pixels), so a text wraps the same at every window size.
    /// </summary>
    public bool TryGetAdvance(int codepoint, out int advance) => _advances.TryGetValue(codepoint, out advance);

    public static TrueTypeInfo Read(string path) => Parse(File.ReadAllBytes(path));

    /// <summary>Reads a .ttf/.otf; throws <see cref="InvalidDataException"/> on anything else (a .ttc included).</summary>
    public static TrueTypeInfo Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("Not a font file: too short.");
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366) throw new InvalidDataException("A font collection (.ttc) cannot be drawn; subset one face to .ttf.");
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
            throw new InvalidDataException("Not a TrueType or OpenType font.");
        var head = Table(data, "head");
        var hhea = Table(data, "hhea");
        var cmap = Table(data, "cmap");
        var hmtx = Table(data, "hmtx");
        var unitsPerEm = U16(head, 18);
        if (unitsPerEm == 0) throw new InvalidDataException("Font has zero units per em.");
        var metrics = U16(hhea, 34);
        if (metrics == 0) throw new InvalidDataException("Font has no horizontal metrics.");
        var advances = new Dictionary<int, int>();
        foreach (var (codepoint, glyph) in ReadCmap(cmap))
        {
            // Glyphs past the last full metric share its advance.
            var m = System.Math.Min(glyph, metrics - 1);
            advances[codepoint] = U16(hmtx, m * 4);
        }
        return new TrueTypeInfo(unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8), advances);
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, string name)
    {
        var count = U16(data, 4);
        var want = (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
        for (var i = 0; i < count; i++)
        {
            var rec = 12 + i * 16;
            if (U32(data, rec) != want) continue;
            var offset = (int)U32(data, rec + 8);
            var length = (int)U32(data, rec + 12);
            if (offset < 0 || length < 0 || offset + length > data.Length) break;
            return data.Slice(offset, length);
        }
        throw new InvalidDataException($"Font has no readable '{name}' table.");
    }

    private static SortedDictionary<int, int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        // Prefer the full-repertoire subtable (format 12), else the BMP one (format 4).
        var best = -1;
        var bestFormat = 0;
        var count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(cmap, 4 + i * 8);
            var encoding = U16(cmap, 6 + i * 8);
            var offset = (int)U32(cmap, 8 + i * 8);
            if (offset + 2 > cmap.Length) continue;
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            var format = U16(cmap, offset);
            if (!unicode || (format != 4 && format != 12) || format <= bestFormat) continue;
            best = offset;
            bestFormat = format;
        }
        if (best < 0) throw new InvalidDataException("Font has no Unicode character map.");
        var map = new SortedDictionary<int, int>();
        if (bestFormat == 12) ReadFormat12(cmap[best..], map);
        else ReadFormat4(cmap[best..], map);
        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> t, SortedDictionary<int, int> map)
    {
        var segments = U16(t, 6) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(t, ends + s * 2), start = U16(t, starts + s * 2);
            int delta = I16(t, deltas + s * 2), rangeOffset = U16(t, rangeOffsets + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    if (at + 2 > t.Length) break;
                    glyph = U16(t, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> t, SortedDictionary<int, int> map)
    {
        var groups = (int)U32(t, 12);
        for (var g = 0; g < groups; g++)
        {
            var at = 16 + g * 12;
            if (at + 12 > t.Length) break;
            var start = (int)U32(t, at);
            var end = (int)U32(t, at + 4);
            var glyph = (int)U32(t, at + 8);
            for (var c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
                if (glyph != 0) map[c] = glyph;
        }
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => at + 2 <= d.Length ? BinaryPrimitives.ReadUInt16BigEndian(d[at..]) : throw Short();
    private static int I16(ReadOnlySpan<byte> d, int at) => at + 2 <= d.Length ? BinaryPrimitives.ReadInt16BigEndian(d[at..]) : throw Short();
    private static uint U32(ReadOnlySpan<byte> d, int at) => at + 4 <= d.Length ? BinaryPrimitives.ReadUInt32BigEndian(d[at..]) : throw Short();
    private static InvalidDataException Short() => new("Font file is cut short.");
}
