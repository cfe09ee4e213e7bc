using Zendu.Engine.Logging;
using EngineFont = Zendu.Engine.Rendering.Font;

namespace Zendu.Engine.Raylib.Text;

/// <summary>
/// The fonts the renderer has opened, keyed through <see cref="EngineFont.BackendHandle"/>, and
/// the game font used by texts that name none. Atlases not drawn for a while are unloaded.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Drawn frames an atlas may go unused before it is unloaded: about a minute of motion, so the
    /// sizes of a dialog seen once a game (game over, say) are still there at the next one, not
    /// rasterized again every game. The loop draws no frames at rest, so idle time does not count.
    /// </summary>
    private const long EvictAfterFrames = 3600;
    private static readonly object s_unusable = new();
    private readonly List<FontFace> _faces = new();
    private readonly EngineFont? _default;
    private long _frame;

    /// <param name="defaultFont">The font drawn for texts without a font of their own.</param>
    public FontLibrary(EngineFont? defaultFont) => _default = defaultFont;

    /// <summary>Called once per frame before drawing: drops stale atlases.</summary>
    public void BeginFrame(long frame)
    {
        _frame = frame;
        if (frame % 60 != 0) return;
        foreach (var f in _faces) f.Evict(frame - EvictAfterFrames);
    }

    /// <summary>The face for <paramref name="font"/> (the game font when null); null when it cannot be drawn (logged once).</summary>
    internal FontFace? Face(EngineFont? font)
    {
        font ??= _default;
        if (font is null) return null;
        if (font.BackendHandle is FontFace face) return face;
        if (font.BackendHandle == s_unusable) return null;
        var opened = Open(font);
        font.BackendHandle = (object?)opened ?? s_unusable;
        return opened;
    }

    internal FontAtlas? Atlas(FontFace face, float pixelHeight) => face.Atlas(pixelHeight, _frame);

    /// <summary>Atlases made while drawing so far, over every face.</summary>
    public int AtlasesBuilt
    {
        get
        {
            var n = 0;
            foreach (var f in _faces) n += f.AtlasesBuilt;
            return n;
        }
    }

    /// <summary>True while some face is rasterizing an atlas.</summary>
    public bool IsRasterizing
    {
        get
        {
            foreach (var f in _faces)
                if (f.IsRasterizing) return true;
            return false;
        }
    }

    /// <summary>Uploads the atlases rasterized meanwhile (call outside drawing); true when one landed, so texts drawn from a stand-in can be drawn again.</summary>
    public bool UploadRasterized()
    {
        var landed = 0;
        foreach (var f in _faces) landed += f.UploadRasterized(_frame);
        return landed > 0;
    }

    private FontFace? Open(EngineFont font)
    {
        if (font.FilePath is null)
        {
            Log.Error($"Font {font.Name} has no file to draw from.");
            return null;
        }
        try
        {
            var face = new FontFace(font.Name, font.FilePath, TrueTypeInfo.Read(font.FilePath));
            _faces.Add(face);
            return face;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Font {font.Name} cannot be drawn from {font.FilePath}: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
    }
}
