using Zendu.Engine.Core;
using Zendu.Engine.Scenes;

namespace Zendu.Engine.Frame;

/// <summary>
/// Templates registered by code under resource paths. A template is whatever its builder makes:
/// <see cref="Get"/> builds it once, off-scene, for reading (its objects run no lifecycle), and
/// every <see cref="Instantiate{T}"/> runs the builder again, so a copy's references to its own
/// objects are the new ones, references to anything else are what the builder gave, and no field
/// needs copying. A change made to the built template after <see cref="Get"/> is therefore not in
/// its copies: the builder is the template.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly SceneRegistry _scenes;
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _built = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> _pathOf = new(ReferenceEqualityComparer.Instance);
    private int _building;

    internal TemplateRegistry(SceneRegistry scenes) => _scenes = scenes;

    /// <summary>True while a template is being built: new objects stay off-scene.</summary>
    public bool IsBuilding => _building > 0;

    /// <summary>Registers (or replaces) the builder of <paramref name="path"/>; a template built from an earlier builder can no longer be instantiated.</summary>
    public void Register(string path, Func<GameObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _builders[path] = build;
        if (_built.Remove(path, out var old)) _pathOf.Remove(old);
    }

    public bool Contains(string path) => _builders.ContainsKey(path);

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>The template at <paramref name="path"/>, built now if needed; null when none is registered.</summary>
    public GameObject? Get(string path)
    {
        if (_built.TryGetValue(path, out var t)) return t;
        if (!_builders.ContainsKey(path)) return null;
        t = Build(path);
        _built[path] = t;
        _pathOf[t] = path;
        return t;
    }

    /// <summary>Runs <paramref name="build"/> with scene creation switched off.</summary>
    private GameObject BuildOffScene(Func<GameObject> build)
    {
        _building++;
        try { return build(); }
        finally { _building--; }
    }

    /// <summary>
    /// A new tree from the builder of the template whose root is <paramref name="original"/> (or
    /// carries it), placed under <paramref name="parent"/>, or as a root of the scene being built;
    /// while another template is being built, a copy without parent stays off-scene with it.
    /// A component gives the component of the same type and rank on the new root. Anything that is
    /// not a registered template's root or a component on it cannot be instantiated.
    /// </summary>
    public T Instantiate<T>(T original, RectTransform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var root = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
        if (root is null || !_pathOf.TryGetValue(root, out var path))
            throw new InvalidOperationException(
                $"Cannot instantiate {original}: only a registered template (the object Resources.Load or the registry's Get returns) or a component on its root can be instantiated.");

        var copy = Build(path);
        var result = original is Component component ? (T)(EngineObject)Counterpart(component, copy, path) : (T)(EngineObject)copy;
        if (parent is not null)
        {
            copy.Transform.SetParent(parent, worldPositionStays);
        }
        else if (!IsBuilding)
        {
            _scenes.AddRoot(copy, _scenes.CreationScene);
            copy.RefreshActive();
        }
        return result;
    }

    private GameObject Build(string path)
    {
        var t = BuildOffScene(_builders[path]);
        if (t.Name.Length == 0) t.Name = path;
        return t;
    }

    /// <summary>The component of <paramref name="copy"/> that stands where <paramref name="component"/> stands on its template.</summary>
    private static Component Counterpart(Component component, GameObject copy, string path)
    {
        var type = component.GetType();
        var rank = 0;
        foreach (var c in component.GameObject.Components)
        {
            if (ReferenceEquals(c, component)) break;
            if (c.GetType() == type) rank++;
        }
        foreach (var c in copy.Components)
            if (c.GetType() == type && rank-- == 0) return c;
        throw new InvalidOperationException(
            $"The builder of the template \"{path}\" made no {type.Name} on its root this time; a builder must make the same tree on every run.");
    }
}
