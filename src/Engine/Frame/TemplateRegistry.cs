using Zendu.Engine.Core;

namespace Zendu.Engine.Frame;

/// <summary>
/// Templates registered by code under resource paths. A template is built once, on first use,
/// with scene creation switched off, so its objects live off-scene and run no lifecycle.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);
    private int _building;

    /// <summary>True while a template is being built: new objects stay off-scene.</summary>
    public bool IsBuilding => _building > 0;

    public void Register(string path, Func<GameObject> build)
    {
        _builders[path] = build;
        _built.Remove(path);
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>The template at <paramref name="path"/>, built now if needed; null when none is registered.</summary>
    public GameObject? Get(string path)
    {
        if (_built.TryGetValue(path, out var t)) return t;
        if (!_builders.TryGetValue(path, out var build)) return null;
        t = BuildOffScene(build);
        t.Name = t.Name.Length == 0 ? path : t.Name;
        _built[path] = t;
        return t;
    }

    /// <summary>Runs <paramref name="build"/> with scene creation switched off.</summary>
    public GameObject BuildOffScene(Func<GameObject> build)
    {
        _building++;
        try { return build(); }
        finally { _building--; }
    }
}
