using System.Collections;
using Zendu.Core.Events;
using Zendu.Core.Singletons;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Routines;
using Zendu.Engine.Scenes;

namespace Zendu.UI.Framework;

/// <summary>
/// Switches between the launch scene, "Home" and "Game". A switch replaces the current scene whole,
/// optionally behind the loading cover, and calls back once the new scene is active. Its object is
/// kept across scenes, because the loading routine runs on it through the switch it causes.
/// </summary>
public sealed class SceneMgr : PersistentSingleton<SceneMgr>
{
    /// <summary>The progress at which a load that may not activate yet stops.</summary>
    public const double ReadyProgress = 0.9;

    /// <summary>Kept for callers; nothing reads it.</summary>
    public static string? activeSceneName { get => s_activeSceneName.Value; set => s_activeSceneName.Value = value; }

    /// <summary>Kept for callers; nothing reads it.</summary>
    public static DateTime enterTime { get => s_enterTime.Value; set => s_enterTime.Value = value; }

    private static readonly HostLocal<string?> s_activeSceneName = new();
    private static readonly HostLocal<DateTime> s_enterTime = new();

    public bool isInit;

    /// <summary>Name of the engine's active scene.</summary>
    public string CurrentSceneName => SceneManager.ActiveSceneName;

    public override void Initialize()
    {
        if (isInit) return;
        isInit = true;
        base.Initialize();
        SceneManager.SceneLoaded += OnSceneLoaded;
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
        EventManager.Instance.AddUIEventListener(EventID.UI_OnLoad_GameScene, OnLoadedScene);
    }

    protected override void OnDestroy()
    {
        if (!isInit) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
    }

    /// <summary>Starts the loading routine on this object; see <see cref="LoadRoutine"/>.</summary>
    public void LoadSceneAsync(string sceneName, bool showLoading, Action? callback, float delay)
        => StartCoroutine(LoadRoutine(sceneName, showLoading, callback, delay));

    /// <summary>
    /// Replaces the current scene with <paramref name="sceneName"/> and calls <paramref name="callback"/>
    /// once it is active. The engine finishes every load at the end of the frame that asked for it, so
    /// the callback runs then, in the same frame.
    /// </summary>
    public void LoadScene(string sceneName, Action? callback)
    {
        var op = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        if (callback is not null) op.Completed += _ => callback();
    }

    /// <summary>
    /// Waits <paramref name="delay"/> seconds of game time when positive, then loads the scene. Without
    /// the cover: the callback runs once the load is done. With it: the cover is pushed (pausing the view
    /// beneath), the load may not activate, at most one frame passes, then it may and the routine waits
    /// for it; the cover is popped (resuming the view beneath) and only then the callback runs. The end
    /// runs as the load completes, in that frame, so the new scene is never drawn without its screen.
    /// </summary>
    public IEnumerator LoadRoutine(string sceneName, bool showLoading, Action? callback, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var op = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        if (!showLoading)
        {
            op.Completed += done =>
            {
                if (!done.Failed) callback?.Invoke();
            };
            while (!op.IsDone) yield return null;
            yield break;
        }

        ContextManager.Instance.Push(new SceneLoadingContext(), true);
        op.AllowSceneActivation = false;
        if ((double)op.Progress < ReadyProgress) yield return null;

        op.AllowSceneActivation = true;
        op.Completed += done =>
        {
            // An unknown scene changes nothing: the cover still goes, so the player is not left under it.
            ContextManager.Instance.Pop(UIType.SceneLoadingView, true);
            if (done.Failed) Log.Error($"SceneMgr: the scene '{sceneName}' could not be loaded; its screen is not opened");
            else callback?.Invoke();
            if (UIManager.Instance._UIDict.TryGetValue(UIType.SceneLoadingView, out var cover))
                cover.GetComponent<SceneLoadingView>()?.KeepOnTop();
        };
        while (!op.IsDone) yield return null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) { }

    private void OnActiveSceneChanged(Scene previous, Scene next) { }

    private void OnSceneUnloaded(Scene scene) { }

    private void OnLoadedScene(UIEvent e) { }
}
