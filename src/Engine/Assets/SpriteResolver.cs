using Zendu.Engine.Rendering;

namespace Zendu.Engine.Assets;

/// <summary>
/// Sprites by resource path. "ui/panel" is the whole picture "ui/panel.png"; when no such picture
/// exists, "ui/faces/smile" is the sprite named "smile" in the atlas of "ui/faces.png" (see
/// <see cref="SpriteAtlas"/>). Pictures are shared with texture loads of the same path.
/// </summary>
internal sealed class SpriteResolver : IAssetResolver
{
    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);

    public Type Kind => typeof(Sprite);

    public object? Resolve(AssetStore store, string path)
    {
        var own = Atlas(store, path);
        if (own is not null) return own.Whole;
        var slash = path.LastIndexOf('/');
        if (slash <= 0) return null;
        return Atlas(store, path[..slash])?.Find(path[(slash + 1)..]);
    }

    public IReadOnlyList<object> ResolveAll(AssetStore store, string path)
        => Atlas(store, path)?.Sprites ?? (IReadOnlyList<object>)Array.Empty<object>();

    private SpriteAtlas? Atlas(AssetStore store, string path)
    {
        if (_atlases.TryGetValue(path, out var atlas)) return atlas;
        var texture = store.Find(path, typeof(Texture)) as Texture;
        // Only pictures read from a file have a place for a sidecar.
        atlas = texture?.FilePath is { } file ? SpriteAtlas.Read(texture, file) : null;
        _atlases[path] = atlas;
        return atlas;
    }
}
