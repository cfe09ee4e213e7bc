using Zendu.Engine.Logging;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// A font file as the renderer holds it: its metrics and characters, and atlases rasterized at
/// the pixel heights texts are drawn at. A new height is rasterized on a pool thread and uploaded
/// before a later frame's drawing; until then the nearest atlas that exists is scaled, so neither
/// a new screen's first frame nor a text that grows in a tween waits for the rasterizer. Only the
/// face's very first atlas is made while drawing, there being nothing to stand in for it.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Heights rasterized at once at most; a tween asking for more meanwhile is drawn from the nearest atlas.</summary>
    private const int MaxRasterizing = 2;

    private readonly List<FontAtlas> _atlases = new();
    private readonly Dictionary<int, Task<FontAtlas.Rasterized?>> _rasterizing = new();
    private readonly List<int> _landed = new();
    private readonly HashSet<int> _reportedMissing = new();
    private readonly HashSet<int> _failedHeights = new();
    private byte[]? _fileData;

    public FontFace(string name, string path, TrueTypeInfo info)
    {
        Name = name;
        Path = path;
        Info = info;
    }

    public string Name { get; }
    public string Path { get; }
    public TrueTypeInfo Info { get; }

    /// <summary>Atlases made while drawing so far (each a stall of that frame).</summary>
    public int AtlasesBuilt { get; private set; }

    /// <summary>Atlases uploaded so far, however made.</summary>
    public int AtlasesUploaded { get; private set; }

    /// <summary>True while a height is being rasterized on a pool thread.</summary>
    public bool IsRasterizing => _rasterizing.Count > 0;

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
    /// The atlas for <paramref name="pixelHeight"/>, or while that is being rasterized the nearest
    /// existing one. Null only when none can be had.
    /// </summary>
    public FontAtlas? Atlas(float pixelHeight, long frame)
    {
        var want = Bucket(pixelHeight);
        var atlas = Nearest(want) ?? FirstAtlas(want, frame);
        if (atlas is null) return null;
        atlas.LastUsed = frame;
        if (atlas.PixelHeight != want) Request(want);
        return atlas;
    }

    private FontAtlas? Nearest(int height)
    {
        FontAtlas? nearest = null;
        for (var i = 0; i < _atlases.Count; i++)
        {
            var a = _atlases[i];
            if (nearest is null || System.Math.Abs(a.PixelHeight - height) < System.Math.Abs(nearest.PixelHeight - height)) nearest = a;
        }
        return nearest;
    }

    /// <summary>With no atlas to stand in, this frame waits: for those under way, else for <paramref name="want"/> made now.</summary>
    private FontAtlas? FirstAtlas(int want, long frame)
    {
        var before = AtlasesUploaded;
        foreach (var task in _rasterizing.Values) task.Wait();
        UploadRasterized(frame);
        if (_atlases.Count == 0)
        {
            Request(want);
            if (_rasterizing.Remove(want, out var task)) Land(want, task.GetAwaiter().GetResult(), frame);
        }
        AtlasesBuilt += AtlasesUploaded - before;
        return Nearest(want);
    }

    /// <summary>Starts rasterizing the atlas for text drawn at <paramref name="pixelHeight"/> unless it exists or is under way.</summary>
    public void Warm(float pixelHeight) => Request(Bucket(pixelHeight), warming: true);

    /// <summary>Uploads the atlases rasterized meanwhile; call outside drawing. Returns how many landed.</summary>
    public int UploadRasterized(long frame)
    {
        if (_rasterizing.Count == 0) return 0;
        _landed.Clear();
        foreach (var (height, task) in _rasterizing)
            if (task.IsCompleted) _landed.Add(height);
        var uploaded = 0;
        foreach (var height in _landed)
        {
            var task = _rasterizing[height];
            _rasterizing.Remove(height);
            if (Land(height, task.GetAwaiter().GetResult(), frame) is not null) uploaded++;
        }
        return uploaded;
    }

    /// <summary>Starts rasterizing <paramref name="height"/>; a warm-up list is taken whole, heights met while drawing a few at a time.</summary>
    private void Request(int height, bool warming = false)
    {
        if ((!warming && _rasterizing.Count >= MaxRasterizing) || _rasterizing.ContainsKey(height) || _failedHeights.Contains(height)) return;
        if (Nearest(height)?.PixelHeight == height) return;
        if (_fileData is null)
        {
            try
            {
                _fileData = File.ReadAllBytes(Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _failedHeights.Add(height);
                Log.Error($"Font {Name}: could not read {Path}: {e.Message}");
                return;
            }
        }
        _rasterizing[height] = StartRasterizing(_fileData, height, Info.Codepoints);
    }

    // Apart from Request: a lambda there would capture its parameter, and the compiler makes the
    // closure on entry, so every refused request (each frame of a growing text) would allocate.
    private static Task<FontAtlas.Rasterized?> StartRasterizing(byte[] data, int height, int[] codepoints)
        => Task.Run(() => FontAtlas.Rasterize(data, height, codepoints));

    private FontAtlas? Land(int height, FontAtlas.Rasterized? rasterized, long frame)
    {
        var atlas = rasterized is null ? null : FontAtlas.Upload(rasterized);
        if (atlas is null)
        {
            _failedHeights.Add(height);
            Log.Error($"Font {Name}: could not rasterize {Path} at {height} px.");
            return null;
        }
        AtlasesUploaded++;
        atlas.LastUsed = frame;
        _atlases.Add(atlas);
        return atlas;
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
        foreach (var task in _rasterizing.Values)
            if (task.GetAwaiter().GetResult() is { } rasterized) FontAtlas.Discard(rasterized);
        _rasterizing.Clear();
    }
}
