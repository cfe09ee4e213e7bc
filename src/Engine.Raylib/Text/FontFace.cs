using Zendu.Engine.Logging;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// A font file as the renderer holds it: its metrics and characters, and atlases rasterized at
/// the pixel heights texts are drawn at. New heights are built at most one per frame; until then
/// the nearest atlas that exists is scaled, so a text that grows in a tween does not stall.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly List<FontAtlas> _atlases = new();
    private readonly HashSet<int> _reportedMissing = new();
    private readonly HashSet<int> _failedHeights = new();

    public FontFace(string name, string path, TrueTypeInfo info)
    {
        Name = name;
        Path = path;
        Info = info;
    }

    public string Name { get; }
    public string Path { get; }
    public TrueTypeInfo Info { get; }

    /// <summary>Atlases rasterized so far (each a stall of its own when it happens while drawing).</summary>
    public int AtlasesBuilt { get; private set; }

    /// <summary>The pixel height an atlas is built at for text drawn at <paramref name="pixelHeight"/>: exact while small, in coarser steps above.</summary>
    public static int Bucket(float pixelHeight)
    {
        var p = (int)MathF.Ceiling(pixelHeight - 0.05f);
        if (p <= 6) return 6;
        if (p <= 48) return p;
        if (p <= 96) return (p + 1) & ~1;
        if (p <= 192) return (p + 3) & ~3;
        return System.Math.Min((p + 7) & ~7, 256);
    }

    /// <summary>
    /// The atlas for <paramref name="pixelHeight"/>; builds it when <paramref name="mayBuild"/>
    /// (and clears it), otherwise returns the nearest existing one. Null only when none can be had.
    /// </summary>
    public FontAtlas? Atlas(float pixelHeight, long frame, ref bool mayBuild)
    {
        var want = Bucket(pixelHeight);
        FontAtlas? nearest = null;
        for (var i = 0; i < _atlases.Count; i++)
        {
            var a = _atlases[i];
            if (a.PixelHeight == want) { a.LastUsed = frame; return a; }
            if (nearest is null || System.Math.Abs(a.PixelHeight - want) < System.Math.Abs(nearest.PixelHeight - want)) nearest = a;
        }
        if ((mayBuild || nearest is null) && !_failedHeights.Contains(want))
        {
            mayBuild = false;
            var built = FontAtlas.Load(Path, want, Info.Codepoints);
            if (built is not null)
            {
                AtlasesBuilt++;
                built.LastUsed = frame;
                _atlases.Add(built);
                return built;
            }
            _failedHeights.Add(want);
            Log.Error($"Font {Name}: could not rasterize {Path} at {want} px.");
        }
        if (nearest is not null) nearest.LastUsed = frame;
        return nearest;
    }

    /// <summary>Drops atlases not drawn since <paramref name="olderThan"/>, keeping at least the newest use.</summary>
    public void Evict(long olderThan)
    {
        for (var i = _atlases.Count - 1; i >= 0; i--)
        {
            if (_atlases[i].LastUsed >= olderThan) continue;
            _atlases[i].Dispose();
            _atlases.RemoveAt(i);
        }
    }

    /// <summary>Logs a character the font cannot draw, once per character.</summary>
    public void ReportMissing(int codepoint, string text)
    {
        if (!_reportedMissing.Add(codepoint)) return;
        var shown = text.Length > 40 ? text[..40] + "..." : text;
        Log.Warning($"Font {Name} has no glyph for U+{codepoint:X4} (text \"{shown}\"); drawn as '?'.");
    }

    public void Dispose()
    {
        foreach (var a in _atlases) a.Dispose();
        _atlases.Clear();
    }
}
