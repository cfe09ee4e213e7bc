using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Assets;

/// <summary>
/// Resources by path for one host: code-registered templates first, then files under the assets
/// folder read by one loader per kind (text and bytes, PNG textures, TrueType fonts, WAV and Ogg
/// Vorbis clips), then resolvers for assets that are not one file (atlas sprites). Loaded assets
/// are cached by path and kind; a path that held nothing is remembered as missing.
/// </summary>
public sealed class AssetStore
{
    private readonly EngineHost _host;
    private readonly List<IAssetLoader> _loaders = new() { new TextAssetLoader(), new TextureLoader(), new FontLoader(), new AudioClipLoader() };
    private readonly List<IAssetResolver> _resolvers = new() { new SpriteResolver() };
    private readonly Dictionary<(string, Type), object?> _cache = new();
    private readonly List<ResourceRequest> _pending = new();
    private int _errors;

    internal AssetStore(EngineHost host)
    {
        _host = host;
        Directory = Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The folder that resource paths are read from; a setting may replace it.</summary>
    public string Directory { get; set; }

    /// <summary>Adds a loader that is tried before the built-in ones.</summary>
    public void AddLoader(IAssetLoader loader) => _loaders.Insert(0, loader);

    /// <summary>Adds a resolver that is tried before the built-in ones.</summary>
    public void AddResolver(IAssetResolver resolver) => _resolvers.Insert(0, resolver);

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null (one log line names the path).</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type kind)
    {
        var errorsBefore = _errors;
        var asset = Find(path, kind);
        // A file that failed to read has logged its own error; one line per failed load is enough.
        if (asset is null && _errors == errorsBefore) Log.Warning($"Resource not found: {path} ({kind.Name})");
        return asset;
    }

    /// <summary>Every asset of kind <typeparamref name="T"/> at the path: the sprites of an atlas, else the one asset; empty when none.</summary>
    public T[] LoadAll<T>(string path) where T : class
    {
        foreach (var resolver in _resolvers)
        {
            if (!typeof(T).IsAssignableFrom(resolver.Kind)) continue;
            var all = Guarded(path, null, () => resolver.ResolveAll(this, path));
            if (all is { Count: > 0 })
            {
                var result = new T[all.Count];
                for (var i = 0; i < result.Length; i++) result[i] = (T)all[i];
                return result;
            }
        }
        return Find(path, typeof(T)) is T one ? [one] : [];
    }

    /// <summary>Like <see cref="Load"/> without the not-found line: for callers that probe.</summary>
    public object? Find(string path, Type kind)
    {
        if (kind == typeof(GameObject) || kind == typeof(EngineObject) || kind == typeof(object))
        {
            var template = _host.Templates.Get(path);
            if (template is not null || kind == typeof(GameObject)) return template;
        }
        if (_cache.TryGetValue((path, kind), out var cached)) return cached;
        var loaded = LoadFromFile(path, kind, out var found);
        if (!found)
        {
            foreach (var resolver in _resolvers)
            {
                if (!kind.IsAssignableFrom(resolver.Kind)) continue;
                loaded = Guarded(path, null, () => resolver.Resolve(this, path));
                if (loaded is not null) break;
            }
        }
        _cache[(path, kind)] = loaded;
        return loaded;
    }

    private object? LoadFromFile(string path, Type kind, out bool found)
    {
        foreach (var loader in _loaders)
        {
            if (!kind.IsAssignableFrom(loader.Kind)) continue;
            var file = Locate(path, loader.Extensions);
            if (file is null) continue;
            found = true;
            return Guarded(path, file, () => loader.Load(path, file));
        }
        found = false;
        return null;
    }

    private TResult? Guarded<TResult>(string path, string? file, Func<TResult?> read) where TResult : class
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _errors++;
            Log.Error(file is null ? $"Resource {path} could not be read: {e.Message}" : $"Resource {path} could not be read from {file}: {e.Message}");
            return null;
        }
    }

    /// <summary>The file for a resource path: the path plus the first extension that exists.</summary>
    public string? Locate(string path, IReadOnlyList<string> extensions)
    {
        if (path.Length == 0 || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var basePath = Path.Combine(Directory, path);
        foreach (var ext in extensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        // A path may name its file exactly: one without an extension, or with one this loader reads.
        if (!File.Exists(basePath)) return null;
        var own = Path.GetExtension(basePath);
        if (own.Length == 0) return basePath;
        foreach (var ext in extensions)
            if (own.Equals(ext, StringComparison.OrdinalIgnoreCase)) return basePath;
        return null;
    }

    /// <summary>
    /// Starts a load that completes in a later frame; with <paramref name="reportMissing"/> false a
    /// missing path logs nothing (for callers that say themselves what its absence means).
    /// </summary>
    public ResourceRequest LoadAsync(string path, Type kind, bool reportMissing = true)
    {
        var request = new ResourceRequest(path, kind, _host.Time.FrameCount, reportMissing);
        _pending.Add(request);
        _host.GetSystem<AssetLoadSystem>();
        return request;
    }

    /// <summary>True while an asynchronous load waits for its frame.</summary>
    internal bool HasPending => _pending.Count > 0;

    /// <summary>Completes every request made in an earlier frame.</summary>
    internal void CompletePending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var r = _pending[i];
            if (r.RequestedFrame >= _host.Time.FrameCount) continue;
            _pending.RemoveAt(i--);
            var asset = r.ReportsMissing ? Load(r.Path, r.Kind) : Find(r.Path, r.Kind);
            _host.Guard((r, asset), static x => x.r.Complete(x.asset));
        }
    }
}
