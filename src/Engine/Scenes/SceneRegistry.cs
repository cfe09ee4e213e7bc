/*
 * Builds and replaces a host's scenes and searches their object trees. Load requests only join a
 * pending list, which RunActivation works through; LoadNow does the actual swap and can also be
 * called directly. New roots go to the scene being built or else the active one, while
 * MoveToPersistent puts a root where loads do not destroy it. The searches cover the active scene
 * first and then the persistent one, so an active-scene match wins.
 */
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;

namespace Zendu.Engine.Scenes;

/// <summary>
/// The host's scenes: the builders registered by name, the active scene, the scene of objects kept
/// across loads, and the loads waiting for the scene-activation phase. A load in single mode
/// destroys every root of the old scene, raises unloaded(old), builds the new scene (its objects
/// wake as they are made), then raises active-changed(old, new) and loaded(new).
/// </summary>
internal sealed class SceneRegistry
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    /// <summary>
    /// Requests in the order made; a null op marks a synchronous load, which has no handle to
    /// report to.
    /// </summary>
    private readonly List<(string name, SceneLoadOperation? op)> _pending = new();
    private readonly Scene _persistent = new("DontDestroyOnLoad") { IsLoaded = true };
    private Scene _active = new("Untitled") { IsLoaded = true };
    /// <summary>
    /// Set only while a builder runs.
    /// </summary>
    private Scene? _building;

    public SceneRegistry(EngineHost host) => _host = host;

    public Scene Active => _active;
    public Scene Persistent => _persistent;
    /// <summary>The scene that new root objects join.</summary>
    public Scene CreationScene => _building ?? _active;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Registering a name again replaces its builder.
    /// </summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void AddRoot(GameObject go, Scene scene) => scene.AddRoot(go);

    public void MoveToPersistent(GameObject root)
    {
        var scene = root.Scene;
        // Only a root can move, since a child stays in its parent's tree; a root already
        // persistent is left alone.
        if (scene == _persistent || root.Transform.Parent is not null) return;
        scene?.RemoveRoot(root);
        _persistent.AddRoot(root);
    }

    public void RequestLoad(string name) => _pending.Add((name, null));

    public SceneLoadOperation RequestLoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        _pending.Add((name, op));
        return op;
    }

    /// <summary>Loads a scene now; used by hosts to open the first scene.</summary>
    public bool LoadNow(string name)
    {
        // Checked before anything is destroyed, so an unknown name leaves the current scene
        // untouched.
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return false;
        }
        var old = _active;
        // Iterates a copy because destroying a root may change the list.
        foreach (var root in old.roots.ToArray()) Destroyer.DestroyNow(root);
        old.IsLoaded = false;
        SceneUnloaded?.Invoke(old);

        var scene = new Scene(name) { IsLoaded = true };
        // The new scene becomes active before its builder runs, so code that wakes during the
        // build already sees it as active.
        _active = scene;
        _building = scene;
        try { build(scene); }
        finally { _building = null; }
        // Stamped before the events, so their handlers read the new scene's load time.
        _host.Time.SceneLoadedAt = _host.Time.GameTime;
        ActiveSceneChanged?.Invoke(old, scene);
        SceneLoaded?.Invoke(scene, LoadSceneMode.Single);
        return true;
    }

    /// <summary>A load still moving on needs the next frame; one held before activation waits for whoever allows it.</summary>
    public void ReportActivity(FrameActivity activity)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i].op;
            // A fresh operation at progress 0 keeps frames coming even when activation is
            // disallowed, because it must still reach 0.9; at 0.9 and disallowed it asks for none.
            if (op is null || op.AllowSceneActivation || op.Progress < SceneLoadOperation.ReadyProgress) activity.KeepAwake();
        }
    }

    /// <summary>The scene-activation phase: finishes sync loads and moves async loads on.</summary>
    public void RunActivation()
    {
        // Count is read again on each pass, so a load requested by a builder or handler during
        // this phase is also handled in it.
        for (var i = 0; i < _pending.Count; i++)
        {
            var (name, op) = _pending[i];
            if (op is null)
            {
                LoadNow(name);
                // Stepping back makes the loop visit the entry that slid into this slot.
                _pending.RemoveAt(i--);
                continue;
            }
            // Looked up here and not at the request, so a scene registered in between is found.
            if (!_builders.ContainsKey(name))
            {
                Log.Error($"Scene '{name}' is not registered.");
                op.Complete(failed: true);
                _pending.RemoveAt(i--);
                continue;
            }
            // An operation allowed from the start goes from 0 through 0.9 to 1 in a single pass.
            if (op.Progress < SceneLoadOperation.ReadyProgress) op.Progress = SceneLoadOperation.ReadyProgress;
            // A held load stays listed and does not block the ones behind it.
            if (!op.AllowSceneActivation) continue;
            _pending.RemoveAt(i--);
            LoadNow(name);
            // Completed is raised after the scene events, once the new scene is built.
            op.Complete(failed: false);
        }
    }

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return _active;
            yield return _persistent;
        }
    }

    public GameObject? Find(string nameOrPath)
    {
        // For "Menu/Panel/Title" the slash is at 4: a root named "Menu" is sought, then
        // "Panel/Title" below it. If the target is missing or inactive, the search goes on with
        // the next root.
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots)
            {
                if (slash >= 0)
                {
                    if (root.Name != nameOrPath[..slash]) continue;
                    var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                    continue;
                }
                var found = FindByName(root, nameOrPath);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        // An inactive object ends the search of its whole branch; otherwise the tree is searched
        // depth first, parent before children.
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.children)
        {
            var f = FindByName(c.GameObject, name);
            if (f is not null) return f;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        GameObject? result = null;
        Walk(go =>
        {
            // Walk cannot stop early, so the null check keeps the first match while the remaining
            // objects are still visited.
            if (result is null && go.ActiveInHierarchy && go.Tag == tag) result = go;
        });
        return result;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        T? result = null;
        Walk(go =>
        {
            if (result is not null || (!includeInactive && !go.ActiveInHierarchy)) return;
            // Stays null when the object lacks the component, so the walk keeps looking.
            result = go.GetComponent<T>();
        });
        return result;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
        => Walk(go =>
        {
            if (includeInactive || go.ActiveInHierarchy) go.GetComponents(results);
        });

    public void CollectEnabledBehaviours(List<Behaviour> results)
        => Walk(go =>
        {
            foreach (var c in go.components)
                if (c is Behaviour { enabledCalled: true } b) results.Add(b);
        });

    /// <summary>Visits every object of the loaded scenes in tree order.</summary>
    public void Walk(Action<GameObject> visit)
    {
        // Each root list is copied, so a visitor may add or remove roots during the walk.
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.roots.ToArray())
                WalkTree(root, visit);
    }

    private static void WalkTree(GameObject go, Action<GameObject> visit)
    {
        visit(go);
        // Read after the visit, so children the visitor adds to this object are walked too.
        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++) WalkTree(children[i].GameObject, visit);
    }
}
