using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Zendu.Engine.Logging;
using Zendu.Engine.Rendering;
using EngineTexture = Zendu.Engine.Rendering.Texture;

namespace Zendu.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine textures from their PNG files and keeps the GPU texture in
/// <see cref="EngineTexture.BackendHandle"/>. Decoding the file and making its mipmaps is CPU work
/// that a pool thread does ahead of time for textures named to <see cref="Prefetch"/>, even before
/// the window exists; the upload itself is the main thread's, at the first draw or at warm-up. A
/// texture that cannot be read is logged once and drawn as a plain tinted quad.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private static readonly object s_unusable = new();
    private readonly List<Texture2D> _loaded = new();
    private readonly ConcurrentDictionary<EngineTexture, Task<Image?>> _decoding = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _prefetched = new();

    /// <summary>Textures uploaded so far.</summary>
    public int Uploads => _loaded.Count;

    /// <summary>True while a prefetched texture waits for its upload (<see cref="UploadPrefetched"/>).</summary>
    public bool HasPrefetched => _prefetched.Count > 0;

    /// <summary>Starts decoding <paramref name="texture"/> on a pool thread, once; safe before the window opens.</summary>
    public void Prefetch(EngineTexture texture)
    {
        if (texture.BackendHandle is not null || _decoding.ContainsKey(texture)) return;
        _decoding[texture] = Task.Run(() => Decode(texture));
        _prefetched.Add(texture);
    }

    /// <summary>Prefetches every texture the warm-up list holds (its text sizes stay for the renderer).</summary>
    public void Prefetch(GraphicsWarmup warmup)
    {
        while (warmup.TryTakeTexture(out var texture)) Prefetch(texture);
    }

    /// <summary>Uploads prefetched textures whose decoding is done, oldest first, until the <see cref="Stopwatch"/> reads <paramref name="deadline"/>.</summary>
    public void UploadPrefetched(long deadline)
    {
        for (var i = 0; i < _prefetched.Count && Stopwatch.GetTimestamp() < deadline; i++)
        {
            var t = _prefetched[i];
            if (_decoding.TryGetValue(t, out var task) && !task.IsCompleted) continue;
            _prefetched.RemoveAt(i--);
            TryGet(t, out _);
        }
    }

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
        var image = _decoding.TryRemove(texture, out var task) ? task.GetAwaiter().GetResult() : Decode(texture);
        if (image is not { } pixels) return null;
        var gpu = RL.LoadTextureFromImage(pixels);
        RL.UnloadImage(pixels);
        if (!RL.IsTextureValid(gpu))
        {
            Log.Error($"Texture {texture.Name}: {texture.FilePath} could not be uploaded; drawn untextured.");
            return null;
        }
        // With mipmaps, bilinear samples the nearest level only, half the cost of trilinear in a software renderer.
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        _loaded.Add(gpu);
        return gpu;
    }

    /// <summary>
    /// The file's pixels with every mipmap level (sprites are drawn well below their size in small
    /// windows: mipmaps keep them smooth). Made on the CPU, so any thread can do it; a software
    /// renderer's own mipmap pass costs the main thread far more.
    /// </summary>
    private static Image? Decode(EngineTexture texture)
    {
        if (texture.FilePath is null || !File.Exists(texture.FilePath))
        {
            Log.Error($"Texture {texture.Name}: no picture file ({texture.FilePath ?? "none"}); drawn untextured.");
            return null;
        }
        var image = RL.LoadImage(texture.FilePath);
        if (!RL.IsImageValid(image))
        {
            Log.Error($"Texture {texture.Name}: {texture.FilePath} could not be loaded; drawn untextured.");
            return null;
        }
        RL.ImageMipmaps(ref image);
        return image;
    }

    public void Dispose()
    {
        foreach (var t in _loaded) RL.UnloadTexture(t);
        _loaded.Clear();
        foreach (var task in _decoding.Values)
            if (task.GetAwaiter().GetResult() is { } image) RL.UnloadImage(image);
        _decoding.Clear();
        _prefetched.Clear();
    }

    private sealed class Uploaded(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
    }
}
