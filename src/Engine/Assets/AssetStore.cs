using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Assets;

/// <summary>
/// Resources by path for one host: code-registered templates first, then files under the assets
/// folder, one loader per kind. Loaded assets are cached by path and kind.
/// </summary>
public sealed class AssetStore
{
    private readonly EngineHost _host;
    private readonly List<IAssetLoader> _loaders = new() { new TextAssetLoader() };
    private readonly Dictionary<(string, Type), object?> _cache = new();
    private readonly List<ResourceRequest> _pending = new();

    internal AssetStore(EngineHost host)
    {
        _host = host;
        Directory = Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The folder that resource paths are read from; a setting may replace it.</summary>
    public string Directory { get; set; }

    public void AddLoader(IAssetLoader loader) => _loaders.Insert(0, loader);

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null (one log line names the path).</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type kind)
    {
        var asset = Find(path, kind);
        if (asset is null) Log.Warning($"Resource not found: {path} ({kind.Name})");
        return asset;
    }

    /// <summary>Like <see cref="Load"/> without the log line: for callers that probe.</summary>
    public object? Find(string path, Type kind)
    {
        if (kind == typeof(GameObject) || kind == typeof(EngineObject) || kind == typeof(object))
        {
            var template = _host.Templates.Get(path);
            if (template is not null || kind == typeof(GameObject)) return template;
        }
        if (_cache.TryGetValue((path, kind), out var cached)) return cached;
        object? loaded = null;
        foreach (var loader in _loaders)
        {
            if (!kind.IsAssignableFrom(loader.Kind)) continue;
            var file = Locate(path, loader.Extensions);
            if (file is null) continue;
            try
            {
                loaded = loader.Load(path, file);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"Resource {path} could not be read from {file}: {e.Message}");
            }
            break;
        }
        _cache[(path, kind)] = loaded;
        return loaded;
    }

    /// <summary>The file for a resource path: the path plus the first extension that exists.</summary>
    public string? Locate(string path, IReadOnlyList<string> extensions)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var basePath = Path.Combine(Directory, path);
        foreach (var ext in extensions)
        {
            var file = basePath + ext;
            if (File.Exists(file)) return file;
        }
        return File.Exists(basePath) ? basePath : null;
    }

    /// <summary>Starts a load that completes in a later frame.</summary>
    public ResourceRequest LoadAsync(string path, Type kind)
    {
        var request = new ResourceRequest(path, kind, _host.Time.FrameCount);
        _pending.Add(request);
        _host.GetSystem<AssetLoadSystem>();
        return request;
    }

    /// <summary>Completes every request made in an earlier frame.</summary>
    internal void CompletePending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var r = _pending[i];
            if (r.RequestedFrame >= _host.Time.FrameCount) continue;
            _pending.RemoveAt(i--);
            var asset = Load(r.Path, r.Kind);
            _host.Guard((r, asset), static x => x.r.Complete(x.asset));
        }
    }
}
