using Raylib_cs;
using Zendu.Engine.Logging;
using EngineTexture = Zendu.Engine.Rendering.Texture;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine textures from their PNG files on first draw and keeps the GPU texture in
/// <see cref="EngineTexture.BackendHandle"/>. A texture that cannot be read is logged once and
/// drawn as a plain tinted quad.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private static readonly object s_unusable = new();
    private readonly List<Texture2D> _loaded = new();

    /// <summary>Textures uploaded so far.</summary>
    public int Uploads => _loaded.Count;

    /// <summary>The GPU texture of <paramref name="texture"/>; false when it cannot be drawn.</summary>
    internal bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        if (texture.BackendHandle is Uploaded u)
        {
            gpu = u.Texture;
            return true;
        }
        gpu = default;
        if (texture.BackendHandle == s_unusable) return false;
        var loaded = Upload(texture);
        texture.BackendHandle = loaded is null ? s_unusable : new Uploaded(loaded.Value);
        if (loaded is null) return false;
        gpu = loaded.Value;
        return true;
    }

    private Texture2D? Upload(EngineTexture texture)
    {
        if (texture.FilePath is null || !File.Exists(texture.FilePath))
        {
            Log.Error($"Texture {texture.Name}: no picture file ({texture.FilePath ?? "none"}); drawn untextured.");
            return null;
        }
        var gpu = RL.LoadTexture(texture.FilePath);
        if (!RL.IsTextureValid(gpu))
        {
            Log.Error($"Texture {texture.Name}: {texture.FilePath} could not be loaded; drawn untextured.");
            return null;
        }
        // Sprites are drawn well below their size in small windows: mipmaps keep them smooth. With
        // mipmaps, bilinear samples the nearest level only, half the cost of trilinear in a software renderer.
        RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        _loaded.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var t in _loaded) RL.UnloadTexture(t);
        _loaded.Clear();
    }

    private sealed class Uploaded(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
    }
}
