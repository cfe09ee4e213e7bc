using Zendu.Content;
using Zendu.Core.Singletons;
using Zendu.Data.Prefs;
using Zendu.Engine.Core;
using Zendu.Engine.Rendering;
using Zendu.Engine.Scenes;
using Zendu.Game.Session;
using Zendu.UI.Framework;
using Zendu.UI.Screens.Guide;
using Zendu.UI.Screens.Home;

// Stand-in until the session manager, the scene loader and the canvas root join the game: a
// canvas root kept across scenes, a "Home" scene with nothing but the root's views, and the moves
// between them done by plain scene loads. Removed when those arrive.
namespace Zendu.UI.Screens.Pending;

public static class PendingBoot
{
    public static void Install()
    {
        SceneManager.Register(LocalGlobalSetting.SCENE_HOME, static _ => { });
        LaunchHooks.CreateUIManager = static () =>
        {
            MakeRoot();
            _ = UIManager.Instance;
        };
        LaunchHooks.CreateContextManager = static () => _ = ContextManager.Instance;
        // The moves themselves only with ZENDU_SCREENS_PREVIEW=1 until the session manager makes them.
        if (Environment.GetEnvironmentVariable("ZENDU_SCREENS_PREVIEW") != "1") return;
        LaunchHooks.LaunchToHome = static () => Load(LocalGlobalSetting.SCENE_HOME, static () => ContextManager.PushContext(new HomeContext(), true));
        LaunchHooks.PushLaunchGuide = static pause => ContextManager.PushContext(new LaunchGuideContext(), pause);
    }

    public static void Load(string scene, Action then)
    {
        ContextManager.Instance.PopAll();
        Action<Scene, LoadSceneMode>? loaded = null;
        loaded = (_, _) =>
        {
            SceneManager.SceneLoaded -= loaded;
            then();
        };
        SceneManager.SceneLoaded += loaded;
        SceneManager.LoadScene(scene);
    }

    private static void MakeRoot()
    {
        if (GameObject.Find(UIManager.CanvasRootName) is not null) return;
        var root = new GameObject(UIManager.CanvasRootName);
        root.Transform.SizeDelta = new System.Numerics.Vector2(LocalGlobalSetting.SCENE_WIDTH, LocalGlobalSetting.SCENE_HEIGHT);
        root.AddComponent<PersistAcrossScenes>();
        var cam = new GameObject("UICamera") { Tag = UIManager.UICameraTag };
        cam.AddComponent<PersistAcrossScenes>();
        cam.AddComponent<Camera>().CullingMask = RenderLayers.GetMask(UIManager.LAYER_FORWARD_UI, "Default");
    }
}

/// <summary>Stand-in: the end of a run goes to the session's game over, which opens the game-over dialog.</summary>
public sealed class PendingGameOver : Zendu.Game.Board.IGameOverHandler
{
    public void GameOver(string source)
    {
        GameData.Instance.SaveData(true);
        GlobalGameManager.Instance?.GameOver(source);
    }
}
