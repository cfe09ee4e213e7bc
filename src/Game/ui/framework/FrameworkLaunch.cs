using Zendu.Core.Events;
using Zendu.UI.Screens;

namespace Zendu.UI.Framework;

/// <summary>The boot's framework step: it makes the view registry, the context stack, the UI event dispatcher and the scene loader.</summary>
public static class FrameworkLaunch
{
    /// <summary>Fills the boot's hooks for the framework singletons in the current host.</summary>
    public static void Install()
    {
        LaunchHooks.CreateUIManager = static () => _ = UIManager.Instance;
        LaunchHooks.CreateContextManager = static () => _ = ContextManager.Instance;
        LaunchHooks.CreateEventManager = static () => _ = EventManager.Instance;
        LaunchHooks.CreateSceneMgr = static () => SceneMgr.Instance?.Initialize();
    }
}
