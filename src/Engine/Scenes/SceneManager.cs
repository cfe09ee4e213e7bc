using Zendu.Engine.Frame;

namespace Zendu.Engine.Scenes;

/// <summary>Scenes by name: registration, loading and the loaded / active-changed / unloaded notifications.</summary>
public static class SceneManager
{
    private static SceneRegistry R => EngineHost.Current.Scenes;

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public static void Register(string name, Action<Scene> build) => R.Register(name, build);

    /// <summary>Loads a scene in single mode at the end of this frame.</summary>
    public static void LoadScene(string name) => R.RequestLoad(name);

    /// <summary>Starts an asynchronous load in single mode; see <see cref="SceneLoadOperation"/>.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => R.RequestLoadAsync(name);

    public static Scene GetActiveScene() => R.Active;

    public static string ActiveSceneName => R.Active.Name;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => R.SceneLoaded += value;
        remove => R.SceneLoaded -= value;
    }

    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => R.ActiveSceneChanged += value;
        remove => R.ActiveSceneChanged -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => R.SceneUnloaded += value;
        remove => R.SceneUnloaded -= value;
    }
}
