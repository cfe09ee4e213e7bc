namespace Zendu.FrameBench;

/// <summary>
/// The pixel height the engine's renderer rasterizes a font at for text drawn at a given height
/// (its atlas buckets: exact while small, in coarser steps above), so that plain raylib draws
/// its glyphs from atlases of the same size.
/// </summary>
internal static class AtlasHeight
{
    public static int For(float pixelHeight)
    {
        var p = (int)MathF.Ceiling(pixelHeight - 0.05f);
        if (p <= 6) return 6;
        if (p <= 48) return p;
        if (p <= 96) return (p + 1) & ~1;
        if (p <= 192) return (p + 3) & ~3;
        return Math.Min((p + 7) & ~7, 256);
    }
}
